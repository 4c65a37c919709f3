using System.Numerics;
using Engine;

/// <summary>The main scene's registry through which managers find each other.</summary>
public sealed class GameReferences : Component
{
    static GameReferences() => ProcessState.Join(typeof(GameReferences), () => _instance = null);

    static GameReferences? _instance;

    /// <summary>The registered registry, or none.</summary>
    public static GameReferences? Instance => Alive(_instance) ? _instance : null;

    public BulletGenerator? bulletGenerator;
    public EnemyGenerator? enemyGenerator;
    public Gizmora.AmmoBoxManager? ammoBoxManager;
    public SpeedManager? speedManager;
    public ChestManager? ChestManager;
    public BoosterManager? BoosterManager;
    public DailyMissionEventsManager? DailyMissionEventsManager;
    public DailyXPManager? DailyXPManager;
    public NewOnboardingManager? newOnboarding;
    /// <summary>The camera's animation state machine, which drives the camera rig.</summary>
    public Animator? CameraController;
    /// <summary>The directional light used in battle.</summary>
    public GameObject? InGameDirectionalLight;
    public TurretManager? turretManager;
    public TurretHealth? turretHealth;
    public ChapterManager? ChapterManager;
    public EnvironmentManager? EnvironmentManager;
    /// <summary>The direction world-space labels look along (the battle camera's view direction).</summary>
    public Vector3 UIRotation;
    public MenuUiManager? MenuUIManager;
    public PauseUIManager? PauseUIManager;
    public ReviveRVPopup? ReviveRVPopup;
    public InventoryManager? InventoryManager;
    public Turret3DPreviewManager? Turret3DPreviewManager;
    public IslandManager? IslandManager;
    public ChestRecap? ChestRecap;
    public BetterBoxRVPopup? BetterBoxRVPopup;
    /// <summary>The 3D stage behind the offer popups.</summary>
    public Pack3DPreview? WorldPack3DPreview;
    public ShopScreen? ShopScreen;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            // A second registry stays unregistered.
            Enabled = false;
            return;
        }
        _instance = this;
        Gizmora.ToyManager.OnboardingManagerExists = () => Alive(Instance?.newOnboarding);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
