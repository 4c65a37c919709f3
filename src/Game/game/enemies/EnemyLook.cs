using System.Numerics;
using Engine;

/// <summary>
/// Moves an enemy's primitive body from its animator: the walk cycle (legs, arms and a bob at
/// the walking speed), the attack pose near the line, the hit flash and the fall at death, and
/// the flicker of the status visuals.
/// </summary>
public class EnemyLook : Component
{
    public const string WalkState = "Walk";
    public const string AttackState = "Attack";
    public const string DeathState = "Death";
    public const string AttackingBool = "Attacking";
    const string NoHitState = "None";

    public Enemy? enemy;
    public Animator? anim;
    /// <summary>Everything that falls at death: the body and its limbs.</summary>
    public Transform? visual;
    public Transform? legLeft, legRight, armLeft, armRight;
    public GameObject? flash;
    public float height = 1f;
    public float stride = 35f;
    /// <summary>The distance before the line at which the enemy rears up to strike.</summary>
    public float attackReach = 2.2f;
    public float lineZ;
    public Transform? burningFx, electricFx, poisonFx;

    /// <summary>Declares the animation states and transitions an enemy's look reads.</summary>
    public static void SetUpAnimator(Animator anim)
    {
        anim.AddState(WalkState, 0.8f, loop: true);
        anim.AddState(AttackState, 0.35f, loop: true);
        anim.AddState(DeathState, 1f);
        anim.AddState(Enemy.HitState, 0.15f);
        anim.SetDefaultState(WalkState);
        anim.SetDefaultState(NoHitState, Enemy.HitLayer);
        anim.AddTriggerTransition(null, DeathState, Enemy.DeathTrigger);
        anim.AddBoolTransition(WalkState, AttackState, AttackingBool, true);
        anim.AddBoolTransition(AttackState, WalkState, AttackingBool, false);
        anim.AddExitTransition(Enemy.HitState, NoHitState, Enemy.HitLayer);
    }

    protected override void LateUpdate()
    {
        if (enemy == null || anim == null || visual == null) return;
        float baseSpeed = enemy.speed > 0 ? enemy.speed : 1f;
        // The body moves at the walking speed; the hit flash keeps its own pace.
        float pace = anim.IsInState(DeathState) ? 1f : Math.Max(0f, anim.GetFloat(Enemy.WalkingSpeedParameter) / baseSpeed);
        anim.SetLayerSpeed(0, pace);
        if (!enemy.IsDead) anim.SetBool(AttackingBool, Transform.Position.Z - lineZ < attackReach);

        if (anim.IsInState(DeathState)) Fall(anim.NormalizedTime());
        else if (anim.IsInState(AttackState)) Strike(anim.NormalizedTime());
        else Walk(anim.NormalizedTime());

        flash?.SetActive(anim.IsInState(Enemy.HitState, Enemy.HitLayer) && !enemy.IsDead);
        AnimateStatus();
    }

    void Walk(float t)
    {
        float phase = t * MathF.Tau;
        float swing = MathF.Sin(phase) * stride;
        visual!.LocalRotation = Quaternion.Identity;
        visual.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin(phase)) * 0.06f * height, 0);
        SetSwing(legLeft, swing);
        SetSwing(legRight, -swing);
        SetSwing(armLeft, -swing * 0.8f);
        SetSwing(armRight, swing * 0.8f);
    }

    void Strike(float t)
    {
        // Rears back and slams forward once per beat.
        float beat = MathF.Sin(t * MathF.Tau);
        visual!.LocalRotation = MathUtil.Euler(12f + 10f * beat, 0, 0);
        visual.LocalPosition = new Vector3(0, 0, 0.15f * height * Math.Max(0, beat));
        SetSwing(armLeft, -110f - 40f * beat);
        SetSwing(armRight, -110f - 40f * beat);
        SetSwing(legLeft, 15f);
        SetSwing(legRight, -15f);
    }

    void Fall(float t)
    {
        float k = MathUtil.Clamp01(t * 1.6f);
        float eased = 1f - (1f - k) * (1f - k);
        visual!.LocalRotation = MathUtil.Euler(-88f * eased, 0, 0);
        visual.LocalPosition = new Vector3(0, -0.25f * height * MathUtil.Clamp01(t), 0.2f * height * eased);
        SetSwing(armLeft, -60f * eased);
        SetSwing(armRight, -60f * eased);
    }

    static void SetSwing(Transform? limb, float degrees)
    {
        if (limb != null) limb.LocalRotation = MathUtil.Euler(degrees, 0, 0);
    }

    void AnimateStatus()
    {
        float time = Clock.Time;
        if (burningFx != null && burningFx.GameObject.ActiveSelf)
            burningFx.LocalScale = new Vector3(1f, 0.8f + 0.25f * MathF.Sin(time * 17f), 1f);
        if (electricFx != null && electricFx.GameObject.ActiveSelf)
            electricFx.LocalRotation = MathUtil.Euler(0, time * 540f % 360f, 0);
        if (poisonFx != null && poisonFx.GameObject.ActiveSelf)
            poisonFx.LocalPosition = new Vector3(0, 0.1f * height * MathF.Sin(time * 5f), 0);
    }
}
