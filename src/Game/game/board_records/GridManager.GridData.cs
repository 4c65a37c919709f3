namespace Gizmora;

public partial class GridManager
{
    /// <summary>The saved board: one entry per placed piece.</summary>
    public class GridData
    {
        public List<GridObjectData> GridObjectDatas = new();
    }
}
