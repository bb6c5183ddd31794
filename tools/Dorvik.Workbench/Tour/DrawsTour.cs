namespace Dorvik.Workbench;

/// <summary>The draw menu, its three boards and its odds.</summary>
public sealed class DrawsTour : Tour
{
    protected override SamplePlayer Player =>
        (Players.Mid with { Diamonds = 90_000, Stage = 190 }).Edit(r =>
            (r.gacha_weapon_level, r.gacha_weapon_count) = (16, 114_000)
        );

    protected override void Walk()
    {
        Game.Tap("뽑기");
        Screen("menu");
        Game.Tap("weapon_draw/draw11_btn").Wait(1.5);
        Screen("suspense");
        Revealed("eleven");
        Game.Tap("55more_btn");
        Revealed("fifty-five");
        Game.Tap("100배");
        Screen("fast-mode");
        Game.Tap("ok_btn").Tap("treasure_draw/draw1_btn");
        Revealed("single");
        Game.Tap("ok_btn").Tap("tile_draw/draw11_btn");
        Revealed("tiles");
        Game.Tap("ok_btn").Tap("확률 보기");
        Screen("odds");
        Game.Back().Tap("treasure_draw/help_btn");
        Screen("treasure-odds");
        Game.Back().Tap("뽑기").Tap("tile_draw/help_btn");
        Screen("tile-odds");
    }

    private void Revealed(string screen)
    {
        Game.WaitFor("더 뽑기", 60).Wait(1);
        Screen(screen);
    }
}

/// <summary>The boards of the video rewards, and the draw menu of a new player.</summary>
public sealed class BuffsTour : Tour
{
    protected override SamplePlayer Player => Players.New with { Diamonds = 50 };

    protected override void Walk()
    {
        // A package keeps the buffs on, with no video to watch.
        Game.Tap("버프");
        if (Game.Scene<gamemanager>().package == 0)
            Game.Tap("buff (1)/play_ad_btn").Wait(4).Tap("버프");
        Screen("buffs");
        Game.Back().Tap("무료 보상").Tap("play_ad_btn (1)").Wait(6);
        Screen("clocks");
        Game.Tap("무료 보상");
        Screen("diamonds");
        Game.Tap("뽑기");
        Screen("draws-locked");
    }
}
