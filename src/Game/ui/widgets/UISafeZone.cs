using Engine;

/// <summary>Scene references of the safe zone; nothing reads them.</summary>
public class UISafeZone : Component
{
    public GameObject? buyButton;
    public List<RectTransform> OnboardingHandsRects = new();
    public GameObject? RewardObject;
    public Image? RewardObjectSprite;
    public List<GameObject> RewardObjectChildren = new();

    protected override void Start() { }
}
