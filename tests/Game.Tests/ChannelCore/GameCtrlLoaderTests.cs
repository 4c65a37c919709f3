/*
 * Covers the loaders of GameCtrl that fetch textures and raw bytes from the asset folder or over
 * HTTP. The constructor routes HTTP to a fake server and points the asset path at a temporary
 * folder with one real picture and one text file. A test starts a load, runs the host until the
 * callback has come, and then checks the result and the log. Failures must still answer the
 * callback, with null, because callers wait for it.
 */
using System.Net;
using Engine;
using Game.Tests.Channel;
using Game.Tests.ChannelServices;
using Xunit;
using Zr;

namespace Game.Tests.ChannelCore;

public sealed class GameCtrlLoaderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists before the
    /// constructor changes the HTTP handler and the asset path.
    /// </summary>
    readonly ChannelWorld _w = new();
    readonly FakeFileServer _server = new();
    /// <summary>
    /// xUnit builds a new instance for each test case, and the random name gives each its own
    /// folder, so cases cannot see one another's files.
    /// </summary>
    readonly string _assets = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));

    static byte[] Png(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "png", name));

    public GameCtrlLoaderTests()
    {
        Http.UseHandler(_server);
        Directory.CreateDirectory(Path.Combine(_assets, "pictures"));
        File.WriteAllBytes(Path.Combine(_assets, "pictures", "plasma.png"), Png("plasma-interlaced.png"));
        // This file exists and can be read, so loading it as a texture gets past opening and fails
        // at decoding.
        File.WriteAllText(Path.Combine(_assets, "pictures", "notes.txt"), "not a picture");
        AppInfo.AssetPath = _assets;
    }

    public void Dispose()
    {
        _w.Dispose();
        // A folder that cannot be deleted because a file is still in use must not turn a passed
        // test into a failed one.
        try { Directory.Delete(_assets, true); } catch (IOException) { }
    }

    /// <summary>
    /// The limit makes a load that never answers fail the assertion instead of hanging the run.
    /// </summary>
    bool RunUntil(Func<bool> done) => _w.Host.RunUntil(done, 10f);

    [Theory]
    [InlineData("pictures/plasma.png")]
    [InlineData("/pictures/plasma.png")]
    public void A_texture_is_loaded_from_the_asset_folder(string path)
    {
        var got = new List<Texture?>();
        GameCtrl.inst.LoadStreamingAsset(path, got.Add);
        Assert.True(RunUntil(() => got.Count == 1));
        var texture = got[0]!;
        Assert.Equal((64, 48), (texture.Width, texture.Height));
        Assert.Equal(Texture.FromPng(Png("plasma-interlaced.png"), out _)!.Pixels, texture.Pixels);
        // Both spellings of the path must lead to this one address, with a single slash between
        // the folder and pictures.
        Assert.True(Log.Contains("FY-Game->loading streaming asset : file:///" + _assets + "/pictures/plasma.png"));
    }

    [Theory]
    [InlineData("pictures/missing.png")]
    [InlineData("pictures/notes.txt")]
    [InlineData("../outside.png")]
    public void An_asset_that_is_no_readable_image_gives_no_texture_and_a_log_line(string path)
    {
        var got = new List<Texture?>();
        GameCtrl.inst.LoadStreamingAsset(path, got.Add);
        Assert.True(RunUntil(() => got.Count == 1));
        Assert.Null(got[0]);
        Assert.True(Log.Contains("FY-Game->request failed from url : file:///"));
    }

    [Fact]
    public void A_texture_and_raw_bytes_are_loaded_from_the_web()
    {
        _server.Content = Png("rgba8.png");
        Texture? texture = null;
        byte[]? bytes = null;
        GameCtrl.inst.LoadWebTexture("https://cdn.example/icon.png", t => texture = t);
        GameCtrl.inst.LoadWebResource("https://cdn.example/icon.png", b => bytes = b);
        Assert.True(RunUntil(() => texture != null && bytes != null));
        Assert.Equal(Color.Red, texture!.GetPixel(0, 0));
        // The texture takes the full address as its name.
        Assert.Equal("https://cdn.example/icon.png", texture.Name);
        Assert.Equal(Png("rgba8.png"), bytes);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, "404")]
    [InlineData(HttpStatusCode.InternalServerError, "500")]
    public void A_failed_web_load_gives_nothing_and_a_log_line(HttpStatusCode status, string logged)
    {
        _server.GetStatus = status;
        int calls = 0;
        Texture? texture = null;
        byte[]? bytes = null;
        GameCtrl.inst.LoadWebTexture("https://cdn.example/a.png", t => { texture = t; calls++; });
        GameCtrl.inst.LoadWebResource("https://cdn.example/a.bin", b => { bytes = b; calls++; });
        // Null is both the starting value and the expected result, so the calls are counted to
        // show that the callbacks really ran.
        Assert.True(RunUntil(() => calls == 2));
        Assert.Null(texture);
        Assert.Null(bytes);
        // The status code follows the address without a separator, so the logged text ends in
        // a.png404.
        Assert.True(Log.Contains("FY-Game->request failed from url : https://cdn.example/a.png" + logged));
        Assert.True(Log.Contains("FY-Game->request failed from url : https://cdn.example/a.bin" + logged));
    }

    [Fact]
    public void A_web_answer_that_is_not_an_image_gives_no_texture()
    {
        // No error status is set here, so the transfer itself succeeds and the logged reason comes
        // from the image reader.
        _server.Content = "<html>not found</html>"u8.ToArray();
        int calls = 0;
        Texture? texture = null;
        GameCtrl.inst.LoadWebTexture("https://cdn.example/a.png", t => { texture = t; calls++; });
        Assert.True(RunUntil(() => calls == 1));
        Assert.Null(texture);
        Assert.True(Log.Contains("FY-Game->request failed from url : https://cdn.example/a.pngPNG: not a PNG file"));
    }

    /// <summary>A PNG of the given chunks, each with its length and checksum.</summary>
    static byte[] Chunks(params (string type, byte[] body)[] chunks)
    {
        // A PNG file opens with this fixed eight-byte signature.
        var file = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        foreach (var (type, body) in chunks)
        {
            // The checksum covers the type and the body but not the length, so these two are
            // joined before it is computed.
            var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
            uint crc = 0xFFFFFFFF;
            foreach (var b in typed)
            {
                crc ^= b;
                // Bitwise CRC-32 as PNG uses it, lowest bit first. It starts from all ones and is
                // inverted when written below; a wrong checksum could make the reader refuse the
                // file for a reason the test does not mean.
                for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
            // The length counts the body alone, so an IEND chunk with no body writes 0 and takes
            // 12 bytes in total.
            file.AddRange(BigEndian((uint)body.Length));
            file.AddRange(typed);
            file.AddRange(BigEndian(crc ^ 0xFFFFFFFF));
        }
        return file.ToArray();
    }

    /// <summary>
    /// PNG stores its numbers with the highest byte first, whatever the machine's own order.
    /// </summary>
    static byte[] BigEndian(uint v) => new[] { (byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v };

    /// <summary>
    /// Writes the same size for width and height. With the depth, the colour type and three zeros
    /// for compression, filter and interlace, the body has the 13 bytes that IHDR requires.
    /// </summary>
    static (string, byte[]) Header(uint size, byte depth, byte colour) =>
        ("IHDR", BigEndian(size).Concat(BigEndian(size)).Concat(new byte[] { depth, colour, 0, 0, 0 }).ToArray());

    static (string, byte[]) Data(int bytes)
    {
        using var packed = new MemoryStream();
        // The inner using closes the compressor before the bytes are taken, since its last block
        // is written only then; the true keeps the memory stream open for ToArray.
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Optimal, true)) z.Write(new byte[bytes]);
        return ("IDAT", packed.ToArray());
    }

    /// <summary>
    /// In the first image the 14 data bytes fit the second header: two rows of one filter byte plus
    /// two RGB pixels of three bytes. The second claims 8192 x 8192 x 4 bytes, about 268 million,
    /// but carries 64. The third ends after 60 bytes.
    /// </summary>
    public static TheoryData<string, byte[]> HostileImages => new()
    {
        { "a grey header with a key, then an RGB header", Chunks(Header(2, 8, 0), ("tRNS", new byte[] { 0, 7 }), Header(2, 8, 2), Data(2 * 7), ("IEND", Array.Empty<byte>())) },
        { "8192x8192 claimed by a few bytes", Chunks(Header(8192, 8, 6), Data(64), ("IEND", Array.Empty<byte>())) },
        { "cut inside its data", Png("rgba8.png")[..60] },
    };

    [Theory]
    [MemberData(nameof(HostileImages))]
    public void A_web_image_the_reader_refuses_answers_the_callback_with_nothing(string kind, byte[] image)
    {
        _server.Content = image;
        var got = new List<Texture?>();
        GameCtrl.inst.LoadWebTexture("https://cdn.example/a.png", got.Add);
        Assert.True(RunUntil(() => got.Count == 1), kind);
        // One more frame after the answer would reveal a second callback; the list must still hold
        // a single null.
        _w.Host.Step();
        Assert.Equal(new Texture?[] { null }, got);
        Assert.True(Log.Contains("FY-Game->request failed from url : https://cdn.example/a.pngPNG: "));
    }
}
