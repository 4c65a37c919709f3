/*
 * Drives two menu widgets built by hand from bare objects: a popup that lists a world's drop pool,
 * and a tab button with a locked and an unlocked look. xUnit creates a new instance for each case,
 * so the constructor starts a fresh menu world and Dispose tears it down. The expected rows come
 * from that world's chapter manager, and its host supplies the frames and the time the widgets
 * need.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.Loadout;

public sealed class MenuWidgetTests : IDisposable
{
    readonly MenuWorld _m = new();

    public MenuWidgetTests() => _m.Start();

    public void Dispose() => _m.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(99)]
    public void Reopening_the_drop_list_shows_exactly_its_worlds_pool(int world)
    {
        var go = new GameObject("DropPopup");
        var popup = go.AddComponent<DropDisplayPopup>();
        var template = new GameObject("Row", go);
        var row = template.AddComponent<DropDisplayElement>();
        row.title = template.AddComponent<Text>();
        // The template lies under the popup and carries the row component itself, so it is
        // switched off to stay out of the child count below.
        template.SetActive(false);
        popup.template = row;
        popup.ChapterInfoNumber = world;
        foreach (var entry in _m.R.ChapterManager!.TurretsDropPool(2)) _m.Own(entry.turretType.model, entry.turretType.rarity);

        // Two opens with no frame between them: rows left over from the first would double the
        // count.
        popup.OnClick_OpenPopup();
        popup.OnClick_OpenPopup();
        _m.Host.Step();

        var pool = _m.R.ChapterManager!.TurretsDropPool(world);
        Assert.Equal(pool.Count, popup.displayElements.Count);
        Assert.Equal(pool.Count, go.GetComponentsInChildren<DropDisplayElement>().Count);
        for (int i = 0; i < pool.Count; i++)
            Assert.Equal(pool[i].turretType.model + " " + pool[i].turretType.rarity, popup.displayElements[i].title!.Value);
    }

    [Fact]
    public void The_turret_tab_button_keeps_its_lock_until_unlocked_and_the_animation_ends_interactable()
    {
        var go = new GameObject("TurretTab");
        var tab = go.AddComponent<TurretTabButton>();
        tab.button = go.AddComponent<Button>();
        tab.imageButton = go.AddComponent<Image>();
        tab.lockedVisuals = new GameObject("Locked", go);
        tab.unlockedVisuals = new GameObject("Unlocked", go);
        tab.Lock();
        tab.Unpressed();
        Assert.Equal((false, "TurretTabLocked"), (tab.button.Interactable, tab.imageButton.Sprite));

        // Unlock(true) alone leaves the button dead; it becomes interactable through the
        // animation.
        tab.Unlock(true);
        Assert.False(tab.button.Interactable);
        tab.UnlockAnimation();
        _m.Host.RunForReal(2.5f);
        Assert.Equal((true, "TurretTabUnpressed"), (tab.button.Interactable, tab.imageButton.Sprite));
        Assert.False(tab.lockedVisuals.ActiveSelf);
        Assert.True(tab.unlockedVisuals.ActiveSelf);
    }
}
