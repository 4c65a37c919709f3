using Engine;
using Zr;

/// <summary>Shows the cross-promotion slot while its object is on.</summary>
public sealed class SetMyHuTui : Component
{
    protected override void OnEnable() => AD.ShowHutui();
    protected override void OnDisable() => AD.CloseHutui();
}
