using System.Numerics;
using Engine;
using static UiKit;

/// <summary>The purchase hub and its world packs, built with the scene's managers.</summary>
internal static class PurchaseHubBuilder
{
    /// <summary>The hub, built with the scene's managers.</summary>
    public static PurchaseManager Build()
    {
        var hub = new GameObject(nameof(PurchaseManager)).AddComponent<PurchaseManager>();
        hub.worldPacks = WorldPacks();
        return hub;
    }

    /// <summary>A pack per world from 2 to 10, each with a turret of that world's drop rarity.</summary>
    static WorldPack[] WorldPacks()
    {
        Model[] models = { Model.Riffle, Model.MultiTarget, Model.Freeze, Model.Fire, Model.Electric, Model.Poison, Model.Piercing, Model.RiffleFreeze, Model.RiffleFire };
        var packs = new WorldPack[models.Length];
        for (int i = 0; i < models.Length; i++)
            packs[i] = new WorldPack { WorldNumber = i + 2, TurretType = new TurretType(models[i], i < 4 ? Rarity.Rare : Rarity.Epic) };
        return packs;
    }
}
