using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>
/// The nogari flight alone: the field at rest with the day's free plays, the drop, a long flight that the camera
/// follows and widens for, the retry, and a high pop that ends with the broken fish.
/// </summary>
public sealed class NogariTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn(NogariManager.SceneName, player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("ready");
        var gm = Game.Scene<NogariManager>();
        Drop(Game);
        Game.Wait(0.5);
        Screen("drop");
        Game.WaitUntil(() => gm.s_Ball_Start.Y < -2.0f, 2).Tap("t_Start_Btn", 0);
        Game.Wait(0.8);
        Screen("rising");
        Game.Wait(1.2);
        Screen("bouncing");
        Game.WaitUntil(() => gm.m_Game_Type == 3 && gm.Board.t_Btn_Text.Active, 20).Wait(0.5);
        Screen("flown");
        Game.Tap("t_Start_Btn").Wait(1);
        Screen("again");
        Drop(Game);
        Game.WaitUntil(() => gm.s_Ball_Start.Y < 0.9f, 2).Tap("t_Start_Btn", 0);
        Game.Wait(2);
        Screen("high pop");
        Game.WaitUntil(() => gm.Board.t_Btn_Text.Active && gm.b_Nogari_Ani, 20).Wait(0.3);
        Screen("broken");
    }

    /// <summary>Starts a play and waits for its drop.</summary>
    public static void Drop(TestGame game)
    {
        var gm = game.Scene<NogariManager>();
        game.Tap("t_Start_Btn", 0).WaitUntil(() => gm.m_Game_Type == 1 && !gm.m_Click_Blocked, 5);
    }
}

/// <summary>The family's flight: the field without springs, and a flight with the buff's bonus beside its distance.</summary>
public sealed class NogariFamilyFlightTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.OnServer(account => account.JoinFamily(1, 3)).Edit(r => r.m_My_Nogari = 500);

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn(NogariManager.FamilySceneName, player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("ready");
        var gm = Game.Scene<NogariManager>();
        NogariTour.Drop(Game);
        Game.WaitUntil(() => gm.s_Ball_Start.Y < -1.5f, 2).Tap("t_Start_Btn", 0);
        Game.Wait(1.5);
        Screen("flying");
        Game.WaitUntil(() => gm.m_Game_Type == 3 && gm.Board.t_Btn_Text.Active, 20).Wait(0.5);
        Screen("flown");
        Game.Tap("t_Start_Btn").Wait(1);
        Screen("paid play");
    }
}
