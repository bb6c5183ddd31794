/*
 * Exchanges cubes, gear pieces and bits for stones through two stacked dialogs: a panel that picks
 * a batch size and a question that confirms it. The chosen size is kept in Produce_Type_Num, and
 * DdakStones gives the cost for both dialogs and for the local check, so what is shown is what is
 * tested. A yes runs Produece_Stone, which tests what is held and starts the request; its reply
 * replaces the held counts. When the outcome can't be known, the whole record is loaded again.
 * SetUpStones needs the option board to exist, since it adds a button there.
 */
using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Game;

// Ddakji stones, a price of the option draws: made in three batch sizes from cubes, gear pieces and bits, on a panel
// that the option board opens. The server makes them and answers the new counts.
public sealed partial class ddak_manager
{
    public const string StoneShortCubes = "큐브가 부족합니다.",
        StoneShortGearPieces = "장비조각이 부족합니다.",
        StoneShortBits = "비뜨가 부족합니다.";

    /// <summary>The codes of the production panel and its question, over the option board.</summary>
    private const int StonePanelCode = 110,
        StoneQuestionCode = 111;

    /// <summary>
    /// Null until the panel is first asked for. RefreshStonePanel reads this field and not the
    /// property, so a load doesn't build a panel nobody has opened.
    /// </summary>
    private StoneProducePanel? stonePanel;

    public StoneProducePanel DDak_Stone_Produce_Panel => stonePanel ??= Layers.Popups.Put(new StoneProducePanel(this));

    /// <summary>
    /// Built on first use, like the panel; the handlers in SetUpStones are lambdas, so registering
    /// the codes builds neither.
    /// </summary>
    public StoneProduceQuestion Produce_Window => field ??= Layers.Popups.Put(new StoneProduceQuestion(this));

    /// <summary>The batch size chosen: 0, 1 or 2.</summary>
    public int Produce_Type_Num { get; private set; }

    private Routine? Set_Produce_Stone;

    private void SetUpStones()
    {
        OnPanel(StonePanelCode, () => Set_DDak_Stone_Produce_Panel(1), () => Set_DDak_Stone_Produce_Panel(0));
        OnPanel(StoneQuestionCode, () => Show_ProduceWindow(1), () => Show_ProduceWindow(0));
        DDak_Option_Panel.Window.Tools.Add(
            new Button("딱지석 제작", Tone.Craft, () => Set_DDak_Stone_Produce_Panel(1)).Named("stone_btn").High(80)
        );
    }

    private static string Count(long value) => GameUtil.num_show(value) + "개";

    /// <summary>1 opens the panel with the first size chosen; anything else closes it.</summary>
    public void Set_DDak_Stone_Produce_Panel(int num)
    {
        play_clip(0);
        if (num == 1)
        {
            DDak_Stone_Produce_Panel.ShowInFront();
            // Each opening reads the counts again and goes back to size 0, whatever was chosen the
            // last time.
            Init_ProduceWindow();
            SetMode(StonePanelCode);
            return;
        }
        DDak_Stone_Produce_Panel.Active = false;
        SetMode(OptionBoardCode);
    }

    public void Init_ProduceWindow()
    {
        Show_ProduceProperty();
        Select_Produce_Amount(0);
    }

    public void Show_ProduceProperty()
    {
        // The order is cubes, gear pieces, bits, as in StoneProducePanel.Inputs, which built these
        // labels with their icons. A change to one order must be made in the other.
        var held = DDak_Stone_Produce_Panel.Produce_MyProperty;
        (held[0].Text, held[1].Text, held[2].Text) = (Count(DDak_Cube), Count(DDak_GearPcs), Count(DDak_Bit));
    }

    /// <summary>
    /// Fills three labels in the order of DdakStones.Cost: cubes, gear pieces, bits. The panel and
    /// the question both pass arrays built in that order.
    /// </summary>
    private static void ShowCost(Label[] labels, long stones)
    {
        var (cubes, pieces, bits) = DdakStones.Cost(stones);
        (labels[0].Text, labels[1].Text, labels[2].Text) = (Count(cubes), Count(pieces), Count(bits));
    }

    /// <summary>
    /// Keeps the size for the question and the request, then marks it alone: with num 1, card 1
    /// gets picture 1 of Produce_AmountCheck_Spr and the others picture 0, which is none.
    /// </summary>
    public void Select_Produce_Amount(int num)
    {
        var panel = DDak_Stone_Produce_Panel;
        Produce_Type_Num = num;
        foreach (var (size, mark) in panel.Produce_AmountCheck_Img.Index())
        {
            mark.Picture = StoneProducePanel.Produce_AmountCheck_Spr[size == num ? 1 : 0];
            panel.Sizes[size].Selected = size == num;
        }
        ShowCost(panel.Produce_Need_Property, DdakStones.Batch(num));
    }

    /// <summary>1 asks whether to make the chosen batch; anything else takes the question away.</summary>
    public void Show_ProduceWindow(int num)
    {
        if (num != 1)
        {
            Produce_Window.Active = false;
            // The production panel is still open beneath the question, so its code becomes the
            // current one again, not the option board's.
            SetMode(StonePanelCode);
            return;
        }
        var stones = DdakStones.Batch(Produce_Type_Num);
        Produce_Window.ShowInFront();
        ShowCost(Produce_Window.ProduceWindow_Need_Property, stones);
        Produce_Window.ProduceWindow_Text.Text =
            $"를 소모하여 x{stones.ToString(CultureInfo.InvariantCulture)}배 제작 하시겠습니까?";
        SetMode(StoneQuestionCode);
    }

    /// <summary>The question's yes: what is held is tested first, and nothing is sent when it falls short.</summary>
    public void Produece_Stone()
    {
        var stones = DdakStones.Batch(Produce_Type_Num);
        ShowCost(Produce_Window.ProduceWindow_Need_Property, stones);
        var (cubes, pieces, bits) = DdakStones.Cost(stones);
        // The first shortage decides the message, in the order cubes, gear pieces, bits: with
        // cubes and bits both short, only the cubes are named. Holding exactly the cost is enough.
        var shortOf =
            DDak_Cube < cubes ? StoneShortCubes
            : DDak_GearPcs < pieces ? StoneShortGearPieces
            : DDak_Bit < bits ? StoneShortBits
            : null;
        if (shortOf is not null)
        {
            alarm_msg_long(shortOf);
            Show_ProduceWindow(0);
            return;
        }
        // Copied so that the routine sends the size just tested, not whatever Produce_Type_Num
        // holds when the lambda runs.
        var size = Produce_Type_Num;
        Restart(ref Set_Produce_Stone, () => Set_Produce_StoneData(size));
    }

    /// <summary>
    /// Sends only the batch size; the held counts change only from a readable reply, never by
    /// subtracting the cost here.
    /// </summary>
    private async Routine Set_Produce_StoneData(int Type)
    {
        loading(1);
        Is_AniPlaying = true;
        var reply = await Server.Send(DDakRequests.Produce_Stone.With(Type));
        // Cleared before the reply is looked at, so that no branch below can return with it still
        // set; Select_Slot refuses a page change while it is true.
        Is_AniPlaying = false;
        if (reply.Failed)
        {
            alarm_msg(ServerFailed);
            // Comes before ReloadRecord, which puts the indicator up again for the load; the other
            // way round would take it down while the load is out.
            loading(2);
            // The stones may have been made: the load brings the server's counts.
            ReloadRecord();
            return;
        }
        // A transport failure has already returned above, so true here means an answer that
        // CommonFailure has dealt with itself. The question stays open and the counts stay as they
        // were.
        if (CommonFailure(reply.AsOtherLogin(Words.KeyError, Words.NotCode), updateWord: true))
        {
            loading(2);
            return;
        }
        // Refusals with a message of their own; any other text falls through as null and is read
        // as a result.
        var refusal = reply.Text switch
        {
            Words.Sleep => ServerBackup,
            DDakRequests.Maintenance => Inspecting,
            DDakRequests.Lack => ShortOfGoods,
            _ => null,
        };
        if (refusal is not null)
        {
            alarm_msg_long(refusal);
            loading(2);
            Show_ProduceWindow(0);
            return;
        }
        // The fields are read from left to right, so this is the order of the reply: made, stones,
        // gear pieces, cubes, bits. It differs from the cubes, pieces, bits order of the labels,
        // and swapping two lines would swap two counts without an error.
        if (
            !reply.TryParse(
                fields =>
                    (
                        Made: fields.Text(),
                        Stones: fields.Long(),
                        Pieces: fields.Long(),
                        Cubes: fields.Long(),
                        Bits: fields.Long()
                    ),
                out var made
            )
        )
        {
            // An answer that can't be read says nothing sure about the counts, so it ends like a
            // lost reply, with a fresh load.
            alarm_msg(ServerFailed);
            loading(2);
            ReloadRecord();
            return;
        }
        (DDak_Stone, DDak_GearPcs, DDak_Cube, DDak_Bit) = (made.Stones, made.Pieces, made.Cubes, made.Bits);
        alarm_msg_long($"딱지석 {made.Made}개 획득하였습니다.");
        loading(2);
        Show_ProduceWindow(0);
        // The option board beneath shows these counts too, so both displays are written again from
        // the new values.
        Show_MyProperty();
        Show_ProduceProperty();
    }

    /// <summary>After the record was loaded again, an open production panel shows its counts.</summary>
    private void RefreshStonePanel()
    {
        if (stonePanel is { Active: true })
            Show_ProduceProperty();
    }
}

/// <summary>Makes ddakji stones: what is held, three batch sizes, and what the chosen one takes.</summary>
public sealed class StoneProducePanel : Dialog
{
    /// <summary>The size marks: an empty one, and the chosen one.</summary>
    public static readonly string?[] Produce_AmountCheck_Spr = [null, "icon/check"];

    /// <summary>
    /// Fixes the order of the icons, and with it the meaning of label indexes 0 to 2 wherever they
    /// are filled.
    /// </summary>
    private static readonly Currency[] Inputs = [Currency.Cube, Currency.GearPiece, Currency.Bit];

    public StoneProducePanel(ddak_manager dm)
        : base("딱지석 제작", () => dm.Set_DDak_Stone_Produce_Panel(0), width: 1200)
    {
        Name = "DDak_Stone_Produce_Panel";
        AddText("큐브, 장비조각, 비뜨로 옵션 뽑기에 쓰이는 딱지석을 만듭니다.");
        var held = Inputs.Select(currency => new Amount(currency, "", Theme.Small)).ToArray();
        Produce_MyProperty = [.. held.Select(amount => amount.Label)];
        Body.Add(Labelled("보유", held));

        Produce_AmountCheck_Img = new Image[DdakStones.Batches.Length];
        Sizes = new CardButton[DdakStones.Batches.Length];
        var sizes = new Row(gap: 20, Align.Center);
        // The loop variables are new in each round, so each card's click keeps its own size.
        foreach (var (size, stones) in DdakStones.Batches.Index())
        {
            var card = new CardButton(() => dm.Select_Produce_Amount(size)).Named($"Select_Produce_Amount{size}");
            Produce_AmountCheck_Img[size] = new Image(Produce_AmountCheck_Spr[0], 44);
            card.Content.Add(
                new Column(gap: 8, Align.Center)
                {
                    new Image("ddakji/DDak_Stone", 96),
                    new Label($"딱지석 {GameUtil.num_show(stones)}개", Theme.Small),
                    new Well { Produce_AmountCheck_Img[size] }.Sized(56, 56),
                }.Padded((24, 16))
            );
            Sizes[size] = sizes.Add(card.Grow());
        }
        Body.Add(sizes);

        // A second set of amounts, because the held and the needed counts are on screen together
        // and are written separately.
        var need = Inputs.Select(currency => new Amount(currency, "", Theme.Small)).ToArray();
        Produce_Need_Property = [.. need.Select(amount => amount.Label)];
        Body.Add(Labelled("필요", need));
        AddButtons(
            new Button("닫기", Tone.Plain, () => dm.Set_DDak_Stone_Produce_Panel(0)).Named("Produce_Close"),
            new Button("제작", Tone.Craft, () => dm.Show_ProduceWindow(1)).Named("Show_ProduceWindow")
        );
    }

    private static Row Labelled(string caption, Amount[] amounts) =>
        new Row(gap: 36, Align.Center) { new Label(caption, Theme.Small, Theme.Muted) }.Holding(amounts);

    /// <summary>Cubes, gear pieces and bits held.</summary>
    public Label[] Produce_MyProperty { get; }

    /// <summary>What the chosen size takes of each.</summary>
    public Label[] Produce_Need_Property { get; }

    /// <summary>
    /// Runs parallel to Sizes: index n in both belongs to batch n, and Select_Produce_Amount walks
    /// them together.
    /// </summary>
    public Image[] Produce_AmountCheck_Img { get; }

    public CardButton[] Sizes { get; }
}

/// <summary>Asks whether to give what a batch of stones takes.</summary>
public sealed class StoneProduceQuestion : Dialog
{
    public StoneProduceQuestion(ddak_manager dm)
        : base("딱지석 제작", () => dm.Show_ProduceWindow(0), width: 1100)
    {
        Name = "Produce_Window";
        // The same order as the panel's Inputs, which ShowCost relies on.
        var cost = new[] { Currency.Cube, Currency.GearPiece, Currency.Bit }
            .Select(currency => new Amount(currency, "", Theme.Small))
            .ToArray();
        ProduceWindow_Need_Property = [.. cost.Select(amount => amount.Label)];
        Body.Add(new Row(gap: 28, Align.Center).Holding(cost));
        ProduceWindow_Text = AddText().Named("ProduceWindow_Text");
        AddButtons(
            new Button("취소", Tone.Plain, () => dm.Show_ProduceWindow(0)).Named("Produce_Cancel"),
            new Button("제작", Tone.Confirm, dm.Produece_Stone).Named("Produece_Stone")
        );
    }

    public Label[] ProduceWindow_Need_Property { get; }

    public Label ProduceWindow_Text { get; }
}
