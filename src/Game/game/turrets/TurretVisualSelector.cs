using Engine;

/// <summary>
/// Hosts the 3D model of a turret type: a fresh copy of the type's template replaces the old
/// one. Least form for the menu pedestals; the battle side completes it.
/// </summary>
public sealed class TurretVisualSelector : Component
{
    public List<TypeVisual> visualList = new();
    public Dictionary<TurretType, GameObject> visualDic = new();
    public bool IsInit;

    protected override void Awake() => Init();

    public void Init()
    {
        if (IsInit) return;
        visualDic = new Dictionary<TurretType, GameObject>();
        foreach (var entry in visualList)
            if (entry.visual != null) visualDic.Add(entry.type, entry.visual);
        IsInit = true;
    }

    public void SetVisual(TurretType type)
    {
        Init();
        var template = visualDic[type];
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
        GameObject.Instantiate(template, Transform);
    }
}
