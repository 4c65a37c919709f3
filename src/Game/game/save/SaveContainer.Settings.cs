namespace Orvex;

public partial class SaveContainer
{
    /// <summary>Player settings.</summary>
    public class Settings
    {
        public bool isVibrationsOn = true;
        public bool isSoundsOn = true;
        public bool isMusciOn = true;
        /// <summary>Cap of 3D token objects per kind.</summary>
        public int tokenDensity = 25;
        public int baseSpeed = 1;
    }
}
