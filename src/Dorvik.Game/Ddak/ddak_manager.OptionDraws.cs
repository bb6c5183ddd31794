using Dorvik.Balance;

namespace Dorvik.Game;

// The option draws: one line of the chosen type is rolled on the server until it meets the target grade or stat, up to
// the rolls of the size pressed. The server takes what the rolls made cost and answers the counts after it; a line that
// met the target comes back with the type's other options.
public sealed partial class ddak_manager
{
    public const string NoTarget = "옵션과 등급 중 하나를 설정 해야 합니다.";
    public const string ShortOfGoods = "재화가 부족 합니다.";
    public const string ServerBackup = "서버 백업으로 5시50분 ~ 6시10분까지\n이용하실 수 없습니다.",
        Inspecting = "현재 서버 점검중 입니다.\n카페 공지사항을 참고해 주세요.";
    public const string FlexEnded =
        "플렉스 프리 시간이 종료되었습니다.\n플렉스 프리 시간이 종료되어 옵션 변경이 취소 됩니다.";

    /// <summary>Panel codes: the draw panel, its help and the result popup over it.</summary>
    public const int OptionDrawCode = 101,
        OptionHelp3Code = 103,
        OptionResultCode = 104;

    /// <summary>What each type lacks when its own price is short, by type.</summary>
    private static readonly string[] ShortOfThird =
    [
        "3성 용딱지가 부족합니다.",
        "큐브가 부족합니다.",
        "비뜨가 부족합니다.",
    ];

    private static readonly Color TargetPlain = Rgb(47, 142, 148),
        StatChosen = Rgb(148, 129, 47);

    /// <summary>The chosen target grade's colour, by target 1 to 4.</summary>
    private static readonly Color[] RankChosen =
    [
        Rgb(191, 191, 191),
        Rgb(40, 140, 44),
        Rgb(132, 98, 42),
        Rgb(217, 116, 229),
    ];

    public OptionDrawPanel DDak_Option_Gacha_Panel { get; private set; } = null!;

    public OptionResultPopup Flex_Result_Panel { get; private set; } = null!;

    public Dialog Help3 { get; private set; } = null!;

    /// <summary>The line being drawn, 1 to 4; 0 while the panel is closed.</summary>
    public int SelectOptionNum { get; private set; }

    /// <summary>The target grade + 1, 1 to 4; 0 for none.</summary>
    public int OptionSelectRank { get; private set; }

    /// <summary>The target stat, 1 to 9; 0 for none.</summary>
    public int OptionSelectOptionNum { get; private set; }

    private Routine? Set_PlayGacha;

    private void SetUpOptionDraws()
    {
        DDak_Option_Gacha_Panel = Layers.Popups.Put(new OptionDrawPanel(this));
        OnPanel(OptionDrawCode, null, Exit_Gacha_Panel);
        Help3 = Layers.Popups.Put(new OptionDrawHelp(() => SetHelp3(0)));
        OnPanel(OptionHelp3Code, null, () => SetHelp3(0));
        Flex_Result_Panel = Layers.Popups.Put(new OptionResultPopup(this));
        OnPanel(OptionResultCode, null, Exit_Flex_Result_Popup);
        foreach (var button in DDak_Option_Gacha_Panel.OptionSelectRankBtn)
            button.Paint = TargetPlain;
        foreach (var button in DDak_Option_Gacha_Panel.OptionSelectOptionNumBtn)
            button.Paint = TargetPlain;
    }

    /// <summary>Opens the draw panel for a line of the type chosen on the board; the targets stay as they were.</summary>
    public void Set_DDak_Gacha_Panel(int num)
    {
        SetMode(OptionDrawCode);
        play_clip(0);
        SelectOptionNum = num;
        DDak_Option_Gacha_Panel.ShowInFront();
        SetOptionSetting();
    }

    public void Exit_Gacha_Panel()
    {
        play_clip(0);
        SetMode(OptionBoardCode);
        SelectOptionNum = 0;
        DDak_Option_Gacha_Panel.Active = false;
    }

    /// <summary>The flex hour began or ended: the draw panel, if open, shows whether the bits are waived.</summary>
    private void OptionPricesChanged()
    {
        if (DDak_Option_Gacha_Panel.Active)
            SetOptionSetting();
    }

    /// <summary>Rewrites the draw panel: the line, the goods held and every size's prices.</summary>
    public void SetOptionSetting()
    {
        var panel = DDak_Option_Gacha_Panel;
        var type = CurLeftSelectOptionNumber;
        panel.LineTitle.Text = $"옵션 {type + 1} · {SelectOptionNum}번째 줄";
        ShowLine();
        ShowGachaProperty();
        CostIcon[][] sizes = [panel.GachaNeed_Pro_Image_1, panel.GachaNeed_Pro_Image_2, panel.GachaNeed_Pro_Image_3];
        foreach (var (size, costs) in sizes.Index())
        {
            var (red9, blue9, stones, third) = DdakDraws.Options.Price(
                Math.Min(type, DdakDraws.Options.Types - 1),
                size
            );
            if (DdakDraws.Options.IsType(type))
            {
                costs[2].Icon.Picture = OptionBoard.ThirdPictures[type];
                costs[2].Amount.Text =
                    type == DdakDraws.Options.FlexType && _FlexRemainTT >= 1 ? "FREE" : "x" + GameUtil.num_show(third);
            }
            costs[0].Amount.Text = "x" + GameUtil.num_show(red9);
            costs[1].Amount.Text = "x" + GameUtil.num_show(blue9);
            costs[3].Amount.Text = "x" + GameUtil.num_show(stones);
        }
        // While the hour is counted down, the label tells the time left.
        if (_FlexTicketMode != 1)
            FlexAmountText.Text = "x " + _FlexTicket;
    }

    /// <summary>The line's three options in their grades' colours.</summary>
    private void ShowLine()
    {
        var set = DDakOption[_SelSlot, CurLeftSelectOptionNumber];
        foreach (var (j, label) in DDak_Option_Gacha_Panel.SelectOptionText.Index())
        {
            var k = 3 * SelectOptionNum - 3 + j;
            if (k < 0)
                return;
            label.Text =
                Option_Color(set.Option_[k], set.Option_Num[k])
                + Show_OptionCurPatternStat2(set.Option_Num[k])
                + GameUtil.num_showD(set.Option_[k])
                + "배"
                + Option_Color_Tail();
        }
    }

    private void ShowGachaProperty()
    {
        long[] counts = [ddak_pcs_r[9], ddak_pcs_b[9], ddak_pcs_s[3], DDak_Cube, DDak_Bit, DDak_Stone];
        // The panel lists cubes before bits, the board the other way round.
        var labels = DDak_Option_Gacha_Panel.GachaPropertyText;
        int[] places = [0, 1, 2, 4, 3, 5];
        foreach (var (index, count) in counts.Index())
            labels[places[index]].Text = GameUtil.num_show(count);
    }

    /// <summary>Chooses target grade <paramref name="num"/> − 1, or clears it when it is chosen already.</summary>
    public void SetOptionRankBg(int num)
    {
        var buttons = DDak_Option_Gacha_Panel.OptionSelectRankBtn;
        if (num == OptionSelectRank)
        {
            OptionSelectRank = 0;
            buttons[num - 1].Paint = TargetPlain;
            return;
        }
        OptionSelectRank = num;
        foreach (var button in buttons)
            button.Paint = TargetPlain;
        buttons[num - 1].Paint = RankChosen[num - 1];
    }

    /// <summary>Chooses target stat <paramref name="num"/> + 1, or clears it when it is chosen already.</summary>
    public void SetOptionOptionNumBg(int num)
    {
        var buttons = DDak_Option_Gacha_Panel.OptionSelectOptionNumBtn;
        if (OptionSelectOptionNum == num + 1)
        {
            OptionSelectOptionNum = 0;
            buttons[num].Paint = TargetPlain;
            return;
        }
        OptionSelectOptionNum = num + 1;
        foreach (var button in buttons)
            button.Paint = TargetPlain;
        buttons[num].Paint = StatChosen;
    }

    /// <summary>Why a draw of the size may not start, or null: every price must be held whole, whatever the rolls come to.</summary>
    private string? OptionDrawRefusal(int size)
    {
        if (OptionSelectRank == 0 && OptionSelectOptionNum == 0)
            return NoTarget;
        var rolls = size is >= 0 and < 3 ? DdakDraws.Options.Rolls[size] : 0;
        var type = CurLeftSelectOptionNumber;
        var (red9, blue9, stones, _) = DdakDraws.Options.PerRoll(0, rolls);
        if (ddak_pcs_r[9] < red9)
            return "9성 빨간 딱지가 부족합니다.";
        if (ddak_pcs_b[9] < blue9)
            return "9성 파랑 딱지가 부족합니다.";
        if (DDak_Stone < stones)
            return "딱지석이 부족합니다.";
        if (!DdakDraws.Options.IsType(type))
            return null;
        var third = DdakDraws.Options.PerRoll(type, rolls).Third;
        var held = type switch
        {
            0 => ddak_pcs_s[3],
            1 => DDak_Cube,
            _ => _FlexRemainTT >= 1 ? long.MaxValue : DDak_Bit,
        };
        return held < third ? ShortOfThird[type] : null;
    }

    /// <summary>A draw of size 0, 1 or 2: at most 100, 10,000 or 100,000 rolls.</summary>
    public void PlayOptionGacha(int num)
    {
        if (OptionDrawRefusal(num) is { } refusal)
        {
            alarm_msg_long(refusal);
            return;
        }
        Restart(ref Set_PlayGacha, () => Set_PlayGachaOption(num));
    }

    public async Routine Set_PlayGachaOption(int GachaType)
    {
        loading(1);
        Is_AniPlaying = true;
        var (type, line, page) = (CurLeftSelectOptionNumber, SelectOptionNum, _SelSlot);
        var reply = await Server.Send(
            DDakRequests.Set_PlayGachaOption.With(
                GachaType,
                OptionSelectRank,
                OptionSelectOptionNum,
                type,
                line,
                page,
                _FlexTicketMode
            )
        );
        reply = reply.AsOtherLogin(Words.KeyError, Words.NotCode);
        if (reply.Is(Words.OtherLogin, DDakRequests.NeedUpdate))
        {
            loading(2);
            CommonFailure(reply, updateWord: true);
            if (reply.Is(DDakRequests.NeedUpdate))
                Is_AniPlaying = false;
            return;
        }
        if (reply.Is(Words.Sleep, DDakRequests.Maintenance, DDakRequests.Lack, DDakRequests.FlexTimeEnd))
        {
            DrawRefused(reply.Text);
            return;
        }
        if (!reply.TryParse(OptionDrawResult.Read, out var result))
        {
            // The server may have rolled and charged: the record again, as it holds it.
            alarm_msg(ServerFailed);
            loading(2);
            Is_AniPlaying = false;
            ReloadRecord();
            return;
        }

        (ddak_pcs_r[9], ddak_pcs_b[9], ddak_pcs_s[3]) = (result.Red9, result.Blue9, result.Special3);
        (DDak_Stone, DDak_Cube, DDak_Bit) = (result.Stones, result.Cubes, result.Bits);
        if (GachaType > 0)
            await Wait(GachaType == 1 ? 0.3 : 0.5);

        var set = DDakOption[page, type];
        var first = 3 * line - 3;
        if (result.Options is not { } options)
            Flex_Result_Popup(result.Count, result.Paid, [0, 0, 0], [0, 0, 0], 0, type);
        else
        {
            foreach (var (k, (stat, value)) in options.Index())
                (set.Option_Num[k], set.Option_[k]) = (stat, value);
            ShowLine();
            Flex_Result_Popup(
                result.Count,
                result.Paid,
                set.Option_Num[first..(first + 3)],
                set.Option_[first..(first + 3)],
                1,
                type
            );
            Total_DDakOption.SetPageTotal(DDakOption, _SelSlot);
            Show_TypeStat();
            ShowPageTotals();
        }
        ShowGachaProperty();
        Show_MyProperty();
    }

    private void DrawRefused(string word)
    {
        if (word == DDakRequests.FlexTimeEnd)
        {
            _FlexRemainTT = -1;
            alarm_msg(FlexEnded);
        }
        else
            alarm_msg_long(
                word switch
                {
                    Words.Sleep => ServerBackup,
                    DDakRequests.Maintenance => Inspecting,
                    _ => ShortOfGoods,
                }
            );
        Is_AniPlaying = false;
        loading(2);
        if (word == DDakRequests.FlexTimeEnd)
            SetOptionSetting();
    }

    /// <summary>
    /// The result: the rolls made and what they took, and the line that met the target (<paramref name="Su"/> 1) or the
    /// sign of a miss.
    /// </summary>
    public void Flex_Result_Popup(
        int count,
        long[] paid,
        int[] op,
        BigFloat[] stat,
        int Su,
        int CurLeftSelectOptionNumber
    )
    {
        SetMode(OptionResultCode);
        var popup = Flex_Result_Panel;
        popup.ShowInFront();
        loading(2);
        popup.Flex_Result_Title.Text = "딱지 옵션 뽑기 결과 (" + count + ")회";
        popup.Flex_Result_fail.Active = Su != 1;
        popup.Flex_Result_SU_Text.Active = Su == 1;
        if (Su == 1)
        {
            // No italic face: a slant stands in for it, on every other result.
            popup.Flex_Result_SU_Text.Slanted = Random.Next(2) == 1;
            popup.Flex_Result_SU_Text.Text = string.Concat(
                Enumerable
                    .Range(0, 3)
                    .Select(i =>
                        Option_Color(stat[i], op[i])
                        + Show_OptionCurPatternStat2(op[i])
                        + stat[i]
                        + " 배"
                        + Option_Color_Tail()
                        + "\n"
                    )
            );
        }
        var (red9, blue9, special3, stones, cubes, bits) = (paid[0], paid[1], paid[2], paid[3], paid[4], paid[5]);
        var third = CurLeftSelectOptionNumber switch
        {
            2 when _FlexTicketMode == 1 => "",
            2 => "비뜨 " + GameUtil.num_show(bits) + "개, ",
            1 => "큐브 " + GameUtil.num_show(cubes) + "개, ",
            0 => "용3성딱지 " + GameUtil.num_show(special3) + "개, ",
            _ => null,
        };
        if (third is not null)
            popup.Flex_Result_Property.Text =
                $"빨9성딱지 {GameUtil.num_show(red9)}개, 파9성딱지 {GameUtil.num_show(blue9)}개, {third}딱지석 {GameUtil.num_show(stones)}개 사용되었습니다.";
        Is_AniPlaying = false;
    }

    public void Exit_Flex_Result_Popup()
    {
        Flex_Result_Panel.Active = false;
        SetMode(OptionDrawCode);
    }

    /// <summary>A stat's title on the draw panel and the result; now and then a dot slips into the hero's and the bosses'.</summary>
    public string? Show_OptionCurPatternStat2(int num)
    {
        if (num is < 1 or > 9)
            return null;
        var r = Random.Next(10);
        return StatOptions.Dotted(num, r) ?? StatOptions.Title(num);
    }

    public void SetHelp3(int num)
    {
        if (num == 1)
            Help3.ShowInFront();
        else
            Help3.Active = false;
        SetMode(num == 1 ? OptionHelp3Code : OptionDrawCode);
    }

    /// <summary>The pattern came again with the record: the board, if open, shows it.</summary>
    private void OptionsLoaded()
    {
        if (!DDak_Option_Panel.Active)
            return;
        Show_MyProperty();
        ShowPageTotals();
        Show_TypeStat();
        if (DDak_Option_Gacha_Panel.Active)
            SetOptionSetting();
    }
}

/// <summary>An option draw's answer: the rolls made, the counts after paying, what was paid, and the type's options if a line met the target.</summary>
public sealed record OptionDrawResult(
    int Count,
    long Red9,
    long Blue9,
    int Special3,
    long Stones,
    long Cubes,
    long Bits,
    long[] Paid,
    (int Stat, BigFloat Value)[]? Options
)
{
    /// <summary>What was paid, in the order of the counts: 9-star red, 9-star blue, 3-star special, stones, cubes, bits.</summary>
    public static OptionDrawResult Read(FieldReader fields)
    {
        var (count, red9, blue9, special3, stones, cubes, bits) = (
            fields.Int(0, int.MaxValue),
            fields.Long(),
            fields.Long(),
            fields.Int(),
            fields.Long(),
            fields.Long(),
            fields.Long()
        );
        long[] paid = [fields.Long(), fields.Long(), fields.Int(), fields.Long(), fields.Long(), fields.Long()];
        var first = fields.Text();
        if (first == DDakRequests.OptionFail)
            return new(count, red9, blue9, special3, stones, cubes, bits, paid, null);
        string[] pairs = [first, .. Enumerable.Range(1, DDakOption_DATA.MaxOptionCount - 1).Select(_ => fields.Text())];
        return new(count, red9, blue9, special3, stones, cubes, bits, paid, [.. pairs.Select(Pair)]);

        static (int, BigFloat) Pair(string pair)
        {
            var option = new FieldReader(pair, ",");
            return (option.Int(0, 9), option.Float());
        }
    }
}
