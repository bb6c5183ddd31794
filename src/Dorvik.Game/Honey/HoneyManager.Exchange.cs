/*
 * Lets the player trade jars of one tier for the next, with a panel, a question and a help page.
 * Choices must come in order: Select_Stuff picks the material, StuffAmountBtn registers jars per
 * product, SelectGopBtn multiplies them, then Ex_OK checks the choice and opens BuyPanel, whose
 * confirm button sends the request. These steps share CurSelectSuffNum, Use_StuffAmount,
 * TmpUse_StuffAmount, Select_Gop and Ex_Res, from which cost and chance are computed on reading.
 * The counts on the client change after a readable reply; a lost one leads to a reload.
 */
using System.Globalization;

namespace Dorvik.Game;

// The jar exchange: third-tier ticket and diamond jars into fourth-tier ones, for diamonds. The server rolls the
// outcome; the panel only works out the chance that it shows.
public sealed partial class HoneyManager
{
    public const string ExchangeFewDiamonds = "다이아가 부족 합니다.";

    /// <summary>Chosen material: 0 none, 1 the ticket jars, 2 the diamond jars.</summary>
    public int CurSelectSuffNum { get; private set; }

    /// <summary>The material jars that the request spends.</summary>
    public int Use_StuffAmount { get; private set; }

    /// <summary>The registered amount; once a multiplier is chosen, the material jars per produced jar.</summary>
    public int TmpUse_StuffAmount { get; private set; }

    /// <summary>The chosen multiplier: 0 none, else 1, 100 or 1000.</summary>
    public int Select_Gop { get; private set; }

    /// <summary>The jars that the request produces.</summary>
    public long Ex_Res { get; private set; }

    public const int InitDia = HoneyExchange.InitDia;

    private BusyFlag ExchangeBusy => field ??= NewBusyFlag();

    /// <summary>
    /// Built and put on the popup layer at first use, then kept; BuyPanel and Ex_Help work the same
    /// way.
    /// </summary>
    public HoneyExchangePanel Ex_Panel => field ??= Layers.Popups.Put(new HoneyExchangePanel(this));

    /// <summary>
    /// Confirming sends the exchange; cancelling goes through Ex_OK(1), which hides the question
    /// and leaves the choice in the panel as it was.
    /// </summary>
    public ConfirmDialog BuyPanel =>
        field ??= Layers.Popups.Put(
            new ConfirmDialog("꿀단지 교환", "", Honey_Server_Exchange, () => Ex_OK(1), "교환") { Name = "BuyPanel" }
        );

    public Dialog Ex_Help => field ??= Layers.Popups.Put(new HoneyExchangeHelp(() => EX_Help(1)));

    /// <summary>
    /// The cost follows the jars produced and not the material spent: at x100 it is 100 times
    /// InitDia, whether 5 or 50 jars are registered for each.
    /// </summary>
    public long NeedDia => Use_StuffAmount == 0 ? 0 : Select_Gop * InitDia;

    /// <summary>
    /// Until a multiplier is chosen Ex_Res is 0, and the guard gives a chance of 0 without asking
    /// for a ratio to nothing.
    /// </summary>
    public double Per => Ex_Res == 0 ? 0 : HoneyExchange.Per(Use_StuffAmount, Ex_Res);

    /// <summary>The chance as the panel prints it: 0, 0.1, 12.5, 100.</summary>
    public static string PerText(double per) => per.ToString("G15", CultureInfo.InvariantCulture);

    public void Show_Ex_Panel(int show)
    {
        // Closing comes before the click block is checked, so a blocked player can still leave the
        // panel.
        if (show != 1)
        {
            Ex_Panel.Active = false;
            return;
        }
        if (m_Click_Blocked)
            return;
        (honey_stage_moving, merging_jar, str_doghoney_jar) = (false, false, false);
        Ex_Panel.ShowInFront();
        Ex_Reset();
    }

    /// <summary>
    /// Select_Gop and TmpUse_StuffAmount keep their old values here without effect: amounts need a
    /// material, Select_Stuff zeroes the multiplier, and StuffAmountBtn rewrites the registered
    /// amount before SelectGopBtn can read it.
    /// </summary>
    private void Ex_Reset()
    {
        (CurSelectSuffNum, Use_StuffAmount, Ex_Res) = (0, 0, 0);
        Ex_Panel.ShowChoice(0);
        Ex_Panel.NeedDiaText.Text = "x0";
        Ex_Panel.helpText.Text = "";
        Show_Ex_Text();
        Ex_Panel.ChooseGop(-1);
    }

    /// <summary>
    /// The two owned counts are refreshed whatever is chosen, while the material and result amounts
    /// stay blank until a material is picked.
    /// </summary>
    private void Show_Ex_Text()
    {
        var panel = Ex_Panel;
        var chosen = CurSelectSuffNum != 0;
        panel.Stuff_Text.Text = chosen ? $"x{Use_StuffAmount}" : "";
        panel.Res_Text.Text = chosen ? $"x{Ex_Res}" : "";
        panel.SelectSuffText[0].Text = $"x{m_Honey_Count[17]}";
        panel.SelectSuffText[1].Text = $"x{m_Honey_Count[18]}";
    }

    /// <param name="i">0 the ticket jars, 1 the diamond jars.</param>
    public void Select_Stuff(int i)
    {
        // Has to come first, since it clears the very choice that the next lines set. Picking the
        // same material again therefore starts its amount over.
        Ex_Reset();
        Ex_Panel.ShowChoice(i + 1);
        (Use_StuffAmount, CurSelectSuffNum, Select_Gop) = (0, i + 1, 0);
        Show_Ex_Text();
    }

    /// <param name="i">0 to 2: adds 5, 100 or 1000.</param>
    public void StuffAmountBtn(int i)
    {
        if (CurSelectSuffNum == 0)
        {
            alarm_msg_long("변환 재화를 선택해 주시기 바랍니다.");
            return;
        }
        // An index outside 0 to 2 adds nothing, but the limits below are still applied and the
        // cost shown again.
        if (i is >= 0 and <= 2)
            Use_StuffAmount += (int)new[] { 5, 100, 1000 }[i];
        // The amount is cut to what the player owns: with 7 jars, a first +5 gives 5 and a second
        // gives 7, not 10. Max keeps a negative count from becoming a negative amount.
        var owned = m_Honey_Count[HoneyExchange.Kinds(CurSelectSuffNum).Material];
        if (owned < Use_StuffAmount)
            Use_StuffAmount = (int)Math.Max(0, owned);
        // Reaching the limit exactly also brings up the message, not just passing it.
        if (Use_StuffAmount >= HoneyExchange.MaxRegistered)
        {
            Use_StuffAmount = HoneyExchange.MaxRegistered;
            alarm_msg_long($"최대 {HoneyExchange.MaxRegistered}개만 등록 가능합니다.");
        }
        TmpUse_StuffAmount = Use_StuffAmount;
        // While no multiplier is chosen Select_Gop is 0, so the result, the cost and the chance
        // all stay at 0.
        if (Use_StuffAmount >= 1)
            Ex_Res = Select_Gop;
        ShowCost();
    }

    /// <param name="i">0 to 2: one, a hundred or a thousand jars.</param>
    public void SelectGopBtn(int i)
    {
        if (Use_StuffAmount == 0)
        {
            alarm_msg_long("재화 개수를 설정해 주시기 바랍니다.");
            return;
        }
        var factor = i is >= 0 and <= 2 ? HoneyExchange.Multipliers[i] : 0;
        var owned = m_Honey_Count[HoneyExchange.Kinds(CurSelectSuffNum).Material];
        // The stock must cover the whole batch: 5 registered jars at x100 need 500, and with 499
        // the press is refused and the earlier multiplier stays. The product is taken as a long
        // before it is compared.
        if (owned < (long)factor * TmpUse_StuffAmount)
        {
            alarm_msg_long("보유 개수가 부족 합니다.");
            return;
        }
        // An index outside 0 to 2 gave factor 0, which slips past the stock check and is dropped
        // here without a message.
        if (factor == 0)
            return;
        Select_Gop = factor;
        Ex_Res = Select_Gop;
        // Multiplies the registered amount and not the current total, so going from x100 to x1000
        // with 5 registered gives 5000 and not 500000.
        Use_StuffAmount = TmpUse_StuffAmount * Select_Gop;
        Ex_Panel.ChooseGop(i);
        ShowCost();
    }

    /// <summary>
    /// Reads NeedDia and Per afresh, so callers set the amounts and the multiplier before calling
    /// it.
    /// </summary>
    private void ShowCost()
    {
        Ex_Panel.NeedDiaText.Text = $"x{NeedDia}";
        // PerText formats to 15 digits, which drops the tail of binary rounding:
        // 0.30000000000000004 prints as 0.3. Its invariant culture keeps the decimal point a dot.
        Ex_Panel.helpText.Text = $"추가 재화 획득 확률 {PerText(Per)}%";
        Show_Ex_Text();
    }

    /// <param name="n">0 checks the choice and asks; any other hides the question.</param>
    public void Ex_OK(int n)
    {
        if (n != 0)
        {
            BuyPanel.Active = false;
            return;
        }
        // With nothing chosen NeedDia is 0, so a player without diamonds still gets the message
        // about choosing rather than the one about diamonds.
        if (m_Honey_Dia < NeedDia)
            alarm_msg_long(ExchangeFewDiamonds);
        else if (Use_StuffAmount == 0 || CurSelectSuffNum == 0 || Select_Gop == 0 || Ex_Res == 0)
            alarm_msg_long("변경 할 재화를 설정해 주세요.");
        else
        {
            var (from, into) = CurSelectSuffNum == 1 ? ("짱껨뽀 3뚝 ", "짱껨뽀 4뚝 ") : ("다이아 3뚝 ", "다이아 4뚝 ");
            BuyPanel.Question.Text =
                $"다이아 {NeedDia}개를 사용하여 \n{from}{Use_StuffAmount}개 를 {into}{Ex_Res}개로 변환 하시겠습니까?\n"
                + $"(추가 재화 획득 확률은 {PerText(Per)}% 입니다.)";
            BuyPanel.ShowInFront();
        }
    }

    /// <summary>A second press waits for the reply of the first, which the server may already have carried out.</summary>
    public void Honey_Server_Exchange()
    {
        if (!ExchangeBusy.IsHeld)
            Start(Honey_Server_Exchange_Coroutine());
    }

    private async Routine Honey_Server_Exchange_Coroutine()
    {
        // The using declaration releases the flag on whichever return is taken below, so a refused
        // exchange can be tried again.
        using var busy = ExchangeBusy.Hold(showIndicator: true);
        // Copied before the wait: the choice can change while the request is under way, and the
        // reply has to be settled against what was sent.
        var (material, used, produced, cost) = (CurSelectSuffNum, Use_StuffAmount, Ex_Res, NeedDia);
        var reply = await Server.Send(
            HoneyShopRequests.DDAN_Exchange.With(material, used, Select_Gop, produced).To(t_Honey_Server)
        );
        if (reply.Is(Words.OtherLogin))
        {
            Honey_ServerLoad_OtherLogin();
            return;
        }
        // The server's own refusal over diamonds; no count is touched, and the question stays
        // open.
        if (reply.Is(HoneyShopRequests.DiaLack))
        {
            alarm_msg_long(ExchangeFewDiamonds);
            return;
        }
        // A reply that cannot be read as five whole numbers is treated like a lost one: nothing is
        // deducted here, and the reload brings the counts.
        if (reply.Failed || !reply.TryParse(fields => fields.Ints(5), out var outcome))
        {
            Honey_ServerLoad_Fail();
            BuyPanel.Active = false;
            // The server may have exchanged the jars all the same.
            ReloadAfterLostReply();
            return;
        }

        // The five numbers are told apart by position alone.
        var (multiplier, bait, cards, boss, sweep) = (outcome[0], outcome[1], outcome[2], outcome[3], outcome[4]);
        // The multiplier rolled by the server comes on top of the chosen one: 100 jars with a roll
        // of 2 make 200, while the material and diamonds spent stay the same.
        var made = produced * multiplier;
        var (from, into) = HoneyExchange.Kinds(material);
        m_Honey_Count[from] -= used;
        m_Honey_Count[into] += made;
        m_Honey_Dia -= cost;
        // The first case that fits is the one announced, so a multiplier above 1 hides any bonus
        // item in the same reply. Items go to the mailbox according to the messages, which is why
        // no count for them is raised above.
        alarm_msg_long(
            multiplier > 1 ? $"[{multiplier}배] 단지가 {made}개 변환 되었습니다."
            : bait >= 1 ? $"단지가 {made}개 변환 되고, 떡밥 {bait}개 우편함으로 지급되었습니다."
            : cards >= 1 ? $"단지가 {made}개 변환 되고, 꿀던전 리셋권 {cards}장 우편함으로 지급되었습니다."
            : boss >= 1 ? $"단지가 {made}개 변환 되고, 보스던전티켓 {boss}개 우편함으로 지급되었습니다."
            : sweep >= 1 ? $"단지가 {made}개 변환 되고, 석판소탕권 {sweep}장 우편함으로 지급되었습니다."
            : $"단지가 {made}개 변환 되었습니다."
        );
        // Clears the choice after the message is made, so the same exchange cannot be confirmed
        // again without choosing anew.
        Ex_Reset();
        Show_Ex_Text();
        honey_reload();
        Ex_OK(1);
    }

    /// <param name="n">0 shows the rules and chances; any other hides them.</param>
    public void EX_Help(int n)
    {
        if (n == 0)
            Ex_Help.ShowInFront();
        else
            Ex_Help.Active = false;
    }
}

/// <summary>The jar exchange: the material, the jars registered per produced jar, the multiplier, cost and chance.</summary>
public sealed class HoneyExchangePanel : Dialog
{
    /// <summary>
    /// HoneyExchange.Kinds counts materials from 1 and this array from 0, hence the m - 1 in
    /// ShowChoice.
    /// </summary>
    private static readonly (int Material, int Product)[] Kinds = [HoneyExchange.Kinds(1), HoneyExchange.Kinds(2)];

    public HoneyExchangePanel(HoneyManager hm)
        : base("꿀단지 교환", () => hm.Show_Ex_Panel(0), width: 1300)
    {
        Name = "Ex_Panel";
        Window.AddHelp(() => hm.EX_Help(0));
        var materials = new Row(gap: 20, Align.Center);
        for (var i = 0; i < 2; i++)
        {
            // A for loop has one variable that its lambdas share, so without this copy both
            // buttons would pass 2. The foreach loops below get a new variable on each pass and
            // need no copy.
            var index = i;
            SelectSuffImg[i] = new NoteButton(
                HoneyJars.Name(Kinds[i].Material),
                Tone.Plain,
                () => hm.Select_Stuff(index),
                "count"
            )
                .Named($"stuff ({i + 1})")
                .Wide(380);
            // The count label belongs to the button; Show_Ex_Text writes the owned jars through
            // this reference.
            SelectSuffText[i] = SelectSuffImg[i].Note;
            materials.Add(SelectSuffImg[i]);
        }

        var amounts = new Row(gap: 14, Align.Center) { new Label("재료 등록", Theme.Small, Theme.Muted) };
        // The button hands over its position and not its step, so these numbers must match the
        // array in StuffAmountBtn.
        foreach (var (i, step) in new[] { 5, 100, 1000 }.Index())
            amounts.Add(new Button($"+{step}", Tone.Craft, () => hm.StuffAmountBtn(i)).Named($"amount ({i + 1})"));
        var gops = new Row(gap: 14, Align.Center) { new Label("변환 개수", Theme.Small, Theme.Muted) };
        // Labels and SelectGopBtn read the same Multipliers list, but GopBtn has room for three,
        // and SelectGopBtn accepts 0 to 2.
        foreach (var (i, gop) in HoneyExchange.Multipliers.Index())
        {
            GopBtn[i] = new Button($"x{gop}", Tone.Plain, () => hm.SelectGopBtn(i)).Named($"gop ({i + 1})");
            gops.Add(GopBtn[i]);
        }

        Body.Add(materials);
        Body.Add(
            new Card
            {
                new Row(gap: 30, Align.Center)
                {
                    // These controls are declared further down, yet they exist here, because C#
                    // runs property initializers before the constructor body.
                    new Column(gap: 6, Align.Center) { Stuff_Img, Stuff_Text },
                    new Image("icon/right", 72),
                    new Column(gap: 6, Align.Center) { Res_Img, Res_Text },
                },
            }.Padded((20, 12))
        );
        Body.Add(amounts);
        Body.Add(gops);
        Body.Add(new Row(gap: 30, Align.Center) { NeedDiaText, helpText });
        AddButtons(new Button("변환", Tone.Buy, () => hm.Ex_OK(0)).Named("ok_btn"));
    }

    public NoteButton[] SelectSuffImg { get; } = new NoteButton[2];
    public Label[] SelectSuffText { get; } = new Label[2];
    public Button[] GopBtn { get; } = new Button[3];
    public ItemIcon Stuff_Img { get; } = new ItemIcon(null, 140).Named("Stuff_Img");
    public ItemIcon Res_Img { get; } = new ItemIcon(null, 140).Named("Res_Img");
    public Label Stuff_Text { get; } = new Label("", Theme.Body, Theme.Accent).Named("Stuff_Text");
    public Label Res_Text { get; } = new Label("", Theme.Body, Theme.Accent).Named("Res_Text");
    public Amount NeedDiaText { get; } = new Amount(Currency.Diamond, "x0").Named("NeedDiaText");
    public Label helpText { get; } = new Label("", Theme.Body).Named("helpText");

    /// <summary>Shows material m (1 or 2) as chosen, or none for 0.</summary>
    public void ShowChoice(int m)
    {
        // For m = 0 the comparison is with -1, which no button has, so both go back to plain.
        for (var i = 0; i < 2; i++)
            SelectSuffImg[i].Tone = i == m - 1 ? Tone.Confirm : Tone.Plain;
        Stuff_Img.Picture = m == 0 ? null : $"honey_imgs_loaded2/h{Kinds[m - 1].Material}";
        Res_Img.Picture = m == 0 ? null : $"honey_imgs_loaded2/h{Kinds[m - 1].Product}";
    }

    /// <summary>Shows multiplier button i as chosen, or none for −1.</summary>
    public void ChooseGop(int i)
    {
        // Passing -1 matches no button and so clears the choice.
        for (var g = 0; g < GopBtn.Length; g++)
            GopBtn[g].Tone = g == i ? Tone.Confirm : Tone.Plain;
    }
}

/// <summary>How the exchange goes, and the chance of each bonus at the most material jars.</summary>
public sealed class HoneyExchangeHelp : Dialog
{
    public HoneyExchangeHelp(Action close)
        : base("꿀단지 교환 도움말", close, width: 1100)
    {
        Name = "Ex_Help";
        // The cost and the limit come from HoneyExchange, but the rule of 1% per 50 jars is
        // written into the text and has to be edited by hand if the chance changes.
        AddText(
            $"짱깸뽀단지 3뚝은 짱깸뽀단지 4뚝으로, 다이아단지 3뚝은 다이아단지 4뚝으로 바뀝니다. "
                + $"만드는 단지 1개에 다이아 {HoneyExchange.InitDia}개가 듭니다.\n"
                + $"단지 1개에 재료를 많이 등록할수록 추가 재화 확률이 오릅니다: 재료 50개마다 1%, "
                + $"최대 {HoneyExchange.MaxRegistered}개에 100%. 추가 재화는 아래 중 하나이며 재화는 우편함으로 지급됩니다."
        );
        var table = new Column(gap: 6).Named("chances");
        // A bonus shows its share of the total weight: a weight of 1 in a total of 8 prints 12.5%.
        // The cast to double comes before the division, so the fraction is kept.
        foreach (var bonus in HoneyExchange.Bonuses)
            table.Add(
                new Row(gap: 20)
                {
                    new Label(bonus.Name, Theme.Body).AlignLeft().Grow(),
                    new Label(
                        $"{HoneyManager.PerText((double)bonus.Weight / HoneyExchange.TotalWeight * 100)}%",
                        Theme.Body,
                        Theme.Accent
                    ),
                }
            );
        Body.Add(new Label("추가 재화가 나올 때 각 재화의 확률", Theme.Small, Theme.Muted));
        Body.Add(new Card { table.Padded((24, 12)) });
    }
}
