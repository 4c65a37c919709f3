using Engine;

namespace Zr;

/// <summary>Channel analytics events. Least form: the shop event is logged; sending is completed elsewhere.</summary>
public static partial class MyGameTj
{
    /// <summary>"self_shop" with one pair chosen by the caller; it also plays "buy_pack".</summary>
    public static void self_shop(string key, string value)
    {
        Log.Info("self_shop " + key + "=" + value);
        SfxSystem.PlaySound("buy_pack", 0);
    }
}
