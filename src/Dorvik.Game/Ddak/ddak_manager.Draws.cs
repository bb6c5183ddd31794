using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Game;

// The ddakji draws for diamonds: 1, 11 or 55 cards on the main scene's reveal board. The server books the cards; each
// is added to the counts here as it turns. The fast modes multiply the 55-card draw alone, its price and its cards.
public sealed partial class ddak_manager
{
    public const string DrawShort = "다이아가 부족합니다";

    /// <summary>Panel codes: the draw menu, and the boards of 1, 11 and 55 cards over it.</summary>
    private const int DrawMenuCode = 20;

    /// <summary>The boards' codes follow the menu's: 21 for one card, 22 for eleven, 23 for 55.</summary>
    private static int BoardCode(int cards) => DrawMenuCode + 1 + Array.IndexOf(DdakDraws.Sizes, cards);

    private const string ElectricSound = "clip/clip_6",
        RareSound = "clip/clip_7",
        CardSound = "clip/str_fail";

    /// <summary>A card of one or eleven pops quickly; a card of 55 swells slowly while the next ones turn.</summary>
    private static readonly CardPop PopQuick = new(0.05, 0.05, 0.15, 0.2),
        PopSlow = new(0.3, 0.3, 0.1, 0.1);

    /// <summary>Only the board of eleven lays its rare cards on red; elsewhere a rare card shows by its sparks.</summary>
    public static readonly Color TintRare = new(0.9f, 0.1f, 0.1f),
        TintPlain = new(0.5f, 0.5f, 0.5f);

    public readonly long m_Lotto_Need_Dia1 = DdakDraws.Price(1),
        m_Lotto_Need_Dia11 = DdakDraws.Price(11);

    public long m_Lotto_Need_Dia55 { get; private set; } = DdakDraws.Price(55);

    /// <summary>The play count of the fast mode: 1, or 10, 100, 500 or 2,000. Every closed board sets it back to 1.</summary>
    public int _DDak_Play_Count { get; private set; } = 1;

    public int m_Lotto_Tmp_res { get; private set; }
    public int[] m_Lotto10_Tmp_res { get; } = new int[11];
    public int[] m_Lotto55_Tmp_res { get; } = new int[56];

    /// <summary>The card being turned, −1 while no reveal runs.</summary>
    public int gacha_ani_num { get; private set; } = -1;

    /// <summary>Seconds from one card to the next.</summary>
    public double next_tt { get; private set; } = 0.1;

    /// <summary>While set, every rare card of the last draws keeps its electric sound going; a draw start ends them.</summary>
    public bool electric_ing { get; private set; }

    public Dialog lotto_panel { get; private set; } = null!;

    private readonly Dictionary<int, RevealBoard> drawBoards = [];
    private readonly Dictionary<int, Button[]> fastButtons = [];
    private readonly Routine?[] co_lotto = new Routine?[3];

    public RevealBoard p_gacha_show_1_panel => drawBoards[1];
    public RevealBoard p_gacha_show_11_panel => drawBoards[11];
    public RevealBoard p_gacha_show_55_panel => drawBoards[55];

    private void SetUpDraws()
    {
        lotto_panel = AddPanel(DrawMenuCode, new Dialog("딱지 뽑기", close_cr_panel, width: 760).Named("lotto_panel"));
        lotto_panel.AddText("다이아로 딱지를 뽑습니다.\n배수 모드는 뽑기 결과창에서 고를 수 있습니다.");
        lotto_panel.AddButtons([.. DdakDraws.Sizes.Select(cards => DrawButton(cards).Named($"lotto{cards}_btn"))]);
        foreach (var (cards, pc) in new[] { (1, 1), (11, 2), (55, 3) })
        {
            var board = Layers.Popups.Put(
                new RevealBoard(cards, () => close_panel(pc), () => DDak_Lotto(cards), () => DDak_Lotto(55))
            );
            board.Title.Text = $"딱지 {cards}회 뽑기";
            drawBoards[cards] = board;
            // Until its cards have turned and its buttons show, the back key leaves a board open: a draw started
            // after it would cut off the cards of this one still to be counted.
            OnPanel(
                BoardCode(cards),
                null,
                () =>
                {
                    if (board.Buttons.Active)
                        close_panel(pc);
                }
            );
            board.More.Active = false;
            if (cards > 1)
                fastButtons[cards] =
                [
                    .. DdakDraws
                        .PlayCounts.Skip(1)
                        .Select(mode =>
                            board.Extras.Add(
                                new Button($"{mode}배", Tone.Plain, () => Btn_DDak_Fast(mode), "icon/check")
                                    .Named($"Check_DDak_Btn_Fast{mode}")
                                    .Sized(190, 104)
                            )
                        ),
                ];
        }
        Reset_DDak_Fast();
    }

    private PriceButton DrawButton(int cards)
    {
        var button = new PriceButton(Currency.Diamond, () => DDak_Lotto(cards), $"{cards}회 뽑기");
        button.SetPrice(DdakDraws.Price(cards));
        return button;
    }

    public void Btn_Lotto()
    {
        play_clip(0);
        menu_link(DrawMenuCode);
    }

    /// <summary>A draw of 1, 11 or 55 cards, from the menu or a board's repeat buttons.</summary>
    public void DDak_Lotto(int gc)
    {
        Hidden_Check_Fast_DDak();
        if (!TakeClickBlock(0.5))
            return;
        electric_ing = false;
        if (!DdakDraws.Sizes.Contains(gc))
            return;

        var price = gc == 55 ? m_Lotto_Need_Dia55 = DdakDraws.Price(55, _DDak_Play_Count) : DdakDraws.Price(gc);
        if (dia_val < price)
        {
            alarm_msg(DrawShort);
            loading(2);
            return;
        }

        var board = drawBoards[gc];
        if (gc == 55)
        {
            p_gacha_show_11_panel.Active = false;
            board.Again.Price = RepeatLabel(price, blank: true);
        }
        board.Open(board.Title.Text);
        board.Diamonds.Text = $"{dia_val}";
        SetMode(BoardCode(gc));
        loading(1);
        Restart(ref co_lotto[Array.IndexOf(DdakDraws.Sizes, gc)], () => DrawRoutine(gc, _DDak_Play_Count));
    }

    private async Routine DrawRoutine(int gc, int playCount)
    {
        var board = drawBoards[gc];
        var request = gc switch
        {
            1 => DDakRequests.Ddak_Lotto1.With(),
            11 => DDakRequests.Ddak_Lotto11.With(),
            _ => DDakRequests.Ddak_Lotto55.With(playCount),
        };
        var reply = await Server.Send(request);
        loading(2);
        if (reply.Failed || CommonFailure(reply))
        {
            if (!reply.Failed)
                return;
            // The server may have drawn and booked: the record again, as it holds it.
            DrawFailed(board, ServerFailed);
            ReloadRecord();
            return;
        }
        if (reply.Is(DDakRequests.NoDia))
        {
            DrawFailed(board, DrawShort);
            return;
        }
        if (ReadResults(reply.Text, gc) is not { } results)
        {
            DrawFailed(board, ServerFailed);
            ReloadRecord();
            return;
        }

        var cardCount = gc == 55 ? playCount : 1;
        var price = DdakDraws.Price(gc, cardCount);
        if (gc == 1)
            m_Lotto_Tmp_res = results[0];
        else
            results.CopyTo(gc == 11 ? m_Lotto10_Tmp_res : m_Lotto55_Tmp_res, 0);
        dia_val -= price;
        board.Diamonds.Text = $"{dia_val}";
        lobby_set();

        gacha_ani_num = 0;
        await (gc == 55 ? Reveal55(board, results, cardCount) : Reveal(board, results));
        gacha_ani_num = -1;

        if (gc == 55)
        {
            lobby_set();
            await Wait(0.5);
        }
        ShowRepeatPrices(gc);
        board.Buttons.Active = true;
        if (gc > 1)
            Show_Check_Fast_DDak();
    }

    /// <summary>The cards of one or eleven, each credited with its amount as drawn.</summary>
    private async Routine Reveal(RevealBoard board, int[] results)
    {
        foreach (var (n, result) in results.Index())
        {
            gacha_ani_num = n;
            var (kind, amount) = DdakDraws.Split(result);
            var rare = DdakDraws.IsRare(kind);
            var tinted = board.Cards.Count == 11 && DdakDraws.IsTinted(kind);
            board
                .Cards[n]
                .Turn(
                    new CardFace(Get_DDak_Sprite(result), tinted ? TintRare : TintPlain, Desc: $"x{amount}장")
                    {
                        IsSpecial = rare,
                        Pop = PopQuick,
                    }
                );
            next_tt = rare ? 0.1 : 0.075;
            if (rare)
                StartElectric();
            CreditCard(kind, amount);
            lobby_set();
            PlayDrawSound(CardSound);
            await Wait(next_tt);
        }
    }

    /// <summary>Fifty-five cards, quickly; each stands for its amount times the play count.</summary>
    private async Routine Reveal55(RevealBoard board, int[] results, int playCount)
    {
        next_tt = 0.001;
        foreach (var (n, result) in results.Index())
        {
            gacha_ani_num = n;
            var (kind, amount) = DdakDraws.Split(result);
            var rare = DdakDraws.IsRare(kind);
            var count = (long)amount * playCount;
            board
                .Cards[n]
                .Turn(
                    new CardFace(Get_DDak_Sprite(result), TintPlain)
                    {
                        Count = $"x{count}장",
                        IsSpecial = rare,
                        Pop = PopSlow,
                    }
                );
            if (rare)
                StartElectric();
            CreditCard(kind, count);
            await Wait(0.02);
        }
    }

    /// <summary>The repeat prices and their covers, once the cards have turned.</summary>
    private void ShowRepeatPrices(int gc)
    {
        var board = drawBoards[gc];
        m_Lotto_Need_Dia55 = DdakDraws.Price(55, _DDak_Play_Count);
        switch (gc)
        {
            case 1:
                (board.Again.Price, board.Again.Affordable) = ("x 100", dia_val >= m_Lotto_Need_Dia1);
                break;
            case 11:
                (board.Again.Price, board.Again.Affordable) = ("x 1000", dia_val >= m_Lotto_Need_Dia11);
                ShowMore();
                break;
            default:
                board.Again.Affordable = dia_val >= m_Lotto_Need_Dia55;
                break;
        }
    }

    /// <summary>The eleven-card board's way on to 55 cards, at the price of the mode in force.</summary>
    private void ShowMore()
    {
        var more = p_gacha_show_11_panel.More;
        more.Price = $"x {m_Lotto_Need_Dia55}";
        more.Active = more.Affordable = dia_val >= m_Lotto_Need_Dia55;
    }

    private void DrawFailed(RevealBoard board, string message)
    {
        board.Active = false;
        gacha_ani_num = -1;
        Reset_DDak_Fast();
        SetMode(DrawMenuCode);
        alarm_msg(message);
    }

    /// <summary>One result number a card, joined by "#"; null unless every card reads as a whole number.</summary>
    public static int[]? ReadResults(string text, int cards)
    {
        var items = text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (items.Length < cards)
            return null;
        var results = new int[cards];
        for (var i = 0; i < cards; i++)
            if (!int.TryParse(items[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out results[i]))
                return null;
        return results;
    }

    private void CreditCard(int kind, long count)
    {
        if (kind != 0)
            TakeOwned(kind, -count);
    }

    public static string Get_DDak_Sprite(int num) =>
        DdakDraws.Split(num).Kind is var kind and not 0 ? DdakCells.Picture(kind) : DdakCells.Picture(1);

    /// <summary>The 55-card price as its repeat button writes it.</summary>
    public static string RepeatLabel(long price, bool blank) =>
        price switch
        {
            500_000 => "x50만",
            2_500_000 => "x250만",
            10_000_000 => "x1000만",
            _ => blank ? $"x {price}" : $"x{price}",
        };

    /// <summary>Switches a fast mode on, or off if it is the one in force.</summary>
    public void Btn_DDak_Fast(int mode)
    {
        play_clip(0);
        if (_DDak_Play_Count == mode)
            _DDak_Play_Count = 1;
        else
        {
            alarm_msg($"{mode}배 모드 선택시 딱지수량이 {mode}배 나오게 됩니다.");
            _DDak_Play_Count = mode;
        }
        m_Lotto_Need_Dia55 = DdakDraws.Price(55, _DDak_Play_Count);
        var large = p_gacha_show_55_panel.Again;
        (large.Price, large.Affordable) = (
            RepeatLabel(m_Lotto_Need_Dia55, blank: false),
            dia_val >= m_Lotto_Need_Dia55
        );
        // The eleven-card board's way on costs the new price too: it says so.
        if (p_gacha_show_11_panel.Buttons.Active)
            ShowMore();
        MarkFastMode();
    }

    public void Reset_DDak_Fast()
    {
        _DDak_Play_Count = 1;
        MarkFastMode();
    }

    private void MarkFastMode()
    {
        foreach (var buttons in fastButtons.Values)
        foreach (var (mode, button) in DdakDraws.PlayCounts.Skip(1).Zip(buttons))
            (button.Icon.Active, button.Tone) = mode == _DDak_Play_Count ? (true, Tone.Craft) : (false, Tone.Plain);
    }

    public void Show_Check_Fast_DDak()
    {
        foreach (var cards in fastButtons.Keys)
            drawBoards[cards].Extras.Active = true;
    }

    public void Hidden_Check_Fast_DDak()
    {
        foreach (var cards in fastButtons.Keys)
            drawBoards[cards].Extras.Active = false;
    }

    /// <summary>Closes a board: 1 the single card, 2 the eleven, 3 the 55 and the eleven beneath it.</summary>
    public void close_panel(int pc)
    {
        Reset_DDak_Fast();
        if (pc is < 1 or > 3)
            return;
        if (pc == 1)
            p_gacha_show_1_panel.Active = false;
        else
            p_gacha_show_11_panel.Active = false;
        if (pc == 3)
            p_gacha_show_55_panel.Active = false;
        SetMode(DrawMenuCode);
    }

    private void StartElectric()
    {
        PlayDrawSound(RareSound);
        electric_ing = true;
        Invoke(electric_routine, 1);
    }

    public void electric_routine()
    {
        if (!electric_ing)
            return;
        PlayDrawSound(ElectricSound);
        Invoke(electric_routine, 1);
    }

    private void PlayDrawSound(string clip)
    {
        if (effect.Enabled)
            effect.Play(clip);
    }
}
