using Engine;

/// <summary>Decides and places the end-of-world chest. Least form: the chest reference; completed elsewhere.</summary>
public partial class ChestManager : Component
{
    public Chest? Chest;
}
