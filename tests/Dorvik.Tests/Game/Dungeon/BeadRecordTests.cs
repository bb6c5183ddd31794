/*
 * Calls the dungeon manager's bead methods directly on an offline run, without a scene or taps.
 * The tests fill the inventory and worn pages by hand, make a move and then check the grades, the
 * option codes and, for sorting, which bead objects ended up where.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The bead inventory's own moves: sorting, adding a bead and emptying an entry or a worn position.</summary>
public sealed class BeadRecordTests
{
    private static Online_Dungeon_Manager Dungeon() => new(Offline.Run());

    [Fact]
    public void Sorting_puts_the_highest_grades_first_and_keeps_the_order_within_a_grade()
    {
        var odm = Dungeon();
        int[] grades = [3, 0, 5, 3, 0, 16];
        for (var e = 0; e < grades.Length; e++)
            odm._bead[e] = new Item_Bead { grade = grades[e] };
        // Grades alone cannot tell the two grade 3 beads apart, so the objects are kept for a
        // check by reference.
        var (first, second) = (odm._bead[0], odm._bead[3]);

        odm.Inven_Sort();

        Assert.Equal([16, 5, 3, 3, 0, 0], odm._bead.Take(6).Select(bead => bead.grade));
        Assert.Same(first, odm._bead[2]);
        Assert.Same(second, odm._bead[3]);
        // No bead object may sit in two entries after sorting, or a change to one entry would show
        // up in the other.
        Assert.Equal(odm._bead.Length, odm._bead.Distinct().Count());
    }

    [Fact]
    public void A_new_bead_takes_the_first_empty_entry_and_a_full_inventory_takes_none()
    {
        var odm = Dungeon();
        foreach (var e in new[] { 0, 1, 3 })
            odm._bead[e].grade = 4;
        // An entry counts as empty by its grade of 0 even with an old code left in it. Adding a
        // bead must clear that code, or the new bead would start with an option.
        odm._bead[2].jerun[0] = 10_000_300;

        odm.Add_Bead(7);
        Assert.Equal((7, 0), (odm._bead[2].grade, odm._bead[2].jerun.Sum()));
        Assert.Equal(0, odm._bead[4].grade);

        foreach (var bead in odm._bead)
            bead.grade = 1;
        odm._bead[^1].grade = 0;
        odm.Add_Bead(8);
        Assert.Equal(8, odm._bead[^1].grade);
        // With no empty entry left, the bead is dropped and nothing already held is overwritten.
        odm.Add_Bead(9);
        Assert.DoesNotContain(odm._bead, bead => bead.grade == 9);
    }

    [Fact]
    public void Emptying_a_worn_position_empties_it_on_the_selected_page_only()
    {
        var odm = Dungeon();
        for (var page = 0; page < odm._slot.Length; page++)
            (odm._slot[page][3].grade, odm._slot[page][3].jerun[5]) = (6, 30_000_300);
        // The same index is filled in the inventory and on every page, so a reset that reaches the
        // wrong place shows up.
        odm._bead[3].grade = 6;
        odm._SelSlot = 2;

        odm.resetBead(Online_Dungeon_Manager.SlotSelected, 3);
        // Type 0 is neither the worn nor the inventory selection, so this call must change
        // nothing.
        odm.resetBead(0, 3);

        Assert.Equal([6, 6, 0, 6, 6, 6, 6], odm._slot.Select(page => page[3].grade));
        Assert.Equal(0, odm._slot[2][3].jerun[5]);
        Assert.Equal(6, odm._bead[3].grade);
        odm.resetBead(Online_Dungeon_Manager.InventorySelected, 3);
        Assert.Equal(0, odm._bead[3].grade);
    }
}
