/*
 * Fetches the waiting gifts from the server and takes them, singly or all together. Each request
 * starts only if the shared busy flag can be pressed, and its routine holds that flag until it
 * returns, whichever way it ends. A reply is checked for refusals and then read; goods are
 * credited through gm.Receive after both have passed. o_Item must match what the panel shows,
 * because the panel reports a press by slot number.
 */
namespace Dorvik.Game;

/// <summary>The gift mailbox. The server owns the mail; the scene adds to its own state what a reply says was paid.</summary>
public sealed class BoxManager(gamemanager gm) : GameScript(gm)
{
    private const int MailboxQuest = 20;
    internal const string NoConnection = "서버 접속에 실패하였습니다";
    internal const string NothingToTake = "받을 아이템이 없습니다.";
    private const string BadKey = "키값 에러\n이 메세지가 반복되면 제보 바랍니다.\n에러코드 : ";

    internal static readonly (string, string)[] ListRefusals =
    [
        ("NEED_UPDATE", "업데이트 후 이용 가능합니다."),
        ("TIME_ERROR", "23시 55분~0시 5분까지는\n선물함 정리 작업으로\n이용이 불가능합니다."),
        ("TIME_ERROR2", "선물함 백업시간으로 잠시 이용하실 수 없습니다.\n백업시간 : 5시50분~6시 10분"),
        (Words.KeyError, BadKey + "#BM146"),
    ];

    internal static readonly (string, string)[] TakeRefusals =
    [
        (Words.KeyError, BadKey + "#BM272"),
        (MailRequests.NoItem, NothingToTake),
    ];

    /// <summary>The gifts in the panel's slots.</summary>
    private List<MailEntry> o_Item = [];

    public MailboxPanel Panel => field ??= gm.Layers.Popups.Put(new MailboxPanel(this));

    private BusyFlag m_ClickBlock => Busy;

    public void Open_Popup()
    {
        if (gm.boss)
        {
            alarm_msg(gamemanager.NotDuringBoss);
            return;
        }
        // Completed before the request goes out, so the quest counts even if the list doesn't
        // arrive.
        gm.mqs.Complete(MailboxQuest);
        if (m_ClickBlock.Press())
            Start(Server_GetBoxData());
    }

    public void Close_Popup()
    {
        gm.ClosePopup(Mode.Mailbox, under: Mode.Home);
        // gift_routine lights the badge again at a later check if the server still reports mail.
        gm.alarm[Alarm.Mailbox].Active = false;
    }

    /// <param name="order">The slot, from 1.</param>
    public void GetItem(int order)
    {
        // Slot 1 is o_Item[0]. The entry is looked up at the press, so the routine keeps its gift
        // whatever happens to the slots while it waits.
        if (m_ClickBlock.Press())
            Start(Server_GetBoxItem(o_Item[order - 1]));
    }

    /// <summary>Asks nothing of an empty panel: the server takes a request for all that finds none as a lost reply.</summary>
    public void GetItem_Total()
    {
        if (o_Item.Count == 0)
            alarm_msg(NothingToTake);
        else if (m_ClickBlock.Press(2.5))
            Start(Server_GetBoxItem_Total());
    }

    private async Routine Server_GetBoxData()
    {
        using var busy = m_ClickBlock.Hold(showIndicator: true);
        var mode = Run.mode;
        var reply = await Server.Send(MailRequests.List);
        if (
            Refused(reply, ListRefusals)
            || !Accept(reply, fields => fields.Rows(MailEntry.Read), out var rows, NoConnection)
        )
            return;
        if (Run.mode != mode || gm.boss) // The player has gone elsewhere in the meantime.
            return;
        // The rows are cut to the number of slots before empty ones, read as null, are dropped, so
        // an empty row among them still uses up a place.
        Panel.Show(o_Item = [.. rows.Take(MailRequests.Slots).OfType<MailEntry>()]);
        gm.OpenPopup(Mode.Mailbox);
    }

    private async Routine Server_GetBoxItem(MailEntry gift)
    {
        using var busy = m_ClickBlock.Hold(showIndicator: true);
        var reply = await Server.Send(MailRequests.GetItem.With(gift.Number));
        if (
            Refused(reply, TakeRefusals)
            || !Accept(
                reply,
                fields => (Code: fields.Int(), Lots: fields.Big(), Message: fields.Text()),
                out var paid,
                NoConnection
            )
        )
            return;

        alarm_msg(paid.Message);
        // The gifts behind the taken one move up a slot, so the panel has to be shown again for
        // its buttons to match the list.
        o_Item.Remove(gift);
        Panel.Show(o_Item);
        // Every grant listed under the paid code is credited. The reply counts lots: 3 lots of
        // goods with a Lot of 100 add 300.
        foreach (var (_, goods) in MailRequests.Grants.Where(grant => grant.Code == paid.Code))
            gm.Receive(goods, paid.Lots * goods.Lot);
    }

    private async Routine Server_GetBoxItem_Total()
    {
        using var busy = m_ClickBlock.Hold(showIndicator: true);
        var reply = await Server.Send(MailRequests.TotalGetItem);
        if (
            Refused(reply, TakeRefusals)
            || !Accept(reply, fields => fields.Bigs(MailRequests.Grants.Count), out var paid, NoConnection)
        )
            return;

        // Amounts are paired with grants by position, so the reply must follow the order of
        // MailRequests.Grants. Receive ignores a zero, so goods that weren't in the mail change
        // nothing.
        foreach (var ((_, goods), lots) in MailRequests.Grants.Zip(paid))
            gm.Receive(goods, lots * goods.Lot);
        alarm_msg("아이템이 일괄 지급되었습니다.");
        Panel.Show(o_Item = []);
    }
}

/// <summary>A gift as the server lists it.</summary>
public sealed record MailEntry(long Number, string Picture, string Name, string Amount)
{
    /// <returns>Null for an empty slot.</returns>
    public static MailEntry? Read(FieldReader row) =>
        row.Long() is not 0 and var number
            ? new(number, (Goods.Find(row.Text()) ?? Goods.Shrimp).Picture, row.Text(), row.Text())
            : null;
}
