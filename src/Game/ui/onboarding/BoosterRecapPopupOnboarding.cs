using Engine;

/// <summary>The tutorial's booster recap popup. Least form: the mark the world tab sets; the popup is completed elsewhere.</summary>
public partial class BoosterRecapPopupOnboarding : Component
{
    /// <summary>The recap waits until the starter-pack offer is closed.</summary>
    public bool WaitingForClosingStarterPack;

    /// <summary>Shows the popup unless the starter-pack offer is up; the shop completes its animation.</summary>
    public void Open()
    {
        if (!WaitingForClosingStarterPack) GameObject.SetActive(true);
    }
}
