/*
 * Both theories run over the same file names and damage a good copy with Mutator. The first puts
 * each copy where its reader looks and calls that reader through Read; the second hands it to
 * HostileStart, which runs a whole start. The random seeds are fixed, so the case number in a
 * failure is enough to make the same damage again. Failures are gathered in a list and checked at
 * the end, so one run reports all the bad cases.
 */
using System.Text;
using Engine;
using FileFuzz;
using Game.Tests.Channel;
using Qn;
using Qv.Studio.Analytics;
using Xunit;
using Zr;

namespace Game.Tests.Robustness;

/// <summary>
/// Seeded damaged copies of each start-up file: a few hundred read by the file's own reader, and a
/// dozen started headless to the menu and quit. None may throw. `tools/FileFuzz` runs the
/// headless starts by the thousand.
/// </summary>
public class StartFileFuzzTests
{
    const int ReadCases = 300;
    const int StartCases = 20;

    public static TheoryData<string> Files => new() { "prefs.json", "mygameconfig.json", "time_endpoints.json", "native_side.json" };

    /// <summary>Settings as a played game keeps them: records of their own as JSON text, counts and switches.</summary>
    const string Settings = """
    {
      "Studio.TrackedDatas": { "string": "{\"timePlayed\":125.5,\"timeSessionPlayed\":12,\"lastDateConnection\":{\"longTimeTicks\":639000000000000000},\"totalDailySession\":2,\"li_StratProgression\":[{\"stratLvl\":1,\"totalTimesCompleted\":3}],\"playerDatas\":{\"nbrOfDeaths\":1,\"lastTimeOfDeath\":80.25}}" },
      "DailyMissionsSave": { "string": "{\"todayMissionsDateTicks\":639000000000000000,\"previousMissions\":[\"a\"],\"currentMissions\":[\"b\",\"c\"]}" },
      "musicvolume": { "float": "0.5" },
      "jumpPlaque": { "int": "1" },
      "Ostrum.ScopeId": { "string": "scope" }
    }
    """;

    /// <summary>
    /// The settings have their text above; the other files are read from the asset folder, so
    /// AssetPath must still point at the real one when this is called.
    /// </summary>
    static byte[] Original(string file) => file == "prefs.json"
        ? Encoding.UTF8.GetBytes(Settings)
        : File.ReadAllBytes(Path.Combine(AppInfo.AssetPath, Array.Find(HostileStart.Files, f => f.Name == file).Path));

    [Theory]
    [MemberData(nameof(Files))]
    public void Damaged_copies_of_a_start_up_file_read_by_its_reader_throw_nothing(string file)
    {
        // An earlier test may have moved the paths, and Original below needs the real asset
        // folder.
        AppInfo.ResetPaths();
        var original = Original(file);
        var assets = Path.Combine(Path.GetTempPath(), "mtd-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "channel"));
        var failures = new List<string>();
        try
        {
            for (int i = 0; i < ReadCases; i++)
            {
                var damaged = Mutator.Mutate(original, new Random(5000 + i), out var how);
                // Each case gets a world of its own, disposed at the end of the round, so nothing
                // read from one damaged copy carries over to the next.
                using var w = new ChannelWorld();
                AppInfo.AssetPath = assets;
                try { Read(file, damaged, w, assets); }
                catch (Exception e) { failures.Add($"case {5000 + i} ({how}): {e.GetType().Name}: {e.Message}"); }
            }
        }
        finally { Directory.Delete(assets, true); }
        Assert.Empty(failures);
    }

    static void Read(string file, byte[] damaged, ChannelWorld w, string assets)
    {
        switch (file)
        {
            case "prefs.json":
                File.WriteAllBytes(Path.Combine(AppInfo.PersistentDataPath, KeyValueStore.FileName), damaged);
                // Damage can change the kind of a stored value, so each key is asked for as text,
                // whole number and float, whatever it held before.
                foreach (var key in new[] { TrackedDatas.playerPrefKey, "DailyMissionsSave", "musicvolume", "jumpPlaque" })
                    _ = (KeyValueStore.GetString(key), KeyValueStore.GetInt(key), KeyValueStore.GetFloat(key), KeyValueStore.HasKey(key));
                // Reading is not enough: whatever survived must also be saved, take a new value
                // and load again from the file just written.
                TrackedDatas.Load().Save();
                KeyValueStore.SetInt("written", 1);
                KeyValueStore.Save();
                KeyValueStore.Reload();
                TrackedDatas.Load();
                break;
            case "mygameconfig.json":
                // The lookup below asks the native side for the channel, so a fixed answer is
                // given here.
                w.Native.Results["getChannel"] = _ => "def";
                GameConfigs.FromJson(Encoding.UTF8.GetString(damaged)).GetConfigOfChannel();
                break;
            case "time_endpoints.json":
                File.WriteAllBytes(Path.Combine(assets, GameCtrl.TimeEndpointsFile), damaged);
                // Null drops the list kept from an earlier case, so the read in the next line has
                // to load the damaged file.
                GameCtrl.dateUrls = null!;
                // Whatever the damage did, an address that does not begin with https must not come
                // out of the list.
                Assert.All(GameCtrl.dateUrls, url => Assert.StartsWith("https://", url, StringComparison.OrdinalIgnoreCase));
                break;
            default:
                File.WriteAllBytes(Path.Combine(assets, NativeSideSettings.AssetFile), damaged);
                var settings = NativeSideSettings.Load();
                // Reading a length or count throws on null, so this line demands that the reader
                // fills these fields even from a ruined file.
                _ = (settings.channel.Length, settings.configValues.Count, settings.customSwitches.Count, settings.adReady.Count, settings.answers.Count);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Damaged_copies_of_a_start_up_file_start_to_the_menu_and_quit_without_an_unhandled_exception(string file)
    {
        AppInfo.ResetPaths();
        using var start = new HostileStart(AppInfo.AssetPath);
        var failures = new List<string>();
        int menus = 0;
        for (int i = 0; i < StartCases; i++)
        {
            var damaged = Mutator.Mutate(start.Originals[file], new Random(7000 + i), out var how);
            var outcome = start.Run(file, damaged);
            if (outcome.ReachedMenu) menus++;
            // A failed native-side call counts as a failure too, even when no exception was
            // recorded; its count then stands in for the missing first message.
            if (outcome.Exceptions > 0 || outcome.FailedCalls > 0) failures.Add($"case {7000 + i} ({how}): {outcome.First ?? outcome.FailedCalls + " native-side calls failed"}");
        }
        Assert.Empty(failures);
        // A start could also stop short without any exception, so each one must have reached the
        // menu as well.
        Assert.Equal(StartCases, menus);
    }
}
