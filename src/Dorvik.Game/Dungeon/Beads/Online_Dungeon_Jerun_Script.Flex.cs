/*
 * Runs the flex roll from the wanted kinds to the banked line, and keeps the clock of a free
 * ticket. Choices and limits live in the stored settings; Btn_Auto_Try copies them into
 * Flex_Sel_Option_Value, and FlexPlay sends that copy with the chosen size. The reply is checked
 * and banked at once, but its result and cost appear only after a delay, through Flex_Result or
 * Flex_Result_Fail. While _FlexTicketMode is 1, runs take no bit coins, and PrintTT ends that
 * mode. Limits are whole hundredths throughout, so 1.30 is 130.
 */
using System.Globalization;

namespace Dorvik.Game;

// Flex: the server rolls lines until one meets the wanted kinds' limits, and puts it into the bank. A ticket's hour
// lifts the bit coins.
public sealed partial class Online_Dungeon_Jerun_Script
{
    public const string BankNotEmpty =
        "옵션 보관함이 비어있는 경우에만 이용 가능합니다.\n옵션 보관함의 옵션을 빈 구슬옵션에 옮긴 후 다시 시도해주시기 바랍니다.";
    public const string NoTicket =
        "플렉스옵션 프리티켓이 없습니다. 프리티켓은 주간패키지 / 거래소를 통해 획득할 수 있습니다.";

    /// <summary>The stored limit of each kind when a device has none, as the factor times 100.</summary>
    private static readonly int[] DefaultLimits = [0, 110, 110, 130, 130, 130, 110, 110, 110, 350];

    /// <summary>The tries and bit coins of the three sizes.</summary>
    private static readonly (int Tries, int Bits)[] Sizes = [(100, 2000), (500, 10000), (1000, 20000)];

    private Routine? co_FlexOption_Coroutine,
        co_USE_FLEX_TICKET_Coroutine;
    /// <summary>
    /// Set only while a ticket's clock runs; PrintTT clears it at the end.
    /// </summary>
    private DelayedCall? ticketClock;

    public FlexWindow Option_Flex => field ??= odm.Layers.Popups.Put(new FlexWindow(this, Title));

    public FlexHelpBoard Flex_Option_Help_Board =>
        field ??= odm.Layers.Popups.Put(new FlexHelpBoard(() => Btn_Flex_Option_Help_Board(2)));

    public bool[] Flex_Sel_Option { get; } = new bool[10];

    /// <summary>
    /// The limits as they stood when a size was last pressed, by kind; 0 marks a kind that is not
    /// wanted. Entry 0 is unused.
    /// </summary>
    public int[] Flex_Sel_Option_Value { get; } = new int[10];

    /// <summary>
    /// Starts as the first entry of Sizes. Btn_Auto_Try replaces it together with t_NeedBit, so the
    /// two stay a pair.
    /// </summary>
    public int t_NeedCube { get; private set; } = 100;

    public int t_NeedBit { get; private set; } = 2000;

    /// <summary>
    /// The tries used and the three codes of the last readable winning reply, held here until the
    /// delayed Flex_Result prints them.
    /// </summary>
    public int flex_time { get; private set; }
    public int flex_a { get; private set; }
    public int flex_b { get; private set; }
    public int flex_c { get; private set; }

    /// <summary>1 while a flex ticket's hour runs.</summary>
    public int _FlexTicketMode { get; private set; }

    private StoredSettings Stored => Stage.Settings;

    /// <summary>3 opens flex from the option window, 1 refreshes it without the bank's test, anything else closes it.</summary>
    public void Btn_Option_Flex(int n)
    {
        if (n is not (1 or 3))
        {
            Option_Flex.Active = false;
            return;
        }
        if (n == 3 && !BankIsEmpty)
        {
            alarm_msg(BankNotEmpty);
            return;
        }
        var window = Option_Flex;
        for (var k = 1; k <= 9; k++)
        {
            Flex_Sel_Option[k] = false;
            Tint(window.Flex_Option_Back[k], FlexWindow.Unselected);
        }
        window.ShowInFront();
        foreach (var text in window.Flex_Bank_Text)
            text.Text = "";
        // Each flag is set to the opposite of what is stored, because Btn_Option_Flex_Sel flips
        // it. A stored 1 becomes false here, then true, and the plate, the button text and the
        // setting all follow from that one method.
        for (var k = 1; k <= 9; k++)
        {
            Flex_Sel_Option[k] = Stored.GetInt($"FlexOptionSel{k}") != 1;
            Btn_Option_Flex_Sel(k);
        }
        for (var k = 1; k <= 9; k++)
        {
            var stored = Stored.GetInt($"FlexOption{k}");
            // No valid limit is below 1, so such a value counts as unset and the kind's default is
            // stored. Btn_Auto_Try reads the setting and not the box, so it needs a value there.
            if (stored < 1)
            {
                Stored.Set($"FlexOption{k}", DefaultLimits[k]);
                Stored.Save();
            }
            else
                window.Input_Flex_Option[k].Text = LimitText(stored / 100m);
        }
        ShowPrices();
        // Only a refresh with n = 1 gets here with a full bank, as n = 3 has already been turned
        // away.
        if (!BankIsEmpty)
            ShowBank(window.Flex_Bank_Text);
    }

    /// <summary>
    /// "N2" groups thousands with commas, which Flex_Option_Input would not parse, so they are
    /// taken out: 1234.5 gives "1234.50".
    /// </summary>
    private static string LimitText(decimal value) =>
        value.ToString("N2", CultureInfo.InvariantCulture).Replace(",", "");

    private static void Tint(Plate plate, Color color) => plate.Style = plate.Style with { Fill = color };

    /// <summary>Wants kind n, or no longer.</summary>
    public void Btn_Option_Flex_Sel(int n)
    {
        var selected = Flex_Sel_Option[n] = !Flex_Sel_Option[n];
        var window = Option_Flex;
        Tint(window.Flex_Option_Back[n], selected ? FlexWindow.SelectedBack : FlexWindow.Unselected);
        // The text names what the next press will do, so a selected kind offers to be released.
        window.Flex_Option_Btn_Text[n].Text = selected ? "해   제" : "선   택";
        Stored.Set($"FlexOptionSel{n}", selected ? 1 : 0);
        Stored.Save();
    }

    /// <summary>Takes the typed limit of kind n, within the kind's range; text that is no number changes nothing.</summary>
    public void Flex_Option_Input(int n)
    {
        var input = Option_Flex.Input_Flex_Option[n];
        // Only digits and a decimal point are accepted. An empty box, a sign, a space or a comma
        // returns here, and the stored limit stays.
        if (!decimal.TryParse(input.Text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var typed))
            return;
        var range = BeadOptionRolls.RangeOf(n);
        // Clamped in the units of the box, then stored times 100: 1.3 within its range shows as
        // "1.30" and is stored as 130.
        var value = Math.Clamp(typed, range.LeastLimit / 100m, range.MostLimit / 100m);
        input.Text = LimitText(value);
        Stored.Set($"FlexOption{n}", (int)decimal.Truncate(value * 100));
        Stored.Save();
    }

    /// <summary>1 shows the help board; anything else closes it, and flex may then be used.</summary>
    public void Btn_Flex_Option_Help_Board(int n)
    {
        if (n == 1)
        {
            Flex_Option_Help_Board.ShowInFront();
            return;
        }
        Flex_Option_Help_Board.Active = false;
        // The only place here that sets this flag, and Btn_Auto_Try refuses to offer a run without
        // it. The help must therefore be closed once, not just opened.
        Stored.Set("FlexAgree", 1);
        Stored.Save();
    }

    /// <summary>Picks a size of 100, 500 or 1000 tries and asks whether to run it.</summary>
    public void Btn_Auto_Try(int n)
    {
        if (_bank[0] >= 1)
        {
            alarm_msg(BankNotEmpty);
            return;
        }
        // Any other n keeps the size chosen before.
        if (n is >= 1 and <= 3)
            (t_NeedCube, t_NeedBit) = Sizes[n - 1];
        for (var k = 1; k <= 9; k++)
            Flex_Sel_Option_Value[k] = Flex_Sel_Option[k] ? Stored.GetInt($"FlexOption{k}") : 0;
        // Entry 0 belongs to no kind, so the search starts at 1.
        if (!Flex_Sel_Option[1..].Any(selected => selected))
        {
            alarm_msg("최소 1개 이상의 옵션을 선택해야합니다.");
            return;
        }
        if (_FlexTicketMode != 1)
        {
            if (odm._my_Jerun < t_NeedCube)
            {
                alarm_msg(Online_Dungeon_Manager.TooFewCubes);
                return;
            }
            if (odm._My_Bitcoin < t_NeedBit)
            {
                alarm_msg("비뜨코인이 부족합니다.\n비뜨코인은 인벤토리->주머니를 판매해서 획득할 수 있습니다.");
                return;
            }
        }
        if (Stored.GetInt("FlexAgree") == 1)
            odm.ob_box.Box(
                "해당 기능은 재화 소비가 크므로 반드시 이용방법에 대한 숙지 후\n이용해주시기 바랍니다.\n진행하시겠습니까?",
                "진행",
                "취소",
                BoxCode.Flex
            );
        else
            alarm_msg(
                "<color=red>해당 기능은 재화소비가 크므로 도움말 숙지 후 이용이 가능합니다.\n도움말을 읽어보신 후 신중하게 이용 부탁드립니다.</color>"
            );
    }

    public void FlexPlay() => Restart(ref co_FlexOption_Coroutine, () => FlexOption_Coroutine(t_NeedCube));

    /// <summary>
    /// Sends the tries, the nine limits and the ticket mode. Each refusal ends the loading display
    /// itself; a win or a failed roll leaves it on until the delayed result method ends it.
    /// </summary>
    public async Routine FlexOption_Coroutine(int tries)
    {
        var reply = await Server.Send(
            BeadOptionRequests.FlexOption.With($" {tries}", Flex_Sel_Option_Value[1..], _FlexTicketMode)
        );
        if (FlexCommonReplies(reply))
            return;
        switch (reply.Text)
        {
            case Words.Sleep:
                odm.loading(0);
                alarm_msg("새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.");
                return;
            case BeadOptionRequests.NoCube:
                alarm_msg("큐브가 부족합니다");
                odm.loading(0);
                return;
            case BeadOptionRequests.FlexTimeEnd:
                // If the ticket's clock is running, its next tick takes this to -2, and PrintTT
                // then leaves the ticket mode.
                odm._FlexRemainTT = -1;
                alarm_msg("플렉스 프리 시간이 종료되었습니다.");
                odm.loading(0);
                return;
            case BeadOptionRequests.NoBitcoin:
                alarm_msg("비뜨코인이 부족합니다");
                odm.loading(0);
                return;
            case BeadOptionRequests.Fail:
                // The wait grows with the tries: 0.25 s for 100 and 2.5 s for 1000.
                Invoke(Flex_Result_Fail, tries / 400.0);
                return;
        }
        // A win reads as three codes, the tries used and a digest, separated by commas. The length
        // is tested first, since the later tests index into the parts.
        var parts = reply.Text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (
            parts.Length != 5
            || !int.TryParse(parts[3], out var used)
            || parts[..3].Select(Code).ToArray() is not [int a, int b, int c]
        )
        {
            odm.loading(0);
            alarm_msg($"오류 : {reply.Text}");
            return;
        }
        Box3Dialog.Fail_Image.Active = false;
        (flex_time, flex_a, flex_b, flex_c) = (used, a, b, c);
        // The digest must agree with the three codes before they reach the bank. On a mismatch the
        // login is treated as lost, and the bank keeps its old entries.
        if (parts[4] != BeadOptionRequests.FlexDigest(Run.Settings, a, b, c))
        {
            odm.OTHER_LOGIN();
            odm.loading(0);
            return;
        }
        // The server has banked the line already: a save before the result shows must not write the old bank over it.
        (_bank[0], _bank[1], _bank[2]) = (a, b, c);
        Invoke(Flex_Result, used / 400.0);
    }

    /// <summary>A code of a reply, when it is one that a bead can hold.</summary>
    private static int? Code(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code)
        && code < BeadOptionRequests.CodeBound
            ? code
            : null;

    /// <summary>A failed connection leaves the dungeon, and another login ends the game.</summary>
    private bool FlexCommonReplies(Reply reply)
    {
        if (reply.Failed)
        {
            alarm_msg("서버와의 통신에 실패하였습니다");
            odm.loading(0);
            odm.Dungeon_Exit();
            return true;
        }
        if (!reply.Is(Words.OtherLogin, Words.KeyError, Words.NotCode))
            return false;
        odm.OTHER_LOGIN();
        odm.loading(0);
        return true;
    }

    private FlexResultDialog Box3Dialog => odm.ob_box.Flex_Result;

    /// <summary>
    /// Shows a win and charges the tries really used: a run of 500 that wins on try 37 costs 37
    /// cubes, not 500.
    /// </summary>
    public void Flex_Result()
    {
        odm.loading(0);
        odm.ob_box.Box3(
            $"옵션 플렉스 결과 ({flex_time}회 실행)",
            flex_a,
            flex_b,
            flex_c,
            flex_time,
            flex_time * BeadOptionRolls.FlexBitcoinsPerTry
        );
        (_bank[0], _bank[1], _bank[2]) = (flex_a, flex_b, flex_c);
        Print_Jerun_Option();
        // The bank is full now, so the refresh uses 1, which skips the test for an empty bank. It
        // also brings the flex window to the front, so the result must be raised again after it.
        Btn_Option_Flex(1);
        Box3Dialog.BringToFront();
        odm._my_Jerun -= flex_time;
        if (_FlexTicketMode != 1)
            odm._My_Bitcoin -= flex_time * BeadOptionRolls.FlexBitcoinsPerTry;
        odm.ReloadGoodsBoard();
    }

    /// <summary>
    /// A failed run has used up all its tries, so the whole size is charged. The three zeros stand
    /// for no options won, and the bank is not touched.
    /// </summary>
    public void Flex_Result_Fail()
    {
        odm.loading(0);
        odm.ob_box.Box3($"옵션 플렉스 뽑기실패 ({t_NeedCube}회 실행)", 0, 0, 0, t_NeedCube, t_NeedBit);
        Box3Dialog.Fail_Image.Active = true;
        odm._my_Jerun -= t_NeedCube;
        if (_FlexTicketMode != 1)
            odm._My_Bitcoin -= t_NeedCube * BeadOptionRolls.FlexBitcoinsPerTry;
        odm.ReloadGoodsBoard();
    }

    /// <summary>Asks to start a ticket's hour.</summary>
    public void Btn_FlexTicket()
    {
        if (_FlexTicketMode != 0)
            alarm_msg("이미 적용중입니다.");
        else if (odm._FlexTicket != 0)
            odm.ob_box.Box(
                "60분동안 플렉스옵션을 비뜨코인 소비 없이 이용할 수 있습니다.\n진행하시겠습니까?",
                "진행",
                "취소",
                BoxCode.FlexTicket
            );
        else
            alarm_msg(NoTicket);
    }

    public void FlexTicketPlay() => Restart(ref co_USE_FLEX_TICKET_Coroutine, USE_FLEX_TICKET_PLAY);

    private async Routine USE_FLEX_TICKET_PLAY()
    {
        var reply = await Server.Send(
            BeadOptionRequests.USE_FLEX_TICKET.With($" {t_NeedCube}", Flex_Sel_Option_Value[1..9])
        );
        if (FlexCommonReplies(reply))
            return;
        switch (reply.Text)
        {
            case BeadOptionRequests.NoTicket:
                odm.loading(0);
                alarm_msg(NoTicket);
                break;
            case BeadOptionRequests.Already:
                alarm_msg("이미 적용중입니다.");
                odm.loading(0);
                break;
            // The clock's first tick comes a second after FlexTicketStart, so the seconds set on
            // the next line are in place before PrintTT counts.
            case Words.Ok:
                FlexTicketStart();
                odm._FlexRemainTT = (int)BeadOptionRequests.FlexTicketTime.TotalSeconds;
                odm.loading(0);
                break;
            default:
                alarm_msg("알 수 없는 에러 발생 #JERUN190 ");
                break;
        }
    }

    /// <summary>Enters the ticket's mode: the prices read "FREE" and the clock counts the seconds down.</summary>
    public void FlexTicketStart()
    {
        _FlexTicketMode = 1;
        ShowPrices();
        // A clock left running beside the new one would take two seconds off for each that passes.
        ticketClock?.Cancel();
        ticketClock = InvokeRepeating(PrintTT, 1, 1);
    }

    private void ShowPrices()
    {
        // The buttons and the table are paired by position, so both must keep the order 100, 500,
        // 1000.
        foreach (var (button, size) in Option_Flex.Sizes.Zip(Sizes))
            button.Price = _FlexTicketMode == 1 ? "FREE" : $"{size.Bits}";
    }

    /// <summary>The ticket's clock, each second; the hour ends once the seconds have run below 0.</summary>
    public void PrintTT()
    {
        odm._FlexRemainTT--;
        Jerun_Panel.txt_FlexTicket_Count.Text = time_show(odm._FlexRemainTT) + " 남음";
        odm.ShowTabletFlexTime(Jerun_Panel.txt_FlexTicket_Count.Text);
        if (odm._FlexRemainTT >= 0)
            return;
        ticketClock?.Cancel();
        ticketClock = null;
        _FlexTicketMode = 0;
        // The ticket leaves the count when its hour ends, not when it starts, and the tablet then
        // shows what remains.
        odm._FlexTicket--;
        ShowPrices();
        Jerun_Panel.txt_FlexTicket_Count.Text = "종료됨";
        odm.ShowTabletFlexTime("x " + GameUtil.num_show(odm._FlexTicket));
    }

    /// <summary>Seconds as minutes and seconds: 59:59, 10:05; under a minute the seconds alone, 05.</summary>
    public static string time_show(int tc)
    {
        // For 605 the remainder is 5, padded to "05", and 605 / 60 gives 10, hence "10:05".
        // Minutes are neither padded nor turned into hours: 65 gives "1:05" and 3600 gives
        // "60:00".
        var s = tc % 60;
        var seconds = s <= 9 ? $"0{s}" : $"{s}";
        return tc < 60 ? seconds : $"{tc / 60}:{seconds}";
    }
}
