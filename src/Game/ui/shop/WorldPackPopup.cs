using Engine;
using Qv.Studio.Analytics;

/// <summary>The world-pack offer in front of the 3D stage. Dormant: opening it shows nothing in this edition.</summary>
public class WorldPackPopup : Component
{
    public DateTime openedMenuDateTime;
    public Text? title, gemQuantity, ticketQuantity, tokenDamageQuantity, tokenFireRateQuantity, tokenHealthQuantity;
    public Image? turretIcon, rarityBadge;
    public int currentlyProposedWorldNumber;

    /// <summary>Answers whether a pack was proposed: never here.</summary>
    public bool Open(int worldNumber) => false;

    public void Close()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var references = GameReferences.Instance;
        references?.MenuUIManager?.GameObject.SetActive(true);
        GameObject.SetActive(false);
        references?.CameraController?.SetBool("WorldPack", false);
        references?.WorldPack3DPreview?.Close();
    }

    public void OnClick_Close()
    {
        StudioAnalytics.Instance?.TrackDesignEvent("MenuClosed:WorldPackPopup", (float)(WallClock.Now - openedMenuDateTime).TotalSeconds);
        Close();
    }
}
