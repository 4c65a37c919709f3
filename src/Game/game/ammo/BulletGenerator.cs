using Engine;

/// <summary>
/// Makes ammunition items for the conveyor. Least form of the production call and of the stop the
/// end of a run asks for; the ammunition code completes it.
/// </summary>
public partial class BulletGenerator : Component
{
    public bool generating = true;

    /// <summary>Produces <paramref name="count"/> items of the box tier <paramref name="tier"/>.</summary>
    public void GenerateBullets(int count, int tier) => OnGenerate(count, tier);

    public void StopBulletGeneration()
    {
        generating = false;
        OnStopBulletGeneration();
    }

    partial void OnGenerate(int count, int tier);
    partial void OnStopBulletGeneration();
}
