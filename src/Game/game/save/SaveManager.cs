using Engine;

namespace Orvex;

/// <summary>
/// Loads the save when it comes up, keeps the one live container and writes it. Kept across
/// scenes; a copy in a later scene destroys itself.
/// </summary>
public class SaveManager : SceneSingleton<SaveManager>
{
    static SaveManager() => ProcessState.Join(typeof(SaveManager), () => { Clear(); lastTimeSaved = 0; delayBetweenSaves = 10; WriteFile = (container, path) => container.Save(path); _unreadableSave = null; _skipLogged = false; });

    public const string filename = "Save.s";

    /// <summary>The one live container; every manager reads and changes it in place.</summary>
    public static SaveContainer saveContainer = new();
    /// <summary>Real time since start-up of the last write, seconds.</summary>
    public static float lastTimeSaved;
    /// <summary>Minimum spacing of unforced writes, seconds.</summary>
    public static float delayBetweenSaves = 10;

    /// <summary>Writes the file; tests replace it to simulate a failing disk.</summary>
    internal static Action<SaveContainer, string> WriteFile = (container, path) => container.Save(path);

    public static string SavePath => Path.Combine(AppInfo.PersistentDataPath, filename);

    /// <summary>A save that exists but could not be read at start; it is never written over this session.</summary>
    static string? _unreadableSave;
    static bool _skipLogged;

    protected override void Awake()
    {
        if (!InitializeSingleton(keepAcrossScenes: true)) return;
        LoadAtStartUp();
    }

    protected override void Update()
    {
        if (!IsInstance) return;
        saveContainer.progression.levelDuration += Clock.DeltaTime;
    }

    /// <summary>Writes the container; unforced writes wait until 10 s have passed since the last one.</summary>
    public static void Save(bool forceSave, bool saveTime)
    {
        if (!forceSave && !(Clock.UnscaledTime > lastTimeSaved + delayBetweenSaves)) return;
        if (_unreadableSave != null && _unreadableSave == SavePath)
        {
            if (!_skipLogged) Log.Warning("Save not written: " + filename + " could not be read at start and is left as it is");
            _skipLogged = true;
            return;
        }
        lastTimeSaved = Clock.UnscaledTime;
        if (saveTime) saveContainer.progression.lastRecordedTime = WallClock.Now;
        try
        {
            WriteFile(saveContainer, SavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // The previous file stays as it was; the container keeps the progress for the next write.
            Log.Error("Save failed: " + e.Message);
        }
    }

    public static void NewContainer()
    {
        saveContainer = new SaveContainer { appVersion = AppInfo.Version };
    }

    public static void Clear() => NewContainer();

    static void LoadAtStartUp()
    {
        lastTimeSaved = 0;
        _unreadableSave = null;
        _skipLogged = false;
        var path = SavePath;
        if (!File.Exists(path))
        {
            NewContainer();
        }
        else
        {
            saveContainer = SaveContainer.Load(path, out var unreadable);
            if (unreadable)
            {
                // Fresh progress in memory only; the player's file waits untouched for a later start.
                _unreadableSave = path;
                NewContainer();
                return;
            }
            SaveMigrations.Apply(saveContainer);
            saveContainer.appVersion = AppInfo.Version;
            saveContainer.isFirstLaunch = false;
        }
    }
}
