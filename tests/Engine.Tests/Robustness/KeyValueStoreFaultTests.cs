/*
 * Checks that KeyValueStore does not destroy settings it failed to read. A file that is locked, or
 * damaged and impossible to move, must survive a later Save, whereas a named pipe holds no
 * settings and is replaced. In each test the HasKey call triggers the load, so the fault has to be
 * in place before it.
 */
using System.Diagnostics;
using Engine;
using Xunit;

namespace Engine.Tests.Robustness;

public class KeyValueStoreFaultTests
{
    static string StorePath(TestWorld w) => Path.Combine(w.DataDir, KeyValueStore.FileName);
    const string Stored = "{ \"volume\": { \"int\": \"3\" } }";

    [Fact]
    public void A_locked_file_gives_empty_settings_and_is_never_written_over()
    {
        using var w = new TestWorld();
        File.WriteAllText(StorePath(w), Stored);
        using (new FileStream(StorePath(w), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.False(KeyValueStore.HasKey("volume"));
            Assert.Contains(Log.Entries, e => e.Message.Contains("could not be read"));
        }
        // The lock is released by now, so a write could succeed. The file stays as it was because
        // the earlier read failed.
        KeyValueStore.SetInt("volume", 9);
        KeyValueStore.Save();
        Assert.Equal(Stored, File.ReadAllText(StorePath(w)));
        Assert.Empty(Directory.GetFiles(w.DataDir, KeyValueStore.FileName + ".bad-*"));
        // Reloading discards the 9 set in memory and reads the file, which is free again, giving
        // the stored 3.
        KeyValueStore.Reload();
        Assert.Equal(3, KeyValueStore.GetInt("volume"));
    }

    [Fact]
    public void A_named_pipe_is_not_read_and_a_later_save_replaces_it()
    {
        using var w = new TestWorld();
        var mkfifo = Process.Start("mkfifo", StorePath(w));
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        Assert.False(KeyValueStore.HasKey("volume"));
        Assert.Contains(Log.Entries, e => e.Message.Contains("not a regular file"));
        KeyValueStore.SetInt("volume", 4);
        KeyValueStore.Save();
        KeyValueStore.Reload();
        Assert.Equal(4, KeyValueStore.GetInt("volume"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_is_logged_as_left_and_kept()
    {
        using var w = new TestWorld();
        // MoveAside is a static hook shared by the tests, so the real one is kept and put back in
        // the finally block even when an assertion fails.
        var move = KeyValueStore.MoveAside;
        KeyValueStore.MoveAside = (_, _) => throw new UnauthorizedAccessException("read-only folder");
        try
        {
            File.WriteAllText(StorePath(w), "{ not json");
            Assert.False(KeyValueStore.HasKey("anything"));
            // The log must not claim that a copy was kept when the move failed.
            Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("kept as"));
            Assert.Contains(Log.Entries, e => e.Message.Contains("could not be moved aside (read-only folder)"));
            KeyValueStore.SetInt("fresh", 1);
            KeyValueStore.Save();
            // With no copy elsewhere, this file is the only trace of the old settings, so Save
            // leaves it alone.
            Assert.Equal("{ not json", File.ReadAllText(StorePath(w)));
        }
        finally { KeyValueStore.MoveAside = move; }
    }
}
