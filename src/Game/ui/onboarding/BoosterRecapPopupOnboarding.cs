using Engine;

/// <summary>The tutorial's booster recap popup. Least form: the mark the world tab sets; the popup is completed elsewhere.</summary>
public partial class BoosterRecapPopupOnboarding : Component
{
    /// <summary>The recap waits until the starter-pack offer is closed.</summary>
    public bool WaitingForClosingStarterPack;
}
