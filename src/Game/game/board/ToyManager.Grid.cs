namespace Gizmora;

public partial class ToyManager
{
    /// <summary>The board grid. Least form of the reference; the board code completes it.</summary>
    public GridManager? gridManager;
}
