namespace Dorvik.Workbench;

/// <summary>The duel from its lobby through a fight to the verdict, with its pages and the ranking boards.</summary>
public sealed class DuelTour : Tour
{
    protected override void Walk()
    {
        EnterDuel(Game.Tap("auto_btn"), league: 1);
        Screen("lobby");
        Game.Tap("pvp_panel/help_btn").Wait(1);
        Screen("help");
        Game.Back().Tap("pvp_panel/rank_btn").Wait(1);
        Screen("ranking-page");
        Game.Back().Tap("도전!", pause: 0).Wait(0.6);
        Screen("matching");
        Game.Wait(5);
        Screen("fight");
        Game.WaitFor("you", 16);
        Game.Wait(0.7);
        Screen("verdict");
        Game.Wait(3);
        Screen("record");

        Game.Back().Tap("rank_bg").Wait(1);
        Screen("stage-ranking");
        Game.Tap("일반 맞짱").Wait(1);
        Screen("duel-ranking");
    }

    /// <summary>Opens the duel in the league asked for, or in the other where the hero's 쿵쿵타 keeps him out of it.</summary>
    internal static void EnterDuel(TestGame game, int league)
    {
        game.Tap("맞짱").Tap(Door(league)).Wait(1);
        if (game.Sees("입장이 불가능 합니다"))
            game.Wait(2).Tap("맞짱").Tap(Door(3 - league)).Wait(1);

        static string Door(int league) => league == 1 ? "pvp_btn_dvk" : "pvp_btn_dvk2";
    }
}

/// <summary>The second league, with the largest numbers, and its board.</summary>
public sealed class DuelMasterTour : Tour
{
    protected override SamplePlayer Player => Players.Late;

    protected override void Walk()
    {
        DuelTour.EnterDuel(Game.Tap("auto_btn"), league: 2);
        Game.Tap("도전!").Wait(8);
        Screen("fight");
        Game.WaitFor("you", 16).Wait(4).Back().Tap("rank_bg").Tap("고수 맞짱").Wait(1);
        Screen("ranking");
    }
}
