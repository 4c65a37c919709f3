using Engine;

/// <summary>The board's bullet production. Least form: the stop the end of a run asks for; production is completed elsewhere.</summary>
public partial class BulletGenerator : Component
{
    public bool generating = true;

    public void StopBulletGeneration()
    {
        generating = false;
        OnStopBulletGeneration();
    }

    partial void OnStopBulletGeneration();
}
