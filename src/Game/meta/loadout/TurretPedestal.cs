using Engine;

/// <summary>A menu pedestal. Least form: the lock and unlock the turret manager calls; completed elsewhere.</summary>
public partial class TurretPedestal : Component
{
    public bool IsLocked;
    public string lockedText = "";

    public void Lock(int world, int wave)
    {
        IsLocked = true;
        lockedText = "解锁条件 \n<color=#E97F00>世界 " + world + "\n波次 " + wave + "</color>";
    }

    public void Unlock() => IsLocked = false;
}
