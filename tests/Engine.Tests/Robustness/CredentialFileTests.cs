/*
 * Exercises CredentialStore against files, links and pipes laid in its folder beforehand. Each
 * test makes a TestWorld first, since the store works in that world's data folder, then plants
 * something on disk with plain file calls, and only then calls Set or Get. Results are checked
 * both through the store and on disk, so a right answer with a harmful side effect still fails.
 * The tests return at once on Windows, as they rely on Unix file modes, links and mkfifo.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class CredentialFileTests
{
    const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Theory]
    [InlineData("file with mode 644")]
    [InlineData("link to a file outside")]
    [InlineData("link to no file outside")]
    public void A_token_is_written_afresh_only_readable_by_the_user_whatever_lies_at_the_temporary_name(string before)
    {
        if (OperatingSystem.IsWindows()) return;
        using var w = new TestWorld();
        var dir = Path.Combine(w.DataDir, CredentialStore.Folder);
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "token.tmp");
        var outside = Path.Combine(w.DataDir, "outside.txt");
        switch (before)
        {
            case "file with mode 644":
                File.WriteAllText(temp, "old");
                File.SetUnixFileMode(temp, UserOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            case "link to a file outside":
                File.WriteAllText(outside, "untouched");
                File.CreateSymbolicLink(temp, outside);
                break;
            // The link dangles, as outside.txt is not created in this case. A write that followed
            // the link would create it.
            default:
                File.CreateSymbolicLink(temp, outside);
                break;
        }

        Assert.True(CredentialStore.Set("token", "s3cret"));

        var stored = Path.Combine(dir, "token");
        Assert.Equal("s3cret", CredentialStore.Get("token"));
        Assert.Null(new FileInfo(stored).LinkTarget);
        Assert.Equal(UserOnly, File.GetUnixFileMode(stored));
        // The second half looks at the name itself, so a leftover link counts whatever it points
        // at.
        Assert.False(File.Exists(temp) || new FileInfo(temp).LinkTarget != null);
        // Only the second case made the outside file, and it must keep its text. In the other two
        // the file must still be absent, which shows that nothing was written through the dangling
        // link.
        Assert.Equal(before == "link to a file outside" ? "untouched" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
    }

    [Fact]
    public void A_credentials_folder_that_is_a_link_is_refused()
    {
        if (OperatingSystem.IsWindows()) return;
        using var w = new TestWorld();
        var elsewhere = Path.Combine(w.DataDir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        // Noted before the store runs, to show below that Set does not change the mode of the
        // folder behind the link.
        var mode = File.GetUnixFileMode(elsewhere);
        Directory.CreateSymbolicLink(Path.Combine(w.DataDir, CredentialStore.Folder), elsewhere);
        // With a readable token behind the link, a null from Get can only come from refusing the
        // folder, not from finding nothing.
        File.WriteAllText(Path.Combine(elsewhere, "token"), "planted");

        Assert.False(CredentialStore.Set("token", "s3cret"));
        Assert.Null(CredentialStore.Get("token"));
        Assert.Equal("planted", File.ReadAllText(Path.Combine(elsewhere, "token")));
        Assert.Equal(mode, File.GetUnixFileMode(elsewhere));
        Assert.True(Log.Contains("credentials folder is a link", LogLevel.Error));
    }

    [Fact]
    public void A_stored_credential_that_is_a_link_is_not_read()
    {
        if (OperatingSystem.IsWindows()) return;
        using var w = new TestWorld();
        var dir = Path.Combine(w.DataDir, CredentialStore.Folder);
        Directory.CreateDirectory(dir);
        var outside = Path.Combine(w.DataDir, "outside.txt");
        File.WriteAllText(outside, "someone else's");
        File.CreateSymbolicLink(Path.Combine(dir, "token"), outside);
        Assert.Null(CredentialStore.Get("token"));
    }

    [Fact]
    public void A_named_pipe_planted_as_a_credential_is_not_read_and_a_later_store_replaces_it()
    {
        if (OperatingSystem.IsWindows()) return;
        using var w = new TestWorld();
        var dir = Path.Combine(w.DataDir, CredentialStore.Folder);
        Directory.CreateDirectory(dir);
        var pipe = Path.Combine(dir, "token");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", pipe)) { mkfifo.WaitForExit(); Assert.Equal(0, mkfifo.ExitCode); }

        // A read that opened the pipe would wait for a writer for ever; the guard only fails the test then.
        var get = Task.Run(() => CredentialStore.Get("token"));
        bool returned = get.Wait(TimeSpan.FromSeconds(10));
        // Opening the pipe for writing gives a stuck reader its writer, and closing it ends the
        // input, so the background task can finish before the test fails.
        if (!returned) using (new FileStream(pipe, FileMode.Open, FileAccess.Write)) { }
        Assert.True(returned, "the read waited on the pipe");
        Assert.Null(get.Result);
        // One entry is expected, so the refusal has to be logged, and logged once.
        Assert.Single(Log.Entries, e => e.Message.Contains("not a regular file"));

        Assert.True(CredentialStore.Set("token", "s3cret"));
        Assert.Equal("s3cret", CredentialStore.Get("token"));
    }
}
