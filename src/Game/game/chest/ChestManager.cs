using Engine;

/// <summary>The end-of-world chest. Least form: the chest object the result screen hides; the chest itself is completed elsewhere.</summary>
public partial class ChestManager : Component
{
    public GameObject? Chest;
}
