/*
 * Clicks through the booster tab of the menu and checks the results in three places: the button
 * and slot widgets, the progression's equipped array, and the in-run slots. Each test calls Open
 * first, because the accessors below read the world that Open stores in _m. An equip goes through
 * a button and then a slot: the button becomes the waiting BoosterToEquip, and the slot tap writes
 * the kind into the array. The step number given to Open decides which tutorial restrictions
 * apply. The last test leaves the grid and checks the recap popup instead.
 */
using System.Numerics;
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Boosters;

public sealed class BoosterScreenTests : IDisposable
{
    MenuWorld? _m;

    public void Dispose()
    {
        _m?.Dispose();
    }

    /// <summary>
    /// Builds the menu at the given step and leaves it on the booster tab after one frame. The
    /// equipped pair and owned counts are written before Start, so the screen comes up with them in
    /// place. Kinds left out of owned get no entry here; PoisonAll in the grid test then reads x0.
    /// </summary>
    MenuWorld Open(int step, BoosterType slot0, BoosterType slot1, params (BoosterType kind, int quantity)[] owned)
    {
        _m = new MenuWorld(step);
        var p = _m.W.Progression;
        p.boostersEquiped = new[] { slot0, slot1 };
        foreach (var (kind, quantity) in owned) p.boostersOwnedDic[kind] = new BoosterSaveData { type = kind, quantity = quantity };
        _m.Start();
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabBoosters);
        _m.Host.Step();
        return _m;
    }

    BoosterScreen Screen => _m!.R.BoosterManager!.BoosterScreen!;
    /// <summary>
    /// Single throws unless exactly one button has the kind, so each lookup also checks that the
    /// grid holds no duplicate.
    /// </summary>
    BoosterInventoryButton Button(BoosterType kind) => Screen.boosterButtons.Single(b => b.BoosterSO!.type == kind);
    BoosterInventorySlot Slot(int i) => Screen.boosterInventorySlots[i]!;
    BoosterType[] Equipped => _m!.W.Progression.boostersEquiped;

    /// <summary>
    /// Works for a kind whose button reads equip. On an equipped kind the second click would
    /// unequip it, leaving no waiting button for the slot tap.
    /// </summary>
    void Equip(BoosterType kind, int slot)
    {
        Button(kind).OnClick_SelectBooster();
        Button(kind).OnClick_EquipBooster();
        Slot(slot).OnClick_SelectSlot();
    }

    [Fact]
    public void The_grid_lists_every_kind_with_its_quantity_and_the_equipped_ones_read_unequip()
    {
        Open(16, BoosterType.NukeAll, BoosterType.None, (BoosterType.NukeAll, 3), (BoosterType.FreezeAll, 0));
        Assert.Equal(7, Screen.boosterButtons.Count);
        var nuke = Button(BoosterType.NukeAll);
        // The tuple checks quantity text, button text, glow and slot index together; SlotEquipped
        // is 0 because NukeAll was seeded as the first equipped kind.
        Assert.Equal(("x3", "卸下", true, 0), (nuke.quantity!.Value, nuke.equipText!.Value, nuke.glow!.ActiveSelf, nuke.SlotEquipped));
        var poison = Button(BoosterType.PoisonAll);
        Assert.Equal(("x0", "装备", false), (poison.quantity!.Value, poison.equipText!.Value, poison.glow!.ActiveSelf));
        Assert.Equal(("x3", "消灭所有敌人"), (Slot(0).quantity!.Value, Slot(0).description!.Value));
        Assert.False(Slot(1).iconGO!.ActiveSelf);

        // A kind with none left offers no equip button; a grant refreshes the counts at once.
        Button(BoosterType.FreezeAll).OnClick_SelectBooster();
        Assert.False(Button(BoosterType.FreezeAll).equipButton!.GameObject.ActiveSelf);
        _m!.R.BoosterManager!.AddBooster(BoosterType.FreezeAll, 2);
        // No frame is stepped between the grant and this check, so AddBooster itself has to
        // refresh the text.
        Assert.Equal("x2", Button(BoosterType.FreezeAll).quantity!.Value);
        // The equip button is checked only after the kind is selected again, now with two owned.
        Button(BoosterType.FreezeAll).OnClick_SelectBooster();
        Assert.True(Button(BoosterType.FreezeAll).equipButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Selecting_slides_the_drop_down_out_and_selecting_another_tucks_the_first_away()
    {
        Open(16, BoosterType.None, BoosterType.None, (BoosterType.NukeAll, 1), (BoosterType.FreezeAll, 1));
        var nuke = Button(BoosterType.NukeAll);
        // The tucked offset is read from the widget, not fixed here, so the later check compares
        // against wherever the drop-down started. It must be negative, since fully out is zero.
        float tucked = nuke.dropDownTransform!.AnchoredPosition.Y;
        Assert.True(tucked < 0);
        nuke.OnClick_SelectBooster();
        // Long enough for the slide to end, which lets the position be compared with zero exactly.
        _m!.Host.RunFor(0.35f);
        Assert.Equal(Vector2.Zero, nuke.dropDownTransform.AnchoredPosition);
        Assert.True(nuke.equipButton!.Interactable);
        Button(BoosterType.FreezeAll).OnClick_SelectBooster();
        _m.Host.RunFor(0.35f);
        // Selecting the second kind has to do both things to the first: slide it back to its
        // starting offset and make its equip button ignore input.
        Assert.Equal(tucked, nuke.dropDownTransform.AnchoredPosition.Y, 3);
        Assert.False(nuke.equipButton.Interactable);
        Assert.Same(Button(BoosterType.FreezeAll), BoosterInventoryButton.CurrentlySelectedBooster);
    }

    [Fact]
    public void Equipping_the_kind_of_slot_0_into_slot_1_moves_it_and_dims_the_in_run_slot_0()
    {
        Open(16, BoosterType.FreezeAll, BoosterType.None, (BoosterType.FreezeAll, 2));
        // A baseline count, so the last check measures the one event this equip adds, whatever the
        // sink already holds.
        var before = AnalyticsSink.Designs("Booster:FreezeAll:Equiped").Count;
        Button(BoosterType.FreezeAll).OnClick_SelectBooster();
        // Its button reads unequip, so a fresh equip goes through the waiting button.
        BoosterInventoryButton.BoosterToEquip = Button(BoosterType.FreezeAll);
        // The slot tap takes the waiting button's kind and clears it from its old slot, so {
        // FreezeAll, None } becomes { None, FreezeAll } and the kind is not equipped twice.
        Slot(1).OnClick_SelectSlot();
        Assert.Equal(new[] { BoosterType.None, BoosterType.FreezeAll }, Equipped);
        Assert.False(Slot(0).iconGO!.ActiveSelf);
        Assert.Equal(1, Button(BoosterType.FreezeAll).SlotEquipped);
        var inRun = _m!.R.BoosterManager!.BoosterSlots;
        // The in-run slots follow the same change: the emptied slot 0 drops to half alpha and the
        // filled slot 1 is fully opaque.
        Assert.Equal((0.5f, 1f), (inRun[0]!.group!.Alpha, inRun[1]!.group!.Alpha));
        Assert.Equal(before + 1, AnalyticsSink.Designs("Booster:FreezeAll:Equiped").Count);
        // BoosterToEquip is static, so a value left behind would reach later slot taps.
        Assert.Null(BoosterInventoryButton.BoosterToEquip);
    }

    [Fact]
    public void Replacing_a_slots_kind_unequips_the_old_kinds_button_and_unequip_empties_the_slot()
    {
        Open(16, BoosterType.FreezeAll, BoosterType.None, (BoosterType.FreezeAll, 1), (BoosterType.PoisonAll, 1));
        // Slot 0 already holds FreezeAll. Besides the array, the old kind's button has to go back
        // to equip.
        Equip(BoosterType.PoisonAll, 0);
        Assert.Equal(BoosterType.PoisonAll, Equipped[0]);
        Assert.Equal(("装备", false), (Button(BoosterType.FreezeAll).equipText!.Value, Button(BoosterType.FreezeAll).CurrentlyEquipped));
        Assert.Equal("卸下", Button(BoosterType.PoisonAll).equipText!.Value);

        // PoisonAll is equipped now, so the same handler unequips it without a slot tap.
        Button(BoosterType.PoisonAll).OnClick_EquipBooster();
        Assert.Equal(BoosterType.None, Equipped[0]);
        Assert.Equal("装备", Button(BoosterType.PoisonAll).equipText!.Value);
        Assert.False(Slot(0).iconGO!.ActiveSelf);
    }

    [Fact]
    public void At_the_equip_step_slot_1_ignores_taps_and_does_not_bump()
    {
        Open(13, BoosterType.None, BoosterType.None, (BoosterType.NukeAll, 1));
        Button(BoosterType.NukeAll).OnClick_SelectBooster();
        Button(BoosterType.NukeAll).OnClick_EquipBooster();
        // Pressing equip starts the bump that invites a slot tap. At this step only slot 0 gets
        // it; slot 1 has no bump created.
        Assert.True(Slot(0).bump?.IsActive);
        Assert.Null(Slot(1).bump);
        Slot(1).OnClick_SelectSlot();
        Assert.Equal(BoosterType.None, Equipped[1]);
        // The ignored tap on slot 1 must leave the waiting button in place, or this tap would have
        // nothing to equip.
        Slot(0).OnClick_SelectSlot();
        Assert.Equal(BoosterType.NukeAll, Equipped[0]);
        // Passes whether the finished bump was set to null or just stopped.
        Assert.False(Slot(0).bump?.IsActive ?? false);
    }

    /// <summary>
    /// At step 14 unequipping the nuke is refused; at step 15 it goes through.
    /// </summary>
    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_tutorial_nuke_in_slot_0_stays_until_the_booster_run_is_over(int step, bool released)
    {
        Open(step, BoosterType.NukeAll, BoosterType.None, (BoosterType.NukeAll, 1), (BoosterType.FreezeAll, 1));
        Button(BoosterType.NukeAll).OnClick_SelectBooster();
        Button(BoosterType.NukeAll).OnClick_EquipBooster();
        Assert.Equal(released ? BoosterType.None : BoosterType.NukeAll, Equipped[0]);
        // The refusal is counted through the message's Popup trigger: once when refused, not at
        // all when the nuke is released.
        Assert.Equal(released ? 0 : 1, Slot(0).message!.TriggerHistory.Count(t => t == "Popup"));
        _m!.Host.Step();
        Assert.Equal(!released, Slot(0).Transform.Find("Message")!.GameObject.ActiveInHierarchy);

        // Replacing is held to the same rule as unequipping. At step 14 the nuke survives this
        // too; at step 15 slot 0 is already empty and takes FreezeAll.
        Equip(BoosterType.FreezeAll, 0);
        Assert.Equal(released ? BoosterType.FreezeAll : BoosterType.NukeAll, Equipped[0]);
    }

    [Fact]
    public void The_recap_groups_kinds_in_order_of_first_appearance_and_pops_them_in_on_real_time()
    {
        Open(16, BoosterType.None, BoosterType.None);
        var popup = _m!.Menu.BoosterRecapPopup!;
        // NukeAll comes first and appears twice, so the three items collapse into nuke x2, then
        // freeze x1.
        popup.Open(new List<BoosterType> { BoosterType.NukeAll, BoosterType.FreezeAll, BoosterType.NukeAll });
        var entries = popup.gridLayout!.Children.Select(c => c.GameObject.GetComponent<BoosterRecap>()!).ToList();
        Assert.Equal(new[] { ("BoosterNuke", "x2"), ("BoosterFreeze", "x1") }, entries.Select(e => (e.icon!.Sprite!, e.quantityText!.Value)));
        Assert.All(entries, e => Assert.Equal(Vector3.Zero, e.Transform.LocalScale));

        // With game time stopped, the pop-in can only advance on real time.
        Clock.TimeScale = 0;
        // The entries are staggered: after 0.2 s the first has begun to grow while the second is
        // still at zero. By 1.5 s in total the second is at full size.
        _m.Host.RunForReal(0.2f);
        Assert.True(entries[0].Transform.LocalScale.X > 0);
        Assert.Equal(Vector3.Zero, entries[1].Transform.LocalScale);
        _m.Host.RunForReal(1.3f);
        Assert.Equal(1f, entries[1].Transform.LocalScale.X, 3);

        popup.OnClick_Close();
        // One frame passes before the grid is checked for leftover entries.
        _m.Host.Step();
        Assert.Empty(popup.gridLayout.Children);
        Assert.False(popup.GameObject.ActiveSelf);
    }
}
