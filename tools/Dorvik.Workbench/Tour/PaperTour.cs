using Dorvik.Server;

namespace Dorvik.Workbench;

/// <summary>
/// The paper lottery: board 2's first type with a few papers gone, a dear type and one of board 1, the help, the record
/// of recent plays, the chat with a line and the ticket packs.
/// </summary>
public sealed class PaperTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.Edit(r => r._JJang = 1_250);

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("paper", player);

    protected override void Walk()
    {
        Game.Edit(call =>
        {
            var papers = PaperBoardDay.Of(call, 2, 1);
            foreach (var cell in new[] { 3, 4, 57, 58, 77, 120, 233, 301, 399 })
                papers.Taken[cell] = true;
        });
        Game.Wait(6);
        Screen("board");
        Game.Tap("tab_2_11").Wait(1);
        Screen("dear type");
        Game.Tap("tab_1_8").Wait(1);
        Screen("paid type");
        Game.Tap("help_btn").Wait(0.3);
        Screen("help");
        Game.Back().Tap("record_btn").Wait(1);
        Screen("record");
        Game.Back().Tap("chat_btn").Wait(0.5);
        Game.Tap("chat_inputfield").Type("오늘은 백두가 나올까요?").Tap("send_btn").Wait(1.5);
        Screen("chat");
        Game.Back().Tap("buy_btn_open").Wait(0.3);
        Screen("ticket packs");
    }
}
