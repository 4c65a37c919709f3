using System.Collections;
using Engine;

/// <summary>
/// The end-of-run reward multiplier gauge. Least form: its current multiplier and the run gains
/// it is handed; the gauge itself is completed elsewhere. Used only while its remote switch is on.
/// </summary>
public partial class AmmoRewardMultiplier : Component
{
    public int Multiplier = 2;
    public int baseDamage, baseFireRate, baseHealth;

    public void SetBaseAmounts(int damage, int fireRate, int health)
    {
        baseDamage = damage;
        baseFireRate = fireRate;
        baseHealth = health;
    }

    public IEnumerator ShowAndWaitForClaim()
    {
        yield break;
    }
}
