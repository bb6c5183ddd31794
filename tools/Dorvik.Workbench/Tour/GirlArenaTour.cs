namespace Dorvik.Workbench;

/// <summary>
/// The girlfriend arena, entered from the duel choice: the lobby with its clock, the help, the top hundred, the duel
/// behind the opened doors, the verdict and the lobby again.
/// </summary>
public sealed class GirlArenaTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("맞짱").Tap("pvp_btn_gf");
        Game.WaitUntil(() => Game.Run.SceneName == "girl_pvp", 30).Wait(1.5);
        Screen("lobby");
        Game.Tap("help_btn").Wait(0.5);
        Screen("help");
        Game.Tap("ok_btn").Tap("rank_btn").Wait(1);
        Screen("ranking");
        Game.Tap("rank_close_btn").Tap("pvp_start_btn").Wait(0.7);
        Screen("opponent");
        Game.Wait(3.5);
        Screen("ready");
        Game.Wait(5);
        Screen("duel");
        Game.WaitUntil(() => Game.Sees("you win") || Game.Sees("you lose"), 30).Wait(0.7);
        Screen("verdict");
        Game.Wait(5);
        Screen("lobby again");
    }
}
