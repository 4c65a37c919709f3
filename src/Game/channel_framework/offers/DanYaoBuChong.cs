using Engine;

namespace Zr;

/// <summary>The ammunition-refill popup. Least form: the two button calls the power-up window makes; completed elsewhere.</summary>
public partial class DanYaoBuChong : Component
{
    public static DanYaoBuChong? inst;

    public void SetAllBtnVis() { }

    public void SetNormal() { }
}
