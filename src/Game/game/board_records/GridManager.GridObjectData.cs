namespace Gizmora;

public partial class GridManager
{
    /// <summary>One placed piece: the tile under its centre unit, its type, tier and quarter turns.</summary>
    public struct GridObjectData
    {
        public int X;
        public int Y;
        public Type Type;
        /// <summary>0-based index into the type's templates.</summary>
        public int Tier;
        /// <summary>Quarter turns, 0 to 3.</summary>
        public int rotation;

        public GridObjectData(int x, int y, Type type, int tier, int rotation)
        {
            X = x;
            Y = y;
            Type = type;
            Tier = tier;
            this.rotation = rotation;
        }

        /// <summary>Whether this entry names tile (x, y).</summary>
        public readonly bool CompareTo(int x, int y) => X == x && Y == y;
    }
}
