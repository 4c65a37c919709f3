using Engine;

/// <summary>The end-of-world chest. Least form: the flag the turrets aim by and the hit count; the opening is completed elsewhere.</summary>
public partial class Chest : Component
{
    public bool IsActive;
    public int maxHP = 20;
    public int currentHP;

    public void TakeHit()
    {
        if (!IsActive) return;
        currentHP--;
    }
}
