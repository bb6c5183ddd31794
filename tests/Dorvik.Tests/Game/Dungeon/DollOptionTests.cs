/*
 * Plays the rolling of a doll's options through the running scene: a test edits the player record,
 * enters the dungeon, opens the doll board and reaches the option panel by taps. Results are
 * checked on the labels, in the client's own fields and, through Stored, in the server's record.
 * An option is one number, its kind times 10,000,000 plus its magnitude, and positions on a doll
 * count from 1. Locks are kept in the stage's settings under DG, grade, S, doll, N, position, with
 * C as grade 1. A roll writes to the doll directly, while an eleven roll only fills candidates
 * that wait for a choice.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>A doll's options as a player rolls them: the panel, its locks, the single roll and the eleven roll.</summary>
public sealed class DollOptionTests
{
    /// <summary>
    /// The edit is part of the start, so cubes, levels and options are already in the record when
    /// the scene loads it.
    /// </summary>
    private static TestGame Board(Action<PlayerRecord> edit)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(edit)).Tap("입장").Wait(1);
        return game.Tap("Btn_Doll_Board");
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void A_c_doll_rolls_its_one_option_for_100_cubes_and_once_locked_can_not_roll()
    {
        using var game = Board(r =>
        {
            r._Cube = 2_000;
            (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (1, 1);
        });
        var (odm, dolls) = (Odm(game), Odm(game).ob_doll);
        game.Tap("Doll_Icon1").Tap("btn_doll_option");
        var panel = dolls.Doll_Option_Parent;
        // With nothing locked the eleven roll costs ten single rolls, 1,000 against 100.
        Assert.Equal(
            ("C", "100", "1000"),
            (panel.Img_Option_Grade.Text, panel.txt_Need_Jerun_Cube.Text, panel.txt_Need_Jerun_Cube11.Text)
        );
        Assert.False(panel.Option[2].Active);

        // An empty option can't be locked.
        game.Tap("Option_Lock1");
        Assert.False(game.Stage.Settings.Has("DG1S1N1"));

        // The first tap only opens the question; the roll is sent when its button is tapped, which
        // is why the box can be checked for absence further down.
        game.Tap("Btn_DollOption").Tap("옵션변경").Wait(1.5);

        Assert.Equal(1_900, odm._my_Jerun);
        Assert.Equal(1_900, game.Stored(call => call.Record._Cube));
        Assert.NotEqual("", panel.Jerun_Text[1].Text);
        Assert.EndsWith("배", dolls.Doll_Board.Jerun_Lobby_Text[1].Text);
        // A C doll has one position, so the second line stays empty even after a roll.
        Assert.Equal("", panel.Jerun_Text[2].Text);

        game.Tap("Option_Lock1");
        // Its only position is locked, so nothing is left to roll and the price turns into a dash.
        Assert.Equal(("-", "-"), (panel.txt_Need_Jerun_Cube.Text, panel.txt_Need_Jerun_Cube11.Text));
        Assert.Equal(1, game.Stage.Settings.GetInt("DG1S1N1"));
        game.Tap("Btn_DollOption");
        Assert.Equal(Online_Dungeon_Doll_Script.AllLocked, odm.alarm_parent.Text);
        // The refusal comes before the question, so no confirmation can lead to a payment.
        Assert.False(odm.ob_box.s_Box.Active);
        Assert.Equal(1_900, game.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void A_u_doll_of_variant_b_reads_u_and_keeps_the_candidate_applied_after_a_new_visit()
    {
        const int Option = 10_000_000;
        using var game = Board(r =>
        {
            r._Cube = 2_000;
            (r._Doll_Lv[5][3], r._Doll_Count[5][3]) = (2, 0);
            // U's variants share one level and one count in family 5 but have separate option
            // sets; variant B's is set 8.
            r._Doll_Jerun[8][3][1] = 4 * Option + 300;
        });
        var (odm, dolls) = (Odm(game), Odm(game).ob_doll);
        game.Tap("Img_Doll_Left_Bead1").Tap("U_Btn_Sub2").Tap("Doll_Icon3").Tap("btn_doll_option");
        Assert.Equal("U", dolls.Doll_Option_Parent.Img_Option_Grade.Text);

        game.Tap("Btn_DollOption11").Tap("옵션변경").Wait(2);
        var window = dolls.Option_11times;
        Assert.True(window.Active);
        Assert.Equal(1_000, odm._my_Jerun);
        Assert.All(window.Jerun11_Text[1..].SelectMany(lines => lines), line => Assert.EndsWith("배", line.Text));
        // The doll keeps its options until a candidate is applied.
        Assert.Equal(4 * Option + 300, game.Stored(call => call.Record._Doll_Jerun[8][3][1]));
        Assert.Equal(4 * Option + 300, odm.Record._Doll_Jerun[8][3][1]);

        // No candidate has been picked yet, so applying must be refused and leave the window open
        // for the taps that follow.
        game.Tap("Btn_Doll_GoJerun11_Excute");
        Assert.Equal(Online_Dungeon_Doll_Script.NoCandidate, odm.alarm_parent.Text);

        // Candidates lie one after another with six numbers each, so the third starts at (3 - 1) *
        // 6 = 12 and ends before 18.
        var third = dolls._Temp_Save_Option[12..18];
        game.Tap("Jerun_11_Cover3").Tap("Btn_Doll_GoJerun11_Excute").Wait(1);
        Assert.Equal(Online_Dungeon_Doll_Script.OptionApplied, odm.alarm_parent.Text);
        Assert.False(window.Active);

        // The restart makes the scene load the record anew, so the applied options can only come
        // from what the server stored.
        game.Restart().Tap("입장").Wait(1);
        Assert.Equal(third, Odm(game).Record._Doll_Jerun[8][3][1..7]);
    }

    [Fact]
    public void Restoring_after_an_eleven_roll_leaves_the_options_and_the_cubes_stay_spent()
    {
        const int Option = 10_000_000;
        using var game = Board(r =>
        {
            r._Cube = 5_000;
            r._Doll_Lv[1][6] = 4;
            r._Doll_Jerun[1][6][1] = 2 * Option + 300;
            r._Doll_Jerun[1][6][2] = 7 * Option + 150;
        });
        var (odm, dolls) = (Odm(game), Odm(game).ob_doll);
        // The lock has to be in the settings before the panel opens: grade 2 is B, doll 6,
        // position 2.
        game.Stage.Settings.Set("DG2S6N2", 1);
        game.Tap("Img_Doll_Left_Bead5").Tap("Doll_Icon6").Tap("btn_doll_option");
        // One lock doubles both prices, from 100 to 200 and from 1,000 to 2,000.
        Assert.Equal(
            ("200", "2000"),
            (dolls.Doll_Option_Parent.txt_Need_Jerun_Cube.Text, dolls.Doll_Option_Parent.txt_Need_Jerun_Cube11.Text)
        );

        // With the check box on, the roll starts without the question, so no confirming tap
        // follows here or in the later tests that tick it.
        game.Tap("Btn_Option_Check").Tap("Btn_DollOption11").Wait(2);
        // A locked option is no part of the candidates.
        Assert.All(dolls.Option_11times.Jerun11_Text[1..], lines => Assert.Equal("", lines[1].Text));

        game.Tap("Btn_Close_Option_11times").Tap("복원").Wait(0.5);
        Assert.False(dolls.Option_11times.Active);
        Assert.Equal(
            (2 * Option + 300, 7 * Option + 150),
            (odm.Record._Doll_Jerun[1][6][1], odm.Record._Doll_Jerun[1][6][2])
        );
        // Restoring gives nothing back: 5,000 less the 2,000 of the roll.
        Assert.Equal(3_000, game.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void A_retry_draws_again_for_its_cubes_and_forgets_the_choice_but_not_in_the_backup_hour()
    {
        using var game = Board(r =>
        {
            r._Cube = 3_000;
            r._Doll_Lv[0][2] = 3;
        });
        var (odm, dolls) = (Odm(game), Odm(game).ob_doll);
        game.Tap("Doll_Icon2").Tap("btn_doll_option").Tap("Btn_Option_Check").Tap("Btn_DollOption11").Wait(1);
        // Kept before the retry, because the second draw replaces the candidates in the same
        // field; 66 is eleven candidates of six numbers.
        var first = dolls._Temp_Save_Option[..66];

        game.Tap("Jerun_11_Cover3").Tap("Btn_Doll_Jerun11_Retry_Popup").Wait(1);
        Assert.Equal(1_000, game.Stored(call => call.Record._Cube));
        Assert.NotEqual(first, dolls._Temp_Save_Option[..66]);
        // Cover 3 was picked before the retry, so this refusal proves that the new draw dropped
        // the choice.
        game.Tap("Btn_Doll_GoJerun11_Excute");
        Assert.Equal(Online_Dungeon_Doll_Script.NoCandidate, odm.alarm_parent.Text);

        game.Wait(3);
        odm._SleepTime = true;
        game.Tap("Btn_Doll_Jerun11_Retry_Popup");
        Assert.Equal(Online_Dungeon_Manager.BackupWindow, odm.alarm_parent.Text);
        Assert.Equal((1_000, 1_000L), (game.Stored(call => call.Record._Cube), (long)odm._my_Jerun));
        // Exactly two requests went out, the roll and its first retry; the one during the backup
        // was stopped before sending.
        Assert.Single(game.Network.SentFor(DollRequests.DollOption11).Skip(1));
    }

    [Fact]
    public void The_back_key_does_not_leave_the_candidates_while_a_retry_is_drawing()
    {
        using var game = Board(r =>
        {
            r._Cube = 3_000;
            r._Doll_Lv[0][2] = 3;
        });
        game.Tap("Doll_Icon2").Tap("btn_doll_option").Tap("Btn_Option_Check").Tap("Btn_DollOption11").Wait(1);

        // A slow reply outlasts the screen's own guards; the back key then reaches the close, whose buttons are off.
        game.Network.Next(DollRequests.DollOption11, Fault.Late(3));
        var box = Odm(game).ob_box;
        game.Tap("Btn_Doll_Jerun11_Retry_Popup").Wait(1.5).Back();
        Assert.False(box.IsOpen);
        // The reply has arrived by now, 4.5 seconds after the tap against a delay of 3, so the
        // same key brings up the question about restoring.
        game.Wait(3).Back();
        Assert.True(game.Sees("복원"));
    }

    [Fact]
    public void A_u_doll_of_variant_h_shows_six_rows_and_locks_by_its_own_key_and_the_check_box_turns_back_off()
    {
        const int Option = 10_000_000;
        using var game = Board(r =>
        {
            (r._Doll_Lv[5][4], r._Doll_Count[5][4]) = (2, 0);
            // Variant H keeps its options in set 14, while its lock key uses grade 13. Position 2
            // is filled because an empty one refuses the lock.
            r._Doll_Jerun[14][4][2] = 6 * Option + 300;
        });
        var dolls = Odm(game).ob_doll;
        game.Tap("Img_Doll_Left_Bead1").Tap("U_Btn_Sub8").Tap("Doll_Icon4").Tap("btn_doll_option");
        var panel = dolls.Doll_Option_Parent;
        Assert.All(panel.Option[1..7], row => Assert.True(row.Active));

        game.Tap("Option_Lock2");
        Assert.Equal(1, game.Stage.Settings.GetInt("DG13S4N2"));
        Assert.Equal(("200", "2000"), (panel.txt_Need_Jerun_Cube.Text, panel.txt_Need_Jerun_Cube11.Text));

        game.Tap("Btn_Option_Check").Tap("Btn_Option_Check");
        Assert.Equal((0, false), (dolls._Option_Auto, panel.img_Option_Check.Active));
    }

    /// <summary>
    /// Seconds until the roll button works again. B with two open lines takes 1.3, U with one of
    /// its six locked takes 2.2, so three more lines add 0.9.
    /// </summary>
    [Theory]
    [InlineData("Img_Doll_Left_Bead5", 1, 0, 1.3)]
    [InlineData("Img_Doll_Left_Bead2", 4, 5, 1.9)]
    [InlineData("Img_Doll_Left_Bead1", 5, 6, 2.2)]
    public void The_roll_buttons_come_back_once_the_lines_have_fallen_by_grade_and_locks(
        string grade,
        int family,
        int lockedGrade,
        double seconds
    )
    {
        using var game = Board(r =>
        {
            r._Cube = 5_000;
            r._Doll_Lv[family][3] = 2;
        });
        // Zero stands for no lock; otherwise the grade in the key is the family plus one.
        if (lockedGrade > 0)
            game.Stage.Settings.Set($"DG{lockedGrade}S3N1", 1);
        var panel = Odm(game).ob_doll.Doll_Option_Parent;
        game.Tap(grade).Tap("Doll_Icon3").Tap("btn_doll_option").Tap("Btn_Option_Check");

        // Without the tap's own pause the clock starts at the tap, and the two checks enclose the
        // expected moment by 0.05 seconds on either side.
        game.Tap("Btn_DollOption", pause: 0).Wait(seconds - 0.05);
        Assert.False(panel.Roll.Interactable);
        game.Wait(0.1);
        Assert.True(panel.Roll.Interactable);
    }
}
