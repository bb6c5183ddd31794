/*
 * Runs the fan and battery crafts from their boards to the booked result. A create button checks
 * the shared click guard and the materials, then starts a routine that sends the request and waits
 * in Crafted for the count. Only an accepted count takes the materials, adds the pieces and goes
 * on to Present, which redraws the craft board and plays the result. The batch options live in two
 * pairs of flags, one per craft, and the counts come from the same record that the relic board
 * draws.
 */
namespace Dorvik.Game;

// The crafting of the fan and the energy battery: the client checks the materials, the server takes them and rolls the
// pieces, and its reply, signed over the count, is taken off and booked here the same way.
public sealed partial class Online_Dungeon_Art_Script
{
    /// <summary>
    /// Shown both when the local check fails before sending and when the server answers NoItem.
    /// </summary>
    public const string NoMaterials = "재료 아이템이 부족합니다.";

    /// <summary>
    /// Shown only as the option is switched on. It warns that this is one craft at ten times the
    /// materials and drop, not ten crafts.
    /// </summary>
    public const string TenTimes =
        "<color=red>※ 주의 ※\n10회 제작이 아니라 10배 제작이며 재료가 10배 들어가며\n원래 수량의 10배가 드랍됩니다.</color>";

    public const string HundredTimes =
        "<color=red>※ 주의 ※\n100회 제작이 아니라 100배 제작이며 재료가 100배 들어가며\n원래 수량의 100배가 드랍됩니다.</color>";

    /// <summary>Above this a count on the crafting boards is written in units.</summary>
    private const long PlainUpTo = 10_000_000;

    /// <summary>
    /// One handle for each craft, so restarting one routine leaves the other's handle alone.
    /// </summary>
    private Routine? co_CreateArt18_Coroutine,
        co_CreateArt22_Coroutine;

    /// <summary>
    /// Each board is made at its first use and the same one is kept afterwards, so closing it only
    /// hides it.
    /// </summary>
    public FanBoard _Fan_Board => field ??= odm.Layers.Popups.Put(new FanBoard(this));

    public BatteryBoard _Art22_Fan => field ??= odm.Layers.Popups.Put(new BatteryBoard(this));

    public CraftResultBoard _BeadArtBox_Board =>
        field ??= odm.Layers.Popups.Put(new CraftResultBoard("_BeadArtBox_Board", Btn_LottoBeadArt_Close));

    public CraftResultBoard _Art22_BeadArtBox_Board =>
        field ??= odm.Layers.Popups.Put(new CraftResultBoard("_Art22_BeadArtBox_Board", Btn_LottoBeadArt_Close2));

    /// <summary>
    /// At most one flag of each pair is set, which Toggle keeps true. Closing a board does not
    /// clear them, so it opens again with the batch last chosen.
    /// </summary>
    public bool _Check_Art18_10 { get; private set; }
    public bool _Check_Art18_100 { get; private set; }
    public bool _Check_Art22_10 { get; private set; }
    public bool _Check_Art22_100 { get; private set; }

    private int FanBatch => RelicCraftMaterials.Batch(_Check_Art18_10, _Check_Art18_100);

    private int BatteryBatch => RelicCraftMaterials.Batch(_Check_Art22_10, _Check_Art22_100);

    /// <summary>
    /// The limit itself is still written in full: 10,000,000 appears as digits and 10,000,001 goes
    /// through num_show.
    /// </summary>
    private static string Count(long count) => count > PlainUpTo ? GameUtil.num_show(count) : count.ToString();

    /// <summary>
    /// Also serves as the redraw after a craft, so it must write every material afresh and not only
    /// show the board.
    /// </summary>
    public void Btn_Fan_Open()
    {
        var board = _Fan_Board;
        board.ShowInFront();
        board._text_My_Fan_Art2.Text = _BeadArt_Count[1].ToString();
        board._text_My_Fan_Art7.Text = _BeadArt_Count[7].ToString();
        board._text_My_Fan_Dalgona.Text = GameUtil.num_show(odm._My_Dalgona);
        board._text_My_Fan_Cube.Text = Count(odm._my_Jerun);
        board._text_My_Fan_Dia.Text = odm._my_Dia > PlainUpTo ? GameUtil.num_show(odm._my_Dia) : odm._my_Dia.ToString();
        board.ShowBatch(FanBatch);
    }

    public void Btn_Fan_Close() => _Fan_Board.Active = false;

    public void Btn_Art22Fan_Open()
    {
        var board = _Art22_Fan;
        board.ShowInFront();
        foreach (var (i, relic) in RelicCraftMaterials.BatteryRelics.Index())
            board._Text_My_Mat_[i].Text = _BeadArt_Count[relic].ToString();
        // The relics fill the slots from 0 in the order of BatteryRelics, and the two goods have
        // fixed slots 10 and 11. An eleventh relic in that list would be overwritten here.
        board._Text_My_Mat_[10].Text = Count(odm._my_Jerun);
        board._Text_My_Mat_[11].Text = Count(odm.DDak_19);
        board.ShowBatch(BatteryBatch);
    }

    public void Btn_Art22Fan_Close() => _Art22_Fan.Active = false;

    public void Btn_Fan_Per_Popup() => ShowChances("★ 부채 제작 확률표 ★");

    public void Btn_Art22Fan_Per_Popup() => ShowChances("★ 에네르기 빠떼리 제작 확률표 ★");

    private void ShowChances(string title)
    {
        odm.PlayClip(4);
        odm.s_Popup_Scroll.Show(RelicCrafting.ChanceText(title));
    }

    public void Btn_Art18_10()
    {
        (_Check_Art18_10, _Check_Art18_100) = Toggle(_Check_Art18_10, _Check_Art18_100, 10);
        _Fan_Board.ShowBatch(FanBatch);
    }

    /// <summary>
    /// The pressed option goes in first and comes out first, so the flags are named in the opposite
    /// order from Btn_Art18_10. With 10 set, pressing 100 gives (true, false): 100 on, 10 off.
    /// </summary>
    public void Btn_Art18_100()
    {
        (_Check_Art18_100, _Check_Art18_10) = Toggle(_Check_Art18_100, _Check_Art18_10, 100);
        _Fan_Board.ShowBatch(FanBatch);
    }

    public void Btn_Art22_10()
    {
        (_Check_Art22_10, _Check_Art22_100) = Toggle(_Check_Art22_10, _Check_Art22_100, 10);
        _Art22_Fan.ShowBatch(BatteryBatch);
    }

    public void Btn_Art22_100()
    {
        (_Check_Art22_100, _Check_Art22_10) = Toggle(_Check_Art22_100, _Check_Art22_10, 100);
        _Art22_Fan.ShowBatch(BatteryBatch);
    }

    /// <summary>A set option is cleared; a clear one is set with its warning, and the board's other option cleared.</summary>
    private (bool Option, bool Other) Toggle(bool option, bool other, int times)
    {
        // The other option is handed back unchanged; since the two are never set together it is
        // clear already, and the board returns to the plain batch. No warning is shown for
        // switching off.
        if (option)
            return (false, other);
        alarm_msg_long(times == 10 ? TenTimes : HundredTimes);
        return (true, false);
    }

    public void Btn_Fan_Create()
    {
        // Both crafts test the same guard, so a fan under way also holds back a battery.
        if (odm.m_Click_Blocked_Force2.IsHeld)
            return;
        if (!RelicCraftMaterials.HasFan(odm.Record, FanBatch))
        {
            alarm_msg(NoMaterials);
            return;
        }
        _BeadArtBox_Board.Prepare();
        // Held without a time limit because the length of the wait is unknown; Crafted schedules
        // the release once the reply is in. Without it, a second press would restart the routine
        // while the first request is still out.
        odm.m_Click_Blocked_Force2.Press(double.MaxValue);
        odm.loading(1);
        Restart(ref co_CreateArt18_Coroutine, CreateArt18);
    }

    public void Btn__Art22Fan_Create()
    {
        if (odm.m_Click_Blocked_Force2.IsHeld)
            return;
        if (!RelicCraftMaterials.HasBattery(odm.Record, BatteryBatch))
        {
            alarm_msg(NoMaterials);
            return;
        }
        _Art22_BeadArtBox_Board.Prepare();
        odm.m_Click_Blocked_Force2.Press(double.MaxValue);
        odm.loading(1);
        Restart(ref co_CreateArt22_Coroutine, CreateArt22);
    }

    private async Routine CreateArt18()
    {
        // Read before the wait, in the same stretch as the flags sent in the request. An option
        // toggled while the reply is on its way must not change how much is taken below.
        var batch = FanBatch;
        var request = RelicRequests.CreateArt18.With(_BeadArt_Count[1], _Check_Art18_10, _Check_Art18_100);
        if (await Crafted(request) is not { } count)
            return;
        // Materials go only once there is a count, so a refused or failed craft leaves the record
        // as it was. A count of 0 is still a result and does take them.
        RelicCraftMaterials.TakeFan(odm.Record, batch);
        _BeadArt_Count[RelicCraftMaterials.Fan] += count;
        Present(_BeadArtBox_Board, RelicCraftMaterials.Fan, count, () => Btn_Fan_Open());
    }

    private async Routine CreateArt22()
    {
        // Kept from before the wait for the same reason as the fan's batch.
        var batch = BatteryBatch;
        var request = RelicRequests.CreateArt22.With(_BeadArt_Count[1], _Check_Art22_10, _Check_Art22_100);
        if (await Crafted(request) is not { } count)
            return;
        RelicCraftMaterials.TakeBattery(odm.Record, batch);
        _BeadArt_Count[RelicCraftMaterials.Battery] += count;
        Present(_Art22_BeadArtBox_Board, RelicCraftMaterials.Battery, count, () => Btn_Art22Fan_Open());
    }

    /// <summary>
    /// Sends a craft and reads its count, or null when there is none to book. The guard is let go half a second after
    /// every reply.
    /// </summary>
    private async Routine<long?> Crafted(Request request)
    {
        request.Set("Rand1", Stage.Random.Next(1, 10_000_000)).Set("Rand2", Stage.Random.Next(1, 10_000_000));
        var reply = await Server.Send(request);
        // The loading sign and the guard are dealt with before the reply is examined, because
        // every branch below may return early. Moved further down, a failed craft would leave the
        // buttons blocked.
        odm.loading(0);
        Invoke(odm.Reset_m_Click_Blocked_Force2, 0.5);
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return null;
        }
        if (reply.Is(Words.OtherLogin, Words.KeyError, Words.NotCode))
        {
            odm.OTHER_LOGIN();
            return null;
        }
        // These two answers only bring up a message, unlike the ones above, which go to
        // OTHER_LOGIN.
        if (reply.Is(Words.Sleep) || reply.Is(RelicRequests.NoItem))
        {
            alarm_msg(reply.Is(Words.Sleep) ? Online_Dungeon_Manager.BackupWindow : NoMaterials);
            return null;
        }
        // The expected reply is the count, a '#' and the digest, and empty fields are dropped. The
        // digest is compared over the count's text as received, followed by the salt and gid, so
        // reformatting the parsed number before hashing could break the match.
        var fields = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        // A count without its digest, or one that the digest does not sign, changes nothing.
        if (
            fields.Length < 2
            || !long.TryParse(fields[0], out var count)
            || count < 0
            || fields[1] != RequestKey.md5(fields[0] + Run.Settings.RelicCraftSalt + odm.gid)
        )
            return null;
        return count;
    }

    /// <summary>
    /// Call it after the pieces are booked, since rewrite draws the craft board from the current
    /// counts. Rewrite also brings that board to the front, so it runs before the result is played.
    /// </summary>
    private void Present(CraftResultBoard board, int relic, long count, Action rewrite)
    {
        rewrite();
        odm.ReloadGoodsBoard();
        board.Play(Relics.Picture(relic), $"{Relics.Name(relic)} {count}개", () => odm.PlayClip(2, 0.2f));
        Invoke(
            () =>
            {
                // The relic board is redrawn and the OK button appears only after 1.5 seconds, so
                // the new count does not show there when the result starts to play.
                reload();
                board.Btn_Slot_OK.Active = true;
            },
            1.5
        );
    }

    /// <summary>
    /// Hides the result only; the fan board that Present brought up stays open for another craft.
    /// </summary>
    public void Btn_LottoBeadArt_Close()
    {
        odm.PlayClip(4);
        _BeadArtBox_Board.Active = false;
    }

    public void Btn_LottoBeadArt_Close2()
    {
        odm.PlayClip(4);
        _Art22_BeadArtBox_Board.Active = false;
    }
}
