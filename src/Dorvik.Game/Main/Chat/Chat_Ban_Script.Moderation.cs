/*
 * Runs chat moderation behind ChatBanPanel. Open_Board shows the panel and Menu loads the chosen
 * page; a block or report first goes through the shared question box, whose confirm button starts
 * pendingAction. Rows are identified by their position in offered, so that list and the rows on
 * screen must change together. Replies pass through Reached, which closes the panel when the
 * connection fails, and successful blocks and unblocks load their page again.
 */
namespace Dorvik.Game;

// Blocking and reporting the authors of chat lines.
public sealed partial class Chat_Ban_Script
{
    /// <summary>
    /// The lines now on screen, indexed by the row positions that the panel sends. Replace it only
    /// along with ShowLines, or a button would act on another player's line.
    /// </summary>
    private IReadOnlyList<ModeratedLine> offered = [];
    /// <summary>
    /// Shared by both pages, so that a load started by Menu takes the place of the one before.
    /// </summary>
    private Routine? pageLoad;

    /// <summary>What the question's confirm button sends.</summary>
    private Func<Routine>? pendingAction;

    public bool IsModerating => Chat_Ban_Panel.Active;

    private ChatBanPanel Chat_Ban_Panel => field ??= gm.Layers.Popups.Put(new ChatBanPanel(this));

    private ConfirmDialog s_Box =>
        field ??= gm.Layers.Popups.Put(
            new ConfirmDialog("채팅 관리", "", Btn_Left_Box_Button, Btn_Right_Box_Button, tone: Tone.Danger)
            {
                Window = { Width = 1100 },
            }.Named("s_Box")
        );

    /// <summary>1 opens the panel. Any other value closes it, and has the chat fetched again without those now blocked.</summary>
    public void Open_Board(int n)
    {
        if (n == 1)
        {
            Chat_Ban_Panel.ShowInFront();
            // Opens on the page shown last, and loads it anew.
            Menu(Chat_Ban_Panel.Page);
        }
        else
        {
            // The question goes too, so it can't be left standing without its panel.
            Chat_Ban_Panel.Active = s_Box.Active = false;
            gm.Chat.StartOver();
        }
    }

    /// <summary>The back key closes the question first.</summary>
    public void CloseModerationStep()
    {
        if (s_Box.Active)
            Btn_Right_Box_Button();
        else
            Open_Board(0);
    }

    /// <summary>1 shows the chat lines and 2 the block list.</summary>
    public void Menu(int n)
    {
        Chat_Ban_Panel.Page = n;
        Restart(ref pageLoad, n == 1 ? GetList : BanUserList);
    }

    /// <param name="n">The line, from 0.</param>
    public void SendBanUser(int n)
    {
        // The line itself is captured, not its position, so a list that reloads while the question
        // is open can't change who is blocked.
        var line = offered[n];
        Box($"{line.Nick} 유저의 채팅을 차단하시겠습니까?", "차단", () => BanUser(line));
    }

    /// <param name="n">The line, from 0.</param>
    public void SendPoliceUser(int n)
    {
        var line = offered[n];
        Box(
            $"{line.Nick} 유저의 채팅내용을 신고하시겠습니까?\n허위/장난 신고시 신고자의 채팅 기능 등이 차단될 수 있습니다.",
            "신고",
            () => Police(line)
        );
    }

    public void Btn_BanUserCancel() => Start(BanUserCancel());

    /// <summary>
    /// One dialog serves both questions, so its title, button and action are replaced as a set
    /// before it is shown.
    /// </summary>
    private void Box(string title, string left_ment, Func<Routine> action)
    {
        (s_Box.Question.Text, s_Box.Confirm.Text, pendingAction) = (title, left_ment, action);
        s_Box.ShowInFront();
    }

    private void Btn_Left_Box_Button()
    {
        s_Box.Active = false;
        // Never null here, because the box is only shown by Box, which sets the action first.
        Start(pendingAction!());
    }

    private void Btn_Right_Box_Button() => s_Box.Active = false;

    private async Routine GetList()
    {
        var reply = await Server.Send(ChatBanRequests.GetList);
        // An empty reply means that there are no lines, and is handled before Accept would try to
        // read rows from it.
        if (reply.Is(""))
            Chat_Ban_Panel.ShowLines(offered = []);
        else if (Reached(reply) && Accept(reply, fields => fields.Rows(ModeratedLine.Read), out var lines))
            Chat_Ban_Panel.ShowLines(offered = [.. lines.Take(ChatBanRequests.Lines)]);
    }

    private async Routine BanUser(ModeratedLine line)
    {
        var reply = await Server.Send(ChatBanRequests.BanUser.With(line.ChatNum));
        if (!Reached(reply) || !Accept(reply))
            return;
        alarm_msg("해당 유저의 채팅이 더 이상 보이지 않습니다.");
        // Loads the lines again, so offered and the rows match what the server gives after the
        // block.
        Menu(1);
    }

    private async Routine Police(ModeratedLine line)
    {
        var reply = await Server.Send(ChatBanRequests.Police.With(line.ChatNum));
        if (Reached(reply) && Accept(reply))
            alarm_msg(
                "해당 유저의 채팅이 신고되었습니다.\n관리자 검수 후 해당 유저는 채팅이 영구 차단될 수 있습니다.\n해당 유저의 채팅은 더 이상 보이지 않습니다."
            );
    }

    private async Routine BanUserList()
    {
        var reply = await Server.Send(ChatBanRequests.BanUserList);
        // The reply's text is shown as it comes. An empty one skips Accept and clears the list, as
        // when the last block is lifted.
        if (Reached(reply) && (reply.Is("") || Accept(reply)))
            Chat_Ban_Panel.BanList.Text = reply.Text;
    }

    private async Routine BanUserCancel()
    {
        var reply = await Server.Send(ChatBanRequests.BanUserCancel.With(Chat_Ban_Panel.BanCancelNum.Text));
        if (!Reached(reply))
            return;
        // Cleared once the server has answered, even if it refuses the number; without a
        // connection the input stays.
        Chat_Ban_Panel.BanCancelNum.Text = "";
        if (!Accept(reply, Words.Ok, failure: "차단번호가 존재하지 않습니다."))
            return;
        alarm_msg("해당 유저 차단이 해제되었습니다.");
        Menu(2);
    }

    /// <summary>Without a connection the panel closes.</summary>
    private bool Reached(Reply reply)
    {
        if (reply.Failed)
        {
            alarm_msg("네트워크 오류");
            // Also closes an open question and starts the chat over. Callers must stop when this
            // returns false.
            Open_Board(0);
        }
        return !reply.Failed;
    }
}

/// <summary>A chat line that can be blocked or reported.</summary>
public sealed record ModeratedLine(long ChatNum, string Nick, string Chat)
{
    /// <summary>
    /// Arguments are evaluated left to right, so the row's fields must come as number, nick and
    /// chat.
    /// </summary>
    public static ModeratedLine Read(FieldReader row) => new(row.Long(), row.Text(), row.Text());
}
