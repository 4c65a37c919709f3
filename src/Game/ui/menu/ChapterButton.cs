/*
 * Links a world number to its island and to the carousel. Init must run before SetAppearance,
 * because it creates the island that the latter tints.
 */
using Engine;

/// <summary>One world's button on the carousel, with its 3D island.</summary>
public sealed class ChapterButton : Component
{
    /// <summary>1-based world number.</summary>
    public int ChapterNumber = 1;
    /// <summary>
    /// Not touched by the methods here.
    /// </summary>
    public Button? button;
    public Island? island3D;

    public void Init()
    {
        var references = GameReferences.Instance;
        var islands = references?.IslandManager;
        var chapters = references?.ChapterManager;
        if (islands == null || chapters == null) return;
        // Null when the theme has no template; SetAppearance then does nothing.
        island3D = islands.AddIsland(chapters.Theme(ChapterNumber));
    }

    public void SetAppearance(bool unlocked)
    {
        if (island3D == null) return;
        if (unlocked) island3D.Unlock();
        else island3D.Lock();
    }

    /// <summary>
    /// The carousel counts from 0: world 1 focuses index 0.
    /// </summary>
    public void OnClick_SetFocus() => SwipeMenu.Instance?.SetNewIndexFocus(ChapterNumber - 1, true);
}
