using Engine;

/// <summary>The 3D stage of packs and chests. Least form: the idle chest and closing; completed elsewhere.</summary>
public partial class Pack3DPreview : Component
{
    static Pack3DPreview? _instance;
    public static Pack3DPreview? Instance => Alive(_instance) ? _instance : null;

    protected override void Awake() => _instance = this;

    public void SetIdleChestVisuals() => Log.Info("Pack3DPreview: idle chest");
    public void Close() { }
}
