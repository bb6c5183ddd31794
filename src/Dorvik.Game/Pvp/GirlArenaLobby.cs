namespace Dorvik.Game;

/// <summary>
/// The lobby over the closed doors: the player's girlfriend and the opponent's, the tickets and the rank, the clock,
/// and the start button.
/// </summary>
public sealed class GirlArenaLobby : Node
{
    /// <summary>Where the flying ticket sets off: over the count of tickets.</summary>
    public static readonly Vector2 TicketHome = new(-715, -50);

    public GirlArenaLobby(Button start)
    {
        Name = "pvp_menu_panel";
        CatchesPointer = true;
        pvp_info = new Well
        {
            new Row(gap: 18, Align.Center)
            {
                new Image("icon/ticket", 64),
                new Label("티켓", Theme.Body),
                ticket_pcs,
                new Spacer().Wide(30),
                new Image("icon/trophy", 60),
                new Label("순위", Theme.Body),
                my_rank_val,
            },
        }
            .Named("pvp_info")
            .Padded((30, 12));
        this.Holding(
            new Row(gap: 60, Align.Center) { my_info, vs_img, enemy_info }.At(0, 60),
            Clock.Floating(Engine.Anchor.TopRight, -36, -20),
            pvp_info.Floating(Engine.Anchor.BottomLeft, 36, 36),
            start.Floating(Engine.Anchor.BottomRight, -36, 36),
            loading.At(0, 60).Hidden(),
            moving_ticket.At(TicketHome.X, TicketHome.Y).Hidden()
        );
    }

    public GirlCard my_info { get; } = new GirlCard(Theme.Ice).Named("my_info");
    public GirlCard enemy_info { get; } = new GirlCard(Theme.Bad).Named("enemy_info");
    public Image vs_img { get; } = new Image("duel/vs", 220).Named("vs_img");

    public Label ticket_pcs { get; } = new Label("", Theme.Heading, Theme.Accent).Named("ticket_pcs");
    public Label my_rank_val { get; } = new Label("", Theme.Heading, Theme.Accent).Named("my_rank_val");

    public Well pvp_info { get; }

    public ArenaClock Clock { get; } = new();

    /// <summary>Flies off with the ticket as a match is found.</summary>
    public Image moving_ticket { get; } = new Image("icon/ticket", 90).Named("moving_ticket");

    /// <summary>What turns while an opponent is being found.</summary>
    public MatchingChip loading { get; } = new();

    public Image tg => loading.tg;

    public Label matching => loading.matching;
}

/// <summary>A girlfriend's card in the lobby: her face, her player's name, and for the player his rank.</summary>
public sealed class GirlCard : Card
{
    public GirlCard(Color frame)
    {
        Style = Theme.CardPlate with { Outline = frame, OutlineWidth = 6 };
        Width = 520;
        Padding = (26, 22);
        Add(new Column(gap: 14, Align.Center) { Face, Nickname, Rank });
        Face.Add(Unknown);
        Face.Add(Flash);
    }

    public ItemIcon Face { get; } = new ItemIcon(null, 220).Named("icon");
    public Label Nickname { get; } = new Label("?", Theme.Heading).Outlined().Named("op_name");
    public Label Rank { get; } = new Label("", Theme.Body, Theme.Accent).Named("rank");

    /// <summary>Stands for a girlfriend not known yet.</summary>
    public Label Unknown { get; } = new Label("?", 120, Theme.Muted).Outlined().Hidden();

    /// <summary>Flashes as the opponent is revealed.</summary>
    public Plate Flash { get; } = new Plate(Color.White, 18) { Opacity = 0 }.Anchored(Engine.Anchor.Fill);

    public static string Icon(int girlfriend) => $"girlfriend/gt{girlfriend}";

    /// <summary>Shows no one: the opponent's card between duels.</summary>
    public void Empty()
    {
        (Face.Picture, Nickname.Text, Unknown.Active) = (null, "?", true);
        Flash.Opacity = 0;
    }

    public void Show(int girlfriend, string nickname)
    {
        (Face.Picture, Nickname.Text) = (Icon(girlfriend), nickname);
        Unknown.Active = false;
    }
}
