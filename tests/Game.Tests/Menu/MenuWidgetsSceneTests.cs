/*
 * Clicks through the smaller menu widgets by the names the scene gives their buttons, so the
 * wiring between button, handler and panel is tested too. Each test starts the scene and then
 * checks what the player would see, along with the saved settings, reported events or calls to the
 * channel's native side. The sound slide is run in real time, the other tests need at most single
 * frames.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Menu;

/// <summary>The drop button and popup, the sliding sound toggle and the rating popup, as the menu scene places them.</summary>
public sealed class MenuWidgetsSceneTests : IDisposable
{
    readonly MenuWorld _m = new();

    public void Dispose() => _m.Dispose();

    /// <summary>
    /// Fails with a null reference when the object or its button is missing, which also ends the
    /// test if the scene loses the name.
    /// </summary>
    static Button ButtonNamed(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    [Fact]
    public void The_worlds_drop_button_lists_the_turrets_of_the_world_the_carousel_shows_a_locked_one_too()
    {
        _m.Start();
        _m.Own(Model.Sniper, Rarity.Common);
        ButtonNamed("DropButton").Click();
        var popup = GameObject.FindObjectOfType<DropDisplayPopup>()!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Equal(1, popup.ChapterInfoNumber);
        Assert.Equal(4, popup.displayElements.Count);
        Assert.Equal("Sniper Common", popup.displayElements[0].title!.Value);
        Assert.All(popup.displayElements, row => Assert.True(row.GameObject.ActiveInHierarchy));

        // A locked world focused in the carousel: the list is that world's, as the title says,
        // the old rows gone, and the selection stays on the playable world.
        var carousel = SwipeMenu.Instance!;
        // Clears the carousel's start-up countdown, so the two requests below count at once and
        // lead from index 0 to index 2, world 3.
        carousel.skippedUpdateFrames = 0;
        carousel.IncreaseIndexFocus();
        carousel.IncreaseIndexFocus();
        ButtonNamed("DropButton").Click();
        _m.Host.Step();
        Assert.StartsWith("3. ", _m.Menu.title!.Value);
        Assert.Equal(3, popup.ChapterInfoNumber);
        Assert.Equal(1, _m.W.Progression.currentChapterNumber);
        Assert.Equal(_m.R.ChapterManager!.TurretsDropPool(3).Count, popup.displayElements.Count);
        // World 1 had four rows and world 3 has three, so leftovers would show up as seven.
        Assert.Equal(3, popup.displayElements.Count);
        // Destroyed rows may still be listed as children, so they are left out of the count.
        Assert.Equal(3, popup.elementsParent!.Children.Count(c => !c.GameObject.IsDestroyed));
    }

    [Fact]
    public void The_speaker_button_slides_the_sound_toggle_out_and_back_and_the_toggle_sets_the_sounds()
    {
        _m.Start();
        _m.Host.Step();
        var manager = GameObject.FindObjectOfType<SettingsManager>()!;
        var toggle = manager.soundToggle!;
        Assert.False(toggle.GameObject.ActiveSelf);
        Assert.True(toggle.IsOn);

        ButtonNamed("SoundPanelButton").Click();
        // The toggle is off until the button is clicked, then slides to -80. The 0.6 seconds are
        // enough for the slide to end.
        _m.Host.RunForReal(0.6f);
        Assert.True(toggle.GameObject.ActiveInHierarchy);
        Assert.Equal(-80f, manager.soundToggleRect!.AnchoredPosition.Y, 1);
        toggle.Click();
        Assert.False(SaveManager.saveContainer.settings.isSoundsOn);

        ButtonNamed("SoundPanelButton").Click();
        _m.Host.RunForReal(0.6f);
        // Sliding back ends at 0 and switches the toggle off again, so it can't be clicked while
        // tucked away.
        Assert.False(toggle.GameObject.ActiveSelf);
        Assert.Equal(0f, manager.soundToggleRect.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Both buttons close the popup and report one event; only rating sets the saved flag, so a
    /// skip leaves the app unrated.
    /// </summary>
    [Theory]
    [InlineData("RateButton", true, "RatingPopup:RatedGame")]
    [InlineData("SkipRating", false, "RatingPopup:Skipped")]
    public void The_rating_popup_in_the_menu_rates_or_skips_and_closes(string button, bool rated, string design)
    {
        _m.Start();
        var popup = _m.Menu.ratingsPopup;
        Assert.NotNull(popup);
        Assert.False(popup!.ActiveSelf);
        Assert.Same(_m.Menu.GetComponent<AppRating>(), AppRating.Instance);
        popup.SetActive(true);
        ButtonNamed(button).Click();
        Assert.False(popup.ActiveSelf);
        Assert.Equal(rated, SaveManager.saveContainer.hasRatedApp);
        Assert.Equal(1, MenuWorld.Designs(design));
    }
    [Fact]
    public void The_world_screen_opens_the_cross_promotion_slot_at_its_anchor_and_another_tab_closes_it()
    {
        // MenuWorld reports no placement as ready. This must be overridden before Start, since the
        // slot opens with the world screen in the first frames.
        _m.Native.Results["isAdReady"] = _ => true;
        _m.Start();
        _m.Host.Step();
        Assert.NotNull(GameObject.FindObjectOfType<AdHutui>());
        Assert.True(Zr.AD.isHutuiOpened);
        Assert.Contains(_m.Native.Calls, c => c.Method == "openYsAd" && (string?)c.Args[0] == Zr.AD.HutuiName);

        // Leaving the world screen has to close the slot, or it would stay open over the shop.
        _m.Menu.OnClick_OpenMenuTab(MenuUiManager.TabShop);
        Assert.False(Zr.AD.isHutuiOpened);
    }
}
