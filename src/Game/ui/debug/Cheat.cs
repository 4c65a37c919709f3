using Engine;
using Gizmora;
using Orvex;

/// <summary>
/// Developer shortcuts (keys M, W, C, S, I, P) and debug-panel buttons handing out money,
/// tokens, gems, tickets, boxes and boosters. Only development scenes place it.
/// </summary>
public sealed class Cheat : Component
{
    const float FastScale = 10f;

    public int money = 1000;
    public int coin = 500;
    public int waveCount = 15;
    public int upgradeIndexForAll;
    public PowerUpTypes powerUp;
    public int boxIndex;
    public BoosterType booster;

    /// <summary>
    /// Looked up again on each use, so no generator reference is held here; null when there is no
    /// GameReferences instance or it has no generator.
    /// </summary>
    static EnemyGenerator? Waves => GameReferences.Instance?.enemyGenerator;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.M)) AddMoney();
        if (Input.GetKeyDown(Key.W)) TriggerWorldPopup();
        if (Input.GetKeyDown(Key.C)) AddCoin();
        // Only an exact 10 goes back to 1; any other scale, such as 3, jumps to 10 first.
        if (Input.GetKeyDown(Key.S)) Clock.TimeScale = Clock.TimeScale == FastScale ? 1f : FastScale;
        if (Input.GetKeyDown(Key.I)) AdsManager.Instance.TryShowInterstitial("Test_IS", null);
        if (Input.GetKeyDown(Key.P)) ScreenCapture.CaptureScreenshot("test.png");
    }

    public void AddMoney()
    {
        if (ToyManager.Instance is not { } board) return;
        board.Money += money;
    }

    public void TriggerWorldPopup()
    {
        PurchaseManager.Instance?.ShowWorldPackPopup("");
    }

    public void AddCoin()
    {
        if (TokenManager.Instance is not { } tokens) return;
        tokens.CHEAT_OnTokenChanged(coin, true, Token.Damage);
        tokens.CHEAT_OnTokenChanged(coin, true, Token.FireRate);
        tokens.CHEAT_OnTokenChanged(coin, true, Token.Health);
    }

    public void FinishCurrentWorld()
    {
        if (Waves is not { } waves) return;
        var chapters = GameReferences.Instance?.ChapterManager;
        if (chapters == null) return;
        // Jumps to the number of waves the current chapter has: a chapter with 15 waves sets the
        // count to 15.
        waves.SetWaveCount(chapters.WaveNumber(SaveManager.saveContainer.progression.currentChapterNumber));
    }

    public void SetWave()
    {
        Waves?.SetWaveCount(waveCount);
    }

    public void SetAllUpgrades()
    {
        UpgradeManager.Instance?.SetUpgrades(upgradeIndexForAll);
    }

    public void SetUpgradeMax()
    {
        // The manager clamps the level to its chance table.
        PowerUpManager.Instance?.SetPowerUp(powerUp, 99);
    }

    public void UnlockAllNormalTurrets()
    {
        if (GameReferences.Instance?.turretManager is not { } turrets) return;
        foreach (Model model in Enum.GetValues<Model>())
        {
            // Neither value is handed out; each remaining model is added once in every rarity.
            if (model is Model.None or Model.VIP) continue;
            foreach (Rarity rarity in Enum.GetValues<Rarity>()) turrets.DEBUG_AddTurret(model, rarity);
        }
    }

    public void UnlockAllWorlds()
    {
        GameObject.FindObjectOfType<SwipeMenu>()?.DEBUG_UnlockAllWorlds();
        // The pedestals by their slot: the turret tab may be hidden, and a search finds only shown ones.
        var pedestals = GameReferences.Instance?.Turret3DPreviewManager?.Pedestals;
        if (pedestals == null) return;
        // Slots 1 and 2 only, slot 0 is left alone; the count check stops early on a shorter list,
        // so two pedestals unlock just slot 1.
        for (int i = 1; i <= 2 && i < pedestals.Count; i++) pedestals[i].Unlock();
    }

    public void AddGems()
    {
        GemManager.Instance?.CHEAT_AddGems(500);
    }

    public void Add10Tickets()
    {
        TicketsManager.Instance?.CHEAT_10FreeTickets();
    }

    public void SpawnBox()
    {
        if (ToyManager.Instance?.SpawnManager is not { } spawner) return;
        spawner.SpawnObjectByTier(Gizmora.Type.BaseButton, boxIndex, spawner.GetAvailableSlot(), 0);
    }

    public void AddBooster()
    {
        // None is the field's "nothing chosen" case and must not reach the manager.
        if (booster == BoosterType.None) return;
        GameReferences.Instance?.BoosterManager?.AddBooster(booster, 1);
    }

    public void ShowMediationDebugger() { }
}
