using Engine;
using Orvex;

/// <summary>
/// The loadout: which owned turret stands on which pedestal. Only the equip that the start-up
/// and the trial end need is here; the inventory screen completes this class.
/// </summary>
public partial class InventoryManager : Component
{
    /// <summary>Equips a turret into a pedestal slot of the save; an index outside 0 to 2 does nothing.</summary>
    public void SetTurretToIndex(TurretType turretType, int index)
    {
        if (index < 0 || index > 2) return;
        SaveManager.saveContainer.progression.turretsEquiped[index] = turretType;
        OnTurretSetToIndex(turretType, index);
    }

    /// <summary>The drifting token offer's three amounts, computed by the inventory screen.</summary>
    public int damageNum, fireRateNum, healthNum;

    public int GetCalcuNum() => damageNum + fireRateNum + healthNum;

    public const string FlyRewardPlacement = "level_win_qzvm";

    /// <summary>The drifting token offer's window: its video pays the three amounts.</summary>
    public void ClickFeiChuang() => Zr.AD.OpenVideo(FlyRewardPlacement, FeiChuangSucc, null, null, null);

    /// <summary>Pays the offer's tokens, then saves the board, so the saved wallets hold them.</summary>
    public void FeiChuangSucc()
    {
        if (TokenManager.Instance is { } tokens)
        {
            tokens.OnTokenChanged(damageNum, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.Damage);
            tokens.OnTokenChanged(fireRateNum, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.FireRate);
            tokens.OnTokenChanged(healthNum, ResourceFlowType.Source, "gameplay", "CompletedRun", Token.Health);
        }
        Gizmora.ToyManager.Instance?.SaveDataNow(true);
        LuoMuFlyManager.Existing?.ReviceRewadAndInit();
        OnFeiChuangPaid();
    }

    /// <summary>The upgrade rows refresh and the amounts are computed again here.</summary>
    partial void OnFeiChuangPaid();

    /// <summary>Analytics and the pedestal refresh hang here.</summary>
    partial void OnTurretSetToIndex(TurretType turretType, int index);
}
