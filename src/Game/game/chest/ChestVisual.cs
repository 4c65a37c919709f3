using System.Numerics;
using Engine;

/// <summary>
/// The chest model's visual: its burst of particles, and the lid that swings open when the
/// chest's animator turns "Open" on (standing in for the model's opening animation, whose event
/// plays the burst).
/// </summary>
public class ChestVisual : Component
{
    public ParticleEffect? FX;
    public Animator? animator;
    /// <summary>The lid's hinge, rotated about its local X axis.</summary>
    public Transform? lid;
    public float openAngle = 110f;
    bool _open;

    public void TriggerFX() => FX?.Play();

    protected override void Update()
    {
        bool open = animator?.GetBool(Chest.OpenParameter) ?? false;
        if (open == _open || lid == null) return;
        _open = open;
        Tweens.Kill(lid);
        if (open)
        {
            var hinge = lid;
            Tweens.Value(0f, openAngle, 0.35f, a => hinge.LocalRotation = MathUtil.Euler(new Vector3(a, 0, 0)))
                .SetEase(Ease.OutBack).SetUnscaled().SetTarget(hinge);
            TriggerFX();
        }
        else lid.LocalRotation = Quaternion.Identity;
    }
}
