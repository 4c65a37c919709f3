using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The end-of-world chest on the field: the turrets shoot it, every projectile counts one hit,
/// and after the last hit it opens and hands out its turret or its tokens.
/// </summary>
public partial class Chest : Component
{
    public const string OpenParameter = "Open";

    /// <summary>Standing on the field and hittable; the turrets aim at it while set.</summary>
    public bool IsActive;
    public int maxHP = 20;
    public int currentHP;
    /// <summary>The node the pop-in and hit animations scale.</summary>
    public Transform? scalePivot;
    public Animator? chestAnimator;
    /// <summary>Holds a turret (else tokens).</summary>
    public bool DropTurret;
    /// <summary>Tokens of each kind in a token chest.</summary>
    public int tokensToDrop;

    public void SpawnWithTurret() => Place(true, 0);

    public void SpawnWithTokens(int tokensDropped) => Place(false, tokensDropped);

    void Place(bool turret, int tokens)
    {
        IsActive = true;
        currentHP = maxHP;
        GameObject.SetActive(true);
        Appear();
        chestAnimator?.SetBool(OpenParameter, false);
        DropTurret = turret;
        if (!turret) tokensToDrop = tokens;
    }

    /// <summary>Pops in from nothing.</summary>
    public void Appear()
    {
        if (scalePivot == null) return;
        Tweens.Kill(scalePivot);
        scalePivot.LocalScale = Vector3.Zero;
        scalePivot.TweenScale(1f, 1f).SetEase(Ease.OutBack);
    }

    /// <summary>One projectile reached the chest; its damage does not matter.</summary>
    public void TakeHit()
    {
        // An opening chest is no target any more; late projectiles switch themselves off.
        if (!IsActive) return;
        if (scalePivot != null)
        {
            Tweens.Kill(scalePivot);
            scalePivot.LocalScale = new Vector3(0.8f);
            scalePivot.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
        }
        currentHP -= 1;
        if (currentHP <= 0) Destroy();
    }

    /// <summary>Opens the chest and runs the hand-out of its content on real time.</summary>
    public void Destroy()
    {
        IsActive = false;
        chestAnimator?.SetBool(OpenParameter, true);
        StartRoutine(DropTurret ? OpenTurretChest() : OpenTokenChest());
    }

    IEnumerator OpenTurretChest()
    {
        yield return Wait.RealSeconds(0.1f);
        GameReferences.Instance?.enemyGenerator?.WinUI();
        yield return Wait.RealSeconds(1f);
    }

    IEnumerator OpenTokenChest()
    {
        yield return Wait.RealSeconds(0.2f);
        var tokens = TokenManager.Instance;
        var position = Transform.Position;
        for (int i = 0; i < tokensToDrop; i++)
        {
            tokens?.SpawnTokenByChest(Token.Damage, position);
            tokens?.SpawnTokenByChest(Token.FireRate, position);
            tokens?.SpawnTokenByChest(Token.Health, position);
        }
        yield return Wait.RealSeconds(2f);
        if (tokens != null) yield return tokens.GatherTokens();
        GameReferences.Instance?.enemyGenerator?.WinUI();
    }
}
