namespace Dorvik.Workbench;

/// <summary>The doll board: C dolls owned and not, one chosen with its options, U's variants, the L and M grades, the other tabs, the ticket shop, options and extraction.</summary>
public sealed class BeadDollsTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            (r._Doll_Ticket, r._Doll_Pri_Ticket) = (120, 35);
            (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (3, 2);
            (r._Doll_Lv[0][2], r._Doll_Count[0][2]) = (1, 5);
            (r._Doll_Lv[0][8], r._Doll_Count[0][8]) = (120, 40);
            (r._Doll_Lv[1][8], r._Doll_Count[1][8]) = (2, 1);
            (r._Doll_Lv[5][3], r._Doll_Count[5][3]) = (7, 3);
            (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (45, 3);
            r._Cube = 5_000;
            r.Awake_Doll_Level[7] = 2;
            r.Awake_Doll_Pcs[7] = 4;
            r._Doll_Jerun[0][1][1] = 1 * 10_000_000 + 300;
            r._Doll_Jerun[0][8][1] = 5 * 10_000_000 + 8_000;
            r._Doll_Jerun[1][8][1] = 5 * 10_000_000 + 300;
            r._Doll_Jerun[1][8][2] = 3 * 10_000_000 + 120;
            r._Doll_Jerun[9][3][4] = 9 * 10_000_000 + 6_300;
            r._doll_slot[0][1] = 1;
            r._doll_slot[0][2] = 108;
            r._doll_slot[0][4] = 703;
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1);
        Game.Tap("Btn_Doll_Board").Wait(0.5);
        Screen("dolls");
        Game.Tap("Doll_Icon1").Wait(0.3);
        Screen("chosen");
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
        Game.Tap("Img_Right_Btn3").Wait(0.3);
        Screen("summoning");
        Game.Tap("btn_lotto_shop").Wait(0.3);
        Screen("ticket-shop");
        Game.Back().Wait(0.6);
        Game.Tap("Img_Right_Btn1").Wait(0.6).Tap("Img_Doll_Left_Bead5").Tap("Doll_Icon8").Tap("btn_doll_option");
        Game.Tap("Option_Lock2").Wait(0.3);
        Screen("options");
        Game.Tap("Btn_DollOption11").Tap("옵션변경").Wait(2);
        Game.Tap("Jerun_11_Cover3").Wait(0.3);
        Screen("eleven-roll");
        Game.Tap("Btn_Doll_GoJerun11_Excute").Wait(1).Back().Wait(0.3);
        Game.Tap("Img_Doll_Left_Bead_L").Tap("Doll_Icon7").Tap("M_Doll_Decomposition_Btn").Wait(0.3);
        Screen("extraction");
        Game.Tap("Btn_M_Doll_Decom_Ok").Wait(1);
        Screen("extracted");
        Game.Back().Wait(0.3);
        Game.Back();
    }
}
