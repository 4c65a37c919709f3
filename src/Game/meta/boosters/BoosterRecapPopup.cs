using Engine;

/// <summary>Lists boosters just obtained, one entry per kind in the order of first appearance.</summary>
public class BoosterRecapPopup : Component
{
    public Transform? gridLayout;
    /// <summary>Template name of a <see cref="BoosterRecap"/> entry.</summary>
    public string boosterRecapTemplate = "";
    /// <summary>The list of the last opening, and how often the popup opened.</summary>
    public List<BoosterType> lastOpened = new();
    public int openCount;

    public void Open(List<BoosterType> obtained)
    {
        lastOpened = new List<BoosterType>(obtained);
        openCount++;
        var kinds = new List<BoosterType>();
        var counts = new Dictionary<BoosterType, int>();
        foreach (var kind in obtained)
        {
            if (counts.TryGetValue(kind, out var n)) counts[kind] = n + 1;
            else { counts[kind] = 1; kinds.Add(kind); }
        }
        var definitions = GameReferences.Instance?.BoosterManager?.BoosterSOs;
        for (int i = 0; i < kinds.Count; i++)
        {
            var entry = Templates.Instantiate(boosterRecapTemplate, gridLayout)?.GetComponent<BoosterRecap>();
            if (entry == null)
            {
                Log.Error("BoosterRecapPopup: no recap entry template '" + boosterRecapTemplate + "'");
                break;
            }
            string icon = definitions != null && definitions.TryGetValue(kinds[i], out var so) ? so.icon : "";
            entry.Init(icon, counts[kinds[i]], i);
        }
        GameObject.SetActive(true);
    }

    public void OnClick_Close()
    {
        if (gridLayout != null)
            foreach (var child in gridLayout.Children.ToArray()) GameObject.Destroy(child.GameObject);
        GameObject.SetActive(false);
    }
}
