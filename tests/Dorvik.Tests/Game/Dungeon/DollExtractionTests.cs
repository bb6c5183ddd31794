/*
 * Turns L dolls into pieces of the awakened doll of the same kind, through a button on the L
 * grade, a question and its confirmation. LDolls edits the record, enters the dungeon and opens
 * the L grade, where the tests choose a doll. Choice, level and copies are checked before the
 * question opens; after the confirmation the answer to the request decides, and some tests replace
 * that answer with an error word. A refused request leaves the copies as they were.
 */
using System.Text.RegularExpressions;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Extracting L dolls into pieces of the awakened doll, from the L grade of the doll board.</summary>
public sealed class DollExtractionTests
{
    private static TestGame LDolls(Action<PlayerRecord> edit)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(edit)).Tap("입장").Wait(1);
        return game.Tap("Btn_Doll_Board").Tap("Img_Doll_Left_Bead_L");
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void An_l_doll_below_level_45_or_none_chosen_is_refused()
    {
        // Doll 7 has copies but is one level short, and doll 2 has the level but no copy, so each
        // of the two refusals has a single cause.
        using var game = LDolls(r => (r._Doll_Lv[6][7], r._Doll_Count[6][7], r._Doll_Lv[6][2]) = (44, 3, 50));
        var odm = Odm(game);

        game.Tap("M_Doll_Decomposition_Btn");
        Assert.Equal("추출할 인형을 선택해 주세요.", odm.alarm_parent.Text);
        game.Wait(7).Tap("Doll_Icon7").Tap("M_Doll_Decomposition_Btn");
        Assert.Equal("L등급 45레벨 이상만 분해 가능합니다.", odm.alarm_parent.Text);
        game.Wait(7).Tap("Doll_Icon2").Tap("M_Doll_Decomposition_Btn");
        Assert.Equal("보유한 인형이 부족합니다.", odm.alarm_parent.Text);
        Assert.False(odm.ob_doll.ExtractionOpen);
    }

    [Theory]
    [InlineData("ERROR2", "인형을 다시 선택해 주시기 바랍니다.", false)]
    [InlineData("ERROR3", "ERROR. 487", true)]
    public void A_refused_extraction_keeps_the_dolls_and_only_error3_ends_the_game(
        string word,
        string message,
        bool ends
    )
    {
        using var game = LDolls(r => (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (45, 3));
        var dolls = Odm(game).ob_doll;
        game.Tap("Doll_Icon7").Tap("M_Doll_Decomposition_Btn");
        game.Network.Next(DollRequests.Set_DollDecomposition, Fault.Answer(word));
        // The short pause lets the message be read before ERROR3 ends the game; six seconds later
        // the game must have quit, and after ERROR2 it must still run.
        game.Tap("Btn_M_Doll_Decom_Ok", pause: 0.1);

        Assert.Equal(message, Odm(game).alarm_parent.Text);
        Assert.Equal(3, dolls._Doll_Count[6][7]);
        Assert.Equal(ends, game.Wait(6).HasQuit);
    }

    [Fact]
    public void After_a_refusal_the_question_stays_open_and_a_second_confirm_goes_through()
    {
        using var game = LDolls(r => (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (45, 3));
        var dolls = Odm(game).ob_doll;
        game.Tap("Doll_Icon7").Tap("M_Doll_Decomposition_Btn");
        // The fault answers one request only, so the second confirmation gets the normal reply.
        game.Network.Next(DollRequests.Set_DollDecomposition, Fault.Answer("ERROR1"));
        game.Tap("Btn_M_Doll_Decom_Ok", pause: 0.1);
        Assert.Equal("분해가 불가능한 등급 입니다.", Odm(game).alarm_parent.Text);
        Assert.True(dolls.M_Doll_Decom_Popup.Active);

        game.Tap("Btn_M_Doll_Decom_Ok").Wait(1);
        Assert.True(dolls.M_Doll_Decom_ResPopup.Active);
        Assert.Equal(0, dolls._Doll_Count[6][7]);
    }

    [Fact]
    public void Three_l_copies_at_level_45_become_three_to_thirty_pieces_of_the_awakened_doll()
    {
        using var game = LDolls(r =>
        {
            (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (45, 3);
            (r.Awake_Doll_Level[7], r.Awake_Doll_Pcs[7]) = (1, 4);
        });
        var (odm, dolls) = (Odm(game), Odm(game).ob_doll);

        game.Tap("Doll_Icon7").Tap("M_Doll_Decomposition_Btn");
        Assert.Equal("L등급 골드 추가획득 인형을 모두 추출 하시겠습니까?", dolls.M_Doll_Decom_Popup.Question.Text);
        Assert.Equal(3, dolls.Doll_Decom_Count);
        game.Tap("Btn_M_Doll_Decom_Ok").Wait(1);

        // The number of pieces varies, so it is read from the message and then used to check the
        // counts in the scene and in the stored record.
        var result = Regex.Match(
            dolls.M_Doll_Decom_ResPopup.Result.Text,
            "^M등급 골드 추가획득 인형을 (\\d+)개\n획득했습니다.$"
        );
        Assert.True(result.Success, dolls.M_Doll_Decom_ResPopup.Result.Text);
        var pieces = int.Parse(result.Groups[1].Value);
        // Three copies give 3 to 30 pieces, which fits one to ten for each copy.
        Assert.InRange(pieces, 3, 30);
        Assert.False(dolls.M_Doll_Decom_Popup.Active);
        Assert.Equal((0, 4L + pieces), (dolls._Doll_Count[6][7], odm.Awake_M_Doll.Awake_Doll_Pcs[7]));
        Assert.Equal("0/ 1", dolls.Doll_Board.Doll_Icon[7].Count);
        // Extraction uses up the copies but leaves the doll's level at 45.
        Assert.Equal(
            (0, 45, 4L + pieces),
            game.Stored(call =>
                (call.Record._Doll_Count[6][7], call.Record._Doll_Lv[6][7], call.Record.Awake_Doll_Pcs[7])
            )
        );
    }

    [Fact]
    public void Opening_the_question_first_saves_the_changes_not_saved_yet()
    {
        using var game = LDolls(r =>
        {
            (r._Doll_Lv[6][7], r._Doll_Count[6][7]) = (45, 3);
            (r._Doll_Lv[6][1], r._Doll_Count[6][1]) = (2, 3);
        });
        // The upgrade costs one copy and takes doll 1 from level 2 with three copies to level 3
        // with two. The extraction is never confirmed here, so it is opening the question that
        // stores these numbers.
        game.Tap("Doll_Icon1").Tap("btn_doll_upgrade").Tap("Doll_Icon7").Tap("M_Doll_Decomposition_Btn").Wait(0.5);

        Assert.True(Odm(game).ob_doll.M_Doll_Decom_Popup.Active);
        Assert.Equal((3, 2), game.Stored(call => (call.Record._Doll_Lv[6][1], call.Record._Doll_Count[6][1])));
        Assert.False(Odm(game).ob_doll._Change_Doll_Info);
    }
}
