using Engine;

/// <summary>The popup that shows received boosters. Least form: it remembers and shows the list; its entries are completed elsewhere.</summary>
public class BoosterRecapPopup : Component
{
    public List<BoosterType> lastOpened = new();
    public int openCount;

    public void Open(List<BoosterType> obtained)
    {
        lastOpened = new List<BoosterType>(obtained);
        openCount++;
        GameObject.SetActive(true);
    }

    public void OnClick_Close() => GameObject.SetActive(false);
}
