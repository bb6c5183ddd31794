/*
 * Seeds a player with dolls, copies, options and tickets, then walks the doll board tab by tab:
 * owning and equipping, combining, summoning, and back to the first tab for options and
 * extraction. The walk is one long chain, in which each tap needs the panel that the last one left
 * open, and the dolls it chooses are largely those that the record was given. A change to either
 * half has to be matched in the other.
 */
namespace Dorvik.Workbench;

/// <summary>The doll board: C dolls owned and not, one chosen with its options, an upgrade, an equip, the pages, U's variants, the L and M grades, combining with its results, the summons of every size with a bulk of twenty, the ticket shop, options and extraction.</summary>
public sealed class BeadDollsTour : Tour
{
    /// <summary>
    /// Levels and counts are indexed by a row for the grade and then by the doll: row 0 holds the C
    /// dolls, row 1 the B dolls. The tickets have to last for all five summons, since the walk
    /// never tops them up.
    /// </summary>
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            (r._Doll_Ticket, r._Doll_Pri_Ticket) = (10_700, 35);
            (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (3, 2);
            (r._Doll_Lv[0][2], r._Doll_Count[0][2]) = (1, 5);
            (r._Doll_Lv[0][8], r._Doll_Count[0][8]) = (120, 40);
            (r._Doll_Lv[1][8], r._Doll_Count[1][8]) = (2, 1);
            (r._Doll_Lv[1][5], r._Doll_Count[1][5]) = (1, 23);
            (r._Doll_Lv[5][3], r._Doll_Count[5][3]) = (7, 3);
            (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (45, 3);
            r._Cube = 5_000;
            // The M grade has arrays of its own, indexed by the doll alone; doll 7 is the one
            // chosen for the "m-grade" screen.
            r.Awake_Doll_Level[7] = 2;
            r.Awake_Doll_Pcs[7] = 4;
            // An option packs its kind into the ten-millions and its amount into the rest: 5 *
            // 10_000_000 + 8_000 is 50,008,000, kind 5 with an amount of 8,000.
            r._Doll_Jerun[0][1][1] = 1 * 10_000_000 + 300;
            r._Doll_Jerun[0][8][1] = 5 * 10_000_000 + 8_000;
            r._Doll_Jerun[1][8][1] = 5 * 10_000_000 + 300;
            r._Doll_Jerun[1][8][2] = 3 * 10_000_000 + 120;
            r._Doll_Jerun[9][3][4] = 9 * 10_000_000 + 6_300;
            // A slot names its doll by one number, with the row in the hundreds: 2 is doll 2 of
            // row 0, and 108 is doll 8 of row 1. The first index is the page, so the 8 below
            // stands on the page shown as "page-b".
            r._doll_slot[0][1] = 1;
            r._doll_slot[0][2] = 108;
            r._doll_slot[0][4] = 703;
            r._doll_slot[1][1] = 8;
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1);
        Game.Tap("Btn_Doll_Board").Wait(0.5);
        Screen("dolls");
        Game.Tap("Doll_Icon1").Wait(0.3);
        Screen("chosen");
        Game.Tap("Doll_Icon2").Tap("btn_doll_upgrade").Wait(0.3);
        Screen("upgraded");
        Game.Tap("btn_doll_equip").Wait(0.6);
        Screen("equipped");
        Game.Tap("Doll_Slot_Select_Img5").Wait(0.3);
        Screen("locked-page");
        Game.Wait(0.8).Tap("Doll_Slot_Select_Img1").Wait(1.1);
        Screen("page-b");
        Game.Tap("Doll_Slot_Select_Img0").Wait(1.1);
        // The numbers of the grade buttons do not follow the record's rows: Bead5 opens the B
        // dolls, which are row 1, and Bead1 the U dolls.
        Game.Tap("Img_Doll_Left_Bead5").Tap("Doll_Icon8").Wait(0.3);
        Screen("b-doll");
        Game.Tap("Img_Doll_Left_Bead1").Tap("U_Btn_Sub3").Tap("Doll_Icon3").Wait(0.3);
        Screen("u-variant");
        Game.Tap("Img_Doll_Left_Bead_L").Tap("Doll_Icon7").Wait(0.3);
        Screen("l-grade");
        Game.Tap("Img_Doll_Left_Bead_M").Tap("Doll_Icon7").Wait(0.3);
        Screen("m-grade");
        Game.Tap("help_btn").Wait(0.3);
        Screen("help");
        Game.Back().Wait(0.6);
        Game.Tap("Img_Right_Btn2").Wait(0.6);
        Screen("combining");
        Game.Tap("btn_combi_auto").Wait(0.3);
        Screen("combi-registered");
        Game.Tap("btn_combi").Wait(1.5);
        Screen("combine-result");
        Game.Tap("Combi_Lotto11/ok_btn").Tap("Img_Combi_Left1").Wait(0.3);
        Screen("combi-u");
        // Combining everything asks first, so the question gets its own screen before 일괄합성
        // confirms it.
        Game.Tap("Img_Combi_Left5").Tap("btn_total_combi").Wait(0.3);
        Screen("total-combine-question");
        Game.Tap("일괄합성").Wait(1.5);
        Screen("total-combine");
        Game.Tap("Combi_Lotto11/ok_btn").Wait(0.6);
        Game.Tap("Img_Right_Btn3").Wait(0.3);
        Screen("summoning");
        Game.Tap("btn_lotto1").Wait(1.5);
        Screen("summon-1");
        Game.Tap("gacha_show_1_panel/ok_btn").Tap("btn_lotto11").Wait(2);
        Screen("summon-11");
        Game.Tap("gacha_show_11_panel/ok_btn").Tap("btn_lotto55").Wait(3);
        Screen("summon-55");
        // The summons of 55, 550 and 11000 share one result panel, so the same button closes all
        // three.
        Game.Tap("gacha_show_55_panel/ok_btn").Tap("btn_lotto550").Wait(4);
        Screen("summon-550");
        Game.Tap("gacha_show_55_panel/ok_btn").Tap("btn_lotto11000").Wait(4);
        Screen("summon-11000");
        Game.Tap("gacha_show_55_panel/ok_btn").Tap("btn_lotto_help").Wait(0.3);
        Screen("summon-help");
        Game.Back().Wait(0.3);
        Game.Tap("btn_lotto_shop").Wait(0.3);
        Screen("ticket-shop");
        Game.Back().Wait(0.6);
        // Goes back to the doll tab for B doll 8, which was seeded with two options, so there are
        // lines to lock.
        Game.Tap("Img_Right_Btn1").Wait(0.6).Tap("Img_Doll_Left_Bead5").Tap("Doll_Icon8").Tap("btn_doll_option");
        Game.Tap("Option_Lock2").Wait(0.3);
        Screen("options");
        Game.Tap("Btn_DollOption11").Tap("옵션변경").Wait(2);
        Game.Tap("Jerun_11_Cover3").Wait(0.3);
        Screen("eleven-roll");
        // The cover tapped before only marks a roll; this button carries out the choice.
        Game.Tap("Btn_Doll_GoJerun11_Excute").Wait(1).Back().Wait(0.3);
        Game.Tap("Img_Doll_Left_Bead_L").Tap("Doll_Icon7").Tap("M_Doll_Decomposition_Btn").Wait(0.3);
        Screen("extraction");
        Game.Tap("Btn_M_Doll_Decom_Ok").Wait(1);
        Screen("extracted");
        Game.Back().Wait(0.3);
        Game.Back();
    }
}
