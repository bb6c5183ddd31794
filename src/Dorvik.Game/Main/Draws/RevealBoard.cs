/*
 * Builds a table of cards sized for the number drawn, with a row of buttons beneath. Open resets
 * the table and hides the buttons; turning the cards and bringing the buttons back is left to the
 * caller. The close, again and more actions come in through the constructor, so the board knows
 * nothing of prices or offers.
 */
namespace Dorvik.Game;

/// <summary>The whole stage as a table for 1, 11 or 55 cards, with the buttons that follow a draw.</summary>
public sealed class RevealBoard : Scrim
{
    public RevealBoard(int cards, Action close, Action again, Action more)
        : base(darkness: 1)
    {
        // Eleven cards make rows of 6 and 5, the wider being 6 × 272 + 5 × 24 = 1752 across.
        // Fifty-five make five rows of 11, each 11 × 132 + 10 × 12 = 1572 across.
        var (width, height, perRow, gap) = cards switch
        {
            1 => (460, 620, 1, 0),
            11 => (272, 364, 6, 24),
            _ => (132, 146, 11, 12),
        };
        Cards =
        [
            .. Enumerable
                .Range(0, cards)
                .Select(i => new RevealCard(width, height, hasTexts: cards < 55).Named($"card ({i})")),
        ];
        Again = new PriceButton(Currency.Diamond, again, $"{cards}회 더 뽑기").Named("1more_btn").Wide(320);
        More = new PriceButton(Currency.Diamond, more, "55회 뽑기", Tone.Craft).Named("55more_btn").Wide(320);
        // Extras and the other nodes with initializers exist before the constructor body runs, so
        // they can be placed here.
        Buttons.Holding(Extras, new Button("확인", Tone.Confirm, close).Named("ok_btn").Sized(260, 104), Again, More);

        var rows = Cards.Chunk(perRow).Select(row => new Row(gap, Align.Center).Holding(row));
        this.Named(cards == 55 ? "gacha_show_board55" : "gacha_show_board")
            .Holding(
                new Plate(Theme.WindowPlate with { Outline = Theme.Violet }).Anchored(
                    Engine.Anchor.Fill,
                    (32, 104, 32, 152)
                ),
                new Column(gap, Align.Center).Holding(rows).Anchored(Engine.Anchor.Fill, (32, 104, 32, 152)),
                Title.Anchored(Engine.Anchor.Top, (0, 26)),
                Diamonds.Anchored(Engine.Anchor.TopLeft, (48, 24)),
                Banner.Anchored(Engine.Anchor.TopRight, (48, 24)),
                Buttons.Anchored(Engine.Anchor.Bottom, (0, 26))
            );
    }

    public Label Title { get; } = new Label("", Theme.Title, Theme.Accent).Outlined();
    public CurrencyPill Diamonds { get; } = new(Currency.Diamond);
    public IReadOnlyList<RevealCard> Cards { get; }

    /// <summary>In the upper right corner, for a bonus that came with the draw. Each draw hides it first.</summary>
    public Amount Banner { get; } = new(Currency.Medal, size: Theme.Heading);

    public Row Buttons { get; } = new(gap: 24);

    /// <summary>Before the other buttons: the fast modes.</summary>
    public Row Extras { get; } = new Row(gap: 10).Hidden();

    public PriceButton Again { get; }
    public PriceButton More { get; }

    /// <summary>
    /// Cards keep the faces of the last draw until they are laid down, so every card is reset here,
    /// before any is turned.
    /// </summary>
    public void Open(string title)
    {
        (Title.Text, Buttons.Active, Banner.Active) = (title, false, false);
        this.ShowInFront();
        foreach (var card in Cards)
            card.LayFaceDown();
    }
}
