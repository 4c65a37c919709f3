using Engine;

/// <summary>The VIP popup. Least form: showing it; its offer is completed elsewhere.</summary>
public partial class VIPPopup : Component
{
    public void Open() => GameObject.SetActive(true);
}
