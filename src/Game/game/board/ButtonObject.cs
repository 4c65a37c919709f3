using System.Numerics;
using Engine;

namespace Gizmora;

/// <summary>The ammunition box: produces bullets on each tick of a connected board, and shows its state.</summary>
public class ButtonObject : GridObject
{
    public Shape? meshRenderer;
    public Transform? meshes;
    public Color disconnectedMaterial = new(0.45f, 0.45f, 0.48f);
    public GameObject? uiRevenue;
    public GameObject? confettiFx;
    public int bulletPerClick = 1;
    /// <summary>Tier of the bullets produced, 1 to 4.</summary>
    public int bulletTier = 1;
    public float yOffset = 0.15f;
    Color baseMaterial = Color.White;
    Tweener? _clickAnimation;
    const float ConfettiSeconds = 0.6f;

    public int BulletPerClick => bulletPerClick;

    protected override void Awake()
    {
        if (meshRenderer != null) baseMaterial = meshRenderer.Color;
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        confettiFx?.SetActive(false);
        if (meshes == null) return;
        meshes.LocalScale = Vector3.One;
        meshes.PunchScale(new Vector3(1.05f), 0.2f, 10, 1f).SetUnscaled().OnComplete(PlayConfetti);
    }

    /// <summary>A box going back to its pool leaves the registry, however it was released.</summary>
    public override void OnReleased()
    {
        base.OnReleased();
        GameReferences.Instance?.ammoBoxManager?.Remove(this);
    }

    public override void OnPress()
    {
        base.OnPress();
        SfxSystem.PlaySound("SpawnAndHoldBox", -1);
    }

    /// <summary>The confetti burst plays once and goes, as a one-shot effect does.</summary>
    void PlayConfetti()
    {
        if (confettiFx == null) return;
        confettiFx.SetActive(true);
        Tweens.DelayedCall(ConfettiSeconds, () => confettiFx.SetActive(false), unscaled: true).SetTarget(confettiFx);
    }

    public override void OnTap()
    {
        if (uiRevenue != null && TarvoPool.Spawn(uiRevenue) is { } popup)
            popup.GetComponent<UIRevenue>()?.Spawn(Transform.Position, bulletPerClick);
        _clickAnimation?.Kill();
        Transform.LocalPosition = LatestLocalPosition;
        Transform.Position -= new Vector3(0, yOffset, 0);
        // One click tween per box, replayed on every tick.
        if (!Tweens.Replay(_clickAnimation, Transform, LatestLocalPosition))
            _clickAnimation = Transform.TweenLocalPosition(LatestLocalPosition, 0.1f);
        GameReferences.Instance?.bulletGenerator?.GenerateBullets(bulletPerClick, bulletTier);
    }

    protected override void OnStateChanged(State newState)
    {
        switch (newState)
        {
            case State.Connected:
                SfxSystem.PlaySound("game_placeBox", -1);
                SetLook(baseMaterial);
                break;
            case State.Slot:
                SetLook(baseMaterial);
                break;
            case State.Disconnected:
                SetLook(disconnectedMaterial);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newState));
        }
    }

    void SetLook(Color color)
    {
        if (meshRenderer != null) meshRenderer.Color = color;
    }
}
