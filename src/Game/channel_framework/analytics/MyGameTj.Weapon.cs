using Engine;

namespace Zr;

public static partial class MyGameTj
{
    /// <summary>"self_weapon" with one key and value. Least form: logged; sending is completed elsewhere.</summary>
    public static void self_weapon(string key, string value) => Log.Info("self_weapon " + key + "=" + value);
}
