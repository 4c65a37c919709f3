using Engine;
using Zr;

/// <summary>Requests the interstitial "active_plaqueA" every "cp" seconds of play while switched on.</summary>
public sealed class ZhuDongChaPing : Component
{
    public const string PlaqueName = "active_plaqueA";

    public float gapTime;

    protected override void OnEnable() => gapTime = 0;
    protected override void OnDisable() => gapTime = 0;

    protected override void Update()
    {
        // The speed-ups count at real pace and a pause stops the count.
        gapTime += GameCtrl.CooldownStep(Clock.DeltaTime, Clock.TimeScale);
        if (gapTime < GameCtrl.inst.inGamePlaque) return;
        gapTime = 0;
        AD.OpenPlaque(PlaqueName);
    }
}
