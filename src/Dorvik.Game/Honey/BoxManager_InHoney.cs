/*
 * Lists the mailbox's gifts in the honey scene, takes one or all of them, and adds what the server
 * credited to the scene's counters. Each request first presses the shared busy flag and then holds
 * it until its routine returns. A reply passes NoServer, then the refusals, then the parse, and
 * only then changes any state. Receive does the adding for both kinds of take, and honey_reload
 * follows once the counters are up to date. HoneyConnectionPanel tells of a lost reply.
 */
namespace Dorvik.Game;

/// <summary>
/// The gift box of the honey scene: the main mailbox, whose gifts the server credits as they are taken. The scene adds
/// to its own state what a reply names of the jars, shrimp, dog honey, tickets, diamonds, bait and reset cards.
/// </summary>
public sealed class BoxManager_InHoney(HoneyManager hm) : GameScript(hm)
{
    /// <summary>The gifts in the panel's slots.</summary>
    private List<MailEntry> o_Item = [];

    public MailboxPanel Panel => field ??= hm.Layers.Popups.Put(new MailboxPanel(Close_Popup, GetItem_Total, GetItem));

    /// <summary>Told when a request of the box found no server.</summary>
    public HoneyConnectionPanel ConnectionPanel => field ??= hm.Layers.Popups.Put(new HoneyConnectionPanel());

    private BusyFlag m_ClickBlock => Busy;

    /// <summary>
    /// The two jar modes are switched off even when the busy flag then refuses the request.
    /// </summary>
    public void Open_Popup()
    {
        (hm.merging_jar, hm.str_doghoney_jar) = (false, false);
        if (m_ClickBlock.Press())
            Start(Server_GetBoxData());
    }

    public void Close_Popup()
    {
        // Closing sets m_Honey_Mode to 42 and opening sets it to 77, so the panel should be closed
        // through here and not by Active alone.
        Panel.Active = false;
        hm.m_Honey_Mode = 42;
    }

    /// <param name="k">The slot, from 1.</param>
    public void GetItem(int k)
    {
        // The gift itself goes to the routine, not its slot, so the right entry is removed later
        // even if the list has changed. Slot k needs an entry at o_Item[k - 1].
        if (m_ClickBlock.Press())
            Start(Server_GetBoxItem(o_Item[k - 1]));
    }

    public void GetItem_Total()
    {
        if (m_ClickBlock.Press(2.5))
            Start(Server_GetBoxItem_Total());
    }

    private async Routine Server_GetBoxData()
    {
        // The hold lasts for the scope of the method, so every return below releases it.
        using var busy = m_ClickBlock.Hold(showIndicator: true);
        var reply = await Server.Send(HoneyBoxRequests.List);
        if (NoServer(reply, credited: false) || Refused(reply, BoxManager.ListRefusals))
            return;
        if (!Accept(reply, fields => fields.Rows(MailEntry.Read), out var rows))
            return;
        // The rows are cut to the number of slots before null entries are dropped, so a dropped
        // row is not replaced by a later one. The panel and o_Item get the same list, which keeps
        // slot k at index k - 1.
        Panel.Show(o_Item = [.. rows.Take(MailRequests.Slots).OfType<MailEntry>()]);
        hm.m_Honey_Mode = 77;
        Panel.ShowInFront();
    }

    private async Routine Server_GetBoxItem(MailEntry gift)
    {
        using var busy = m_ClickBlock.Hold(showIndicator: true);
        var reply = await Server.Send(HoneyBoxRequests.GetItem.With(gift.Number, HoneyBoxRequests.FromHoney));
        if (NoServer(reply, credited: true) || Refused(reply, BoxManager.TakeRefusals))
            return;
        if (
            !Accept(
                reply,
                fields => (Kind: fields.Int(), Amount: fields.Long(), Message: fields.Text()),
                out var paid,
                BoxManager.NoConnection
            )
        )
            return;

        alarm_msg(paid.Message);
        // The remaining gifts close the gap, and the panel is shown again so that its slots match
        // the new indexes.
        o_Item.Remove(gift);
        Panel.Show(o_Item);
        Receive(paid.Kind, paid.Amount);
        hm.honey_reload();
    }

    private async Routine Server_GetBoxItem_Total()
    {
        using var busy = m_ClickBlock.Hold(showIndicator: true);
        var reply = await Server.Send(HoneyBoxRequests.TotalGetItem.With(HoneyBoxRequests.FromHoney));
        if (NoServer(reply, credited: true) || Refused(reply, BoxManager.TakeRefusals))
            return;
        if (
            !Accept(reply, fields => fields.Bigs(HoneyBoxRequests.TakeAllFields), out var paid, BoxManager.NoConnection)
        )
            return;

        // Jar kinds 1 to 20 sit at indexes 7 to 26 of the reply, so kind 1 reads paid[7] and kind
        // 20 reads paid[26]. The other goods are picked by their own indexes below, the highest
        // being 31.
        for (var kind = 1; kind <= 20; kind++)
            Receive(kind, (long)paid[6 + kind]);
        Receive(HoneyBoxRequests.DogHoney, (long)paid[5]);
        Receive(HoneyBoxRequests.Tickets, (long)paid[6]);
        Receive(HoneyBoxRequests.Shrimp, (long)paid[0]);
        Receive(HoneyBoxRequests.Diamonds, (long)paid[2]);
        Receive(HoneyBoxRequests.Bait, (long)paid[27]);
        Receive(HoneyBoxRequests.ResetCards, (long)paid[31]);
        alarm_msg("아이템이 일괄 지급되었습니다.");
        Panel.Show(o_Item = []);
        hm.honey_reload();
    }

    /// <summary>A lost reply: the panel tells it.</summary>
    /// <param name="credited">The request may have been credited all the same, as a take may.</param>
    private bool NoServer(Reply reply, bool credited)
    {
        if (!reply.Failed)
            return false;
        ConnectionPanel.ShowInFront();
        // A take may have reached the server although its reply was lost, so the local counters
        // can no longer be relied on and the scene reloads. Listing credits nothing and needs no
        // reload.
        if (credited)
            hm.ReloadAfterLostReply();
        return true;
    }

    /// <summary>Adds what the server credited, by its take code: jar kind k is k.</summary>
    private void Receive(int kind, long amount)
    {
        // Taking all passes on every field, zeros included; stopping here keeps an empty jar kind
        // from being given a grade below.
        if (amount < 1)
            return;
        switch (kind)
        {
            case >= 1 and <= 20:
                hm.m_Honey_Count[kind] += amount;
                // A kind that had no grade starts at 1 with its first jars; a higher grade is
                // kept. The arrays are indexed by the kind itself, not by kind - 1.
                if (hm.m_Honey_Grade[kind] == 0)
                    hm.m_Honey_Grade[kind] = 1;
                break;
            case HoneyBoxRequests.Shrimp:
                // The amount is widened to BigInt before the multiplication, so the product by the
                // lot cannot overflow a long.
                hm.m_Honey_Shrimp += (BigInt)amount * Goods.Shrimp.Lot;
                break;
            case HoneyBoxRequests.DogHoney:
                hm.m_Dog_Honey += amount;
                break;
            case HoneyBoxRequests.Tickets:
                hm.m_Honey_JJang_Ticket += (int)amount;
                break;
            case HoneyBoxRequests.Diamonds:
                hm.m_Honey_Dia += (int)amount;
                break;
            case HoneyBoxRequests.Bait:
                hm.m_Honey_DDukbob += (int)amount;
                break;
            case HoneyBoxRequests.ResetCards:
                hm.m_Honey_Vip_Reset_Card += (int)amount;
                break;
        }
    }
}

/// <summary>Says that the server could not be reached; its button closes it.</summary>
public sealed class HoneyConnectionPanel : Dialog
{
    public HoneyConnectionPanel()
        : base("연결 실패")
    {
        Name = "frame";
        loading = AddText(BoxManager.NoConnection).Named("loading");
        restart_btn = new Button("확인", Tone.Confirm, () => Active = false).Named("restart_btn");
        AddButtons(restart_btn);
    }

    public Label loading { get; }
    public Button restart_btn { get; }

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        if (!Active)
            return;
        // The panel is kept and shown again, so the button is flattened on each showing before it
        // springs back to full height.
        restart_btn.Scale = new(1, 0);
        restart_btn.ScaleTo(1, 1).Eased(Ease.OutBack);
    }
}

public sealed partial class HoneyManager
{
    /// <summary>
    /// Made at the first use and then kept, so the gift list and the panels last as long as this
    /// manager.
    /// </summary>
    public BoxManager_InHoney GiftBox => field ??= new(this);

    public void Open_GiftBox()
    {
        if (!m_Click_Blocked)
            GiftBox.Open_Popup();
    }
}
