namespace Zr;

/// <summary>The channel's custom analytics events. Least form: the weapon event; completed elsewhere.</summary>
public static partial class MyGameTj
{
    public static void self_weapon(string key, string value) { }
}
