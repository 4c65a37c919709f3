using Engine;

/// <summary>The nodes of one turret model that the battle turret and the menus drive.</summary>
public sealed class TurretVisual : Component
{
    /// <summary>The gunner character (boolean "Dead").</summary>
    public Animator? playerAnimator;
    /// <summary>The turret itself (trigger "Destroy", state "None").</summary>
    public Animator? turretAnimator;
    public GameObject? explosion;
    public Transform? rotatingPoint;
    public Transform? bulletPos;
    public Transform? gunPoint;
    public Transform? loadingPosition;
    public MuzzleFX? muzzleFX;
    public ShellFX? shellFX;
    public Transform? rotatingPoint_Left;
    public Transform? rotatingPoint_Right;
    public MuzzleFX? secondCanon_muzzleFX;
    public Transform? secondCanon_bulletPos;
}
