namespace Gizmora;

public partial class Slot
{
    /// <summary>The saved content of one holding slot; Tier -1 means empty.</summary>
    public class SlotData
    {
        public Type Type = Type.None;
        public int Tier = -1;
        /// <summary>Quarter turns clockwise, 0 to 3.</summary>
        public int rotation;
    }
}
