using Engine;

/// <summary>Makes ammunition items for the conveyor. Least form: the ammunition code completes it.</summary>
public partial class BulletGenerator : Component
{
    /// <summary>Produces <paramref name="count"/> items of the box tier <paramref name="tier"/>.</summary>
    public void GenerateBullets(int count, int tier) => OnGenerate(count, tier);

    partial void OnGenerate(int count, int tier);
}
