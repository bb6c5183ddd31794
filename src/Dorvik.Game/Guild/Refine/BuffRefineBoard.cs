using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// A board of two buff sets of five options each, one of them applied, and the refines of the other: a single
/// re-roll, eleven rows at once, a flex run, and the choice of the applied set. The server rolls and books; the board
/// deducts the fixed prices from its scene's counters until the next load. Each board gives its
/// <see cref="RefineStyle"/>, its requests and its scene's busy flag and balances.
/// </summary>
public abstract partial class BuffRefineBoard : GameScript
{
    public const string AppliedRefusal =
        "적용중인 버프는 변경이 불가능합니다. \n다른칸의 버프를 변경해주시기 바랍니다.";
    public const string WeekRefusal = "토요일에는 패밀리대전 진행으로 인해 변경이 불가능합니다.";
    public const string NoItemRefusal = "재료(큐브,비뜨)가 부족합니다.";
    public const string SleepRefusal = "서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.";

    public const int OptionsPerSet = GuildFightRequests.OptionsPerSet,
        Rows = GuildJerunRequests.Rows;

    private static readonly Color AppliedBack = new(0.3f, 0.4f, 0.5f),
        AppliedCaption = new(1, 0.4f, 0.4f),
        OtherBack = new(0.1f, 0.2f, 0.3f),
        Yellow = new(1, 1, 0.5f),
        RowLit = new(0.121f, 0.18f, 0.254f),
        RowBest = new(0.521f, 0.152f, 0.192f),
        RowBestNoGain = new(0.3f, 0.51f, 0.46f);

    protected BuffRefineBoard(SideScene scene, RefineStyle style)
        : base(scene)
    {
        (this.scene, Style) = (scene, style);
        Jerun_Text1 = NewTexts("Jerun_Text1");
        Jerun_Text2 = NewTexts("Jerun_Text2");
        Apply =
        [
            .. new[] { 1, 2 }.Select(set =>
                // Its caption as large as that of the change button beside it.
                new FlatButton("적용하기", () => Btn_FIGHT_JERUN_SEL(set), height: 64)
                {
                    Label = { FontSize = Theme.Body },
                }.Named($"Btn_FIGHT_JERUN_SEL{set}")
            ),
        ];
    }

    private readonly SideScene scene;

    public RefineStyle Style { get; }

    /// <summary>The set in play: the one applied, or the one the refine popup picked.</summary>
    public int _Sel_Jerun_Num { get; set; } = 1;

    /// <summary>The set applied when the buttons were last painted.</summary>
    public int _OriSel { get; private set; } = 1;

    public int _Old_Sel_Jerun_Num { get; private set; } = 1;

    /// <summary>The five options of a set, then its product.</summary>
    public Label[] Jerun_Text1 { get; }
    public Label[] Jerun_Text2 { get; }

    /// <summary>The products of the two sets as the last load or roll left them.</summary>
    public double _Other_Jerun_Total1 { get; set; } = 1;
    public double _Other_Jerun_Total2 { get; set; } = 1;

    /// <summary>The apply buttons of the two sets, with their captions.</summary>
    public FlatButton[] Apply { get; }

    /// <summary>The board's busy flag while a roll runs.</summary>
    public bool m_Click_Blocked2 { get; set; }

    /// <summary>The best row (1 to 11) of the last eleven-row roll and its product; 0 when no row beat 1.</summary>
    public int max_tail_num { get; private set; }
    public double max_tail { get; private set; } = 1;

    /// <summary>The refine popup of the set not applied, with the product of the other.</summary>
    public abstract RefinePopup Box_Jerun_Panel { get; }

    public Jerun11Panel Slot11_Back => field ??= scene.Layers.Popups.Put(new Jerun11Panel(this));
    public FlexResultBox s_Box3 => field ??= scene.Layers.Popups.Put(new FlexResultBox(this));

    public Label Txt_Other_Buff => Box_Jerun_Panel.Txt_Other_Buff;

    /// <summary>The eleven rows of the last eleven-row roll, each five options and its product; row r is entry r - 1.</summary>
    public Label[][] Jerun11_Text => Slot11_Back.Rows;

    public int t_NeedCube { get; private set; }
    public int t_NeedBit { get; private set; }
    public int _Save_Flex_Count { get; protected set; }

    private Routine? co_FIGHT_JERUN_Coroutine,
        co_FIGHT_JERUN11_Coroutine,
        co_FIGHT_JERUN_SEL_Coroutine,
        co_FLEXMODE_Coroutine;

    // What a board's scene gives it.

    /// <summary>The scene's busy flag.</summary>
    protected abstract bool SceneBlocked { get; }

    /// <summary>Takes the scene's busy flag for so long, with its click; false while it is held.</summary>
    protected abstract bool TakeSceneGuard(double seconds);

    /// <summary>Holds the scene's busy flag until it is let go, or lets it go.</summary>
    protected abstract void HoldScene(bool held);

    /// <summary>Takes a price off the scene's counters and shows them.</summary>
    protected abstract void Spend(long cubes, long bits);

    /// <summary>The board's single roll, eleven rows and choice of the applied set; each sends the set chosen.</summary>
    protected abstract Operation RollOperation { get; }
    protected abstract Operation RowsOperation { get; }
    protected abstract Operation SwitchOperation { get; }
    protected abstract Request FlexRequest(int n);

    /// <summary>Asks whether to start the run of <see cref="_Save_Flex_Count"/> rolls.</summary>
    protected abstract void AskFlex();

    /// <summary>A reply that holds too few codes.</summary>
    protected virtual void Malformed(string code) { }

    /// <summary>A roll or switch changed the player's buff.</summary>
    protected virtual void BuffChanged() { }

    /// <summary>The refine popup has opened.</summary>
    protected virtual void PopupOpened() { }

    /// <summary>Whether a run pays its bit coins.</summary>
    protected virtual bool FlexPaysBits => true;

    /// <summary>A flex refusal of the board's own, with what it does; null when the reply is none.</summary>
    protected virtual string? FlexRefusal(Reply reply) => null;

    /// <summary>What the result box says was spent.</summary>
    protected virtual string GoodsLine(int cube, int bit) => $"큐브 {cube}개 , 비뜨코인 {bit}개가 사용되었습니다.";

    protected bool Pressed => SceneBlocked || m_Click_Blocked2;

    /// <summary>The refine popup and the eleven rows hold the scene's busy flag longer than a plain press.</summary>
    private const double GuardSeconds = 0.5;

    private Label[] NewTexts(string name) =>
        [.. Enumerable.Range(0, OptionsPerSet + 1).Select(i => new Label("꽝", 30).Named($"{name} ({i})"))];

    protected void Click()
    {
        if (scene.effect.Enabled)
            scene.effect.Play("clip/click", 0.6f);
    }

    public static string ProductText(double product) =>
        $"곱산 : {product.ToString("N2", CultureInfo.InvariantCulture)}배";

    public static string BuffText(string prefix, double multiplier) =>
        $"{prefix}{multiplier.ToString("N2", CultureInfo.InvariantCulture)}배";

    public Label[] SetTexts(int set) => set == 1 ? Jerun_Text1 : Jerun_Text2;

    /// <summary>
    /// Writes a set's options and its product, plainly; a blank keeps its text, and a line below a grade of 1 is shown
    /// but counts only where the style says so. Returns the product.
    /// </summary>
    public double ShowSet(Label[] texts, int[] codes)
    {
        var product = 1.0;
        foreach (var (k, code) in codes.Take(OptionsPerSet).Index())
        {
            var grade = JerunBuff.Grade(code);
            if (grade == 0)
                continue;
            var m = JerunBuff.Multiplier(code);
            if (Style.LoadCountsEveryGrade || code >= JerunBuff.GradeUnit)
                product *= m;
            texts[k].Text = BuffText(Style.PlainPrefix, m);
            Jerun_Text_Color(grade, texts[k], m);
        }
        texts[OptionsPerSet].Text = ProductText(product);
        return product;
    }

    /// <summary>Loads both sets and the applied one, as a scene's data gives them.</summary>
    public void LoadSets(int[] set1, int[] set2, int applied)
    {
        _Sel_Jerun_Num = applied;
        Slot_Color();
        _Other_Jerun_Total1 = ShowSet(Jerun_Text1, set1);
        _Other_Jerun_Total2 = ShowSet(Jerun_Text2, set2);
    }

    /// <summary>Paints the apply buttons: the set in play becomes the applied one.</summary>
    public void Slot_Color()
    {
        if (_Sel_Jerun_Num is not (1 or 2))
            return;
        foreach (var (i, button) in Apply.Index())
        {
            var applied = i + 1 == _Sel_Jerun_Num;
            button.Fill = applied ? AppliedBack : OtherBack;
            button.Label.Text = applied ? "적용중" : "적용하기";
            button.Label.Color = applied ? AppliedCaption : Color.White;
        }
        _OriSel = _Sel_Jerun_Num;
    }

    /// <summary>An option's colour by its multiplier: a flickering red from 1.3, pale yellow from 1.15, else white.</summary>
    public void Jerun_Text_Color(int t_Head, Label text, double t_tail)
    {
        if (t_tail >= 1.3f)
        {
            var (a, b, c) = (Random.Next(10), Random.Next(10), Random.Next(10));
            text.Color = new Color(0.9f + 0.02f * a, 0.4f + 0.02f * b, 0.4f + 0.02f * c);
        }
        else
            text.Color = t_tail >= 1.15f ? Yellow : Color.White;
    }

    /// <summary>Opens the refine popup of set n; the applied set can't be refined.</summary>
    public void Btn_Jerun_Popup(int n)
    {
        // The guard clicks when it lets the press through; every other press clicks here.
        if (SceneBlocked || n == _OriSel)
            Click();
        if (SceneBlocked)
            return;
        if (n == _OriSel)
        {
            scene.alarm_msg(AppliedRefusal);
            return;
        }
        if (!TakeSceneGuard(GuardSeconds))
            return;
        _Sel_Jerun_Num = n;
        Box_Jerun_Panel.ShowInFront();
        Box_Jerun_Panel.RollButtons(true);
        Txt_Other_Buff.Text = ProductText(n == 1 ? _Other_Jerun_Total2 : _Other_Jerun_Total1);
        PopupOpened();
    }

    public void Btn_Jerun_Popup_Close()
    {
        if (m_Click_Blocked2)
            return;
        Click();
        Box_Jerun_Panel.Active = false;
    }

    public void Fight_Jerun_Interchange()
    {
        if (Style.PressesHeedFlags && Pressed)
            return;
        Btn_Jerun_Popup_Close();
        Btn_FIGHT_JERUN();
    }

    public void Btn_FIGHT_JERUN()
    {
        if (Style.PressesHeedFlags && Pressed)
            return;
        m_Click_Blocked2 = true;
        scene.loading(1);
        Restart(ref co_FIGHT_JERUN_Coroutine, FIGHT_JERUN);
    }

    private async Routine FIGHT_JERUN()
    {
        var reply = await Server.Send(RollOperation.With(_Sel_Jerun_Num));
        scene.loading(2);
        if (RollRefused(reply, () => m_Click_Blocked2 = false))
            return;
        if (ReplyCodes(reply, OptionsPerSet) is not { } codes)
        {
            m_Click_Blocked2 = false;
            Malformed("#JERUN301");
            return;
        }
        Spend(Style.Roll.Cubes, Style.Roll.Bits);
        if (_Sel_Jerun_Num is 1 or 2)
        {
            var texts = SetTexts(_Sel_Jerun_Num);
            StoreProduct(_Sel_Jerun_Num, WriteRolled(texts, codes, null));
            Play_Jerun_Text(texts, 0);
        }
        else
            m_Click_Blocked2 = false;
        BuffChanged();
    }

    public void Fight_Jerun11_Play()
    {
        if (!m_Click_Blocked2)
            Btn_FIGHT_JERUN11();
    }

    public void Btn_FIGHT_JERUN11()
    {
        if (!TakeSceneGuard(GuardSeconds) || m_Click_Blocked2)
            return;
        m_Click_Blocked2 = true;
        Invoke(ResetKey2, GuardSeconds);
        scene.loading(1);
        Restart(ref co_FIGHT_JERUN11_Coroutine, FIGHT_JERUN11);
    }

    private async Routine FIGHT_JERUN11()
    {
        var reply = await Server.Send(RowsOperation.With(_Sel_Jerun_Num));
        scene.loading(2);
        if (RollRefused(reply, () => Slot11_Back.Active = false))
            return;
        if (ReplyCodes(reply, Rows * OptionsPerSet) is not { } codes)
        {
            Malformed("#JERUN311");
            return;
        }
        Box_Jerun_Panel.Active = false;
        Slot11_Back.ShowInFront();
        Spend(Style.Rows.Cubes, Style.Rows.Bits);
        (max_tail_num, max_tail) = (0, 1);
        for (var r = 1; r <= Rows; r++)
        {
            var row = Jerun11_Text[r - 1];
            var product = WriteRolled(row, codes[((r - 1) * OptionsPerSet)..(r * OptionsPerSet)], Jerun11_Text);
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
        for (var r = 1; r <= Rows; r++)
            Play_Jerun_Text11(Jerun11_Text[r - 1], r);
        BuffChanged();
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
        if (Pressed)
            return;
        Click();
        scene.loading(1);
        (_Old_Sel_Jerun_Num, _Sel_Jerun_Num) = (_Sel_Jerun_Num, n);
        Restart(ref co_FIGHT_JERUN_SEL_Coroutine, FIGHT_JERUN_SEL);
    }

    private async Routine FIGHT_JERUN_SEL()
    {
        var reply = await Server.Send(SwitchOperation.With(_Sel_Jerun_Num));
        scene.loading(2);
        var refused = reply.Is(GuildJerunRequests.WeekError);
        var applied = !reply.Failed && !refused && !reply.Is(Words.OtherLogin);
        if (Style.SwitchNeedsOk)
            applied = reply.Is(Words.Ok);
        if (!applied && !reply.Is(Words.OtherLogin))
            _Sel_Jerun_Num = _Old_Sel_Jerun_Num;
        if (scene.CommonFailure(reply))
            return;
        if (refused)
            scene.alarm_msg(WeekRefusal);
        if (!applied)
            return;
        BuffChanged();
        Slot_Color();
    }

    public void ResetKey2() => m_Click_Blocked2 = false;

    /// <summary>Asks to run n rolls.</summary>
    public void Btn_FlexMode(int n)
    {
        if (Style.PressesHeedFlags && Pressed)
            return;
        _Save_Flex_Count = n;
        AskFlex();
    }

    public void FlexMode_Interchange() => Restart(ref co_FLEXMODE_Coroutine, () => FLEXMODE(_Save_Flex_Count));

    public async Routine FLEXMODE(int n)
    {
        m_Click_Blocked2 = true;
        if (Style.FlexHoldsScene)
        {
            Box_Jerun_Panel.RollButtons(false);
            scene.loading(1);
            HoldScene(true);
        }
        if (Style.FlexSizes.FirstOrDefault(size => size.Count == n) is { Count: > 0 } size)
            (t_NeedCube, t_NeedBit) = (size.Cubes, size.Bits);
        else if (Style.OddFlexBits > 0)
            t_NeedBit = Style.OddFlexBits * n;
        var reply = await Server.Send(FlexRequest(n));
        if (reply.Failed || reply.Is(Words.OtherLogin))
        {
            scene.loading(2);
            EndFlex();
            if (reply.Failed)
                _Sel_Jerun_Num = _Old_Sel_Jerun_Num;
            scene.CommonFailure(reply);
            return;
        }
        var refusal =
            FlexRefusal(reply)
            ?? reply.Text switch
            {
                Words.Sleep => SleepRefusal,
                GuildJerunRequests.WeekError => WeekRefusal,
                BeadOptionRequests.NoCube => "큐브가 부족합니다",
                BeadOptionRequests.NoBitcoin => "비뜨코인이 부족합니다",
                _ => null,
            };
        if (refusal is not null)
        {
            if (reply.Is(GuildJerunRequests.WeekError))
                _Sel_Jerun_Num = _Old_Sel_Jerun_Num;
            scene.loading(2);
            EndFlex();
            scene.alarm_msg(refusal);
            return;
        }
        if (reply.Is(BeadOptionRequests.Fail))
        {
            Invoke(Flex_Result_Fail, n / 400.0);
            return;
        }
        if (ReplyCodes(reply, OptionsPerSet + 1) is not { } codes)
        {
            scene.loading(2);
            EndFlex();
            Malformed("#JERUN351");
            return;
        }
        var a = codes[OptionsPerSet];
        (t_NeedCube, t_NeedBit) = (a * Style.FlexRoll.Cubes, a * Style.FlexRoll.Bits);
        Spend(t_NeedCube, FlexPaysBits ? t_NeedBit : 0);
        scene.loading(2);
        Box3($"{Style.FlexTitle}{a}회 실행)", 0, 0, 0, t_NeedCube, t_NeedBit);
        if (_Sel_Jerun_Num is 1 or 2)
        {
            var texts = SetTexts(_Sel_Jerun_Num);
            var box = s_Box3.txt_Box_Flex_Option;
            var product = Style.FlexDrawsPrefix
                ? WriteRolled(texts, codes[..OptionsPerSet], null)
                : WritePlain(texts, codes);
            for (var j = 0; j < OptionsPerSet; j++)
            {
                box[j].Text = texts[j].Text;
                if (Style.FlexColoursResult)
                    box[j].Color = texts[j].Color;
            }
            box[OptionsPerSet].Text = texts[OptionsPerSet].Text;
            StoreProduct(_Sel_Jerun_Num, product);
            Play_Jerun_Text(texts, 0);
        }
        BuffChanged();
        Box_Jerun_Panel.Active = false;
        if (!Style.FlexHoldsScene)
            EndFlex();
    }

    /// <summary>A run's end: the board's busy flag, and the scene's where the run holds it, let go.</summary>
    private void EndFlex()
    {
        m_Click_Blocked2 = false;
        if (Style.FlexHoldsScene)
            HoldScene(false);
    }

    /// <summary>A run without a result: every roll is charged and the set stays.</summary>
    public void Flex_Result_Fail()
    {
        scene.loading(2);
        var rolls = Style.FlexSizes.FirstOrDefault(size => size.Cubes == t_NeedCube).Count;
        Box3($"{Style.FlexFailTitle}{rolls}회 실행)", 0, 0, 0, t_NeedCube, t_NeedBit);
        s_Box3.Fail_Image.Active = true;
        foreach (var text in s_Box3.txt_Box_Flex_Option)
            text.Text = "";
        Spend(t_NeedCube, FlexPaysBits ? t_NeedBit : 0);
        if (!Style.FlexHoldsScene)
            EndFlex();
    }

    /// <summary>Shows the result box with what was spent; a, b and c go unused.</summary>
    public void Box3(string res, int a, int b, int c, int cube, int bit)
    {
        var box = s_Box3;
        box.ShowInFront();
        box.Fail_Image.Active = false;
        box.Box_Title_Flex.Text = res;
        box.Box_Goods_Flex.Text = GoodsLine(cube, bit);
    }

    public void Btn_Right_Box_Button3()
    {
        Click();
        s_Box3.Active = false;
        EndFlex();
    }

    /// <summary>The answers a roll shares: a lost reply, another login, and the three refusals. True when handled.</summary>
    private bool RollRefused(Reply reply, Action refused)
    {
        if (reply.Failed || reply.Is(Words.OtherLogin))
        {
            m_Click_Blocked2 = false;
            scene.CommonFailure(reply);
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
        if (Style.NoItemClosesPopup && reply.Is(GuildJerunRequests.NoItem))
            Box_Jerun_Panel.Active = Slot11_Back.Active = false;
        refused();
        scene.alarm_msg(message);
        return true;
    }

    /// <summary>At least so many codes of a reply; null when it holds fewer or a piece is no number.</summary>
    private int[]? ReplyCodes(Reply reply, int least)
    {
        var codes = new List<int>();
        foreach (var piece in reply.Text.Split(Style.Separator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
                return null;
            codes.Add(code);
        }
        return codes.Count >= least ? [.. codes] : null;
    }

    private void StoreProduct(int set, double product)
    {
        if (set == 1)
            _Other_Jerun_Total1 = product;
        else
            _Other_Jerun_Total2 = product;
    }

    /// <summary>
    /// Writes a rolled set: drawn prefixes and colours, now and then a line tilted (the same line of every row when
    /// rows are given), and its product. Returns the product.
    /// </summary>
    private double WriteRolled(Label[] texts, int[] codes, Label[][]? rows)
    {
        var tilt = Tilt();
        var product = 1.0;
        for (var j = 0; j < OptionsPerSet; j++)
        {
            if (rows is not null && Random.Next(14) == 0)
            {
                foreach (var row in rows)
                    row[j].Rotation = tilt;
            }
            product *= WriteSlot(texts[j], codes[j], RandomPrefix());
            if (rows is null && Random.Next(14) == 0)
                texts[j].Rotation = tilt;
        }
        texts[OptionsPerSet].Text = ProductText(product);
        return product;
    }

    private double WritePlain(Label[] texts, int[] codes)
    {
        var product = 1.0;
        for (var j = 0; j < OptionsPerSet; j++)
            product *= WriteSlot(texts[j], codes[j], Style.PlainPrefix);
        texts[OptionsPerSet].Text = ProductText(product);
        return product;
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

    private string RandomPrefix() => Style.Prefixes[Random.Next(Style.Prefixes.Length)];

    /// <summary>The tilt of one roll: x and y from -20 to 39.9 degrees, z from -2 to 1.9.</summary>
    private Vector3 Tilt()
    {
        var x = Random.Next(-200, 400) * 0.1f;
        var y = Random.Next(-200, 400) * 0.1f;
        var z = Random.Next(-20, 20) * 0.1f;
        return new Vector3(x, y, z);
    }

    /// <summary>Pops the six texts of a set one after the other, each with a click; the busy flag clears at the end.</summary>
    public void Play_Jerun_Text(Label[] texts, float delay_time) => Start(PlayText(texts, delay_time));

    private async Routine PlayText(Label[] texts, float delay)
    {
        var step = Style.RevealStep;
        foreach (var text in texts)
            text.Scale = Vector2.Zero;
        await Wait(delay);
        foreach (var text in texts)
        {
            Pop(text, step);
            if (scene.effect.Enabled)
                scene.effect.Play("clip/click", 0.5f);
            await Wait(step);
        }
        m_Click_Blocked2 = false;
    }

    /// <summary>Pops the texts of eleven-row row pos; the best row lights up, brighter when it beats the other set.</summary>
    public void Play_Jerun_Text11(Label[] texts, int pos) => Start(PlayText11(texts, pos));

    private async Routine PlayText11(Label[] texts, int pos)
    {
        const double step = 0.01;
        var back = Slot11_Back.Backs[pos - 1];
        Tint(back, RowLit);
        foreach (var text in texts)
            text.Scale = Vector2.Zero;
        foreach (var (k, text) in texts.Index())
        {
            var seconds = k == OptionsPerSet ? Style.RowProductStep : step;
            Pop(text, seconds);
            if (k == 0 && scene.effect.Enabled)
                scene.effect.Play("clip/click", 0.5f);
            await Wait(seconds);
        }
        texts[^1].ScaleTo(1, step);
        await Wait(step);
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
