using Engine;

/// <summary>The end-of-world chest. Least form: the chest the turrets aim at and the result screen hides; completed elsewhere.</summary>
public partial class ChestManager : Component
{
    public Chest? Chest;
}
