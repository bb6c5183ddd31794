/*
 * Runs the plays of both lands, the reset of the first land's play count and the chance table of
 * the second. A play sends its request, and LandReply turns the answer into a board or null; only
 * a board is printed, granted and charged. Then box_open2 rolls the reels and box_open3 lets go of
 * the board. From there automatic play leads through AutoPlay back to LottoBeatBox, and goes on
 * only while _Auto_Land_Play is not 0 and box_result2 is still open. Both lands share box_result2
 * and the coin balance, but each has its own play count.
 */
using System.Globalization;

namespace Dorvik.Game;

// The two lands: a play sends its price and answers a board of 42 cells, the seventh of each row a prize that is
// booked at once. The first land plays on by itself while automatic play runs, and resets itself with a card at a
// price that the player types.
public sealed partial class Online_Dungeon_Shop_Script
{
    public const string Land2Daily = "하루에 20회만 이용 가능합니다.";
    public const string NoResetCard =
        "도르빅랜드 리셋권이 없습니다.\n도르빅랜드 리셋권은 주간 패키지 구매를 통해 획득할 수 있습니다.";
    public const string TooFewPlays = "도르빅랜드 이용횟수가 2회 이하일때는 초기화할 수 없습니다.";
    public const string ResetDone = "도르빅랜드 이용횟수가 초기화되었습니다.";
    public const string ResetAsk = "도르빅랜드 이용횟수를 초기화하시겠습니까?";
    public const string LimitNotNumber = "자동 초기화 비뜨를 숫자로 입력해주세요.";

    private const string Land2Header =
        "\n <color=#44ff44>★ 도르빅랜드 2 확률표 ★</color>\n\n<color=#ffff44>1. 수량은 주기적으로 변동됩니다.\n2. 각각의 아이템이 나올 확률은 1/N이며 아이템별 수량 확률입니다.\n3. 소속된 패밀리가 5레벨 이상일 경우 사용된 비뜨의 10%가 패밀리비뜨로 적립됩니다.</color>\n\n";

    private Routine? co_LottoBitbox_Coroutine,
        co_LAND2_PLAY_Coroutine,
        co_LAND2_GET_PER_Coroutine,
        co_LandReset_Coroutine;

    /// <summary>
    /// While on, LottoBeatBox compares the price with the typed limit before it plays, for a play
    /// by hand as well as an automatic one.
    /// </summary>
    public bool _Auto_Land_Reset { get; private set; }

    /// <summary>0 off, 1 switched on, 2 running.</summary>
    public int _Auto_Land_Play { get; private set; }

    /// <summary>
    /// Returned by reference, so the ++ after a play writes straight into the record.
    /// </summary>
    private ref int _Land2_Today_Count => ref odm.Record._Land2_Today_Count;

    /// <summary>
    /// The first land's price is worked out from this count. As a reference it lets the ++ after a
    /// play and the 0 after a reset change Counts itself.
    /// </summary>
    private ref int LandPlays => ref Counts[BitShop.Land];

    public void Refresh_Land2_Text_Count() =>
        p_Shop_Panel2.txt_Land2_Today_Count.Text = $"{_Land2_Today_Count} / {BitShop.Land2Plays}";

    /// <summary>
    /// Plays the first land once, for the button and for AutoPlay alike. With automatic reset on,
    /// it may ask for a reset instead of a play.
    /// </summary>
    public void LottoBeatBox()
    {
        odm.PlayClip(4);
        if (!Guard())
            return;
        // Worked out once, so that the amount sent is also the amount taken off later; after
        // LandPlays++ the same call would be made for the next play.
        var price = BitShop.Price(BitShop.Land, LandPlays);
        if (_Auto_Land_Reset)
        {
            // A limit that is not a whole number starts nothing, and stops automatic play.
            if (!long.TryParse(p_Shop_Panel2.Input_Land_Auto_Reset_Limit_Bit.Text, out var limit))
            {
                StopAutoPlay();
                alarm_msg(LimitNotNumber);
                return;
            }
            // The limit itself is already too dear: with a limit of 100, a price of 99 plays and a
            // price of 100 resets.
            if (price >= limit)
            {
                Btn_LandReset_Auto();
                return;
            }
        }
        // Switching automatic play on starts nothing by itself; the first play that gets this far
        // turns 1 into 2, and only at 2 does box_open3 go on to another.
        if (_Auto_Land_Play == 1)
            _Auto_Land_Play = 2;
        // The automatic play flag goes out as 0 or 2, since a 1 has just become 2.
        var request = BeadShopRequests.Bitbox.With([
            .. Place(price),
            _Auto_Land_Play,
            _Auto_Land_Reset ? "True" : "False",
        ]);
        Restart(ref co_LottoBitbox_Coroutine, () => Bitbox_Server(request, price));
        box_result2.Prepare();
    }

    public void Btn_Land2_Play()
    {
        odm.PlayClip(4);
        // Refuses from Land2Plays plays on, by the count held here; the server can still answer
        // MaxError, which LandReply shows with the same text.
        if (_Land2_Today_Count > BitShop.Land2Plays - 1)
        {
            alarm_msg(Land2Daily);
            return;
        }
        if (!Guard())
            return;
        var request = BeadShopRequests.PlayLand2.With([.. Place(BitShop.Land2Price), _Land2_Today_Count]);
        Restart(ref co_LAND2_PLAY_Coroutine, () => LAND2_SERVER_PLAY(request));
        box_result2.Prepare();
    }

    private async Routine Bitbox_Server(Request request, long price)
    {
        if (await LandReply(request, first: true) is not { } board)
            return;
        // Printing also grants the row prizes, so this must run once for each reply.
        foreach (var (cell, (kind, amount)) in board.Index())
            Print_Slot_Item_New(cell, kind, amount);
        box_open2();
        odm._My_Bitcoin -= price;
        odm._Ad_Show = true;
        // The count goes up before the refresh, because the price of the next play depends on it.
        LandPlays++;
        Refresh_Play_Need_Bitcoin();
    }

    private async Routine LAND2_SERVER_PLAY(Request request)
    {
        if (await LandReply(request, first: false) is not { } board)
            return;
        foreach (var (cell, (kind, amount)) in board.Index())
            Print_Slot_Item2(cell, kind, amount);
        box_open2();
        odm._My_Bitcoin -= BitShop.Land2Price;
        odm._Ad_Show = true;
        _Land2_Today_Count++;
        Refresh_Play_Need_Bitcoin();
    }

    /// <summary>A full board of a land's reply, or null for a refusal or a reply that is not one, which books nothing.</summary>
    private async Routine<(int Kind, long Amount)[]?> LandReply(Request request, bool first)
    {
        if (await Sent(request) is not { } reply)
            return null;
        // The same word can mean different things for the two lands, so the land is part of the
        // match. A word that is not listed for the land falls through to the parser, which rejects
        // it as a board.
        var refusal = (reply.Text, first) switch
        {
            (Words.Sleep, _) => Backup,
            (BeadShopRequests.TimeError, true) => NewDayPrice,
            (BeadShopRequests.TimeError, false) =>
                "자정이 지나서 이용횟수가 변경되었습니다.\n재접속 후 이용 가능합니다.",
            (BeadShopRequests.MaxBit, true) => "1회에 5만비뜨 이상 소모할 수 없습니다.",
            (BeadShopRequests.NoBit, _) => NoBit,
            ("BREAK", false) => "서비스 점검중입니다. 운영진에게 문의하시기 바랍니다.",
            (BeadShopRequests.MaxError, false) => Land2Daily,
            _ => null,
        };
        if (refusal is not null)
        {
            if (first)
                StopAutoPlay();
            alarm_msg(refusal);
            box_result2.Active = false;
            return null;
        }
        var cells = LandBoardRecord.Parse(reply.Text);
        if (cells is null)
        {
            box_result2.Active = false;
            return null;
        }
        ResetKey();
        return cells;
    }

    /// <summary>
    /// The listed kinds come first, then relics by their own picture; any other kind gets the last
    /// picture, so an unknown kind still shows something.
    /// </summary>
    public static string Land1Picture(int kind) =>
        kind switch
        {
            1 => "onlinedungeon/dt25",
            2 => "onlinedungeon/boss_ticket",
            3 => "onlinedungeon/ticket_doll2",
            4 => "weapon/Gear_Pcs",
            5 => "ddakji/s3",
            6 => "ddakji/s4",
            7 => "ddakji/s5",
            8 => "ddakji/b9",
            9 => "ddakji/r9",
            10 => "treasure/nt17",
            25 => "VEK/Pattern_Pcs",
            18 => "onlinedungeon/dt9_new",
            _ when DorvikLandOdds.Relic(kind) is > 0 and var relic => Relics.Picture(relic),
            _ => "pet/tpet_25",
        };

    /// <summary>
    /// Works like Land1Picture, but with its own numbering: the boss ticket is 14 here and 2 there.
    /// </summary>
    public static string Land2Picture(int kind) =>
        kind switch
        {
            14 => "onlinedungeon/boss_ticket",
            15 => "onlinedungeon/ticket_doll",
            16 => "onlinedungeon/cube",
            _ when BitShop.Land2Relic(kind) is > 0 and var relic => Relics.Picture(relic),
            _ => "honey/shrimp",
        };

    /// <summary>Fills cell n of the first land's board; a row's prize is added at once.</summary>
    public void Print_Slot_Item_New(int n, int head, long tail)
    {
        box_result2.Print(n, Land1Picture(head), tail);
        if (LandBoard.IsPrize(n))
            GrantLand1(head, tail);
    }

    /// <summary>Fills cell n of the second land's board; a row's prize is added at once.</summary>
    public void Print_Slot_Item2(int n, int head, long tail)
    {
        box_result2.Print(n, Land2Picture(head), tail);
        if (LandBoard.IsPrize(n))
            GrantLand2(head, tail);
    }

    /// <summary>
    /// Books a prize into the local counts. Only relics and kinds 2, 3 and 25 change anything here,
    /// and the relic test comes first. Kind 3 goes to _Doll_Pri_Ticket, unlike the second land's
    /// doll ticket.
    /// </summary>
    private void GrantLand1(int kind, long amount)
    {
        if (DorvikLandOdds.Relic(kind) is > 0 and var relic)
            odm.ob_art._BeadArt_Count[relic] += amount;
        else if (kind == 2)
            odm.Record._BossTicket += (int)amount;
        else if (kind == 3)
        {
            odm.Record._Doll_Pri_Ticket += (int)amount;
            odm.Print_Ticket();
        }
        else if (kind == 25)
            odm.Record.Pattern_Pcs += amount;
    }

    /// <summary>
    /// Kind 15 adds to _Doll_Ticket, not to _Doll_Pri_Ticket as the first land's kind 3 does. Kinds
    /// other than relics, 14, 15 and 16 add nothing.
    /// </summary>
    private void GrantLand2(int kind, long amount)
    {
        if (BitShop.Land2Relic(kind) is > 0 and var relic)
            odm.ob_art._BeadArt_Count[relic] += amount;
        else if (kind == 14)
            odm.Record._BossTicket += (int)amount;
        else if (kind == 15)
        {
            odm.Record._Doll_Ticket += (int)amount;
            odm.Print_Ticket();
        }
        else if (kind == 16)
            odm._my_Jerun += amount;
    }

    /// <summary>The reels roll for a second, then the board lets go; automatic play goes on from there.</summary>
    public void box_open2()
    {
        odm.PlayClip(3, 0.2f);
        box_result2.ShowInFront();
        if (Guard())
            Invoke(ResetKey, 0.8);
        box_result2.Roll();
        // Comes after the ResetKey at 0.8. By then the caller has also charged the price, so the
        // goods board reloaded in box_open3 shows prize and cost together.
        Invoke(box_open3, 1.02);
    }

    public void box_open3()
    {
        box_result2.Btn_Slot_OK.Active = true;
        odm.ReloadGoodsBoard();
        // The pause gives the player time to stop or close the board; with the roll, the next
        // automatic play starts about 1.42 seconds after the board opens.
        if (_Auto_Land_Play == 2)
            Invoke(AutoPlay, 0.4);
    }

    public void AutoPlay()
    {
        // Checked again, because automatic play may have been switched off or the board closed
        // during the pause. Returning before the next step leaves the OK button in sight.
        if (_Auto_Land_Play == 0 || !box_result2.Active)
            return;
        box_result2.Btn_Slot_OK.Active = false;
        LottoBeatBox();
    }

    public void Btn_Auto_Land_Play()
    {
        // Any state but 0 switches off, so a press during a running series ends it: the board in
        // progress still finishes, but box_open3 no longer goes on.
        if (_Auto_Land_Play != 0)
        {
            StopAutoPlay();
            return;
        }
        _Auto_Land_Play = 1;
        p_Shop_Panel2._Auto_Land_Play_Img.Active = true;
        alarm_msg_long("과도한 비뜨가 소비될 수 있으므로\n반드시 모니터링하면서 진행하시기 바랍니다.");
    }

    private void StopAutoPlay()
    {
        _Auto_Land_Play = 0;
        p_Shop_Panel2._Auto_Land_Play_Img.Active = false;
    }

    public void Btn_Auto_Land_Reset()
    {
        _Auto_Land_Reset = !_Auto_Land_Reset;
        p_Shop_Panel2._Auto_Land_Reset_Img.Active = _Auto_Land_Reset;
    }

    /// <summary>
    /// A reset needs at least 3 plays and one card.
    /// </summary>
    private bool CanReset => LandPlays > 2 && odm._LandResetCard > 0;

    /// <summary>
    /// Meaningful only when CanReset is false. The plays are judged first: 2 plays without a card
    /// give TooFewPlays, 3 plays without a card give NoResetCard.
    /// </summary>
    private string ResetRefusal => LandPlays > 2 ? NoResetCard : TooFewPlays;

    /// <summary>
    /// Resets without asking, once the price has reached the limit. If a fresh count of 0 is still
    /// too dear for the limit, the next round lands here again and CanReset refuses it, which ends
    /// the series instead of looping.
    /// </summary>
    public void Btn_LandReset_Auto()
    {
        if (CanReset)
        {
            Btn_LandReset_From_Box();
            return;
        }
        StopAutoPlay();
        alarm_msg(ResetRefusal);
        if (box_result2.Active)
            Btn_LottoBeadArt_Close();
    }

    public void Btn_LandReset()
    {
        odm.PlayClip(4);
        if (CanReset)
        {
            odm.ob_box.Box(ResetAsk, "초기화", "취소", BoxCode.LandReset);
            return;
        }
        StopAutoPlay();
        alarm_msg(ResetRefusal);
    }

    /// <summary>
    /// Sends the reset for both the confirmed box and the automatic way; the conditions are checked
    /// by the callers, not here.
    /// </summary>
    public void Btn_LandReset_From_Box()
    {
        odm.loading(1);
        var request = BeadShopRequests.LandReset.With(_Auto_Land_Reset ? "True" : "False", LandPlays);
        Restart(ref co_LandReset_Coroutine, () => LandReset(request));
    }

    private async Routine LandReset(Request request)
    {
        var reply = await Server.Send(request);
        odm.loading(2);
        if (odm.DungeonCommonReplies(reply))
            return;
        if (reply.Is(BeadShopRequests.NoExist))
        {
            alarm_msg("리셋권이 부족합니다.");
            if (box_result2.Active)
                Btn_LottoBeadArt_Close();
            return;
        }
        if (!reply.Is(Words.Ok))
        {
            // Nothing is reset; a board that waited for the next automatic play shows its way out again.
            if (box_result2.Active)
                box_result2.Btn_Slot_OK.Active = true;
            return;
        }
        // Card and count change only after the server's OK, so a refused reset leaves both as they
        // were.
        odm._LandResetCard--;
        LandPlays = 0;
        Refresh_Play_Need_Bitcoin();
        alarm_msg(ResetDone);
        if (box_result2.Active)
        {
            // The key is reset first, because AutoPlay leads into LottoBeatBox, which has to pass
            // Guard again. With automatic play off, AutoPlay returns at once and the board stays
            // as it is.
            ResetKey();
            AutoPlay();
        }
    }

    public void Btn_Land2_Show_Help()
    {
        odm.PlayClip(4);
        Server_LAND2_GET_PER();
    }

    public void Server_LAND2_GET_PER() => Restart(ref co_LAND2_GET_PER_Coroutine, LAND2_GET_PER);

    /// <summary>
    /// The server's text is shown unparsed below the fixed header, so its layout is up to the
    /// reply.
    /// </summary>
    private async Routine LAND2_GET_PER()
    {
        var reply = await Server.Send(BeadShopRequests.Land2_GetPer.With());
        if (reply.Failed)
        {
            odm.loading(2);
            odm.ServerLoad_Fail();
            return;
        }
        if (reply.Is(Words.OtherLogin) || reply.Is(Words.Sleep))
        {
            odm.loading(2);
            if (reply.Is(Words.Sleep))
                alarm_msg(Online_Dungeon_Manager.BackupWindow);
            else
                odm.OTHER_LOGIN();
            return;
        }
        odm.s_Popup_Scroll.Show(Land2Header + reply.Text);
    }
}

/// <summary>A land's reply: "kind,amount" cells joined by "#".</summary>
public static class LandBoardRecord
{
    /// <summary>"kind,amount" cells joined by "#"; anything but 42 such cells is no board.</summary>
    public static (int Kind, long Amount)[]? Parse(string text)
    {
        var cells = new List<(int, long)>();
        // Empty entries are dropped, so a trailing "#" does no harm: "3,2#25,10#" gives (3, 2) and
        // (25, 10).
        foreach (var entry in text.Split('#', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',', StringSplitOptions.RemoveEmptyEntries);
            // One bad cell rejects the whole reply, so no prize of a damaged board is granted.
            if (
                parts.Length != 2
                || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var kind)
                || !long.TryParse(parts[1], CultureInfo.InvariantCulture, out var amount)
            )
                return null;
            cells.Add((kind, amount));
        }
        // An empty text ends here with 0 cells and gives null as well.
        return cells.Count == DorvikLandOdds.Cells ? [.. cells] : null;
    }
}
