/*
 * Runs the tablets' option draws from the tap to the shown result. A button calls StartDraw, which
 * asks DrawRefusal first, sets Is_AniPlaying and starts Draw. Draw sends the locks and, for a
 * quick run, the targets, then reads the charges and the new rows from the reply. The rows go into
 * the shown set, the totals are counted from them, and the texts and the popup follow.
 * Is_AniPlaying is the shared gate: while it is set, taps on locks, pages and sets do nothing.
 * Release, the result popup and the end of the row animation clear it.
 */
using System.Globalization;

namespace Dorvik.Game;

// The draws: one at a time, or quick runs of 500 and 1000 that stop at a wanted kind and rank, with the quick
// window where those are chosen, the result popup and the animation that writes the new rows.
public sealed partial class Online_Dungeon_Pattern_Script
{
    public const string BusyMessage = "잠시 후 다시 시도해 주세요.";
    /// <summary>
    /// Serves twice, as NoKind does: DrawRefusal gives it before anything is sent, and Draw gives
    /// it for the server's MaxLock reply.
    /// </summary>
    public const string AllLocked = "1개 이상 잠금 해제가 필요합니다.";
    public const string NoKind = "한가지 이상 옵션을 선택 해야 합니다.";
    public const string NoRank = "옵션 등급을 선택 해야 합니다.";
    public const string NoRankOfKind = "선택한 옵션의 등급을 선택 해야 합니다.";

    /// <summary>The colours of the chosen rank buttons, by rank 1 to 4.</summary>
    public static readonly Color[] RankColours =
    [
        Rgb(26, 144, 156),
        Rgb(40, 140, 44),
        Rgb(132, 98, 42),
        Rgb(217, 116, 229),
    ];

    private static readonly Color RankPlain = Rgb(43, 63, 94),
        KindChosen = Rgb(60, 109, 188),
        KindPlain = Rgb(56, 69, 90);

    /// <summary>
    /// Each draw size has its own handle and so has the row animation, so restarting the animation
    /// from inside a draw leaves that draw's handle alone.
    /// </summary>
    private Routine? co_ChangeOption_Coroutine,
        co_ChangeOptionFlex500_Coroutine,
        co_ChangeOptionFlex1000_Coroutine,
        co_ChangeOptionAni_Coroutine;

    /// <summary>
    /// Built on first use. RowLists reads it as well, so the option window's first repaint of its
    /// locks builds this window too, still without showing it.
    /// </summary>
    public TabletQuickWindow FastOptionPanel => field ??= odm.Layers.Popups.Put(new TabletQuickWindow(this));

    public TabletDrawResult Flex_Result_Panel => field ??= odm.Layers.Popups.Put(new TabletDrawResult(this));

    /// <summary>The target kinds of a quick draw, by kind row 0 to 8.</summary>
    public bool[] OptionSelect { get; } = new bool[TabletRequests.Kinds];

    /// <summary>The target rank of each kind row: 0 none, 1 to 4.</summary>
    public int[] OptionSelectRank { get; } = new int[TabletRequests.Kinds];

    /// <summary>The targets live on the device; the first start writes them as none.</summary>
    private void ReadTargets()
    {
        // The key of row 0 stands for the whole set of keys, since the first start writes all of
        // them together.
        if (Stored.Has("OptionSelect_0"))
        {
            for (var i = 0; i < TabletRequests.Kinds; i++)
                (OptionSelect[i], OptionSelectRank[i]) = (
                    Stored.GetInt($"OptionSelect_{i}") == 1,
                    Stored.GetInt($"OptionSelectRank_{i}")
                );
            return;
        }
        // The arrays already hold false and 0 here, so only the stored values need writing.
        for (var i = 0; i < TabletRequests.Kinds; i++)
        {
            Stored.Set($"OptionSelect_{i}", 0);
            Stored.Set($"OptionSelectRank_{i}", 0);
        }
        Stored.Save();
    }

    /// <summary>1 opens the quick window, with the lock presets on top; anything else closes it.</summary>
    public void Open_FastWindow(int num)
    {
        Click();
        // The check comes before num is read, so closing is refused as well: the quick window
        // stays open until the draw has ended.
        if (Is_AniPlaying)
            return;
        if (num != 1)
        {
            FastOptionPanel.Active = false;
            return;
        }
        FastOptionPanel.ShowInFront();
        for (var e = 0; e < TabletRequests.Kinds; e++)
            SetOptionRankBg(e);
        SetOptionBg();
        Show_Once_OptionInfo();
        Set_OptionSetting(0);
    }

    public void GachaOptionSelect(int num)
    {
        Click();
        if (Is_AniPlaying)
            return;
        OptionSelect[num] = !OptionSelect[num];
        Stored.Set($"OptionSelect_{num}", OptionSelect[num] ? 1 : 0);
        Stored.Save();
        SetOptionBg();
    }

    /// <summary>Sets the target rank of kind row e, or clears it when it is the rank already set.</summary>
    public void SelectOptionRank(int e, int num)
    {
        if (e == 0)
            Click();
        // Tapping rank 3 on a row at 3 gives 0, and on a row at 1 gives 3. The kind's own choice
        // is not touched, so a chosen kind can be left without a rank; DrawRefusal catches that.
        OptionSelectRank[e] = OptionSelectRank[e] == num ? 0 : num;
        Stored.Set($"OptionSelectRank_{e}", OptionSelectRank[e]);
        Stored.Save();
        SetOptionRankBg(e);
    }

    public void SetOptionRankBg(int num)
    {
        // Button i stands for rank i + 1: a target of 3 colours button 2 with RankColours[2], and
        // a target of 0 matches no button, so the row turns plain.
        foreach (var (i, button) in FastOptionPanel.RankBtn[num].Index())
            button.Paint = OptionSelectRank[num] == i + 1 ? RankColours[i] : RankPlain;
    }

    public void SetOptionBg()
    {
        foreach (var (i, button) in FastOptionPanel.OptionSelectBg.Index())
            button.Paint = OptionSelect[i] ? KindChosen : KindPlain;
    }

    /// <summary>Why a draw may not start now, or null.</summary>
    private string? DrawRefusal(int draws)
    {
        if (Is_AniPlaying)
            return BusyMessage;
        // A draw changes only unlocked rows, so at least one must be open.
        if (Total_LockCount > TabletRequests.Rows - 1)
            return AllLocked;
        if (draws > 1)
        {
            if (!OptionSelect.Any(chosen => chosen))
                return NoKind;
            if (OptionSelectRank.All(rank => rank == 0))
                return NoRank;
            // Needed besides the check above: if kind row 2 is chosen without a rank while the
            // unchosen row 5 has rank 3, not every rank is 0, yet row 2 has no target.
            if (OptionSelect.Index().Any(row => row.Item && OptionSelectRank[row.Index] == 0))
                return NoRankOfKind;
        }
        // The costs grow with the number of draws: at 100 a draw, a run of 500 needs 50,000 in
        // hand, even if it stops early. In ticket mode 1 a quick run needs no bit.
        var bit = draws > 1 && odm.ob_jerun._FlexTicketMode == 1 ? 0 : Need(1) * draws;
        // A single draw must always cover its bit; a quick run skips this test while _FlexRemainTT
        // is 1 or more.
        if ((draws == 1 || odm._FlexRemainTT < 1) && odm._My_Bitcoin < bit)
            return "비뜨가 부족합니다.";
        if (odm._my_Jerun < Need(2) * draws)
            return "큐브가 부족합니다.";
        if (Pattern_DATA.Pattern_Pcs < Need(3) * draws)
            return "석판조각이 부족합니다.";
        return null;
    }

    public void OptionGacha_1() => StartDraw(1, ref co_ChangeOption_Coroutine, PatternOption_Change_1);

    public void OptionGacha_500() => StartDraw(500, ref co_ChangeOptionFlex500_Coroutine, PatternOption_Change_500);

    public void OptionGacha_1000() => StartDraw(1000, ref co_ChangeOptionFlex1000_Coroutine, PatternOption_Change_1000);

    private void StartDraw(int draws, ref Routine? handle, Func<Routine> task)
    {
        if (DrawRefusal(draws) is { } refusal)
        {
            alarm_msg_long(refusal);
            return;
        }
        // Set before the task starts, so a second tap during the wait for the server gets
        // BusyMessage instead of a second draw.
        Is_AniPlaying = true;
        Restart(ref handle, task);
    }

    public Routine PatternOption_Change_1() => Draw(1);

    public Routine PatternOption_Change_500() => Draw(500);

    public Routine PatternOption_Change_1000() => Draw(1000);

    private Request DrawRequest(int draws)
    {
        // The order is the message's layout, so values must not be moved. The locks and
        // Total_LockCount are both sent and have to agree; SetLock's callers keep the count in
        // step.
        object[] values =
        [
            1,
            OptionList_Lock.Select(locked => locked ? "True" : "False"),
            1,
            odm.ob_jerun._FlexTicketMode,
            odm._SelSlot,
            CurSelectOptionNumber,
            Total_LockCount,
        ];
        // A quick run appends a pair for each kind row, in row order: row 0 chosen with rank 3
        // adds "True" and 3. Nine rows add 18 values.
        if (draws > 1)
            values =
            [
                .. values,
                Enumerable
                    .Range(0, TabletRequests.Kinds)
                    .SelectMany(i => new object[] { OptionSelect[i] ? "True" : "False", OptionSelectRank[i] }),
            ];
        var operation = draws == 1 ? TabletRequests.PatternOption_Change_1 : TabletRequests.Quick(draws);
        return operation.With(values);
    }

    private async Routine Draw(int draws)
    {
        odm.loading(1);
        var reply = await Server.Send(DrawRequest(draws));
        // A quick run that got an answer keeps the loading sign up for 1 or 2 seconds more; a
        // failed one goes straight on to the error handling.
        if (!reply.Failed && draws > 1)
            await Wait(draws == 500 ? 1 : 2);
        if (odm.DungeonCommonReplies(reply))
            return;
        switch (reply.Text)
        {
            case Words.Sleep or Words.Error or PatternDungeonRequests.ServerDown:
                if (reply.Is(PatternDungeonRequests.ServerDown))
                    alarm_msg_long(Inspection);
                odm.loading(0);
                odm.OTHER_LOGIN();
                Invoke(awtouch, 0.5);
                return;
            case TabletRequests.Lack:
                Release("필요 재화가 부족 합니다.");
                return;
            case TabletRequests.MaxLock:
                Release(AllLocked);
                return;
            // With -1 the free time counts as over, so DrawRefusal compares the bit again and
            // Show_Property stops writing FREE.
            case TabletRequests.FlexTimeEnd when draws > 1:
                odm._FlexRemainTT = -1;
                alarm_msg("플렉스 프리 시간이 종료되었습니다.\n플렉스 프리 시간이 종료되어 옵션 변경이 취소 됩니다.");
                Release(null);
                return;
            case TabletRequests.NotSelect when draws > 1:
                Release(NoKind);
                return;
            // These replies carry no rows and no charges, so the draw ends silently with
            // everything as it was.
            case Words.Ok or TabletRequests.Fail:
                Release(null);
                return;
        }
        // The first four fields are count, bit, cube and pieces. A single draw has its rows from
        // field 4: "1#100#1000#12#3,25" spends 100, 1000 and 12 and gives row 0 kind 3 with factor
        // 25. A quick run puts the won kind and factor in fields 4 and 5 and its rows from 6.
        var fields = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (!ReadCharges(fields, out var count, out var bit, out var cube, out var pcs))
        {
            // Not a result: nothing is changed, and the window is free again.
            Release(null);
            return;
        }
        if (draws == 1)
        {
            // A single draw pays here; quick runs pay in Flex_Result_Popup. The gate stays shut
            // until the animation that starts below has ended.
            odm._my_Jerun -= cube;
            odm._My_Bitcoin -= bit;
            Pattern_DATA.Pattern_Pcs -= pcs;
            WriteRows(fields[4..]);
            odm.loading(0);
            OptionAni(OptionPanel.OptionList);
            Counted();
            Show_Property();
            Show_OptionInfo();
            return;
        }
        // A miss still costs what was spent: the popup gets the charges with Su at 0, and no row
        // is rewritten.
        if (fields.Length < 5 || fields[4] == TabletRequests.QuickFail)
        {
            Flex_Result_Popup(count, bit, cube, pcs, 0, 0, 0);
            return;
        }
        var (kind, factor) = (Whole(fields[4]), fields.Length > 5 ? Whole(fields[5]) : 0);
        WriteRows(fields[6..]);
        odm.loading(0);
        OptionAni(FastOptionPanel.FastOptionList);
        // Has to follow WriteRows and come before Show_OptionInfo, which prints the products that
        // are counted here.
        Counted();
        Show_OptionInfo();
        if (draws == 500)
            Show_Once_OptionInfo();
        // The popup subtracts the charges itself, so subtracting them here too would charge twice.
        Flex_Result_Popup(count, bit, cube, pcs, kind, factor, 1);
    }

    /// <summary>
    /// Takes whole numbers with an optional leading sign; "25" gives 25, while "2.5" or "1,000"
    /// gives 0 rather than an exception.
    /// </summary>
    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// True only when the first four fields all parse. The parsing stops at the first bad one, so
    /// the values start at 0 and mean nothing after false.
    /// </summary>
    private static bool ReadCharges(string[] fields, out int count, out long bit, out long cube, out long pcs)
    {
        (count, bit, cube, pcs) = (0, 0, 0, 0);
        return fields.Length >= 4
            && int.TryParse(fields[0], CultureInfo.InvariantCulture, out count)
            && long.TryParse(fields[1], CultureInfo.InvariantCulture, out bit)
            && long.TryParse(fields[2], CultureInfo.InvariantCulture, out cube)
            && long.TryParse(fields[3], CultureInfo.InvariantCulture, out pcs);
    }

    /// <summary>Rows 0 on of the shown set, as far as the reply has them.</summary>
    private void WriteRows(IEnumerable<string> rows)
    {
        // Select_Slot and Select_Option refuse while a draw runs, so this is still the set that
        // the request named.
        var cell = ShownCell;
        foreach (var (row, field) in rows.Take(TabletRequests.Rows).Index())
        {
            var parts = field.Split(',', StringSplitOptions.RemoveEmptyEntries);
            // A field that is not a kind from 0 to 9 with a factor is skipped, but its place still
            // counts: if field 2 is bad, row 2 keeps its old option and field 3 still goes to row
            // 3.
            if (parts.Length < 2 || !int.TryParse(parts[0], out var kind) || kind is < 0 or > 9)
                continue;
            (cell.Option_Num[row], cell.Option_[row]) = (kind, BigFloat.Parse(parts[1]));
        }
    }

    /// <summary>A draw counts at once: the sets' products, the page's totals and the dungeon powers.</summary>
    private void Counted()
    {
        // The order matters: the sets' own products first, then the page total made from them,
        // then the board and the dungeon powers that build on the total.
        foreach (var cell in PatternOption)
            cell.Set_OptionPower();
        Total_PatternOption_Gop();
        Show_TotalPatternStat();
        odm.ob_power.Power_Reload();
    }

    /// <summary>
    /// Ends a draw that brought no result: the loading sign goes, a message is shown unless it is
    /// null, and the buttons work again.
    /// </summary>
    private void Release(string? message)
    {
        odm.loading(0);
        if (message is not null)
            alarm_msg_long(message);
        Is_AniPlaying = false;
    }

    /// <summary>
    /// Su 0 shows the miss and anything else the won row, coloured by its factor: a stat of 200 is
    /// grade 3. The goods are taken here, so a second call for the same reply would take them
    /// again.
    /// </summary>
    public void Flex_Result_Popup(int count, long bit, long cube, long pcs, int op, int stat, int Su)
    {
        var popup = Flex_Result_Panel;
        popup.ShowInFront();
        odm.loading(0);
        popup.Flex_Result_Title.Text = $"패턴 옵션 뽑기 결과 ({count})회";
        popup.Flex_Result_fail.Active = Su == 0;
        popup.Flex_Result_SU_Text.Active = Su != 0;
        if (Su != 0)
        {
            popup.Flex_Result_SU_Text.Slanted = Random.Next(2) == 1;
            popup.Flex_Result_SU_Text.Text =
                Option_Color(stat) + Show_OptionCurPatternStat2(op) + stat + " 배" + Option_Color_Tail();
        }
        odm._my_Jerun -= cube;
        Pattern_DATA.Pattern_Pcs -= pcs;
        // In ticket mode 1 the bit is neither subtracted nor named in the text.
        if (odm.ob_jerun._FlexTicketMode == 1)
            popup.Flex_Result_Property.Text =
                $"큐브 {GameUtil.num_show(cube)}개, 석판조각 {GameUtil.num_show(pcs)}개 사용되었습니다.";
        else
        {
            odm._My_Bitcoin -= bit;
            popup.Flex_Result_Property.Text =
                $"비뜨 {GameUtil.num_show(bit)}개, 큐브 {GameUtil.num_show(cube)}개, 석판조각 {GameUtil.num_show(pcs)}개 사용되었습니다.";
        }
        Is_AniPlaying = false;
        odm.ReloadGoodsBoard();
        Show_Property();
    }

    public void Exit_Flex_Result_Popup() => Flex_Result_Panel.Active = false;

    /// <summary>Rewrites the unlocked rows of a list one after another.</summary>
    public void OptionAni(TabletOptionRow[] list)
    {
        // An earlier run may have been cut off with a row still enlarged, so both lists go back to
        // scale 1 before the new run starts.
        foreach (var rows in RowLists)
        foreach (var row in rows)
        {
            row.Text.KillTweens();
            row.Text.Scale = Vector2.One;
        }
        Restart(ref co_ChangeOptionAni_Coroutine, () => New_OptiponAni(list));
    }

    private async Routine New_OptiponAni(TabletOptionRow[] list)
    {
        // Locked rows are passed over without a wait. With all 18 rows open the run takes 18 ×
        // 0.05 seconds plus the last second, about 1.9 in all.
        for (var row = 0; row < TabletRequests.Rows; row++)
        {
            var text = list[row].Text;
            text.KillTweens();
            if (OptionList_Lock[row])
                continue;
            text.ScaleTo(1.3f, 0.1);
            text.Slanted = Random.Next(2) == 1;
            text.Text = RowText(row);
            await Wait(0.05);
            text.ScaleTo(1f, 0.1);
        }
        await Wait(1);
        // The loop wrote only the list it was given; this brings the other list to the same rows.
        Show_Once_OptionInfo();
        Is_AniPlaying = false;
    }

    /// <summary>Seconds as minutes and seconds, as the flex clock writes them.</summary>
    public static string time_show(int tc) => Online_Dungeon_Jerun_Script.time_show(tc);
}
