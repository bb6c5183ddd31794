/*
 * Follows a new player through the homework board and then the chat. The auto hunt turns the open
 * homework into a done one, whose reward is claimed. A second player then supplies chat lines for
 * the first to see and answer, before the chat is stepped through its sizes and tabs and closed.
 */
using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>The bead dungeon's homework board, open and done, and its chat at every size and on its tabs.</summary>
public sealed class BeadHomeworkTour : Tour
{
    protected override SamplePlayer? Player => Players.New;

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("OnlineDungeon", player);

    protected override void Walk()
    {
        Game.Tap("입장").WaitUntil(() => Game.Run._Dungeon_Enter).Wait(1.2);
        Screen("open");
        Game.Tap("자동사냥");
        Screen("done");
        Game.Tap("Btn_Reward").Wait(2);

        // The other player exists only inside this block: it enters the dungeon, sends three lines
        // two seconds apart, and is disposed of before the chat is pictured.
        using (var other = Game.StartOther(Players.Mid))
        {
            other.Wait(1).Tap("입장").Wait(1.5).Tap("Btn_Small_Plus");
            foreach (
                var line in new[]
                {
                    "안녕하세요! 구슬던전 처음이에요",
                    "자동사냥 켜두면 알아서 잡아요",
                    "숙제 따라가면 금방 익숙해져요",
                }
            )
                other.Tap("chat_field").Type(line).Tap("send_btn").Wait(2);
        }
        Game.Wait(1.2);
        Screen("line");
        Game.Tap("Btn_Small_Plus").Tap("chat_field").Type("감사합니다 ^^").Tap("send_btn").Wait(1.2);
        Screen("rows");
        Game.Tap("Btn_Normal_Plus").Wait(1.2);
        Screen("big");
        Game.Tap("Chat_Tab5").Wait(1.2);
        Screen("notices");
        Game.Tap("Chat_Tab4");
        Screen("nofamily");
        Game.Tap("Btn_Big_Minus").Tap("Btn_Normal_Minus").Tap("Btn_Small_Minus");
        Screen("closed");
    }
}
