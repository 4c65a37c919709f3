/*
 * Pins the board types that end up in the save: enum numbers, element names, element order and
 * default values. Records are put into a container, written with ToXml and parsed again, so the
 * checks see the stored text and not the objects in memory.
 */
using System.Xml.Linq;
using Gizmora;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class BoardRecordTests
{
    [Fact]
    public void Board_enumerations_have_their_values()
    {
        Assert.Equal((0, 1), ((int)Gizmora.Type.BaseButton, (int)Gizmora.Type.None));
        Assert.Equal((0, 1, 2), ((int)State.Connected, (int)State.Disconnected, (int)State.Slot));
    }

    [Fact]
    public void A_new_slot_record_is_empty_and_written_as_None_minus_one_zero()
    {
        var c = new SaveContainer();
        c.progression.slotDatas.Add(new Slot.SlotData());

        var slot = XDocument.Parse(c.ToXml()).Root!.Element("progression")!.Element("slotDatas")!.Element("SlotData")!;

        // Names and values are compared as a sequence, so reordering the fields fails as surely as
        // renaming one.
        Assert.Equal(new[] { ("Type", "None"), ("Tier", "-1"), ("rotation", "0") },
            slot.Elements().Select(e => (e.Name.LocalName, e.Value)));
    }

    [Fact]
    public void A_grid_entry_is_written_with_its_five_fields_in_order()
    {
        var c = new SaveContainer();
        c.progression.gridData.GridObjectDatas.Add(new GridManager.GridObjectData(7, 2, Gizmora.Type.BaseButton, 4, 3));

        var entry = XDocument.Parse(c.ToXml()).Root!.Element("progression")!
            .Element("gridData")!.Element("GridObjectDatas")!.Element("GridObjectData")!;

        Assert.Equal(new[] { ("X", "7"), ("Y", "2"), ("Type", "BaseButton"), ("Tier", "4"), ("rotation", "3") },
            entry.Elements().Select(e => (e.Name.LocalName, e.Value)));
    }

    [Theory]
    [InlineData(7, 2, true)]
    [InlineData(2, 7, false)]
    [InlineData(7, 3, false)]
    public void CompareTo_answers_whether_the_entry_names_the_tile(int x, int y, bool expected)
    {
        // The result is a yes or no, not a sort order. The swapped pair (2, 7) must fail, which
        // shows that X and Y are matched separately.
        Assert.Equal(expected, new GridManager.GridObjectData(7, 2, Gizmora.Type.BaseButton, 0, 0).CompareTo(x, y));
    }

    [Fact]
    public void Grid_entries_are_values()
    {
        var list = new List<GridManager.GridObjectData> { new(1, 1, Gizmora.Type.BaseButton, 5, 0) };
        var copy = list[0];
        // Changes the local copy only. If the record became a class, list[0].X would read 9 here.
        copy.X = 9;
        Assert.Equal(1, list[0].X);
    }
}
