using Engine;

/// <summary>
/// The colours the screens share, named by what they paint. A builder takes its colours from here
/// rather than writing the hex again; a colour one widget alone uses may stay where it is drawn.
/// </summary>
internal static class UiPalette
{
    // The menu's panels, darkest first.
    public static readonly Color Night = UiKit.Hex("#10203C");
    public static readonly Color Deep = UiKit.Hex("#18345E");
    public static readonly Color Card = UiKit.Hex("#24457A");

    /// <summary>The cards of the shop's and the daily systems' lists, and the tiles and rows on them.</summary>
    public static readonly Color ListCard = UiKit.Hex("#24335C");
    public static readonly Color ListTile = UiKit.Hex("#33477A");

    /// <summary>Title ribbons and headers, and the dark brown of their titles.</summary>
    public static readonly Color Ribbon = UiKit.Hex("#F2A93B");
    public static readonly Color RibbonInk = UiKit.Hex("#7A4310");
    /// <summary>The pale gold rim around popup cards and panels.</summary>
    public static readonly Color Rim = UiKit.Hex("#FFE7A3");

    /// <summary>The menu's confirm green, and the lists' one (a step apart).</summary>
    public static readonly Color Green = UiKit.Hex("#4CC25A");
    public static readonly Color ListGreen = UiKit.Hex("#4CC35A");
    public static readonly Color Gold = UiKit.Hex("#F6C343");
    public static readonly Color Red = UiKit.Hex("#E5484D");
    /// <summary>Buttons that play a video.</summary>
    public static readonly Color Video = UiKit.Hex("#9B5DE5");
    public static readonly Color GemBlue = UiKit.Hex("#4FA3F7");

    /// <summary>Secondary text: on the daily panels, and the lighter one of the shop's tiles.</summary>
    public static readonly Color Muted = UiKit.Hex("#8A94B8");
    public static readonly Color MutedLight = UiKit.Hex("#A9B3D6");

    /// <summary>Quit and last-wave reds, and the badges' red with the dark red of their marks.</summary>
    public static readonly Color Danger = UiKit.Hex("#E8483A");
    public static readonly Color Badge = UiKit.Hex("#E8362A");
    public static readonly Color BadgeInk = UiKit.Hex("#7A1010");
    /// <summary>The round menu buttons and the title banner.</summary>
    public static readonly Color MenuBlue = UiKit.Hex("#2E5FA8");
    /// <summary>Declining buttons and switched-off toggles.</summary>
    public static readonly Color Grey = UiKit.Hex("#9AA3AD");
    /// <summary>The warm yellow behind a highlighted cell or gain.</summary>
    public static readonly Color Glow = UiKit.Hex("#FFD45A");
    /// <summary>The dark trough under progress bars and chests.</summary>
    public static readonly Color Trough = UiKit.Hex("#141C33");
}
