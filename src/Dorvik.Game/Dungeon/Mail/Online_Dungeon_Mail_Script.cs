namespace Dorvik.Game;

/// <summary>
/// The dungeon mailbox on the party's mail board: up to 50 mails, claimed one by one or all at once but the auction
/// beads. The server grants each claim; the scene then adds what the reply names to its own state, and its next saves
/// carry it.
/// </summary>
public sealed class Online_Dungeon_Mail_Script(Online_Dungeon_Manager odm) : GameScript(odm)
{
    private const string NoConnection = "네트워크 장애 감지";
    private const string NoRoom = "인벤토리 공간이 부족하여 진행하실 수 없습니다.";

    private static readonly (string, string)[] Refusals =
    [
        (Words.Sleep, Online_Dungeon_Party_Script.BackupWindow),
        (Words.KeyError, "키값 에러\n이 메세지가 반복되면 제보 바랍니다.\n에러코드 : #ODMS85"),
        (DungeonMailRequests.NoInventory, NoRoom),
    ];

    private static readonly (string, string)[] ListRefusals =
    [
        ("TIME_ERROR", "23시 55분~0시 5분까지는\n선물함 정리 작업으로\n이용이 불가능합니다."),
        .. Refusals,
    ];

    private static readonly (string, string)[] TotalRefusals =
    [
        (DungeonMailRequests.NoItem, "받을 아이템이 없습니다.\n경매장 관련 아이템은 개별받기만 지원됩니다."),
        .. Refusals,
    ];

    private Routine? co_Server_GetBoxData,
        co_Server_GetBoxItem,
        co_Server_GetBoxItem_Total;

    /// <summary>One guard for the list and both claims.</summary>
    private BusyFlag m_ClickBlock => Busy;

    /// <summary>The server's number of the mail in each row; 0 for none.</summary>
    public long[] o_Item_Num { get; } = new long[DungeonMailRequests.Slots];

    /// <summary>What each row shows; null for a hidden row.</summary>
    private readonly DungeonMailRow?[] o_Item = new DungeonMailRow?[DungeonMailRequests.Slots];

    /// <summary>The name that each row was last shown with; a row hidden since keeps it.</summary>
    private readonly string[] o_Item_Name = [.. Enumerable.Repeat("", DungeonMailRequests.Slots)];

    public DungeonMailBoard Board => field ??= new DungeonMailBoard(odm.ob_party.Panel_Party_Mail_Board, this);

    public void Open_Popup()
    {
        odm.PlayClip(4);
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        Array.Clear(o_Item_Num);
        odm.loading(1);
        Restart(ref co_Server_GetBoxData, Server_GetBoxData);
    }

    /// <param name="order">The row, from 1.</param>
    public void GetItem(int order)
    {
        odm._Ad_Show = true;
        odm.PlayClip(4);
        if (order is < 1 or > DungeonMailRequests.Slots || !m_ClickBlock.Press())
            return;
        var number = o_Item_Num[order - 1];
        Restart(ref co_Server_GetBoxItem, () => Server_GetBoxItem(order, number));
    }

    public void GetItem_Total()
    {
        odm._Ad_Show = true;
        odm.PlayClip(4);
        if (m_ClickBlock.Press())
            Restart(ref co_Server_GetBoxItem_Total, Server_GetBoxItem_Total);
    }

    private async Routine Server_GetBoxData()
    {
        if (!m_ClickBlock.Press())
        {
            odm.loading(0);
            return;
        }
        var reply = await Server.Send(DungeonMailRequests.List.With(odm._Channel, Run._Dungeon, Run._Floor));
        odm.loading(0);
        if (
            Refused(reply, ListRefusals)
            || !Accept(reply, fields => fields.Rows(DungeonMailRow.Read), out var rows, NoConnection)
        )
            return;

        for (var i = 0; i < DungeonMailRequests.Slots; i++)
        {
            o_Item[i] = i < rows.Count ? rows[i]?.WithOptionsText(odm.bm.GetJerunTitle) : null;
            o_Item_Num[i] = o_Item[i]?.Number ?? 0;
            o_Item_Name[i] = o_Item[i]?.Name ?? o_Item_Name[i];
        }
        Board.Show(o_Item);
        odm.ShowFieldControls(false);
        Board.Panel.ShowInFront();
        odm.Inven_Mode = true;
    }

    /// <summary>
    /// A claim whose reply was lost may have been booked: the way home leaves it on the server, where a save from here
    /// would write its beads away.
    /// </summary>
    private bool LostClaim(Reply reply)
    {
        if (!reply.Failed)
            return false;
        alarm_msg(NoConnection);
        Invoke(odm.ServerLoad_Fail2, 2);
        return true;
    }

    private async Routine Server_GetBoxItem(int order, long number)
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(DungeonMailRequests.GetItem.With(number, odm._Channel, Run._Dungeon, Run._Floor));
        if (LostClaim(reply))
            return;
        if (
            Refused(reply, Refusals)
            || !Accept(
                reply,
                fields =>
                    (
                        Code: fields.Int(),
                        Amount: fields.Long(),
                        Message: fields.Text(),
                        Options: fields.HasMore ? fields.Sub().Ints(3) : null
                    ),
                out var grant,
                NoConnection
            )
        )
            return;

        alarm_msg(grant.Message);
        o_Item[order - 1] = null;
        Board.Show(o_Item);
        switch (grant.Code)
        {
            case DungeonMailRequests.AuctionBeadCode:
                if (odm._bead.Take(odm.MAX_INVEN).FirstOrDefault(bead => bead.grade == 0) is { } place)
                {
                    place.reset();
                    place.grade = 1;
                    if (grant.Options is { } options)
                        options.CopyTo(place.jerun, 0);
                }
                odm.Print_Bead_Inventory();
                break;
            case >= 1 and <= 20:
                odm.Add_Speed_Bead(grant.Code);
                odm.Print_Bead_Inventory();
                break;
            case >= 101 and <= 100 + PlayerRecord.PouchGrades:
                odm.ob_bag.Add_Speed_Bag(grant.Code - 100, 1);
                odm.ob_bag.Bag_reload();
                break;
            case 1002:
                odm._My_Bitcoin += grant.Amount;
                odm.ReloadGoodsBoard();
                break;
            case 1003:
                odm._my_Jerun += grant.Amount;
                odm.ReloadGoodsBoard();
                break;
            case 1110:
                odm.ob_art._BeadArt_Count[9]++;
                break;
            case >= 1101
            and < 1100 + RelicRequests.Relics + 3 when grant.Code - 1100 < odm.ob_art._BeadArt_Count.Length:
                odm.ob_art._BeadArt_Count[grant.Code - 1100]++;
                break;
        }
    }

    private async Routine Server_GetBoxItem_Total()
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(DungeonMailRequests.TotalGetItem.With(odm._Channel, Run._Dungeon, Run._Floor));
        if (LostClaim(reply))
            return;
        if (
            Refused(reply, TotalRefusals)
            || !Accept(reply, fields => fields.Longs(DungeonMailRequests.Slots), out var counts, NoConnection)
        )
            return;

        foreach (var kind in DungeonMailRequests.Kinds)
        {
            if (kind.TotalField < 0 || counts[kind.TotalField] <= 0)
                continue;
            var count = counts[kind.TotalField];
            switch (kind.Code)
            {
                case >= 101 and <= 124:
                    odm.ob_bag.Add_Speed_Bag(kind.Code - 100, count);
                    break;
                case 1110:
                    odm.ob_art._BeadArt_Count[9] += count;
                    break;
                case >= 1101 and <= 1111:
                    odm.ob_art._BeadArt_Count[kind.Code - 1100] += count;
                    break;
            }
        }
        // Beads go in grade by grade, C first.
        foreach (var kind in DungeonMailRequests.Kinds.Where(kind => kind.Code is >= 1 and <= 14))
        {
            for (var n = 0L; n < counts[kind.TotalField]; n++)
                odm.Add_Speed_Bead(kind.Code);
        }
        odm.Print_Bead_Inventory();
        odm.ob_bag.Bag_reload();
        if (counts[8] > 0)
        {
            odm._My_Bitcoin += counts[8];
            odm.ReloadGoodsBoard();
        }
        if (counts[9] > 0)
        {
            odm._my_Jerun += counts[9];
            odm.ReloadGoodsBoard();
        }

        alarm_msg("아이템이 일괄 지급되었습니다.");
        // Rows are told by the name they were shown with, also those of auction beads claimed alone since.
        for (var i = 0; i < DungeonMailRequests.Slots; i++)
        {
            if (o_Item_Name[i] == DungeonMailRequests.AuctionBeadName)
            {
                alarm_msg("경매장 구슬은 일괄받기를 지원하지 않습니다.");
                continue;
            }
            o_Item[i] = null;
            o_Item_Num[i] = 0;
        }
        Board.Show(o_Item);
    }
}

/// <summary>A mail as the list shows it: its icon, name and amount, the amount of an auction bead its three options.</summary>
public sealed record DungeonMailRow(long Number, string Word, string Name, string Amount)
{
    /// <summary>The word's icon; a word of no kind shows the shrimp.</summary>
    public string Picture => DungeonMailRequests.KindOf(Word)?.Picture ?? "honey/shrimp";

    /// <returns>Null for an empty slot.</returns>
    public static DungeonMailRow? Read(FieldReader row)
    {
        if (row.Long() is not (not 0 and var number))
            return null;
        var (word, name, amount) = (row.Text(), row.Text(), row.Text());
        return new(number, word, name, amount);
    }

    public bool IsAuctionBead => Word == DungeonMailRequests.AuctionBeadWord;

    /// <summary>An auction bead's three options as one line: "title 1.50배 , title 1.22배 , title 1.00배".</summary>
    public DungeonMailRow WithOptionsText(Func<int, string> title) =>
        IsAuctionBead && new FieldReader(Amount, ",") is { Count: 3 } codes
            ? this with
            {
                Amount = string.Join(" , ", codes.Ints(3).Select(code => BeadOptionText.Text(code, title))),
            }
            : this;
}

/// <summary>The party's mail board: a count, the claim of all, and the mails with their claim buttons, one a line.</summary>
public sealed class DungeonMailBoard
{
    private readonly ListView<MailRow> rows;
    private readonly Label count = new("", Theme.Body, Theme.Muted);

    /// <summary>The row of each shown mail, from 0.</summary>
    private readonly List<int> orders = [];

    public DungeonMailBoard(Dialog panel, Online_Dungeon_Mail_Script mail)
    {
        Panel = panel;
        panel.Window.Lead.Add(count);
        panel.Window.Tools.Add(new Button("모두 받기", Tone.Buy, mail.GetItem_Total, "icon/gift").High(80));
        rows = panel.Body.Add(
            new ListView<MailRow>(
                slot => new MailRow(() => mail.GetItem(orders[slot] + 1)).Named($"mail ({slot + 1})"),
                empty: "도착한 선물이 없습니다."
            )
        );
    }

    public Dialog Panel { get; }

    public void Show(IReadOnlyList<DungeonMailRow?> mails)
    {
        orders.Clear();
        orders.AddRange(Enumerable.Range(0, mails.Count).Where(i => mails[i] is not null));
        count.Text = $"{orders.Count} / {DungeonMailRequests.Slots}";
        rows.Show(
            [.. orders.Select(i => mails[i]!)],
            (row, mail) => row.Show(new MailEntry(mail.Number, mail.Picture, mail.Name, mail.Amount))
        );
    }
}
