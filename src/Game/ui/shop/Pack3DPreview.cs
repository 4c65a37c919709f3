using Engine;

/// <summary>The 3D stage behind the offer popups: a world pack, the starter-pack chest, the idle-reward chest and the VIP setup.</summary>
public class Pack3DPreview : Component
{
    /// <summary>The island shown for one theme on the world-pack stage.</summary>
    [Serializable]
    public sealed class ThemGO
    {
        public Theme theme;
        public GameObject? go;
    }

    public GameObject? WorldPack, StarterPack, IdleChest;
    public Camera? idleCamera;
    public ThemGO[] islands = Array.Empty<ThemGO>();
    public Animator? chestAnimator;
    public TurretVisualSelector? turret;
    public Animator? starterChestAnimator, idleChestAnimator;
    public GameObject? VIPSetup;

    protected override void Awake() => Close();

    /// <summary>Every pack setup hidden and its chest shut; the VIP setup keeps its state.</summary>
    public void Close()
    {
        WorldPack?.SetActive(false);
        StarterPack?.SetActive(false);
        IdleChest?.SetActive(false);
        chestAnimator?.SetBool("Open", false);
        starterChestAnimator?.SetBool("Open", false);
        idleChestAnimator?.SetBool("Open", false);
        if (idleCamera != null) idleCamera.Enabled = false;
    }

    public void SetWorldVisuals(int worldNumber, TurretType type)
    {
        WorldPack?.SetActive(true);
        StarterPack?.SetActive(false);
        IdleChest?.SetActive(false);
        var theme = GameReferences.Instance?.ChapterManager?.Theme(worldNumber) ?? Theme.Desert;
        turret?.SetVisual(type);
        foreach (var island in islands) island.go?.SetActive(island.theme == theme);
        chestAnimator?.SetBool("Open", true);
    }

    public void SetStarterPackVisuals()
    {
        StarterPack?.SetActive(true);
        WorldPack?.SetActive(false);
        IdleChest?.SetActive(false);
        starterChestAnimator?.SetBool("Open", true);
    }

    public void SetIdleChestVisuals()
    {
        IdleChest?.SetActive(true);
        WorldPack?.SetActive(false);
        StarterPack?.SetActive(false);
        idleChestAnimator?.SetBool("Open", true);
        if (idleCamera != null) idleCamera.Enabled = true;
    }

    public void SetVIPSetup(bool visible) => VIPSetup?.SetActive(visible);
}
