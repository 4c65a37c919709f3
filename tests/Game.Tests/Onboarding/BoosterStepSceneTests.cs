/*
 * Runs the booster step in the full menu scene and checks by hit testing which control a tap
 * reaches. The constructor starts the world at that step and enters the in-game state. The test
 * then compares taps before the step, during it and after it completes.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Onboarding;

/// <summary>The booster step in the built scene: the in-run booster stands alone above the dim.</summary>
public sealed class BoosterStepSceneTests : IDisposable
{
    readonly MenuWorld _m = new(NewOnboardingManager.AskToUseBooster);

    public BoosterStepSceneTests()
    {
        _m.Start();
        StateTransitionManager.Instance!.SetState(StateTransitionManager.States.InGame);
        _m.Host.Step();
    }

    public void Dispose() => _m.Dispose();

    static bool Under(Graphic? hit, GameObject target)
    {
        // A hit may land on a child graphic, so the walk goes up through the parents. A null hit
        // skips the loop and gives false.
        for (var t = hit?.GameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject == target) return true;
        return false;
    }

    [Fact]
    public void While_the_booster_is_asked_for_only_its_button_takes_a_tap_and_it_goes_back_after()
    {
        var step = _m.R.newOnboarding!.askToUseBoosterClass;
        var slot = _m.R.BoosterManager!.BoosterSlots[0]!;
        var buy = GameObject.Find("BoardCanvas")!.Transform.Find("BuyButton")!.GameObject;
        var home = slot.Transform.Parent;
        // Both centres are taken before the step moves anything; the slot's is compared again
        // after the lift.
        var buyCentre = buy.GetComponent<RectTransform>()!.WorldRect.Center;
        var slotCentre = slot.GetComponent<RectTransform>()!.WorldRect.Center;
        Assert.True(Under(UiPointer.HitTest(buyCentre), buy));

        step.StartStep();
        _m.Host.Step();
        // The board's buy button lies on a canvas of its own: the dim must cover it too.
        Assert.Same(step.backgroundOnboarding, UiPointer.HitTest(buyCentre)?.GameObject);
        Assert.True(Under(UiPointer.HitTest(slotCentre), slot.GameObject));
        Assert.Equal(slotCentre, slot.GetComponent<RectTransform>()!.WorldRect.Center);

        step.CompleteStep();
        // The slot returns after a real-time delay, so the test waits 0.6 seconds before checking
        // its parent.
        _m.Host.RunForReal(0.6f);
        Assert.Same(home, slot.Transform.Parent);
        Assert.False(step.backgroundOnboarding!.ActiveSelf);
        Assert.True(Under(UiPointer.HitTest(buyCentre), buy));
    }
}
