using Engine;

namespace Gizmora;

public partial class SpawnManager
{
    /// <summary>One catalogue entry: a piece type, its templates by tier and its weight in the random pick.</summary>
    public struct GridObjectList
    {
        public Type type;
        public List<GameObject> gridObjects;
        public float spawnPercentage;
    }
}
