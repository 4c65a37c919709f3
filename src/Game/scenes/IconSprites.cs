/// <summary>
/// Sprite names of the currency icons the window draws itself (no picture file ships for them):
/// a coin for tokens and money, a cut gem, a ticket stub, and a few pictures. An image or an inline sprite under one
/// of these names is drawn in its colour.
/// </summary>
public static class IconSprites
{
    public const string Coin = "icon_coin";
    public const string Gem = "icon_gem";
    public const string Ticket = "icon_ticket";
    /// <summary>The rewarded-video badge, inline before a caption ("<sprite name=video> 免费").</summary>
    public const string Video = "video";
    /// <summary>The daily chest, shut and opened.</summary>
    public const string Chest = "icon_chest", ChestOpen = "icon_chest_open";
    /// <summary>A clock face, before a time that counts down.</summary>
    public const string Clock = "icon_clock";
    /// <summary>A pointing hand, open and pressing (the tutorial's gestures, the finger that follows the pointer).</summary>
    public const string HandOpen = "HandOpen", HandPress = "HandPress";
}
