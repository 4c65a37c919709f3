/*
 * Checks how owned turrets, the three equipped slots and the trial turret change together in the
 * save, and how cards, pedestals and upgrade rows show it. A started menu world supplies the
 * managers; the constructor then empties the turrets, and each test fills in its own. Actions go
 * through the calls the menu uses, such as selecting a pedestal, tapping a card or finishing a
 * trial, and the results are read from the progression, the widgets and the recorded analytics.
 * Selecting a pedestal comes first in most of them, since the selected slot decides where a turret
 * goes and which one is priced.
 */
using Engine;
using Game.Tests.Menu;
using Orvex;
using Xunit;

namespace Game.Tests.Loadout;

public sealed class LoadoutTests : IDisposable
{
    /// <summary>
    /// These four turrets are also what the letters in the slot strings below stand for, by way of
    /// Parse.
    /// </summary>
    static readonly TurretType A = new(Model.Classic, Rarity.Common);
    static readonly TurretType B = new(Model.Sniper, Rarity.Rare);
    static readonly TurretType C = new(Model.Riffle, Rarity.Epic);
    static readonly TurretType Trial = new(Model.Fire, Rarity.Epic);

    readonly MenuWorld _m = new();

    public LoadoutTests()
    {
        // The menu has to start before the turrets are cleared, so that whatever is owned or
        // equipped after the start is gone when a test begins.
        _m.Start();
        // Every test sets the owned turrets itself.
        P.turretsOwnedDic.Clear();
        // Slots are fixed positions: an empty one holds TurretType.None, and the array keeps its
        // length of three.
        P.turretsEquiped = new[] { TurretType.None, TurretType.None, TurretType.None };
    }

    public void Dispose()
    {
        _m.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so tests read the progression the world holds at that moment.
    /// </summary>
    SaveContainer.Progression P => _m.W.Progression;
    InventoryManager Inventory => _m.R.InventoryManager!;
    TurretManager Turrets => _m.R.turretManager!;

    /// <summary>
    /// Builds a card by hand with the widgets the tests read. Its look is not set here: that takes
    /// SetAppearance, or a refresh by the inventory.
    /// </summary>
    static InventoryWeaponButton Card(TurretType type, bool vip = false)
    {
        var go = new GameObject("Card" + type.EventName);
        var card = go.AddComponent<InventoryWeaponButton>();
        card.turretType = type;
        card.VIPWeapon = vip;
        card.button = go.AddComponent<Button>();
        card.background = new GameObject("Bg", go).AddComponent<Image>();
        card.icon = new GameObject("Icon", go).AddComponent<Image>();
        card.title = new GameObject("Title", go).AddComponent<Text>();
        card.interogationMark = new GameObject("Question", go);
        card.TryGo = new GameObject("TryGo", go);
        card.VIPLock = new GameObject("VIPLock", go);
        card.rarity = type.rarity;
        return card;
    }

    public enum Owning { Equipped, Spare, NotOwned }

    /// <summary>
    /// A spare turret can be tapped to equip it, an equipped one can't. A missing turret can be
    /// tapped only when a video is ready to pay for a trial, or when it is the VIP card and VIP is
    /// active; otherwise it shows the question mark or the VIP lock.
    /// </summary>
    [Theory]
    [InlineData(Owning.Equipped, false, false, false, "CardRareEquipped", false, false, false)]
    [InlineData(Owning.Spare, false, false, false, "CardRare", true, false, false)]
    [InlineData(Owning.NotOwned, false, false, false, "CardBlack", false, true, false)]
    [InlineData(Owning.NotOwned, false, false, true, "CardBlack", true, false, false)]
    [InlineData(Owning.NotOwned, true, false, false, "CardRare", false, false, true)]
    [InlineData(Owning.NotOwned, true, true, false, "CardRare", true, false, false)]
    public void A_card_shows_its_turrets_state(Owning owning, bool vipCard, bool vipActive, bool videoReady, string background, bool clickable, bool question, bool vipLock)
    {
        // Equipped implies owned: both states need the entry in the owned dictionary, and only the
        // first also takes a slot.
        if (owning != Owning.NotOwned) P.turretsOwnedDic[B] = new TurretSaveData();
        if (owning == Owning.Equipped) P.turretsEquiped[2] = B;
        SaveManager.saveContainer.iAP.VIPActive = vipActive;
        _m.VideosReady(videoReady);
        var card = Card(B, vipCard);

        card.SetAppearance();

        Assert.Equal(background, card.background!.Sprite);
        Assert.Equal(clickable, card.button!.Interactable);
        Assert.Equal(question, card.interogationMark!.ActiveSelf);
        Assert.Equal(vipLock, card.VIPLock!.ActiveSelf);
        // The trial offer needs three things at once: the turret is not owned, the card is not the
        // VIP card, and a video is ready.
        Assert.Equal(owning == Owning.NotOwned && !vipCard && videoReady, card.TryGo!.ActiveSelf);
        // Only a turret the player may field shows its name.
        Assert.Equal(owning != Owning.NotOwned || (vipCard && vipActive), card.title!.Enabled);
        // The icon is blacked out only for an ordinary missing turret without a video; the VIP
        // card keeps its colours even while locked.
        Assert.Equal(owning == Owning.NotOwned && !vipCard && !videoReady ? new Color(0, 0, 0, 1) : new Color(1, 1, 1, 1), card.icon!.Color);
    }

    [Fact]
    public void Tapping_an_owned_card_equips_it_into_the_selected_slot_and_refreshes_every_card()
    {
        _m.Own(Model.Classic, Rarity.Common, slot: 0);
        _m.Own(Model.Sniper, Rarity.Rare);
        // The equip event carries the chapter number, hence World_2 in the name checked below.
        P.currentChapterNumber = 2;
        var cardA = Card(A);
        var cardB = Card(B);
        // The inventory refreshes the cards in this array, so cards built by hand have to be put
        // there.
        Inventory.weaponButtons = new[] { cardA, cardB };
        Inventory.SelectTurretPedestal(1);

        cardB.OnClick_SelectWeapon();

        Assert.Equal(B, P.turretsEquiped[1]);
        Assert.Equal(1, MenuWorld.Designs("Turret:Equipped:Sniper_Rare:World_2"));
        // Both cards now stand in slots: neither can be tapped again.
        Assert.False(cardA.button!.Interactable);
        Assert.False(cardB.button!.Interactable);
        Assert.Equal("CardRareEquipped", cardB.background!.Sprite);
        var pedestal = _m.R.Turret3DPreviewManager!.Pedestals[1];
        // Exactly one child means the new model stands on the pedestal alone, with no earlier one
        // left beneath it.
        Assert.Equal(1, pedestal.Visual!.Transform.ChildCount);
        Assert.True(pedestal.arrow!.ActiveSelf);
        Assert.False(_m.R.Turret3DPreviewManager.Pedestals[0].arrow!.ActiveSelf);
    }

    [Fact]
    public void The_turret_tab_lists_every_worlds_drop_pool_and_the_VIP_card_and_a_tap_on_a_card_equips_it()
    {
        _m.Own(Model.Classic, Rarity.Common, slot: 0);
        _m.Own(Model.Sniper, Rarity.Common);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        _m.Host.RunFrames(3);

        var chapters = _m.R.ChapterManager!;
        // Chapters are numbered from 1. The pools are added up without merging, so a turret that
        // drops in two worlds counts twice, and the list must hold a card for each. The one extra
        // card is the VIP card.
        int pooled = Enumerable.Range(1, chapters.ChapterCount).Sum(n => chapters.TurretsDropPool(n).Count);
        Assert.Equal(pooled + 1, Inventory.weaponButtons.Length);
        Assert.Equal("世界 1", Inventory.worldDisplays[0].worldName!.Value);
        Assert.True(Inventory.InventoryTab!.ActiveSelf);
        Assert.Equal(0, Inventory.SelectedPedestalIndex);

        Inventory.SelectTurretPedestal(1);
        // Takes the first match, since the same type may have a card under more than one world.
        var sniper = Inventory.weaponButtons.First(c => c.turretType == new TurretType(Model.Sniper, Rarity.Common));
        sniper.button!.Click();
        Assert.Equal(sniper.turretType, P.turretsEquiped[1]);
        Assert.False(sniper.button.Interactable);
    }

    [Fact]
    public void The_fly_reward_saves_then_pays_damage_fire_rate_and_health_then_prices_the_next_offer()
    {
        var board = new GameObject("Board").AddComponent<Gizmora.ToyManager>();
        _m.Own(Model.Classic, Rarity.Common, slot: 0);
        Inventory.SelectTurretPedestal(0);
        (Inventory.damageNum, Inventory.fireRateNum, Inventory.healthNum) = (7, 8, 9);
        // Drops the events sent during the setup, so that the list below holds only what the
        // reward sends.
        AnalyticsSink.Clear();

        Inventory.FeiChuangSucc();

        // Keeps the order in which the events were sent, and the comparison below depends on it:
        // damage, fire rate, health.
        var sources = AnalyticsSink.Events.Where(e => e.Kind == AnalyticsEventKind.Resource && e.Flow == ResourceFlowType.Source).ToList();
        Assert.Equal(new[] { (TokenManager.ResourceName(Token.Damage), 7.0), (TokenManager.ResourceName(Token.FireRate), 8.0), (TokenManager.ResourceName(Token.Health), 9.0) },
            sources.Select(e => (e.Name, e.Value)).ToArray());
        Assert.All(sources, e => Assert.Equal(("gameplay", "CompletedRun"), (e.ItemType, e.ItemId)));
        // The totals equal the amounts paid (7, 8 and 9), so the reward used the offer as it stood
        // and set the next prices only after paying.
        Assert.Equal((7, 8, 9), (TokenManager.Instance!.TokenCount(Token.Damage), TokenManager.Instance.TokenCount(Token.FireRate), TokenManager.Instance.TokenCount(Token.Health)));
        var upgrades = UpgradeManager.Instance!;
        Assert.Equal(upgrades.GetPermanentUpgradePriceForFly(Token.Damage, 0, A), Inventory.damageNum);
        // GetCalcuNum gives the sum of the three amounts now on offer, not of those just paid.
        Assert.Equal(Inventory.damageNum + Inventory.fireRateNum + Inventory.healthNum, Inventory.GetCalcuNum());
    }

    [Fact]
    public void The_fly_reward_refreshes_the_upgrade_rows_so_the_paid_tokens_light_their_buy_buttons()
    {
        _m.Own(Model.Classic, Rarity.Common, slot: 0);
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabUpgrades);
        Inventory.OnClick_OpenUpgradeTab();
        var rows = Inventory.upgradeElements;
        Assert.Equal(new[] { Token.Damage, Token.FireRate, Token.Health }, rows.Select(r => r.tokenType).ToArray());
        // A row counts as buyable only when its default button is shown and coloured green; a
        // visible button in another colour is not enough.
        static bool Buyable(TurretPermanentUpgradeElement r) => r.buttonDefault!.ActiveSelf && r.buttonImage!.Color == r.greenColor;
        // Without tokens no row may be buyable beforehand, otherwise the check after the reward
        // would prove nothing.
        Assert.DoesNotContain(rows, Buyable);

        // Sets the three amounts from the upgrade prices first; the reward then pays them out,
        // which is just enough to make each row affordable.
        Inventory.CalcuNum();
        Inventory.FeiChuangSucc();

        Assert.All(rows, r => Assert.True(Buyable(r), r.tokenType + " is not buyable"));
    }

    [Fact]
    public void With_the_trial_turret_in_the_slot_the_fly_reward_prices_the_turret_it_replaced()
    {
        // The replaced turret has moved to slot 1 at level 4 while the trial sits in the selected
        // slot at its own level. Pricing by the slot's content would therefore use the wrong
        // turret.
        _m.Own(Model.Classic, Rarity.Common, slot: 1, level: 4);
        _m.Own(Model.Fire, Rarity.Epic, slot: 0, level: TurretManager.TrialLevel);
        // The trial is written straight into the save fields, with no card involved; the pricing
        // has only these to tell which turret was replaced.
        P.TryWeaponType = Trial;
        P.TryWeaponBefroreType = A;
        Inventory.SelectTurretPedestal(0);
        Inventory.CalcuNum();
        Assert.Equal(UpgradeManager.Instance!.GetPermanentUpgradePriceForFly(Token.Health, 0, A), Inventory.healthNum);
    }

    [Fact]
    public void A_locked_pedestal_shows_the_world_and_wave_that_open_it_and_ignores_taps()
    {
        var pedestal = _m.R.Turret3DPreviewManager!.Pedestals[2];
        pedestal.Lock(3, 5);
        Assert.Equal("解锁条件 \n<color=#E97F00>世界 3\n波次 5</color>", pedestal.lockedText!.Value);
        Assert.True(pedestal.lockedMessage!.ActiveSelf);

        // The same tap is made before and after Unlock. It leaves the selection at slot 0 the
        // first time and moves it to slot 2 the second, so the lock alone makes the difference.
        pedestal.OnPointerDown(default);
        Assert.Equal(0, Inventory.SelectedPedestalIndex);

        pedestal.Unlock();
        pedestal.OnPointerDown(default);
        Assert.Equal(2, Inventory.SelectedPedestalIndex);
        Assert.False(pedestal.lockedMessage.ActiveSelf);
    }

    [Fact]
    public void A_trial_owns_the_turret_at_level_60_in_the_selected_slot_and_remembers_what_it_replaced()
    {
        _m.Own(Model.Classic, Rarity.Common, slot: 0);
        _m.Own(Model.Sniper, Rarity.Rare, slot: 1);
        Inventory.SelectTurretPedestal(1);

        // Calls the handler for a granted trial directly, so no video has to be ready or shown.
        Card(Trial).TryWeaponSucc();

        Assert.Equal(Trial, P.turretsEquiped[1]);
        var save = P.turretsOwnedDic[Trial];
        Assert.Equal((60, 60, 60), (save.damageLevel, save.fireRateLevel, save.healthLevel));
        // The three fields belong together: the trial turret, what it replaced and the slot.
        // Ending a trial or starting another one relies on them.
        Assert.Equal((Trial, B, 1), (P.TryWeaponType, P.TryWeaponBefroreType, P.TryWeaponIdx));
    }

    /// <summary>Slots before the trial end (trial turret "T", "X" a turret no longer owned), the owned spares in order, the slots after.</summary>
    [Theory]
    // The trial's slot takes the first spare in the owned order: the replaced turret only when it comes first.
    [InlineData("T,C,-", "A,B", "A", 0, "A,C,-")]
    [InlineData("T,C,-", "B,A", "A", 0, "B,C,-")]
    [InlineData("T,B,-", "C,A", "A", 0, "C,B,-")]
    // The replaced turret now stands elsewhere: the first spare fills the slot, never one turret in two.
    [InlineData("T,A,-", "C", "A", 0, "C,A,-")]
    // The slot of a turret no longer owned is emptied but only the trial's slot is refilled.
    [InlineData("T,X,-", "B,C", "-", -1, "B,-,-")]
    // No spare for the trial's slot: the empty open slots take none either.
    [InlineData("T,A,-", "", "A", 0, "-,A,-")]
    // No slot emptied by the trial: empty slots take spares in order, slot 2 only once unlocked.
    [InlineData("-,-,A", "B", "-", -1, "B,-,A")]
    [InlineData("-,-,-", "B,C", "-", -1, "B,C,-")]
    [InlineData("-,-,-", "B", "-", -1, "B,-,-")]
    public void The_trial_end_gives_the_trials_slot_the_first_spare_or_fills_the_empty_slots_in_order(string before, string spares, string replaced, int idx, string after)
    {
        // Traced for the first row, T,C,- with spares A,B: removing the trial empties slot 0, C is
        // in use, and the first spare A moves in, giving A,C,-. With the spares as B,A the same
        // slot gets B, although A was the turret replaced.
        P.turretsEquiped = Slots(before);
        foreach (var type in P.turretsEquiped)
            if (type != TurretType.None && type.model != Model.Poison) P.turretsOwnedDic[type] = new TurretSaveData();
        // Spares are added after the equipped turrets and in the order written, which decides the
        // "first spare" in the expected result. An empty string adds none.
        foreach (var s in spares.Split(',', StringSplitOptions.RemoveEmptyEntries)) P.turretsOwnedDic[Parse(s)] = new TurretSaveData();
        P.turretsOwnedDic.Remove(Parse("X"));
        // The battle turrets need the definitions of what they will carry.
        foreach (var so in Turrets.turretScriptableObjects) Turrets.TurretsDictionary[so.type] = so;
        P.TryWeaponType = Trial;
        P.TryWeaponBefroreType = Parse(replaced);
        // In the row T,X,- the index is -1 and slot 0 is still refilled, so the trial's slot is
        // recognised by the turret standing in it and not only by this number.
        P.TryWeaponIdx = idx;
        // The best wave reached is 1-1. That opens slot 1, whose threshold is the same, but not
        // slot 2, which needs 5-1.
        P.bestChapterWave = new ChapterWavePair(1, 1);
        TurretManager.SecondTurretWave = new ChapterWavePair(1, 1);
        TurretManager.ThirdTurretWave = new ChapterWavePair(5, 1);

        Turrets.RemoveTurretByWeaponEnd(true);

        Assert.Equal(Slots(after), P.turretsEquiped);
        // The battle turrets are set up again from the slots.
        Assert.Equal(P.turretsEquiped, Turrets.turrets.Select(t => t!.type).ToArray());
        Assert.False(P.turretsOwnedDic.ContainsKey(Trial));
        // None, None and -1 mean that no trial is running. Leftover values would make the next
        // trial hand back a turret for one that is long over.
        Assert.Equal((TurretType.None, TurretType.None, -1), (P.TryWeaponType, P.TryWeaponBefroreType, P.TryWeaponIdx));
    }

    /// <summary>What slots 0 and 2 hold when the second trial starts, and slot 0 after it.</summary>
    [Theory]
    [InlineData("T", "-", "A")]
    [InlineData("-", "-", "A")]
    [InlineData("C", "-", "A")]
    // The replaced turret now stands in slot 2: never one turret in two slots.
    [InlineData("C", "A", "C")]
    public void A_second_trial_gives_the_first_trials_slot_back_to_the_turret_it_replaced(string slot0, string slot2, string after)
    {
        _m.Own(Model.Classic, Rarity.Common, slot: 0);
        _m.Own(Model.Sniper, Rarity.Rare, slot: 1);
        P.turretsOwnedDic[C] = new TurretSaveData();
        Inventory.SelectTurretPedestal(0);
        // The first trial takes slot 0 and records A as replaced. The slots are then overwritten,
        // as if the player had changed them while the trial was running.
        Card(Trial).TryWeaponSucc();
        (P.turretsEquiped[0], P.turretsEquiped[2]) = (Parse(slot0), Parse(slot2));
        var second = new TurretType(Model.Poison, Rarity.Rare);
        // The second trial goes into slot 1, so a change in slot 0 can come only from winding up
        // the first one.
        Inventory.SelectTurretPedestal(1);

        Card(second).TryWeaponSucc();

        Assert.False(P.turretsOwnedDic.ContainsKey(Trial));
        // A returns to slot 0 whether that slot holds the trial, nothing or C. Only when A already
        // stands in slot 2 does C keep its place.
        Assert.Equal(Parse(after), P.turretsEquiped[0]);
        Assert.Equal(second, P.turretsEquiped[1]);
        // The record now describes the second trial alone, with B as the turret to give back.
        Assert.Equal((second, B, 1), (P.TryWeaponType, P.TryWeaponBefroreType, P.TryWeaponIdx));
    }

    /// <summary>
    /// One code per slot, separated by commas without spaces, since the parts are not trimmed:
    /// "T,C,-" gives the trial, C and an empty slot.
    /// </summary>
    static TurretType[] Slots(string slots) => slots.Split(',').Select(Parse).ToArray();

    /// <summary>
    /// X is a turret that a slot may still name although it is not owned. Any other code, the dash
    /// included, gives an empty slot.
    /// </summary>
    static TurretType Parse(string name) => name switch
    {
        "A" => A,
        "B" => B,
        "C" => C,
        "T" => Trial,
        "X" => new TurretType(Model.Poison, Rarity.Common),
        _ => TurretType.None,
    };
}
