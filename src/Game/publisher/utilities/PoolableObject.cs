/// <summary>The plain pooled object: on when handed out, off when taken back.</summary>
public class PoolableObject : PoolableComponent
{
    public override void OnSpawned()
    {
        if (parentToPool) Transform.SetParent(null, true);
        GameObject.SetActive(true);
    }

    public override void OnReleased()
    {
        GameObject.SetActive(false);
        if (parentToPool) Transform.SetParent(poolRoot, true);
    }
}
