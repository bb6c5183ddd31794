namespace Dorvik.Game;

/// <summary>
/// The lobby over the closed doors: the player's girlfriend and the opponent's, the tickets and the rank, the clock,
/// and the start button.
/// </summary>
public sealed class GirlArenaLobby : MatchLobby<GirlCard>
{
    /// <summary>Where the flying ticket sets off: over the count of tickets.</summary>
    public static readonly Vector2 TicketHome = new(-715, -50);

    public GirlArenaLobby(Button start)
        : base(frame => new GirlCard(frame)) =>
        Build(start, "순위", [], 60, TicketHome, Clock.Floating(Engine.Anchor.TopRight, -36, -20));

    public ArenaClock Clock { get; } = new();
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
