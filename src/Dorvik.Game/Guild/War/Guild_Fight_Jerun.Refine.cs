using System.Globalization;

namespace Dorvik.Game;

// The refines of the set not applied: a single re-roll, eleven rows at once, and the choice of the applied set. The
// server rolls and books; the board deducts the fixed prices from its own counters until the next family load.
public sealed partial class Guild_Fight_Jerun
{
    public const string AppliedRefusal =
        "적용중인 버프는 변경이 불가능합니다. \n다른칸의 버프를 변경해주시기 바랍니다.";
    public const string WeekRefusal = "토요일에는 패밀리대전 진행으로 인해 변경이 불가능합니다.";
    public const string NoItemRefusal = "재료(큐브,비뜨)가 부족합니다.";
    public const string SleepRefusal = "서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.";

    /// <summary>The prefixes that a roll writes: six with a dot somewhere, then the plain one.</summary>
    private static readonly string[] Prefixes =
    [
        "대.전버프 ",
        "대전.버프 ",
        "대전버.프 ",
        "대.전버.프 ",
        "대.전.버프 ",
        "대전.버.프 ",
        PlainPrefix,
    ];

    public const string PlainPrefix = "대전버프 ";

    private static readonly Color RowLit = new(0.121f, 0.18f, 0.254f),
        RowBest = new(0.521f, 0.152f, 0.192f),
        RowBestNoGain = new(0.3f, 0.51f, 0.46f);

    private GuildManager gm => gf.gm;

    public JerunPopup Box_Jerun_Panel => field ??= gm.Layers.Popups.Put(new JerunPopup(this));
    public Jerun11Panel Slot11_Back => field ??= gm.Layers.Popups.Put(new Jerun11Panel(this));

    public Label Txt_Other_Buff => Box_Jerun_Panel.Txt_Other_Buff;

    /// <summary>The eleven rows of the last eleven-row roll, each five options and its product; row r is entry r - 1.</summary>
    public Label[][] Jerun11_Text => Slot11_Back.Rows;

    /// <summary>The best row (1 to 11) of the last eleven-row roll and its product; 0 when no row beat 1.</summary>
    public int max_tail_num { get; private set; }
    public double max_tail { get; private set; } = 1;

    public int _Old_Sel_Jerun_Num { get; private set; } = 1;

    private Routine? co_FIGHT_JERUN_Coroutine,
        co_FIGHT_JERUN11_Coroutine,
        co_FIGHT_JERUN_SEL_Coroutine;

    private bool Busy => gm.m_Click_Blocked || m_Click_Blocked2;

    private void SetUpRefine()
    {
        gm.OnBack(9, () => Slot11_Back.Active, Fight_Jerun11_Play_Close);
        gm.OnBack(10, () => Box_Jerun_Panel.Active, Btn_Jerun_Popup_Close);
        gm.OnBox(
            10,
            () =>
            {
                gm.loading(1);
                FlexMode_Interchange();
            }
        );
        gm.OnBox(
            11,
            () =>
            {
                gm.loading(1);
                FlexTicketPlay();
            }
        );
        gm.AllPanelsClosing += () =>
        {
            if (!m_Click_Blocked2)
                Box_Jerun_Panel.Active = Slot11_Back.Active = false;
        };
    }

    /// <summary>The refine popup and the eleven rows hold the scene's click guard longer than a plain press.</summary>
    private const double GuardSeconds = 0.5;

    private void Click()
    {
        if (gm.effect.Enabled)
            gm.effect.Play("clip/click", 0.6f);
    }

    /// <summary>Opens the refine popup of set n; the applied set can't be refined.</summary>
    public void Btn_Jerun_Popup(int n)
    {
        // The guard clicks when it lets the press through; every other press clicks here.
        if (gm.m_Click_Blocked || n == _OriSel)
            Click();
        if (gm.m_Click_Blocked)
            return;
        if (n == _OriSel)
        {
            gm.alarm_msg(AppliedRefusal);
            return;
        }
        if (!gm.ClickGuard(GuardSeconds))
            return;
        _Sel_Jerun_Num = n;
        Box_Jerun_Panel.ShowInFront();
        Txt_Other_Buff.Text = ProductText(n == 1 ? _Other_Jerun_Total2 : _Other_Jerun_Total1);
        ShowFlexPrices();
    }

    public void Btn_Jerun_Popup_Close()
    {
        if (m_Click_Blocked2)
            return;
        Click();
        Box_Jerun_Panel.Active = false;
    }

    public static string ProductText(double product) =>
        $"곱산 : {product.ToString("N2", CultureInfo.InvariantCulture)}배";

    public static string BuffText(string prefix, double multiplier) =>
        $"{prefix}{multiplier.ToString("N2", CultureInfo.InvariantCulture)}배";

    public void Fight_Jerun_Interchange()
    {
        if (Busy)
            return;
        Btn_Jerun_Popup_Close();
        Btn_FIGHT_JERUN();
    }

    public void Btn_FIGHT_JERUN()
    {
        if (Busy)
            return;
        m_Click_Blocked2 = true;
        gm.loading(1);
        gf.Restart(ref co_FIGHT_JERUN_Coroutine, FIGHT_JERUN);
    }

    private async Routine FIGHT_JERUN()
    {
        var reply = await gf.Server.Send(GuildJerunRequests.FIGHT_JERUN.With(_Sel_Jerun_Num));
        gm.loading(2);
        if (RollRefused(reply, () => m_Click_Blocked2 = false))
            return;
        if (ReplyCodes(reply, GuildFightRequests.OptionsPerSet) is not { } codes)
        {
            m_Click_Blocked2 = false;
            gm.Unexpected("알 수 없는 에러 발생 #JERUN301");
            return;
        }
        Spend(GuildJerunRequests.RollCubes, GuildJerunRequests.RollBits);
        if (_Sel_Jerun_Num is 1 or 2)
        {
            var texts = SetTexts(_Sel_Jerun_Num);
            var tilt = Tilt();
            var product = 1.0;
            foreach (var (j, code) in codes.Take(GuildFightRequests.OptionsPerSet).Index())
            {
                product *= WriteSlot(texts[j], code, RandomPrefix());
                if (gf.Random.Next(14) == 0)
                    texts[j].Rotation = tilt;
            }
            texts[GuildFightRequests.OptionsPerSet].Text = ProductText(product);
            StoreProduct(_Sel_Jerun_Num, product);
            Play_Jerun_Text(texts, 0);
        }
        else
            m_Click_Blocked2 = false;
        gf._Buff_Change = true;
    }

    public void Fight_Jerun11_Play()
    {
        if (!m_Click_Blocked2)
            Btn_FIGHT_JERUN11();
    }

    public void Btn_FIGHT_JERUN11()
    {
        if (!gm.ClickGuard(GuardSeconds) || m_Click_Blocked2)
            return;
        m_Click_Blocked2 = true;
        gf.Invoke(ResetKey2, 0.5);
        gm.loading(1);
        gf.Restart(ref co_FIGHT_JERUN11_Coroutine, FIGHT_JERUN11);
    }

    private async Routine FIGHT_JERUN11()
    {
        var reply = await gf.Server.Send(GuildJerunRequests.FIGHT_JERUN11.With(_Sel_Jerun_Num));
        gm.loading(2);
        if (RollRefused(reply, () => Slot11_Back.Active = false))
            return;
        var per = GuildFightRequests.OptionsPerSet;
        if (ReplyCodes(reply, GuildJerunRequests.Rows * per) is not { } codes)
        {
            gm.Unexpected("알 수 없는 에러 발생 #JERUN311");
            return;
        }
        Box_Jerun_Panel.Active = false;
        Slot11_Back.ShowInFront();
        Spend(GuildJerunRequests.RowsCubes, GuildJerunRequests.RowsBits);
        (max_tail_num, max_tail) = (0, 1);
        for (var r = 1; r <= GuildJerunRequests.Rows; r++)
        {
            var row = Jerun11_Text[r - 1];
            var product = 1.0;
            var tilt = Tilt();
            for (var j = 0; j < per; j++)
            {
                if (gf.Random.Next(14) == 0)
                {
                    foreach (var texts in Jerun11_Text)
                        texts[j].Rotation = tilt;
                }
                product *= WriteSlot(row[j], codes[(r - 1) * per + j], RandomPrefix());
            }
            row[per].Text = ProductText(product);
            if (product <= max_tail)
                continue;
            (max_tail, max_tail_num) = (product, r);
            if (_Sel_Jerun_Num is not (1 or 2))
                continue;
            // The set takes the row's words; its colours and tilts stay.
            StoreProduct(_Sel_Jerun_Num, product);
            foreach (var (k, text) in SetTexts(_Sel_Jerun_Num).Index())
                text.Text = row[k].Text;
        }
        for (var r = 1; r <= GuildJerunRequests.Rows; r++)
            Play_Jerun_Text11(Jerun11_Text[r - 1], r);
        gf._Buff_Change = true;
    }

    public void Fight_Jerun11_Play_Close()
    {
        if (m_Click_Blocked2)
            return;
        Click();
        Slot11_Back.Active = false;
    }

    /// <summary>Applies set n; a refusal or a lost reply puts the set in play back.</summary>
    public void Btn_FIGHT_JERUN_SEL(int n)
    {
        if (Busy)
            return;
        Click();
        gm.loading(1);
        (_Old_Sel_Jerun_Num, _Sel_Jerun_Num) = (_Sel_Jerun_Num, n);
        gf.Restart(ref co_FIGHT_JERUN_SEL_Coroutine, FIGHT_JERUN_SEL);
    }

    private async Routine FIGHT_JERUN_SEL()
    {
        var reply = await gf.Server.Send(GuildJerunRequests.FIGHT_JERUN_SEL.With(_Sel_Jerun_Num));
        gm.loading(2);
        if (reply.Failed || reply.Is(GuildJerunRequests.WeekError))
            _Sel_Jerun_Num = _Old_Sel_Jerun_Num;
        if (gm.CommonFailure(reply))
            return;
        if (reply.Is(GuildJerunRequests.WeekError))
        {
            gm.alarm_msg(WeekRefusal);
            return;
        }
        gf._Buff_Change = true;
        Slot_Color();
    }

    public void ResetKey() => gm.ResetKey();

    public void ResetKey2() => m_Click_Blocked2 = false;

    /// <summary>The answers a roll shares: a lost reply, another login, and the three refusals. True when handled.</summary>
    private bool RollRefused(Reply reply, Action refused)
    {
        if (reply.Failed || reply.Is(Words.OtherLogin))
        {
            m_Click_Blocked2 = false;
            gm.CommonFailure(reply);
            return true;
        }
        var message = reply.Text switch
        {
            GuildJerunRequests.WeekError => WeekRefusal,
            GuildJerunRequests.NoItem => NoItemRefusal,
            Words.Sleep => SleepRefusal,
            _ => null,
        };
        if (message is null)
            return false;
        refused();
        gm.alarm_msg(message);
        return true;
    }

    /// <summary>At least so many codes of a "#"-joined reply; null when it holds fewer or a piece is no number.</summary>
    private static int[]? ReplyCodes(Reply reply, int least)
    {
        var pieces = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        var codes = new List<int>();
        foreach (var piece in pieces)
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
                return null;
            codes.Add(code);
        }
        return codes.Count >= least ? [.. codes] : null;
    }

    private void Spend(long cubes, long bits)
    {
        gm.m_Guild_Cube -= cubes;
        gm.m_Guild_Bit -= bits;
        gm.Show_Guild_Goods();
    }

    public Label[] SetTexts(int set) => set == 1 ? Jerun_Text1 : Jerun_Text2;

    private void StoreProduct(int set, double product)
    {
        if (set == 1)
            _Other_Jerun_Total1 = product;
        else
            _Other_Jerun_Total2 = product;
    }

    /// <summary>Writes one option and colours it; returns the factor it adds to the product (a blank adds 1).</summary>
    private double WriteSlot(Label text, int code, string prefix)
    {
        if (JerunBuff.Grade(code) == 0)
        {
            text.Text = "꽝";
            Jerun_Text_Color(0, text, 0);
            return 1;
        }
        var m = JerunBuff.Multiplier(code);
        text.Text = BuffText(prefix, m);
        Jerun_Text_Color(JerunBuff.Grade(code), text, m);
        return code >= JerunBuff.GradeUnit ? m : 1;
    }

    private string RandomPrefix() => Prefixes[gf.Random.Next(Prefixes.Length)];

    /// <summary>The tilt of one roll: x and y from -20 to 39.9 degrees, z from -2 to 1.9.</summary>
    private Vector3 Tilt()
    {
        var x = gf.Random.Next(-200, 400) * 0.1f;
        var y = gf.Random.Next(-200, 400) * 0.1f;
        var z = gf.Random.Next(-20, 20) * 0.1f;
        return new Vector3(x, y, z);
    }

    /// <summary>Pops the six texts of a set one after the other, each with a click; the busy flag clears at the end.</summary>
    public void Play_Jerun_Text(Label[] texts, float delay_time) => gf.Start(PlayText(texts, delay_time));

    private async Routine PlayText(Label[] texts, float delay)
    {
        const double step = 0.01;
        foreach (var text in texts)
            text.Scale = Vector2.Zero;
        await gf.Wait(delay);
        foreach (var text in texts)
        {
            Pop(text, step);
            if (gm.effect.Enabled)
                gm.effect.Play("clip/click", 0.5f);
            await gf.Wait(step);
        }
        m_Click_Blocked2 = false;
    }

    /// <summary>Pops the texts of eleven-row row pos; the best row lights up, brighter when it beats the other set.</summary>
    public void Play_Jerun_Text11(Label[] texts, int pos) => gf.Start(PlayText11(texts, pos));

    private async Routine PlayText11(Label[] texts, int pos)
    {
        const double step = 0.01;
        var back = Slot11_Back.Backs[pos - 1];
        Tint(back, RowLit);
        foreach (var text in texts)
            text.Scale = Vector2.Zero;
        foreach (var (k, text) in texts.Index())
        {
            Pop(text, step);
            if (k == 0 && gm.effect.Enabled)
                gm.effect.Play("clip/click", 0.5f);
            await gf.Wait(step);
        }
        texts[^1].ScaleTo(1, step);
        await gf.Wait(step);
        if (pos != max_tail_num)
            return;
        var other = _Sel_Jerun_Num == 1 ? _Other_Jerun_Total2 : _Other_Jerun_Total1;
        Tint(back, max_tail > other ? RowBest : RowBestNoGain);
    }

    private static void Pop(Label text, double seconds)
    {
        text.Scale = new Vector2(4);
        text.ScaleTo(1, seconds).Eased(Ease.InCubic);
    }

    private static void Tint(Plate plate, Color color) => plate.Style = plate.Style with { Fill = color };
}
