using System.Numerics;
using Engine;

namespace Gizmora;

public partial class GridManager
{
    /// <summary>One square of the board.</summary>
    public class Tile : Component
    {
        public int X;
        public int Y;
        public GridBlocker? GridBlocker;
        /// <summary>The piece on the tile; only a unit's tile setter writes it.</summary>
        public GridObject? GridObject;
        public BoxCollider? Collider;

        public bool IsAvailable => GridObject == null;
        public bool IsAvailableAndNotBlocked => GridObject == null && GridBlocker == null;

        /// <summary>The surface's centre as an offset from the tile's origin.</summary>
        public Vector3 GetTileCenter() => (Collider?.Bounds.Center ?? Transform.Position) - Transform.Position;

        public Vector3 WorldCenter => Collider?.Bounds.Center ?? Transform.Position;

        /// <summary>Finds the blocker standing over the tile and forgets it when it goes.</summary>
        internal void ProbeBlocker()
        {
            if (Collider == null) return;
            var origin = Collider.Bounds.Center - Vector3.UnitY;
            if (!Physics.Raycast(new Ray(origin, Vector3.UnitY), out var hit, 10f, Layers.GetMask(BlockerLayer))) return;
            var blocker = hit.GameObject.GetComponentInParent<GridBlocker>();
            if (blocker == null) return;
            GridBlocker = blocker;
            blocker.onRemoved += () => GridBlocker = null;
        }

        public override string ToString() => "[" + X + "; " + Y + "]";
    }
}
