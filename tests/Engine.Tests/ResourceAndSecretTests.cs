/*
 * Checks text resources, stored credentials and the render scale at the edges of what they accept:
 * paths that climb out, names with separators, and values out of range. Files are written under
 * the TestWorld's data directory, and unacceptable input is expected to give null, false or a
 * corrected value rather than an exception.
 */
using Engine;
using Xunit;

namespace Engine.Tests;

public class ResourceAndSecretTests
{
    [Fact]
    public void Text_resources_come_from_registrations_or_the_asset_folder_and_never_from_outside_it()
    {
        using var w = new TestWorld();
        var assets = Path.Combine(w.DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, Resources.Folder));
        File.WriteAllText(Path.Combine(assets, Resources.Folder, "Words.txt"), "a、b");
        // A real file outside the asset folder, so the null for the climbing path below means a
        // refusal and not merely a missing file.
        File.WriteAllText(Path.Combine(w.DataDir, "secret.txt"), "no");
        AppInfo.AssetPath = assets;
        try
        {
            Assert.Equal("a、b", Resources.LoadText("Words"));
            Assert.Null(Resources.LoadText("../../secret"));
            // A registered text takes precedence over the file of the same name.
            Resources.Register("Words", "registered");
            Assert.Equal("registered", Resources.Load<string>("Words"));
            Assert.Null(Resources.Load<AudioClip>("Words")); // another type answers none
        }
        finally
        {
            // The paths are static, so they are restored even when an assertion fails. The reset
            // also affects the persistent path, which is pointed back at this world's directory
            // while the world is still open.
            AppInfo.ResetPaths();
            AppInfo.PersistentDataPath = w.DataDir;
        }
    }

    [Theory]
    [InlineData("token", true)]
    [InlineData("../token", false)]
    [InlineData("a/b", false)]
    [InlineData("", false)]
    public void Credentials_are_stored_only_under_plain_names(string name, bool stored)
    {
        using var w = new TestWorld();
        Assert.Equal(stored, CredentialStore.Set(name, "s3cret"));
        Assert.Equal(stored ? "s3cret" : null, CredentialStore.Get(name));
        // The mode check is skipped on Windows, where GetUnixFileMode isn't supported. Elsewhere
        // the owner alone may read and write the file.
        if (stored && !OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(w.DataDir, CredentialStore.Folder, name)));
    }

    [Theory]
    [InlineData(0.75f, 0.75f)]
    [InlineData(0f, 0.1f)]
    [InlineData(float.NaN, 1f)]
    public void The_render_scale_stays_in_a_usable_range(float asked, float kept)
    {
        using var w = new TestWorld();
        // Zero is raised to the minimum of 0.1. NaN fails every comparison, so plain clamping
        // would let it through; it becomes 1 instead.
        RenderSettings.RenderScale = asked;
        Assert.Equal(kept, RenderSettings.RenderScale);
    }
}
