using System.Collections;
using Engine;
using Gizmora;
using Orvex;
using Orvex.Haptic;

/// <summary>
/// Owns the engine's time scale: pause and resume, the player's base speed and the short
/// speed-up a tap on the play area gives (0.33 s of real time after the last tap).
/// </summary>
public sealed class SpeedManager : Component
{
    public const int DefaultSpeedMultiplier = 3;
    public const int RunBoostSpeedMultiplier = 6;

    public float boostDuration = 0.33f;
    public float currentSpeedMultiplier = DefaultSpeedMultiplier;
    public float baseSpeed = 1;
    public bool speedUp;
    public float timer;

    public event Action? OnPauseGame;
    public event Action? OnResumeGame;
    public event Action? onTapToSpeed;

    public bool isSpeedUp => speedUp;

    static PlayAreaInterraction? Gate => PlayAreaInterraction.Instance;

    /// <summary>The play area's tap: ignored while a board piece is dragged or board input is off.</summary>
    public void Tap()
    {
        if (ToyManager.Instance is { IsDraggingObject: true }) return;
        if (Gate is { Interraction: false }) return;
        SpeedUp();
        OnTapToSpeed();
    }

    public void SpeedUp()
    {
        HapticManager.CallHaptic_TapScreen();
        // A tap during a speed-up lengthens it instead of starting another.
        if (speedUp) { timer = 0; return; }
        StartRoutine(SpeedUpRoutine());
    }

    public void OnTapToSpeed() => onTapToSpeed?.Invoke();

    IEnumerator SpeedUpRoutine()
    {
        Clock.TimeScale = currentSpeedMultiplier;
        speedUp = true;
        while (timer <= boostDuration)
        {
            timer += Clock.UnscaledDeltaTime;
            yield return null;
        }
        Clock.TimeScale = baseSpeed;
        timer = 0;
        speedUp = false;
    }

    public void SetSpeed(bool permanentBoostActive)
        => currentSpeedMultiplier = permanentBoostActive ? RunBoostSpeedMultiplier : DefaultSpeedMultiplier;

    public void SetBaseSpeed(float newSpeed)
    {
        baseSpeed = newSpeed;
        if (Clock.TimeScale > 0) Clock.TimeScale = newSpeed;
    }

    /// <summary>A new run starts at the base speed, unless the game is paused.</summary>
    public void RestartBaseSpeed()
    {
        if (Clock.TimeScale > 0) Clock.TimeScale = baseSpeed;
    }

    public void Pause()
    {
        Gate?.SetInteraction(false);
        // A running speed-up ends here without restoring the base speed.
        CancelSpeed();
        Clock.TimeScale = 0;
        OnPauseGame?.Invoke();
        Log.Error("开始暂停");
    }

    /// <summary>Resumes at the base speed during a run, at 1 outside one; never inside a speed-up.</summary>
    public void UnPause()
    {
        bool inGame = SaveManager.saveContainer.progression.IsInGame;
        Clock.TimeScale = inGame ? baseSpeed : 1;
        Gate?.SetInteraction(true);
        OnResumeGame?.Invoke();
        Log.Error("解除暂停" + (inGame ? "True" : "False"));
    }

    public void CancelSpeed()
    {
        StopAllRoutines();
        Clock.TimeScale = 1;
        timer = 0;
        speedUp = false;
    }
}
