/*
 * Starts directly in the dungeon scene, enters the field and unfolds its extra buttons, once as
 * they stand and once over an enlarged chat. A second game then invites this player, who refuses,
 * and afterwards this player asks to join a practice party and looks at its settings.
 */
namespace Dorvik.Workbench;

/// <summary>The bead dungeon's field: its buttons and those folded away, the party board with the practice players, and the party's boxes.</summary>
public sealed class DungeonPartyTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.OnDevice(stored => stored.Set("bead_stage", 1));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("OnlineDungeon", player);

    protected override void Walk()
    {
        Game.Tap("입장").Wait(1.5);
        Screen("field");
        Game.Tap("더보기").Wait(0.3);
        Screen("more");
        Game.Tap("더보기");
        Game.Tap("Btn_Small_Plus").Tap("Btn_Normal_Plus").Tap("더보기").Wait(0.3);
        Screen("more-over-wide-chat");
        Game.Tap("더보기").Tap("Btn_Big_Minus").Tap("Btn_Normal_Minus");

        // The second game lives only for this block and is disposed after the refusal.
        using (var other = Game.StartOther(Players.New).Tap("입장").Wait(1.5).Tap("파티"))
        {
            other.Tap($"row ({RowOf(other, Game.Stored(call => call.Account.Nickname))})/Btn_Party_Button").Tap("신청");
            Game.Wait(1.5);
            Screen("invited");
            Game.Tap("거절");
        }

        Game.Tap("파티");
        Screen("board");
        Game.Tap($"row ({RowOf(Game, "연습상대 산책꾼")})/Btn_Party_Button");
        Screen("ask");
        Game.Tap("신청").Wait(0.3);
        Screen("joined");
        Game.Wait(1.5).Tap("설정");
        Screen("setting");
        Game.Tap("Btn_Setting_Box (1)").Back().Tap("닫기").Tap("나가기");
        Screen("leave");
        Game.Tap("취소");
    }

    /// <summary>
    /// Finds the row by the nickname on its label, as the board's order is not fixed here. A
    /// missing name gives -1, so the tap would look for row (-1).
    /// </summary>
    private static int RowOf(TestGame game, string nickname) =>
        game.Scene<Online_Dungeon_Manager>()
            .ob_party.Panel_Party_Board.Rows.FindIndex(row => row.NameLabel.Text == nickname);
}
