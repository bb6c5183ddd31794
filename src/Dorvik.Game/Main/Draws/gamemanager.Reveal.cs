namespace Dorvik.Game;

// The course of every draw of cards, be it of gear, treasures, pets or accessories.
public sealed partial class gamemanager
{
    internal const string ShortOfDiamonds = "다이아가 부족합니다";

    /// <summary>From so many diamonds on, a board of eleven shows the way to 55, whatever is drawn on it.</summary>
    private const int LargeDrawOffer = 500;

    public const string DrawUnknown = "뽑기 결과를 확인하지 못했습니다.\n잠시 후 게임 정보를 다시 불러옵니다.";

    private readonly Dictionary<int, RevealBoard> revealBoards = [];

    /// <summary>The draw whose board is open.</summary>
    private CardDraw? shownDraw;

    private BusyFlag Drawing => field ??= NewBusyFlag();

    /// <summary>The board for 1, 11 or 55 cards.</summary>
    public RevealBoard RevealBoardFor(int cards) =>
        revealBoards.GetValueOrDefault(cards)
        ?? (revealBoards[cards] = Layers.Popups.Put(new RevealBoard(cards, close_panel, gacha_again, gacha_again2)));

    /// <summary>Opens the board, asks the server and turns the cards. False if the diamonds are short, or a draw runs.</summary>
    public bool StartDraw(CardDraw draw)
    {
        if (Drawing.IsHeld)
            return false;
        if (ruby < draw.Price)
        {
            alarm_msg(ShortOfDiamonds);
            return false;
        }

        Start(gacha_item_routine(draw));
        return true;
    }

    public void gacha_again() => shownDraw?.Again();

    /// <summary>Goes on from eleven cards to 55.</summary>
    public void gacha_again2()
    {
        if (shownDraw?.More is not { } more)
            return;
        close_panel();
        more.Draw();
    }

    /// <summary>Closes the open board, and returns to the menu under it.</summary>
    public void close_panel()
    {
        if (shownDraw is not { } draw)
            return;
        zuv.Reset_Fast();
        CancelInvoke(electric_routine);
        (RevealBoardFor(draw.Cards).Active, Run.mode, shownDraw) = (false, draw.Under, null);
        panel_set(draw.Under);
    }

    public void DIA_ERROR() => alarm_msg("다이아몬드가 부족합니다");

    private async Routine gacha_item_routine(CardDraw draw)
    {
        using var busy = Drawing.Hold();
        var board = RevealBoardFor(draw.Cards);
        (shownDraw, Run.mode) = (draw, Mode.DrawReveal);
        zuv.Hidden_Check_Fast();
        CancelInvoke(electric_routine);
        board.Open(draw.Title);
        board.Diamonds.Text = GameUtil.num_show(ruby);

        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(draw.Request);
        if (reply.Failed)
        {
            // The server may have drawn and booked the cards: a save now would write the pieces away again.
            close_panel();
            ReloadAfterLostReply(DrawUnknown);
            return;
        }
        if (
            (draw.TooPoor is { } tooPoor && Refused(reply, DrawRequests.TooFewDiamonds, tooPoor))
            || !AcceptCodes(reply, draw.Cards, draw.HighestCode, out var codes, draw.Failure, draw.OtherLogin)
        )
        {
            close_panel();
            return;
        }

        // All is booked before the first card turns: a save during the reveal must not lose the rest.
        ruby -= draw.Price;
        var faces = draw.Apply(codes);
        ddudu = true;
        property_show(Counters.Diamonds);
        board.Diamonds.Text = GameUtil.num_show(ruby);

        await Play_Gacha_Ani_Start(board, faces, draw);
        ShowPrice(board.Again, draw.Price);
        board.More.Active = ruby >= draw.More?.OfferedFrom;
        ShowPrice(board.More, draw.More?.Price ?? 0);
        board.Buttons.Active = true;
        draw.Revealed?.Invoke();
    }

    private bool AcceptCodes(Reply reply, int cards, int highest, out int[] codes, string? failure, int? otherLogin)
    {
        codes = [];
        if (reply.Is(DrawRequests.TooFewDiamonds))
            DIA_ERROR();
        else if (
            Accept(reply, fields => fields.Many(cards, card => card.Int(1, highest)), out var read, failure, otherLogin)
        )
            codes = read;
        return codes.Length > 0;
    }

    private async Routine Play_Gacha_Ani_Start(RevealBoard board, IReadOnlyList<CardFace> faces, CardDraw draw)
    {
        foreach (var (card, face) in board.Cards.Zip(faces))
        {
            if (face.IsSpecial)
            {
                effect.Play("clip/clip_7");
                if (!vibe)
                    Run.Vibrate(100);
                if (!IsInvoking(electric_routine))
                    InvokeRepeating(electric_routine, 1, 1);
                await card.Tremble(draw.Suspense);
                effect.Play("clip/str_success");
            }
            else if (draw.Cards < 55)
            {
                effect.Play("clip/str_fail");
            }

            card.Turn(face);
            await Wait(draw.Step);
        }
    }

    internal void electric_routine() => effect.Play("clip/clip_6");

    /// <summary>Writes the price on a draw's button, which is off while the diamonds are short of it.</summary>
    internal void ShowPrice(PriceButton button, int price)
    {
        const int TenThousand = 10_000;
        button.Price = price > 5 * TenThousand ? $"x {price / TenThousand}만" : $"x {price}";
        button.Affordable = ruby >= price;
    }
}
