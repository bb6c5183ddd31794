namespace Dorvik.Workbench;

/// <summary>The family scene: a member's board with its news, and the scene of a player who has no family.</summary>
public sealed class GuildTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.OnServer(account =>
        {
            account.JoinFamily(2, grade: 1);
            account.TellFamily("레인저딱지 5개를 기부하였습니다.");
            account.TellFamily("패밀리상점 상품을 구매하였습니다.");
        });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Screen("board");
        Game.Tap("go_main_btn").Wait(0.6);
        Screen("moon");
    }
}
