/*
 * Checks how tutorial steps move a button out of its parent, over the dim, and later put it back.
 * The constructor starts a menu world and lays out a bar of five children, and most tests then
 * call StartStep, let real time or frames pass, and call CompleteStep. What differs between step
 * types is the delay before the lift, the parent used and the place of return. The last tests
 * cover the booster steps, where a slot goes under the HUD and a hand pointer follows an ordered
 * series of clicks.
 */
using System.Numerics;
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Onboarding;

/// <summary>The menu steps lift their buttons above the dim under the menu root and put them back.</summary>
public sealed class StepClassTests : IDisposable
{
    readonly MenuWorld _m;
    readonly GameObject _bar;
    readonly HorizontalLayout _layout;
    readonly GameObject[] _children = new GameObject[5];

    public StepClassTests()
    {
        _m = new MenuWorld(8);
        _m.Start();
        _bar = new GameObject("Bar", _m.Menu.GameObject);
        // Wide enough for the five children, which need 5 × 150 = 750, so they fit without
        // overlapping.
        _bar.AddComponent<RectTransform>().SizeDelta = new Vector2(1000, 150);
        _layout = _bar.AddComponent<HorizontalLayout>();
        for (int i = 0; i < _children.Length; i++)
        {
            _children[i] = new GameObject("Child" + i, _bar);
            _children[i].AddComponent<RectTransform>().SizeDelta = new Vector2(150, 120);
        }
        // The bar lays its children out once before any step touches them.
        _m.Host.Step();
    }

    public void Dispose() => _m.Dispose();

    Transform MenuRoot => _m.Menu.Transform;
    string Order() => string.Join(",", _bar.Transform.Children.Select(c => c.GameObject.Name));

    /// <summary>
    /// The button under test starts as child 2, yet none of the cases returns it to 2. In a layout
    /// bar the return index belongs to the kind of step, not to where the button was.
    /// </summary>
    public static TheoryData<string, float, int> Kinds => new()
    {
        // kind, real seconds before the lift, child index the button returns to
        { "base", 0.5f, 0 },
        { "upgradeTab", 0f, 1 },
        { "shop", 0f, 3 },
    };

    /// <summary>
    /// Any key other than the two named ones gives the base step, so a misspelt kind would run the
    /// base behaviour rather than fail.
    /// </summary>
    static NewOnboardingManager.OnboardingStepClass Make(string kind) => kind switch
    {
        "upgradeTab" => new NewOnboardingManager.AskToOpenUpgradeTabStepClass(),
        "shop" => new NewOnboardingManager.AskToOpenUpgradeShop(),
        _ => new NewOnboardingManager.OnboardingStepClass(),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_step_lifts_its_button_over_the_dim_and_returns_it_to_its_layout(string kind, float liftDelay, int returnIndex)
    {
        var step = Make(kind);
        var canvas = new GameObject("StepCanvas");
        var dim = new GameObject("Dim", _m.Menu.GameObject);
        // Both start inactive, so finding them active after StartStep shows that the step turned
        // them on.
        canvas.SetActive(false);
        dim.SetActive(false);
        step.stepUiCanvas = canvas;
        step.backgroundOnboarding = dim;
        var button = _children[2];
        step.buttonsToHighlight.Add(button);
        // Recorded while the bar still positions the button, as the reference for where it must
        // appear once lifted.
        var before = button.GetComponent<RectTransform>()!.WorldRect;

        step.StartStep();
        // The shop's popup has its own canvas: its step leaves canvas and background alone.
        Assert.Equal(kind != "shop", canvas.ActiveSelf);
        Assert.Equal(kind != "shop", dim.ActiveSelf);
        // For the base step this looks at 0.4 seconds, just short of its 0.5 second delay, and the
        // button must still be in the bar. Kinds with no delay have no such moment to check.
        if (liftDelay > 0)
        {
            _m.Host.RunForReal(liftDelay - 0.1f);
            Assert.Same(_bar.Transform, button.Transform.Parent);
        }
        _m.Host.RunForReal(liftDelay + 0.1f);
        Assert.Same(MenuRoot, button.Transform.Parent);
        // Being the last sibling places the button after the dim, which shares the same parent.
        Assert.Equal(MenuRoot.ChildCount - 1, button.Transform.GetSiblingIndex());
        // The layout is switched off while the button is away, so it does not rearrange the
        // children left in the bar.
        Assert.False(_layout.Enabled);
        // Lifted, it stays where the player saw it.
        var lifted = button.GetComponent<RectTransform>()!.WorldRect;
        // The last argument rounds both sides to one decimal, which absorbs small float errors
        // from the change of parent.
        Assert.Equal(before.X, lifted.X, 1);
        Assert.Equal(before.Y, lifted.Y, 1);

        step.CompleteStep();
        Assert.Same(_bar.Transform, button.Transform.Parent);
        Assert.Equal(returnIndex, button.Transform.GetSiblingIndex());
        // The layout has to come back on with the button, or the bar would stop placing its
        // children.
        Assert.True(_layout.Enabled);
        if (kind != "shop") Assert.False(canvas.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_tab_step_waits_until_its_button_is_laid_out()
    {
        var step = new NewOnboardingManager.AskToOpenUpgradeTabStepClass();
        var button = _children[1];
        // A height of 40 counts as not yet laid out and 110 as ready, so the limit lies between
        // them. The step keeps checking: five frames at 40 leave the button alone, and two frames
        // after the change it has been lifted.
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(150, 40);
        step.buttonsToHighlight.Add(button);
        step.StartStep();
        _m.Host.RunFrames(5);
        Assert.Same(_bar.Transform, button.Transform.Parent);
        button.GetComponent<RectTransform>()!.SizeDelta = new Vector2(150, 110);
        _m.Host.RunFrames(2);
        Assert.Same(MenuRoot, button.Transform.Parent);
    }

    [Fact]
    public void A_button_outside_any_layout_goes_back_to_its_own_parent_and_place()
    {
        // The holder has no layout component, so the step falls back on the remembered parent and
        // sibling index. B sits in the middle, so a return to either end would change the order.
        var holder = new GameObject("Holder", _m.Menu.GameObject);
        var a = new GameObject("A", holder);
        var b = new GameObject("B", holder);
        var c = new GameObject("C", holder);
        var step = new NewOnboardingManager.OnboardingStepClass();
        step.buttonsToHighlight.Add(b);
        step.StartStep();
        // Goes past the base step's half-second lift delay.
        _m.Host.RunForReal(0.6f);
        Assert.Same(MenuRoot, b.Transform.Parent);
        step.CompleteStep();
        Assert.Equal(new[] { a, b, c }, holder.Transform.Children.Select(t => t.GameObject));
    }

    [Fact]
    public void The_use_booster_step_lifts_the_slot_under_the_hud_and_puts_it_back_half_a_second_after_validating()
    {
        var hud = new GameObject("HUD", _m.Menu.GameObject);
        var parent = new GameObject("Slots", hud);
        var first = new GameObject("Slot0", parent);
        // The middle of three slots, so the remembered index 1 differs from both the first and the
        // last place.
        var slot = new GameObject("Slot1", parent);
        // A position away from zero makes a lost anchored position visible after the slot returns.
        slot.AddComponent<RectTransform>().AnchoredPosition = new Vector2(30, 40);
        new GameObject("Slot2", parent);
        var panel = new GameObject("Panel", hud);
        var instruction = panel.AddComponent<OnboardingStep>();
        instruction.textInstruction = new GameObject("Text", panel).AddComponent<Text>();
        var step = new NewOnboardingManager.AskToUseBoosterClass { HUD = hud, stepUiCanvas = panel, stepClass = instruction };
        step.buttonsToHighlight.Add(slot);

        step.StartStep();
        // No frame has run since StartStep, so this step lifts at once, and to the end of the HUD
        // rather than to the menu root.
        Assert.Same(hud.Transform, slot.Transform.Parent);
        Assert.Equal(hud.Transform.ChildCount - 1, slot.Transform.GetSiblingIndex());
        Assert.Same(parent.Transform, step.SlotOriginalParent);
        Assert.Equal(1, step.SlotOriginalSiblingIndex);

        step.CompleteStep();
        // The text changes immediately, while the panel stays up: it is still active at 0.4
        // seconds, and by 0.6 it is hidden and the slot is back.
        Assert.Equal(NewOnboardingManager.AskToUseBoosterClass.UsedText, instruction.textInstruction.Value);
        _m.Host.RunForReal(0.4f);
        Assert.True(panel.ActiveSelf);
        _m.Host.RunForReal(0.2f);
        Assert.False(panel.ActiveSelf);
        Assert.Same(parent.Transform, slot.Transform.Parent);
        Assert.Equal(1, slot.Transform.GetSiblingIndex());
        Assert.Equal(new Vector2(30, 40), slot.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Same(first.Transform, parent.Transform.GetChild(0));
    }

    [Fact]
    public void The_equip_step_walks_the_hand_from_icon_to_equip_button_to_slot_in_that_order_only()
    {
        var onboarding = _m.R.newOnboarding!;
        var step = onboarding.askToEquipBoosterClass;
        var screen = new GameObject("Screen", _m.Menu.GameObject);
        var icon = new GameObject("Icon", screen).Transform;
        var equip = new GameObject("Equip", screen).Transform;
        var slotParent = new GameObject("SlotParent", screen);
        var slot = new GameObject("Slot", slotParent).Transform;
        // The step's own targets are replaced with plain objects, and the highlight list is
        // emptied, before StartStep, so the hand's path can be followed by reference.
        step.NukeIcon = icon;
        step.EquipButton = equip;
        step.Slot1 = slot;
        step.buttonsToHighlight = new List<GameObject>();
        step.subStep = 0;

        step.StartStep();
        var hand = step.Hand!;
        Assert.Same(MenuRoot, hand.Transform.Parent);
        // The hand follows its target through a constraint, so source 0 tells where it points.
        Assert.Same(icon, step.handConstraint!.GetSource(0).sourceTransform);

        // Clicks out of order are ignored: equip at sub-step 0 changes nothing, and the second
        // icon click does not advance past 1.
        step.OnClick_EquipNuke();
        Assert.Equal(0, step.subStep);
        step.OnClick_NukeIcon();
        step.OnClick_NukeIcon();
        Assert.Equal(1, step.subStep);
        Assert.Same(equip, step.handConstraint.GetSource(0).sourceTransform);
        step.OnClick_EquipNuke();
        Assert.Equal(2, step.subStep);
        Assert.Same(slot, step.handConstraint.GetSource(0).sourceTransform);
        Assert.Same(MenuRoot, slot.Parent);
        // The slot is lifted to the menu root at this point, so the hand must be the last sibling
        // to stay above it.
        Assert.Equal(MenuRoot.ChildCount - 1, hand.Transform.GetSiblingIndex());

        // The slot click advances the tutorial by one, so the step is set to the one just before
        // the expected result.
        onboarding.onboardingStep = NewOnboardingManager.WaitForOpenBoosterTab;
        step.OnClick_BoosterSlot1();
        Assert.Equal(NewOnboardingManager.AskToUseBooster, onboarding.onboardingStep);
        Assert.Same(slotParent.Transform, slot.Parent);
        // Finishing hands the pointer back to the step's own canvas, which is then hidden together
        // with it.
        Assert.Same(step.stepUiCanvas!.Transform, hand.Transform.Parent);
        Assert.False(step.stepUiCanvas.ActiveSelf);
    }
}
