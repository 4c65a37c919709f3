using Engine;
using Zr;

/// <summary>Closes the cross-promotion slot when its object is switched on.</summary>
public sealed class CloseHuTuiScript : Component
{
    protected override void OnEnable() => AD.CloseHutui();
}
