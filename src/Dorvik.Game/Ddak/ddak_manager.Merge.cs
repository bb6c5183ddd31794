/*
 * Runs a merge from the first press on the board to the redrawn lobby. A press enters at
 * merge_ddak, which takes one step at once and leaves merge_ddak_routine repeating it until
 * merge_ddak_stop clears the cell's flag. These steps only fill the choice fields; the record
 * stays untouched until Server_MergeDDak has its answer and the reveal has played. SetUpMerge has
 * to run first, because the other methods reach into merge_panel, and reset_merge_ddak is what
 * makes a locked board usable again.
 */
using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Game;

// Merging: ddakji of one cell go in, a higher cell of the same colour is asked for, and the server draws the outcome.
// After a merge the board stays locked until it is chosen afresh.
public sealed partial class ddak_manager
{
    public const string NineStarsStay = "9성 딱지는 합성할 수 없습니다";
    public const string ThirdDragonStays = "3성 용딱지는 합성할 수 없습니다";
    public const string SameColourOnly = "같은 색의 딱지로만 합성 가능합니다";
    public const string NotMoreThanPut = "투입한 딱지보다 많을 수 없습니다";
    public const string NothingPut = "투입된 딱지가 없습니다";
    public const string NothingAsked = "얻으려는 딱지가 지정되지 않았습니다";
    public const string TooFewDia = "다이아가 부족합니다";
    public const string CountMismatch = "딱지 보유 개수 에러";

    /// <summary>
    /// Seconds between repeated steps while a cell is held, so about 20 steps a second: at 100 a
    /// step, some 2,000 ddakji.
    /// </summary>
    private const double MergeGap = 0.05;

    /// <summary>The steps of a press, by the step buttons.</summary>
    private static readonly int[] MergeSteps = [1, 100, 10_000, 100_000];

    /// <summary>
    /// Null until SetUpMerge has put the panel in its layer.
    /// </summary>
    public MergePanel merge_panel { get; private set; } = null!;

    /// <summary>The cells chosen to put in and to ask for, 0 while none is.</summary>
    public int ddak_code_merge_input { get; private set; }
    public int ddak_code_merge_output { get; private set; }

    /// <summary>0 nothing chosen, 1 ddakji being put in, 2 a target being asked for.</summary>
    public int merge_mode { get; private set; }

    /// <summary>
    /// Amounts only set aside: Owned still counts the ddakji put in until the server has answered.
    /// While choosing, the output never exceeds the input.
    /// </summary>
    public int input_ddak_pcs { get; private set; }
    public int output_ddak_pcs { get; private set; }

    /// <summary>The ddakji one step of a press moves.</summary>
    public int input_pcs { get; private set; } = 1;

    /// <summary>
    /// Indexed by cell code, true from a press's first accepted step until its release. It ends the
    /// repeat and keeps a cell from starting a second one.
    /// </summary>
    public bool[] merging_ddak_bool { get; } = new bool[31];

    /// <summary>The first half of the advice, from what was put in.</summary>
    private string saved_string = "";

    private Routine? co_merge;

    private void SetUpMerge()
    {
        merge_panel = Layers.Panels.Put(new MergePanel(this));
        // Code 2 is also the mode that open_merge_ddak sets and the repeat routine checks, so the
        // three must agree.
        OnPanel(2, open_merge_ddak, () => ClosePanel(merge_panel));
    }

    public void open_merge_ddak()
    {
        play_clip(0);
        SetMode(2);
        merge_panel.ShowInFront();
        merge_panel.dia_text.Text = $"{dia_val}";
        merge_panel.ddak_before.Active = merge_panel.ddak_after.Active = false;
        // The last reveal's flash may still be fading out; a tween left alive would bring the
        // white cover back.
        merge_panel.merge_cover.KillTweens();
        merge_panel.merge_cover.Opacity = 0;
        reset_merge_ddak();
    }

    /// <summary>Clears every choice and opens the whole board again.</summary>
    public void reset_merge_ddak()
    {
        foreach (var cell in merge_panel.merge_ddak_board.Cells)
        {
            // A cell with no ddakji turns grey but is not locked, since it may still be asked for
            // as a target.
            cell.Locked = false;
            cell.Grey = Owned(cell.Code) < 1;
            cell.Text = Owned(cell.Code) < 1 ? "-" : $"{Owned(cell.Code)}";
        }
        (merge_panel.merge_input_val.Text, merge_panel.merge_output_val.Text) = ("", "");
        foreach (var picture in new[] { merge_panel.ddak_before, merge_panel.ddak_after })
        {
            picture.KillTweens();
            picture.Active = false;
            // MergeReveal leaves the first picture 300 to the side; without this the next source
            // would appear there.
            picture.Position = Vector2.Zero;
        }
        (input_ddak_pcs, output_ddak_pcs, ddak_code_merge_input, ddak_code_merge_output) = (0, 0, 0, 0);
        saved_string = merge_panel.advise.Text = "";
        merge_mode = 0;
        change_input_pcs(1);
    }

    private void ShowMergeCell(int code, long count) => merge_panel.merge_ddak_board[code].Text = $"{count}";

    /// <summary>The step buttons: 1 to 4 for 1, 100, 10,000 and 100,000 ddakji a step.</summary>
    public void change_input_pcs(int ic)
    {
        // An unknown button leaves the step as it was. Otherwise 3, for example, picks index 2, a
        // step of 10,000.
        if (ic is < 1 or > 4)
            return;
        input_pcs = MergeSteps[ic - 1];
        foreach (var (button, index) in merge_panel.set_pcs.Select((button, index) => (button, index)))
        {
            var marked = index == ic - 1;
            button.Scale = new Vector2(marked ? 1.1f : 1);
            button.Tint = marked ? Color.White : Color.Grey;
        }
    }

    /// <summary>One step of a press: the first cell becomes the source, another of its colour the target.</summary>
    public void merge_ddak(int dc)
    {
        if (ddak_code_merge_input == 0)
        {
            // These cells are refused only as a source, and before anything is stored, so the next
            // press can still choose one. As targets they pass.
            if (dc is 9 or 19 or 23)
            {
                alarm_msg(dc == 23 ? ThirdDragonStays : NineStarsStay);
                return;
            }
            ddak_code_merge_input = dc;
            merge_mode = 1;
        }
        else if (dc != ddak_code_merge_input)
        {
            // Checked before the mode changes, so a refused colour leaves the source and its
            // amount as they were.
            if (DdakCells.Colour(dc) != DdakCells.Colour(ddak_code_merge_input))
            {
                alarm_msg(SameColourOnly);
                return;
            }
            merge_mode = 2;
            // Compared before the new code is stored: another target starts from zero, the same
            // one keeps adding up.
            if (dc != ddak_code_merge_output)
                output_ddak_pcs = 0;
            ddak_code_merge_output = dc;
        }

        merge_panel.merge_cover.KillTweens();
        merge_panel.merge_cover.Opacity = 0;
        if (merge_mode is 0 or 1)
        {
            // What is left must cover a whole step: with 250 owned, 200 put in and a step of 100,
            // the 50 left are refused, not taken in part.
            if (Owned(dc) - input_ddak_pcs < input_pcs)
            {
                alarm_msg(TooFewDdakji);
                return;
            }
            merge_panel.ddak_before.Picture = DdakCells.Picture(dc);
            merge_panel.ddak_before.Active = true;
            input_ddak_pcs += input_pcs;
            merge_panel.merge_input_val.Text = $"{input_ddak_pcs}";
            ShowMergeCell(dc, Owned(dc) - input_ddak_pcs);
        }
        else
        {
            // Widened to long so that the sum cannot overflow. With 150 put in and 100 asked for,
            // another 100 would make 200 and is refused.
            if ((long)output_ddak_pcs + input_pcs > input_ddak_pcs)
            {
                alarm_msg(NotMoreThanPut);
                return;
            }
            merge_panel.ddak_after.Picture = DdakCells.Picture(dc);
            merge_panel.after_count.Text = "";
            merge_panel.ddak_after.Active = true;
            output_ddak_pcs += input_pcs;
            merge_panel.merge_output_val.Text = $"{output_ddak_pcs}";
        }
        play_clip(0);
        // The flag is set only after this test; the other way round no repeat would start. Steps
        // made by the routine find it set and start no second one.
        if (!merging_ddak_bool[dc])
            Start(merge_ddak_routine(dc));
        merging_ddak_bool[dc] = true;
    }

    private async Routine merge_ddak_routine(int tc)
    {
        await Wait(HoldPause);
        await this.Repeat(
            () =>
            {
                // Ends on release, and also when another panel takes over the mode during a hold.
                if (!merging_ddak_bool[tc] || ddak_mode != 2)
                    return false;
                merge_ddak(tc);
                return true;
            },
            MergeGap,
            MergeGap
        );
    }

    /// <summary>The end of a press: the source narrows the board to its colour and above; a target shows the chance.</summary>
    public void merge_ddak_stop(int dc)
    {
        // A larger step lasts for one press only; the next starts at 1 again.
        change_input_pcs(1);
        merging_ddak_bool[dc] = false;
        var board = merge_panel.merge_ddak_board;
        if (merge_mode == 1)
        {
            // Cells are only locked here, so the choice stays narrowed until the next reset.
            foreach (var cell in board.Cells.Where(cell => !DdakMerge.CanBecome(ddak_code_merge_input, cell.Code)))
                cell.Locked = true;
            saved_string = merge_panel.advise.Text = $"{input_ddak_pcs}개의 {DdakCells.Star(dc)}성 딱지를";
        }
        else if (merge_mode == 2)
        {
            var chance = BalanceManager.Get_DDak_Combi_Per(
                ddak_code_merge_input,
                input_ddak_pcs,
                ddak_code_merge_output,
                output_ddak_pcs
            );
            merge_panel.advise.Text =
                $"{saved_string} {output_ddak_pcs}개의 {DdakCells.Star(dc)}성 딱지로 합성합니다. 성공확률 : {chance.ToString("N5", CultureInfo.InvariantCulture)}%";
            // With the source locked, the amount put in stays fixed, and the limit on the target
            // and the chance shown keep resting on it.
            board[ddak_code_merge_input].Locked = true;
        }
    }

    /// <summary>Locks every cell: after a merge the board is chosen afresh.</summary>
    public void lock_merge_ddak()
    {
        foreach (var cell in merge_panel.merge_ddak_board.Cells)
            cell.Locked = true;
    }

    public void apply_merge_ddak()
    {
        // Checked in the order of the player's steps, so the first thing missing is the one named.
        // At least 100 diamonds must be held.
        if (ddak_code_merge_input == 0 || input_ddak_pcs == 0)
            alarm_msg(NothingPut);
        else if (ddak_code_merge_output == 0 || output_ddak_pcs == 0)
            alarm_msg(NothingAsked);
        else if (dia_val <= 99)
            alarm_msg(TooFewDia);
        else
        {
            // Each way out of Server_MergeDDak has to undo this with loading_invisible(0), or the
            // screen stays blocked.
            loading_invisible(1);
            lock_merge_ddak();
            Restart(ref co_merge, Server_MergeDDak);
        }
    }

    private async Routine Server_MergeDDak()
    {
        // Copied before the first wait, so that what is booked later is what was sent, even if the
        // fields change meanwhile.
        var (source, count, target, wanted) = (
            ddak_code_merge_input,
            input_ddak_pcs,
            ddak_code_merge_output,
            output_ddak_pcs
        );
        var reply = await Server.Send(DDakRequests.CombiDDak.With(source, count, target, wanted));
        // No usable answer leaves it open whether the merge took place, so the record is loaded
        // again instead of being guessed.
        if (reply.Failed)
        {
            loading_invisible(0);
            alarm_msg(ServerFailed);
            ReloadRecord();
            return;
        }
        var won = reply.Is(DDakRequests.Success);
        // Any other word is a refusal: nothing is booked and no reveal plays.
        if (!won && !reply.Is(DDakRequests.Fail))
        {
            loading_invisible(0);
            if (CommonFailure(reply))
                return;
            if (reply.Is(DDakRequests.NoDia))
                alarm_msg(TooFewDia);
            else if (reply.Is(DDakRequests.CountError))
            {
                alarm_msg(CountMismatch);
                reset_merge_ddak();
            }
            return;
        }

        // Paid whether the merge succeeds or fails. After a failure the new balance shows at once,
        // after a success only when the reveal is over.
        dia_val -= DdakMerge.Price;
        if (!won)
            ShowDiamonds();
        play_clip(4);
        var panel = merge_panel;
        panel.after_count.Text = "";
        // Both pictures turn face down, so the reveal looks the same for either outcome.
        panel.ddak_before.Picture = panel.ddak_after.Picture = "ddakji/back";
        panel.ddak_before.Active = panel.ddak_after.Active = true;
        await MergeReveal();

        // The ddakji put in are lost either way; only a success adds the target.
        TakeOwned(source, count);
        ShowMergeCell(source, Owned(source));
        if (won)
        {
            play_clip(5);
            panel.after_count.Text = $"{wanted}";
            panel.ddak_after.Picture = DdakCells.Picture(target);
            // A negative amount adds the ddakji won.
            TakeOwned(target, -wanted);
            ShowMergeCell(target, Owned(target));
        }
        else
        {
            panel.ddak_after.Picture = "ddakji/fail";
            play_clip(2);
        }
        (input_ddak_pcs, ddak_code_merge_input) = (0, 0);
        lobby_set();
        ShowDiamonds();
        loading_invisible(0);
    }

    private void ShowDiamonds() => merge_panel.dia_text.Text = Lobby.dia_pill.Text = $"{dia_val}";

    /// <summary>The ddakji put in slide away, a white flash, and the outcome slides in face down beside them.</summary>
    private async Routine MergeReveal()
    {
        var (before, cover, after) = (merge_panel.ddak_before, merge_panel.merge_cover, merge_panel.ddak_after);
        // Tweens still running on these nodes would pull against the new ones.
        foreach (var node in new Node[] { before, cover, after })
            node.KillTweens();
        before.MoveXTo(300, 1);
        cover.FadeTo(1, 0.1).After(1.4).Then(() => cover.FadeTo(0, 0.9));
        after.X = -300;
        after.MoveXTo(0, 1).After(0.5);
        // With After as a start delay, the cover is full white at 1.5 seconds, when the outcome
        // has also arrived. Waking at 1.6 hides the old picture while the cover is still nearly
        // opaque; its fade runs on after this method returns.
        await Wait(1.6);
        // Under the flash the ddakji put in are gone.
        before.Active = false;
    }
}
