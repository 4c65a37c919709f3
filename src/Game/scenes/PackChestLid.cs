/*
 * Compares the animator's "Open" boolean with the last state acted on, in LateUpdate, and reacts
 * only to a change. Opening tweens the lid and loot in unscaled time, so it also plays while the
 * game is paused; closing snaps them back at once.
 */
using System.Numerics;
using Engine;

/// <summary>Opens a pack chest's lid and lifts its loot while the chest's "Open" boolean holds, as the window plays no chest animations.</summary>
public sealed class PackChestLid : Component
{
    public Animator? animator;
    public Transform? lid, loot;
    public float openAngle = 110f;
    public Vector3 lootRaised = new(0, 1.4f, 0);
    bool _open;

    /// <summary>
    /// Enabling starts from shut, so a boolean that is still true plays the opening again.
    /// </summary>
    protected override void OnEnable() => Shut();

    protected override void LateUpdate()
    {
        bool open = animator?.GetBool("Open") ?? false;
        if (open == _open) return;
        if (open) Open();
        else Shut();
    }

    void Open()
    {
        _open = true;
        lid?.TweenRotation(new Vector3(openAngle, 0, 0), 0.6f).SetEase(Ease.OutBack).SetUnscaled();
        if (loot == null) return;
        loot.GameObject.SetActive(true);
        loot.LocalScale = Vector3.Zero;
        loot.TweenScale(1f, 0.6f).SetEase(Ease.OutBack).SetDelay(0.3f).SetUnscaled();
        loot.TweenLocalPosition(lootRaised, 0.6f).SetEase(Ease.OutBack).SetDelay(0.3f).SetUnscaled();
    }

    void Shut()
    {
        _open = false;
        if (lid != null)
        {
            // An unfinished opening tween would otherwise keep turning the lid after this reset.
            Tweens.Kill(lid);
            lid.LocalRotation = Quaternion.Identity;
        }
        if (loot == null) return;
        Tweens.Kill(loot);
        loot.LocalPosition = Vector3.Zero;
        loot.GameObject.SetActive(false);
    }
}
