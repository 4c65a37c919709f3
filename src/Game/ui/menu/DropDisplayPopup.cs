using Engine;

/// <summary>The popup listing the turrets a world can drop.</summary>
public sealed class DropDisplayPopup : Component
{
    public int ChapterInfoNumber;
    public DropDisplayElement? template;
    public Transform? elementsParent;
    public List<DropDisplayElement> displayElements = new();
    /// <summary>The popup's shown part; this object when none is set.</summary>
    public GameObject? popup;

    public void OnClick_OpenPopup()
    {
        (popup ?? GameObject).SetActive(true);
        foreach (var row in displayElements)
        {
            // Detached at once so the new rows are the only ones even before the end-of-frame destroy.
            row.Transform.SetParent(null, false);
            GameObject.Destroy(row.GameObject);
        }
        displayElements.Clear();
        var references = GameReferences.Instance;
        var chapters = references?.ChapterManager;
        var catalogue = references?.turretManager?.TurretsDictionary;
        if (chapters == null || template == null) return;
        foreach (var entry in chapters.TurretsDropPool(ChapterInfoNumber))
        {
            var row = GameObject.Instantiate(template, elementsParent ?? Transform);
            row.GameObject.SetActive(true);
            displayElements.Add(row);
            if (catalogue == null || !catalogue.TryGetValue(entry.turretType, out var so)) continue;
            if (row.icon != null) row.icon.Sprite = so.icon;
            if (row.title != null) row.title.Value = so.title;
        }
    }
}
