using System.Globalization;

namespace Dorvik.Game;

// Choosing a paper by a tap or a drag over the board, the open button, the play and the reveal of the drawn paper.
public sealed partial class paper_manager
{
    public const string NoPaperChosen = "선택된 종이가 없습니다",
        GonePaper = "빈 칸입니다",
        TooFewTickets = "티켓이 부족합니다";

    /// <summary>How much the cover follows the finger, and how far it must go to open the paper.</summary>
    private const float CoverFollows = 0.7f,
        CoverOpensAside = 210,
        CoverOpensUp = 210,
        CoverOpensDown = -126;

    /// <summary>The drawn paper starts at a cell's size, swells to 8/7 of its full size and settles.</summary>
    private const float CellScale = PaperCell.Side / PaperResult.Side;

    /// <summary>Where the drawn paper settles: over the middle of the board.</summary>
    private static readonly Vector2 ResultPlace = new(-420, 0);

    private Routine? co_paper_play;

    /// <summary>The area over the board that takes the pointer's presses, drags and releases.</summary>
    public PaperPad board_pad { get; } = new PaperPad().Named("board_pad");

    /// <summary>The marker on the chosen cell.</summary>
    public Plate checker { get; } =
        new Plate(new PlateStyle(Color.Clear, 10) { Outline = Theme.Accent, OutlineWidth = 6 })
        {
            CatchesPointer = false,
            Active = false,
        }
            .Named("checker")
            .Sized(PaperCell.Side + 12, PaperCell.Side + 12)
            .At(0, 0);

    public PaperResult Result { get; } = new PaperResult().At(0, 0).Hidden();

    public PaperPad result_cover => Result.Cover;

    public Label result_text => Result.result_text;

    /// <summary>The switch of automatic opening.</summary>
    public Switch auto_check { get; private set; } = null!;

    /// <summary>The cell that the marker stands on after the last gesture.</summary>
    public PaperCell? target { get; private set; }

    /// <summary>The cell of the current press, from which the next press's drag is counted.</summary>
    public PaperCell? tmp_target { get; private set; }

    /// <summary>The index of the cell that the marker last moved to.</summary>
    public int tmp_seq { get; private set; }

    /// <summary>How far the pressed cell lies from the reference cell, in cell numbers, until the release.</summary>
    public int gap { get; private set; }

    /// <summary>The index of the last cell that a drag moved the marker to, kept across gestures.</summary>
    public int old_index { get; private set; }

    public int new_index { get; private set; }

    /// <summary>From the press of the open button until the paper is opened or the play fails.</summary>
    public bool ability { get; private set; }

    public bool auto_open { get; private set; }

    /// <summary>The grade of the last play.</summary>
    public int result_num { get; private set; }

    partial void SetUpPlay()
    {
        var board = gacha_board.Parent!;
        board.Add(board_pad.Anchored(Engine.Anchor.Fill));
        board_pad.Add(checker);
        board_pad.Down += PointerDown;
        board_pad.Dragged += (point, _) => PointerDrag(point);
        board_pad.Up += PointerUp;

        item_show.Add(Result);
        Result.close_btn.Clicked += close_paper;
        result_cover.Dragged += (_, delta) => drag_open(delta);

        auto_check = new Switch("자동 열기", _ => set_auto_open()).Named("auto_check");
        auto_check.Label.FontSize = Theme.Small;
        Lobby.PlayTools.Add(auto_check);
    }

    partial void StartPlay()
    {
        if (Stage.Settings.GetInt("autoopen") == 1)
            set_auto_open();
    }

    /// <summary>The cell under a point of the stage, if any.</summary>
    private PaperCell? CellAt(Vector2 point) =>
        gacha_board.All.FirstOrDefault(cell => cell.Bounds.Contains(point.X, point.Y));

    private static int IndexOf(PaperCell cell) => cell.Number - 1;

    public void PointerDown(Vector2 point)
    {
        if (CellAt(point) is not { } hit)
            return;
        if (tmp_target is not null && tmp_target != hit)
            gap = IndexOf(hit) - IndexOf(tmp_target);
        (tmp_target, tmp_seq) = (hit, IndexOf(hit));
    }

    /// <summary>
    /// Moves the marker by the finger's way in cell numbers, a row down being 20 more, from the reference cell. It
    /// never wraps past the edge of a row from the first or the last column.
    /// </summary>
    public void PointerDrag(Vector2 point)
    {
        if (CellAt(point) is not { } hit || hit == tmp_target)
            return;
        var index = Math.Clamp(IndexOf(hit) - gap, 0, PaperRequests.Cells - 1);
        if (index == tmp_seq)
            return;
        new_index = index;
        var column = old_index % PaperRequests.CellsPerRow;
        if ((column == 0 && index < old_index) || (column == PaperRequests.CellsPerRow - 1 && index > old_index))
            return;

        old_index = tmp_seq = index;
        target = gacha_board[index + 1];
        MarkWithPop(target);
        ShowPick(index + 1);
    }

    public void PointerUp(Vector2 point)
    {
        gap = 0;
        if (CellAt(point) is not { } hit)
            return;
        if (hit == tmp_target)
        {
            target = hit;
            MarkWithPop(hit);
        }
        else
        {
            tmp_target = target;
            // A first gesture that ends on another cell before any drag has chosen one chooses nothing.
            if (target is null)
                return;
            tmp_seq = IndexOf(target);
        }
        ShowPick(IndexOf(target) + 1);
    }

    private void ShowPick(int number)
    {
        picked_paper = number;
        pick_num.Text = $"< {number}번 >";
    }

    private void MarkWithPop(PaperCell cell)
    {
        Mark(cell);
        Sound("tick");
        checker.KillTweens();
        checker.Scale = new Vector2(1.8f);
        checker.ScaleTo(1.2f, 0.1);
    }

    private void Mark(PaperCell cell)
    {
        checker.Position = Center(cell) - Center(board_pad);
        checker.Active = true;
    }

    private static Vector2 Center(Node node) => new(node.Bounds.MidX, node.Bounds.MidY);

    /// <summary>Chooses a cell without a sound and without moving the drag's reference, or takes the choice back.</summary>
    public void pick_paper(int pn)
    {
        if (pn != picked_paper)
        {
            Mark(gacha_board[pn]);
            picked_paper = pn;
        }
        else
            (checker.Active, picked_paper) = (false, 0);
    }

    public void reset_paper()
    {
        (checker.Active, item_show.Active) = (false, false);
        picked_paper = 0;
    }

    public void open_paper() => OpenPaper(1);

    public void open_paper2() => OpenPaper(2);

    partial void OpenPaper(int board)
    {
        if (mode == ModePaper)
        {
            if (!opened)
            {
                alarm_msg_long(UnopenedPaper);
                return;
            }
            close_paper();
        }
        if (ability)
            return;
        Sound("click");
        if (picked_paper == 0)
        {
            alarm_msg(NoPaperChosen);
            return;
        }
        if (!gacha_board[picked_paper].Paper.Enabled)
        {
            alarm_msg(GonePaper);
            return;
        }
        (mode, ability, opened) = (ModePaper, true, false);
        result_cover.Position = PaperResult.CoverRest;
        Restart(ref co_paper_play, board == 1 ? co_paper_play_routine : co_paper_play_routine2);
    }

    public Routine co_paper_play_routine() => Play(1);

    public Routine co_paper_play_routine2() => Play(2);

    private async Routine Play(int board)
    {
        opened = false;
        var operation = board == 1 ? PaperRequests.PlayPaperLotto : PaperRequests.PlayPaperLotto2;
        var reply = await Server.Send(operation.With(picked_paper, paper_type, session));
        if (reply.Is(PaperRequests.SessionError))
        {
            // A new period has begun: home, and the next visit loads it.
            mode = ModeBoard;
            quit_paper_scene();
            return;
        }
        if (reply.Failed || !int.TryParse(reply.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var grade))
        {
            TellRefusal(reply, board);
            (ability, mode) = (false, mode == ModeGone ? ModeGone : ModeBoard);
            return;
        }

        (result_num, mode) = (grade, ModePaper);
        Pay(board);
        Present(board);
    }

    /// <summary>What a play that drew nothing tells.</summary>
    private void TellRefusal(Reply reply, int board)
    {
        if (reply.Is(Words.KeyError))
        {
            alarm_msg_long(KeyErrorText);
            EndVisit(WrongKey);
        }
        else if (reply.Is(Words.OtherLogin))
            OTHER_LOGIN();
        else if (reply.Is(PaperRequests.TimeError))
            alarm_msg_long(board == 1 ? ClosedHourly : ClosedNightly);
        else if (reply.Is(PaperRequests.AlreadyError))
            alarm_msg_long(GonePaper);
        else if (reply.Is(PaperRequests.NoTicket))
            alarm_msg_long(TooFewTickets);
        else
            alarm_msg(LoadFailed); // a lost reply, or one of no known form
    }

    /// <summary>The scene's own count of the price; the next visit's load brings the server's.</summary>
    private void Pay(int board)
    {
        if (board == 2 && ShownList is null)
            return;
        var price = Price;
        if (board == 1)
            jjang_ticket -= price;
        else
        {
            var fromFree = Math.Min(Math.Max(Free, 0), price);
            (Free, jjang_ticket) = (Free - fromFree, jjang_ticket - (price - fromFree));
        }
        if (PaperList.InThousands(board, paper_type))
            play_times2++;
        else
            play_times++;
        ShowTickets();
        ShowPrice();
    }

    private void Present(int board)
    {
        Result.CoverCatches = true;
        result_text.Text = board == 1 ? rank_string(result_num) : rank_string2(result_num);
        Sound("whip");
        var cell = gacha_board[picked_paper];
        cell.Paper.Enabled = false;

        item_show.Active = Result.Active = true;
        result_cover.KillTweens(); // the last paper's cover may still be fading
        result_cover.Opacity = 1;
        result_cover.Position = PaperResult.CoverRest;
        Result.drag_to_open.Active = !auto_open;

        Result.KillTweens();
        (Result.Position, Result.Scale, Result.Angle) = (Center(cell) - Center(item_show), new(CellScale), 0);
        Result.MoveTo(ResultPlace, 1).Eased(Ease.OutQuad);
        Result.ScaleTo(8f / 7, 1).Eased(Ease.OutCubic);
        Result.RotateTo(-720, 0.9);
        Result.ScaleTo(1, 0.05).After(1.01);

        CancelInvoke(delayed_open); // the last paper's, if it was closed before its wait ran out
        if (auto_open)
        {
            Invoke(delayed_open, 1.3);
            result_cover.FadeTo(0, 0.1).After(1);
            Result.CoverCatches = false;
            Result.close_btn.Active = true;
            ability = false;
        }
        else
            Result.close_btn.Active = false;
    }

    /// <summary>The paper's grade shows: the cover fades and lets the close button be pressed.</summary>
    private void Reveal()
    {
        (opened, Result.drag_to_open.Active) = (true, false);
        result_cover.FadeTo(0, 0.5);
        Result.CoverCatches = false;
        Result.close_btn.Active = true;
        ability = false;
    }

    /// <summary>The cover follows the finger; far enough aside or up, or a little down, opens the paper.</summary>
    public void drag_open(Vector2 delta)
    {
        result_cover.Position += delta * CoverFollows;
        var (x, y) = (result_cover.Position.X, result_cover.Position.Y);
        if (x > CoverOpensAside || (x < -CoverOpensAside && !opened))
            Reveal();
        if (y > CoverOpensUp || (y < CoverOpensDown && !opened))
            Reveal();
    }

    public void delayed_open() => opened = true;

    public void close_paper()
    {
        item_show.Active = false;
        mode = ModeBoard;
    }

    public void set_auto_open()
    {
        auto_open = !auto_open;
        Stage.Settings.Set("autoopen", auto_open ? 1 : 0);
        Stage.Settings.Save();
        Result.drag_to_open.Active = !auto_open;
        auto_check.IsOn = auto_open;
        if (auto_open)
            Reveal();
    }
}
