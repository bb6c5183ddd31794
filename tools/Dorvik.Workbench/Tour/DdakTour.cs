/*
 * Walks through the ddakji world in one long visit, starting from the lobby and ending with the
 * exit. Each part is opened from its button, pictured, and left with Back or its own close button,
 * so the next button can be reached. Short waits catch moving states such as a turning draw, and
 * longer ones the settled result. The record's pieces, stones, bait and tickets are set
 * beforehand, because the merge, the draws and the option board spend them.
 */
namespace Dorvik.Workbench;

/// <summary>
/// The ddakji world: its lobby, bait and free rewards, the chat, the engine and the merge, the draws, the collection, the option board with its draws, stones and flex tickets, the battery saver with its
/// black screen, and the way home.
/// </summary>
public sealed class DdakTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(record =>
        {
            (record.boat_hp, record.m_Pet_Free_DDuk) = (12_345_678, 1500);
            (record.ddak_pcs_r[1], record.ddak_pcs_r[9], record.ddak_pcs_b[3], record.ddak_pcs_s[4]) = (
                3000,
                2,
                250,
                1
            );
            (record.ddak_pcs_r[3], record.gear4_lv[10]) = (40, 37);
            (record.ddak_pcs_r[9], record.ddak_pcs_b[9], record.DDak_Stone, record._Cube) = (
                250_000,
                180_000,
                12_000,
                2_500_000
            );
            // Fills five places of one option set: the first three share number 7 with the values
            // 250, 312 and 398, and the other two hold 80 under number 2 and 33 under number 9.
            var set = record.DDakOption[0][1];
            (set.Option_Num[0], set.Option_Num[1], set.Option_Num[2]) = (7, 7, 7);
            (set.Option_[0], set.Option_[1], set.Option_[2]) = (250, 312, 398);
            (set.Option_Num[3], set.Option_[3], set.Option_Num[4], set.Option_[4]) = (2, 80, 9, 33);
            (record.Gear_Pcs, record._My_Bitcoin, record.FlexTicket) = (7_400, 150_000, 2);
        });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("ddak", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Screen("lobby");
        Game.Tap("dduk_btn").Wait(0.5);
        Screen("bait");
        Game.Tap("dduk_units_btn").Wait(0.5);
        Screen("bait-purchase");
        Game.Tap("dduk_BuyPanel/cancel_btn").Back();
        Game.Tap("free_dduk_btn").Wait(1.5);
        Screen("free-bait");
        Game.Tap("free_dia_btn").Wait(0.5);
        Screen("video");
        // The video is pictured half a second after the tap, and this wait lets it end and the
        // reward appear.
        Game.Wait(3.5);
        Screen("free-diamonds");
        Game.Tap("chat_btn").Tap("small_chat/guildchat_btn");
        Screen("chat-no-family");
        Game.Tap("small_chat/chat_field").Type("오늘은 딱지가 잘 낚이네요").Enter().Wait(4);
        Game.Tap("small_chat/size_btn").Wait(2);
        Screen("chat");
        Game.Tap("big_chat/hide_btn").Wait(0.5);
        Game.Tap("eng_btn").Hold("cell_1", 1);
        Screen("engine");
        Game.Tap("apply_eng_btn").Wait(0.5);
        Screen("engine-applied");
        Game.Back().Tap("merge_btn");
        // Five quick presses on cell_3 and one on cell_4 make up the choice that is pictured and
        // then merged.
        for (var press = 0; press < 5; press++)
            Game.Tap("cell_3", pause: 0.1);
        Game.Tap("cell_4");
        Screen("merge-chosen");
        // The pause is timed to picture the reveal under way; the further 1.5 seconds below reach
        // the result.
        Game.Tap("apply_merge_btn", pause: 1.2);
        Screen("merge-reveal");
        Game.Wait(1.5);
        Screen("merge-result");
        Game.Back();
        Game.Tap("lotto_btn").Wait(0.5);
        Screen("draw-menu");
        Game.Tap("lotto11_btn").Wait(0.3);
        Screen("draw-11-turning");
        // Lets the turning draw finish before the fast switch is tapped, which the draw of
        // fifty-five then runs with.
        Game.Wait(2);
        Game.Tap("Check_DDak_Btn_Fast10").Wait(0.5);
        Screen("draw-11-fast-mode");
        Game.Tap("55more_btn").Wait(3);
        Screen("draw-55");
        Game.Tap("ok_btn").Back();
        Game.Tap("col_btn").Wait(0.5);
        Screen("collection-red");
        Game.Tap("btn_100").Tap("blue_btn").Wait(0.3);
        Screen("collection-blue");
        // The blue tab's word about the switches goes before the special tab is shown.
        Game.Wait(4.2).Tap("sp_btn").Tap("btn_ddak104").Wait(0.3);
        Screen("collection-special");
        Game.Back();
        Game.Tap("option_btn").Tap("LeftType1").Wait(0.5);
        Screen("options");
        Game.Tap("help2_btn").Wait(0.5);
        Screen("options-grades");
        Game.Back().Tap("help1_btn").Wait(0.5);
        Screen("options-help");
        Game.Back().Tap("line2_btn").Tap("rank_btn2").Wait(0.3);
        Screen("option-draw");
        Game.Tap("help3_btn").Wait(0.5);
        Screen("option-draw-help");
        Game.Back().Tap("gacha1_btn").Wait(1.5);
        Screen("option-draw-result");
        // Closes the result, then the draw and the option board behind it, which is why the next
        // step opens the board again.
        Game.Tap("Flex_Result_Ok").Back().Back();
        Game.Tap("option_btn").Tap("stone_btn").Tap("Select_Produce_Amount1");
        Screen("stones");
        Game.Tap("Show_ProduceWindow").Wait(0.3);
        Screen("stones-question");
        Game.Back().Back();
        Game.Tap("LeftType2").Tap("line1_btn").Tap("UseFlexWindow");
        Screen("flex-ticket");
        Game.Tap("UseFlexTicket").Wait(1.5);
        Screen("flex-ticket-used");
        Game.Back().Back();
        Game.Tap("battery_btn").Wait(1);
        Screen("battery-saver");
        Game.Tap("black_on_btn").Wait(1);
        Screen("black-screen");
        // Undone in reverse order: the black screen lies over the saver, and the saver over the
        // lobby with its exit button. The short last pause pictures the way home soon after it
        // starts.
        Game.Tap("black_off_btn").Tap("battery_off_btn").Tap("exit_btn", pause: 0.3);
        Screen("moon");
    }
}
