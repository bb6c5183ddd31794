namespace Dorvik.Game;

/// <summary>
/// The lobby over the closed doors that the duel and the girlfriend arena share: the player's card and the opponent's
/// about the vs sign, the well with the tickets and the rank, the start button, the spinner while an opponent is found
/// and the ticket that flies off as one is.
/// </summary>
public abstract class MatchLobby<TCard> : Node
    where TCard : Node
{
    protected MatchLobby(Func<Color, TCard> card)
    {
        Name = "pvp_menu_panel";
        CatchesPointer = true;
        my_info = card(Theme.Ice).Named("my_info");
        enemy_info = card(Theme.Bad).Named("enemy_info");
    }

    public TCard my_info { get; }
    public TCard enemy_info { get; }
    public Image vs_img { get; } = new Image("duel/vs", 220).Named("vs_img");

    public Label ticket_pcs { get; } = new Label("", Theme.Heading, Theme.Accent).Named("ticket_pcs");
    public Label my_rank_val { get; } = new Label("", Theme.Heading, Theme.Accent).Named("my_rank_val");

    public Well pvp_info { get; private set; } = null!;

    /// <summary>Flies off with the ticket that a fight takes.</summary>
    public Image moving_ticket { get; } = new Image("icon/ticket", 90).Named("moving_ticket");

    /// <summary>What turns while an opponent is being found.</summary>
    public MatchingChip loading { get; } = new();

    public Image tg => loading.tg;

    public Label matching => loading.matching;

    /// <summary>
    /// Lays the lobby out: the cards this high over the middle, the well with the rank under its caption and what follows
    /// it, the start button, and where the flying ticket sets off.
    /// </summary>
    protected void Build(
        Button start,
        string rankCaption,
        Node[] afterRank,
        float cardsY,
        Vector2 ticketHome,
        params Node[] more
    )
    {
        pvp_info = new Well
        {
            new Row(gap: 18, Align.Center)
            {
                new Image("icon/ticket", 64),
                new Label("티켓", Theme.Body),
                ticket_pcs,
                new Spacer().Wide(30),
                new Image("icon/trophy", 60),
                new Label(rankCaption, Theme.Body),
                my_rank_val,
            }.Holding(afterRank),
        }
            .Named("pvp_info")
            .Padded((30, 12));
        List<Node> children =
        [
            new Row(gap: 60, Align.Center) { my_info, vs_img, enemy_info }.At(0, cardsY),
            .. more,
            pvp_info.Floating(Engine.Anchor.BottomLeft, 36, 36),
            start.Floating(Engine.Anchor.BottomRight, -36, 36),
            loading.At(0, cardsY).Hidden(),
            moving_ticket.At(ticketHome.X, ticketHome.Y).Hidden(),
        ];
        this.Holding(children);
    }
}
