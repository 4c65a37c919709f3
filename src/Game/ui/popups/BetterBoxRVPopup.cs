using Engine;

/// <summary>The better-starting-box offer. Least form: opening it, which its own conditions refuse here; the offer is completed elsewhere.</summary>
public partial class BetterBoxRVPopup : Component
{
    public void OpenPopup() => OnOpenPopup();

    partial void OnOpenPopup();
}
