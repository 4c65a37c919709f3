using Engine;

namespace Zr;

/// <summary>Least form of the shop's channel event (sending is completed elsewhere).</summary>
public static partial class MyGameTj
{
    /// <summary>"self_shop" with the one pair; it also plays "buy_pack".</summary>
    public static void self_shop(string key, string value)
    {
        Log.Info("self_shop " + key + "=" + value);
        SfxSystem.PlaySound("buy_pack", 0);
    }
}
