/*
 * Plays one paper from the board to the record, with the player's tickets and one grade set
 * beforehand.
 */
using Dorvik.Game;
using Dorvik.Server;

namespace Dorvik.Workbench;

/// <summary>A paper of the lottery chosen, flying out of the board under its cover, opened, and in the record.</summary>
public sealed class PaperPlayTour : Tour
{
    protected override SamplePlayer? Player => Players.Mid.Edit(r => r._JJang = 1_250);

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("paper", player);

    protected override void Walk()
    {
        // Sets the grade at index 56 before the scene has had its two seconds; the paper tapped
        // below is index 57 of gacha_board.
        Game.Edit(call => PaperBoardDay.Of(call, 2, 1).Grades[56] = 1);
        Game.Wait(2);
        var box = Game.Scene<paper_manager>().gacha_board[57].Bounds;
        Game.TapAt(box.MidX, box.MidY);
        Screen("chosen");
        Game.Tap("open_paper2").Wait(0.1);
        Screen("drawn");
        Game.Wait(1.2);
        Screen("covered");
        var cover = Game.Scene<paper_manager>().result_cover.Bounds;
        // Pulls the cover 400 units along Y from its middle; its bounds are read after the flight,
        // not before.
        Game.Drag(new(cover.MidX, cover.MidY), new(cover.MidX, cover.MidY + 400)).Wait(0.6);
        Screen("opened");
        Game.Tap("close_btn").Tap("record_btn").Wait(1);
        Screen("record with a play");
    }
}
