using Engine;
using Orvex;

namespace Gizmora;

/// <summary>
/// The board economy's save entry points, the only way the game writes its save. The board code
/// completes this class.
/// </summary>
public partial class ToyManager : SceneSingleton<ToyManager>
{
    /// <summary>Raised before every board save; subscribers copy their state into the save.</summary>
    public event Action? Save;

    /// <summary>Local time of the last throttled save attempt.</summary>
    public DateTime dt = WallClock.Now;

    /// <summary>Whether the scene's onboarding manager exists; the scene registry answers it.</summary>
    public static Func<bool>? OnboardingManagerExists;

    const double ThrottledSaveSpacingSeconds = 60;
    const int LastOnboardingStepWithoutSaves = 9;

    public void SaveDataNow(bool nowSave)
    {
        if (!SavesAllowed) return;
        PrepareSave();
        SaveManager.Save(nowSave, false);
        Log.Error("ToyManager-SaveDataNow");
    }

    /// <summary>At most one save a minute, for pause and loss of focus.</summary>
    public void SaveDataJiange()
    {
        var now = WallClock.Now;
        double elapsed = (now - dt).TotalSeconds;
        // A clock set back (a player moving the date for a daily reward) must not hold every
        // pause save off until it catches up again: it starts a new window at once.
        if (elapsed >= 0 && elapsed < ThrottledSaveSpacingSeconds) return;
        // A refused attempt still opens a new window.
        dt = now;
        if (!SavesAllowed) return;
        PrepareSave();
        SaveManager.Save(true, false);
    }

    /// <summary>A forced save that also stamps the last recorded time.</summary>
    public void SaveData()
    {
        if (!SavesAllowed) return;
        PrepareSave();
        SaveManager.Save(true, true);
    }

    /// <summary>The early tutorial must not leave a half-done board on disk.</summary>
    static bool SavesAllowed
        => !(OnboardingManagerExists?.Invoke() == true
             && SaveManager.saveContainer.progression.onboardingStep <= LastOnboardingStepWithoutSaves);

    void PrepareSave()
    {
        var handlers = Save;
        handlers?.Invoke();
        StoreGrid();
    }

    /// <summary>Writes the placed pieces into the save record; the board grid code supplies it.</summary>
    partial void StoreGrid();

    protected override void OnApplicationQuit() => SaveDataNow(true);

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveDataJiange();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveDataJiange();
    }
}
