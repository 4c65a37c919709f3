using Engine;

/// <summary>The revive-all offer. Least form: the opening call, counted; the popup itself is completed elsewhere.</summary>
public partial class ReviveRVPopup : Component
{
    public bool IsOpen;
    public int timesOpened;

    public void Open() => timesOpened++;
}
