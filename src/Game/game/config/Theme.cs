/// <summary>The look of a world.</summary>
public enum Theme
{
    Desert = 0,
    Forrest = 1,
    City = 2,
    Snow = 3,
    Autumn = 4,
    SandVillage = 5,
    Lava = 6,
    Mine = 7,
    Mountain = 8,
    River = 9,
}
