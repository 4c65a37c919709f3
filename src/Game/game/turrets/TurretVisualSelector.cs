using Engine;

/// <summary>Hosts the 3D model of a turret type: a fresh copy of the type's template replaces the old one.</summary>
public sealed class TurretVisualSelector : Component
{
    public bool DisplayCharacter = true;
    public List<TypeVisual> visualList = new();
    public Dictionary<TurretType, GameObject> visualDic = new();
    public bool IsInit;

    protected override void Awake() => Init();

    /// <summary>Builds the type map once; two entries of one type are a configuration error.</summary>
    public void Init()
    {
        if (IsInit) return;
        visualDic = new Dictionary<TurretType, GameObject>();
        foreach (var entry in visualList)
            if (entry.visual != null) visualDic.Add(entry.type, entry.visual);
        IsInit = true;
    }

    /// <summary>Replaces the hosted model by a new copy of the type's template and answers its visual.</summary>
    public TurretVisual? SetVisual(TurretType type)
    {
        Init();
        // An unknown type fails here, before the current model is taken away.
        var template = visualDic[type];
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            // Detach at once so the new copy is the only model even before the end-of-frame destroy.
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
        var copy = GameObject.Instantiate(template, Transform);
        var visual = copy.GetComponent<TurretVisual>();
        if (visual?.playerAnimator != null) visual.playerAnimator.GameObject.SetActive(DisplayCharacter);
        return visual;
    }
}
