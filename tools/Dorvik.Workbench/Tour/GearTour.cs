namespace Dorvik.Workbench;

/// <summary>The gear lists, their dialogs and the costume editor.</summary>
public sealed class GearTour : Tour
{
    protected override SamplePlayer Player =>
        Players.Mid.Edit(r =>
        {
            (r.gear1_pcs[21], r.gear1_open[22], r.WeaponLevel[20]) = (12, true, 35);
            (r.gear2_pcs[50], r.gear2_open[50], r.Gear_Pcs) = (312_000, true, 60_000);
        });

    /// <summary>The walk needs the rows of its own player: the late lists are the next tour's.</summary>
    protected override TestGame Start(SamplePlayer? player) => base.Start(Player);

    protected override void Walk()
    {
        Game.Tap("장비");
        Screen("weapons");
        Game.Tap("weapon (21)/enchant_btn_gold", pause: 0.1);
        Screen("failure");
        Game.Tap("weapon (21)/enchant_btn_ruby");
        Screen("diamonds");
        Game.Back().Tap("weapon (20)/info_btn");
        Screen("possession-help");
        Game.Back().Tap("weapon (20)/Init_btn");
        Screen("reset");
        Game.Back().Tap("gear_board/help_btn");
        Screen("help");

        Game.Back().Tap("갑옷").Tap("armor (50)/판매");
        Screen("sale");
        Game.Tap("취소");
        Screen("armors");
        Game.Tap("armor (57)/제작");
        Screen("production");
        Game.Tap("취소");
        Screen("products");

        Game.Tap("커스텀").Tap("Head/down_btn").Tap("HeadSize/up_btn").Tap("UpperBody/up_btn").Tap("Wings/up_btn");
        Screen("costume");
    }
}

/// <summary>The same lists with the longest names and the largest numbers.</summary>
public sealed class GearLateTour : Tour
{
    protected override SamplePlayer Player => Players.Late;

    protected override void Walk()
    {
        Game.Tap("장비").Tap("x100");
        Screen("weapons");
        Game.Tap("갑옷").Tap("armor (30)/장착");
        Screen("armors");
    }
}
