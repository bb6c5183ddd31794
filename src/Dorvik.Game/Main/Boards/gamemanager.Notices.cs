/*
 * Fetches the notices anew each time the board is asked for and opens it only once a usable reply
 * is in; a failure or the server's sleep word ends in a message instead.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>
    /// Kept so that asking again restarts the fetch under way.
    /// </summary>
    private Routine? Get_Notice_Cor;

    private NoticeBoard Notice_Panel => field ??= Layers.Popups.Put(new NoticeBoard(() => Show_Notice(1)));

    /// <summary>0 fetches the notices and shows them; any other value closes the board.</summary>
    public void Show_Notice(int num)
    {
        if (num == 0)
            Restart(ref Get_Notice_Cor, GetNoticeData);
        else
            Notice_Panel.Active = false;
    }

    private async Routine GetNoticeData()
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(BoardRequests.GetNotice);
        if (reply.Failed || reply.Is(Words.Sleep))
            alarm_msg_long(reply.Failed ? RequestFailed : ClosedForEarlyBackup);
        else if (reply.Is(""))
            Notice_Panel.Show([]);
        else if (Accept(reply, Read, out var notices))
            Notice_Panel.Show(notices);

        // Each read takes the next field, so the title must be read before the body; only the body
        // has its line-break marks replaced.
        static List<Notice> Read(FieldReader fields) =>
            fields
                .Split("|")
                .Rows(row => new Notice(row.Text(), row.Text().Replace(BoardRequests.LineBreak, "\n")), "#");
    }
}
