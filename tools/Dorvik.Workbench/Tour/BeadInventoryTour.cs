/*
 * Sets up a small, known inventory, then walks through its panels. Beads come first, with a page
 * purchase, one extraction carried out and one cancelled; then the dragon beads' page offer, and
 * last the pouch board and a sale. The taps rely on the entries that Player fills, so inven0,
 * inven2 and pouch 24 must stay occupied.
 */
namespace Dorvik.Workbench;

/// <summary>The bead and dragon-bead inventory panels with their page offers, extraction, and the pouch board with its sale.</summary>
public sealed class BeadInventoryTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            // Emptied first, so that just the ten entries graded below hold a bead.
            foreach (var bead in r._bead)
                bead.reset();
            int[] grades = [12, 9, 6, 6, 4, 3, 2, 1, 1, 1];
            foreach (var (entry, grade) in grades.Index())
                r._bead[entry].grade = grade;
            r._bead[1].jerun[0] = 30_000_300;
            Array.Clear(r.m_Bag_Grade);
            Array.Clear(r.m_Bag_Count);
            // The grade is also the index: (3, 2_345) puts 1 in m_Bag_Grade[3] and 2,345 in
            // m_Bag_Count[3]. Grades not listed stay at zero from the clears above.
            foreach (var (grade, count) in new[] { (1, 12L), (3, 2_345L), (7, 40L), (16, 9L), (18, 6L), (24, 3L) })
                (r.m_Bag_Grade[grade], r.m_Bag_Count[grade]) = (1, count);
            (r._MyBag, r.OpenSlotCount, r._My_Bitcoin) = (7, 0, 250_000);
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장").Wait(1);
        Game.Tap("입장").Wait(1.5);
        Game.Tap("Btn_Inven").Wait(0.3);
        Screen("bead panel");
        Game.Tap("Slot_Select_Img6").Wait(0.3);
        Screen("page 7 offered as page 6");
        Game.Tap("Btn_OpenSlot6").Wait(1);
        Screen("page 6 bought");
        Game.Tap("inven0").Tap("btn_Bead_Sell").Wait(0.3);
        Screen("extraction asked");
        Game.Tap("추출").Wait(1);
        Screen("extracted");
        Game.Tap("inven2").Tap("btn_Bead_Sell").Wait(0.3);
        Screen("U extraction asked");
        Game.Tap("취소").Wait(0.3);
        Game.Tap("Btn_To_DrgBeads").Tap("Drg_Slot_Select_Img6").Wait(0.3);
        Screen("dragon page 7 offered");
        Game.Back().Tap("Btn_To_Beads").Tap("Btn_Bag").Wait(0.3);
        Screen("pouch board");
        Game.Tap("bag_sell_btn24").Wait(0.3);
        Screen("pouch sale");
        Game.Tap("Btn_Bag_Sell_Play2").Wait(1);
        Screen("pouches sold");
    }
}
