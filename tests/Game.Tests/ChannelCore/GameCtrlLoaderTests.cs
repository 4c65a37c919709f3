using System.Net;
using Engine;
using Game.Tests.Channel;
using Game.Tests.ChannelServices;
using Xunit;
using Zr;

namespace Game.Tests.ChannelCore;

public sealed class GameCtrlLoaderTests : IDisposable
{
    readonly ChannelWorld _w = new();
    readonly FakeFileServer _server = new();
    readonly string _assets = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));
    readonly string _data = AppInfo.PersistentDataPath;

    static byte[] Png(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "png", name));

    public GameCtrlLoaderTests()
    {
        Http.UseHandler(_server);
        Directory.CreateDirectory(Path.Combine(_assets, "pictures"));
        File.WriteAllBytes(Path.Combine(_assets, "pictures", "plasma.png"), Png("plasma-interlaced.png"));
        File.WriteAllText(Path.Combine(_assets, "pictures", "notes.txt"), "not a picture");
        AppInfo.AssetPath = _assets;
    }

    public void Dispose()
    {
        AppInfo.ResetPaths();
        AppInfo.PersistentDataPath = _data;
        _w.Dispose();
        try { Directory.Delete(_assets, true); } catch (IOException) { }
    }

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
        Assert.True(RunUntil(() => calls == 2));
        Assert.Null(texture);
        Assert.Null(bytes);
        Assert.True(Log.Contains("FY-Game->request failed from url : https://cdn.example/a.png" + logged));
        Assert.True(Log.Contains("FY-Game->request failed from url : https://cdn.example/a.bin" + logged));
    }

    [Fact]
    public void A_web_answer_that_is_not_an_image_gives_no_texture()
    {
        _server.Content = "<html>not found</html>"u8.ToArray();
        int calls = 0;
        Texture? texture = null;
        GameCtrl.inst.LoadWebTexture("https://cdn.example/a.png", t => { texture = t; calls++; });
        Assert.True(RunUntil(() => calls == 1));
        Assert.Null(texture);
        Assert.True(Log.Contains("FY-Game->request failed from url : https://cdn.example/a.pngPNG: not a PNG file"));
    }
}
