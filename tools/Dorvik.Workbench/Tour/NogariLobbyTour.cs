using Dorvik.Server;

namespace Dorvik.Workbench;

/// <summary>
/// The solo nogari lobby: the three boards among the practice players, the shop before and after a purchase, the
/// video ticket and the help.
/// </summary>
public sealed class NogariLobbyTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.Edit(r => (r.ruby, r.m_My_Nogari) = (5000, 40));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("Penguin_Scene", player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("farthest board");
        Game.Tap("btn_Rank_200m").Wait(0.3);
        Screen("200 m board");
        Game.Tap("btn_Rank_100m").Wait(0.3);
        Screen("100 m board");
        Game.Tap("btn_shop").Wait(0.3);
        Screen("shop");
        Game.Tap("Btn_NOGARI_BUY").Wait(0.5);
        Screen("bought");
        Game.Tap("close_btn").Wait(1.5).Tap("Nogari_AD").Wait(1.5);
        Screen("video");
        Game.Wait(3);
        Screen("ticket");
        Game.Wait(2).Tap("Help_Msg").Wait(0.5);
        Screen("help");
    }
}

/// <summary>The family nogari lobby: the family best board with its badges, the 200 m board, the shop with the reset and the help.</summary>
public sealed class FamilyNogariLobbyTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r => r._My_Bitcoin = 3000)
            .OnServer(account =>
            {
                account.JoinFamily(1, 3);
                account.Daily<NogariDay>(NogariKind.Family).PaidPlays = 4;
                // The week's best of a mid player: 455.12 m, which alone ranks his family after those of fifteen.
                Server
                    .NogariBoard.Current(account.Call, NogariKind.Family)
                    .Keep(account.Number, 1, 45_512, account.Call.Now);
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("Guild_Penguin_Scene", player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("family best board");
        Game.Tap("btn_Rank_200m").Wait(0.3);
        Screen("200 m board");
        Game.Tap("btn_shop").Wait(0.3);
        Screen("shop");
        Game.Tap("Btn_NOGARI_RESET_BUY").Wait(0.5);
        Screen("reset");
        Game.Tap("close_btn").Wait(1.5).Tap("Help_Msg").Wait(0.5);
        Screen("help");
    }
}
