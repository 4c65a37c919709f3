/*
 * Checks that the tutorial's graphics do not hide what they explain. Both tests start a MenuWorld
 * at a given onboarding step and compare rectangles taken through RectOf, where Y grows downwards.
 * One holds the kill step's box against the wave windows, the speed toggle and the turrets; the
 * other ties the equip step's hand to its button and measures it against the caption.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Onboarding;

/// <summary>Where the tutorial's texts and hands stand against what they explain.</summary>
public sealed class TutorialPanelPlacementTests
{
    static Rect RectOf(GameObject go) => go.GetComponent<RectTransform>()!.WorldRect;

    /// <summary>
    /// The comparisons are strict, so rectangles may touch: spans 0 to 10 and 10 to 20 fail 10 &lt;
    /// 10 and do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void The_kill_step_text_leaves_the_waves_countdown_and_strip_in_sight()
    {
        using var m = new MenuWorld(NewOnboardingManager.AskToKillFirstEnnemy);
        m.Start();
        var generator = m.R.enemyGenerator!;
        var box = m.R.newOnboarding!.killFirstEnemy!.Transform.Find("BoxRim")!.GameObject;
        Assert.False(Overlap(RectOf(box), RectOf(generator.waveCountdownWindow!)), $"{RectOf(box)} covers the countdown {RectOf(generator.waveCountdownWindow!)}");
        Assert.False(Overlap(RectOf(box), RectOf(generator.waveBarWindow!)), $"{RectOf(box)} covers the wave strip {RectOf(generator.waveBarWindow!)}");
        var speed = GameObject.FindObjectOfType<ToggleSpeed>(true)!.GameObject;
        Assert.False(Overlap(RectOf(box), RectOf(speed)), $"{RectOf(box)} covers the speed toggle {RectOf(speed)}");
        foreach (var turret in m.R.turretManager!.Turrets)
        {
            // A turret is tested as one point, 0.8 above its position, projected to a 1080 × 1920
            // screen.
            var (p, _) = Camera.Main!.WorldToScreenPoint(turret!.Transform.Position + new System.Numerics.Vector3(0, 0.8f, 0), new System.Numerics.Vector2(1080, 1920));
            Assert.False(RectOf(box).Contains(p), $"{RectOf(box)} covers {turret.GameObject.Name} at {p}");
        }
    }

    [Fact]
    public void The_equip_steps_hand_is_the_drawn_hand_and_hangs_below_the_equip_caption()
    {
        using var m = new MenuWorld(NewOnboardingManager.WaitForOpenBoosterTab);
        m.Start();
        var step = m.R.newOnboarding!.askToEquipBoosterClass;
        var hand = step.Hand!;
        Assert.Empty(hand.GetComponentsInChildren<Text>(true));
        var picture = Assert.Single(hand.GetComponentsInChildren<Image>(true));
        Assert.Equal(IconSprites.HandOpen, picture.Sprite);

        var equip = step.EquipButton!.GameObject;
        var caption = equip.GetComponentInChildren<Text>(true)!;
        step.stepUiCanvas!.SetActive(true);
        // The hand takes its place from this source, so frames are stepped after setting it and
        // before any rectangle is read.
        step.handConstraint!.SetSource(0, new PositionConstraint.Source { sourceTransform = equip.Transform, weight = 1 });
        m.Host.Step();
        m.Host.Step();
        // The hand picture's fingertip lies 12 under its top edge.
        float fingertip = RectOf(picture.GameObject).Y + 12;
        // Half the font size below the centre marks where the letters end, not the text's
        // rectangle. A centre at 500 and a size of 40 give 520, so the hand's top edge must be at
        // 508 or more.
        float captionBottom = RectOf(caption.GameObject).Center.Y + caption.FontSize / 2;
        Assert.True(fingertip >= captionBottom, $"the hand's fingertip at {fingertip} lies on the caption, which ends at {captionBottom}");
    }
}
