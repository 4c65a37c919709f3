using Engine;
using Game.Tests.Battle;
using Xunit;

namespace Game.Tests.Ammo;

/// <summary>
/// A pile of hundreds stays inside the field: only its lowest rows are drawn and a count stands
/// over them, while the pile's places and order stay the stacker's own.
/// </summary>
public sealed class PileLooksTests : IDisposable
{
    readonly LoadoutBattleWorld _w = new();
    public void Dispose() => _w.Dispose();

    [Fact]
    public void Items_above_the_visible_rows_are_not_drawn_and_a_count_shows_until_the_pile_is_low_again()
    {
        _w.Start(new TurretType(Model.Classic, Rarity.Common));
        GameObject.FindObjectOfType<ConveyorBelt>()!.Enabled = false;
        var pile = _w.Generator.firstStacker!;
        var view = pile.GetComponent<PileView>()!;
        int visible = PileView.VisibleRows * 3;
        _w.Generator.GenerateBullets(60, 1);
        var nextPlace = pile.GetAvailablePosition;
        // The items settle on their places.
        _w.Host.RunForReal(0.5f);

        var items = pile.m_stackedObjects;
        Assert.Equal(60, items.Count);
        for (int i = 0; i < items.Count; i++) Assert.Equal(i < visible, items[i].GetComponent<Shape>()!.Enabled);
        Assert.Equal("60", view.countLabel!.Label);
        // The looks leave the pile's places alone.
        Assert.Equal(nextPlace, pile.GetAvailablePosition);

        var taken = new List<GameObject>();
        while (pile.m_stackedObjects.Count > visible) taken.Add(pile.GetObject()!);
        _w.Host.RunFrames(1);
        // Taken from high up, an item is drawn again once it comes down to the visible rows.
        Assert.All(taken, item => Assert.False(item.GetComponent<Shape>()!.Enabled));
        foreach (var item in taken) item.Transform.Position = pile.Transform.Position;
        _w.Host.RunFrames(1);
        Assert.All(taken, item => Assert.True(item.GetComponent<Shape>()!.Enabled));
        Assert.All(pile.m_stackedObjects, item => Assert.True(item.GetComponent<Shape>()!.Enabled));
        Assert.Null(view.countLabel.Label);
    }
}
