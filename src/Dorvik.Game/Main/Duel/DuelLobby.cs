namespace Dorvik.Game;

/// <summary>The lobby over the closed doors: the hero's card, the opponent's, and the record with the start button.</summary>
public sealed class DuelLobby : MatchLobby<DuelistCard>
{
    /// <summary>Where the flying ticket sets off: over the count of tickets.</summary>
    public static readonly Vector2 TicketHome = new(-815, -370);

    public DuelLobby(Button start)
        : base(frame => new DuelistCard(frame))
    {
        (ticket_pcs.Text, my_rank_val.Text) = ("0", "0");
        Build(start, "시즌 점수", [new Spacer().Wide(30), new Image("icon/clock", 52), season_timer], 70, TicketHome);
    }

    public Label season_timer { get; } = new Label("", Theme.Small, Theme.Muted).Named("season_timer");
}

/// <summary>A duellist's card in the lobby: his gear, his name, and for the hero his tier and record.</summary>
public sealed class DuelistCard : Card
{
    public DuelistCard(Color frame)
    {
        Style = Theme.CardPlate with { Outline = frame, OutlineWidth = 6 };
        Width = 560;
        Padding = (26, 22);
        Add(
            new Column(gap: 14, Align.Center)
            {
                new Row(gap: 20, Align.Center) { Weapon, Armor },
                Nickname,
                tier,
                stats,
            }
        );
        Weapon.Add(Unknown);
        Armor.Add(Flash);
    }

    public ItemIcon Weapon { get; } = new(null, 170);
    public ItemIcon Armor { get; } = new(null, 170);
    public Label Nickname { get; } = new Label("?", Theme.Heading).Outlined();
    public Label tier { get; } = new Label("", Theme.Body, Theme.Accent).Named("tier");
    public Label stats { get; } = new Label("", Theme.Body).Named("stats");

    /// <summary>Stands for gear not known yet.</summary>
    public Label Unknown { get; } = new Label("?", 90, Theme.Muted).Outlined().Hidden();

    /// <summary>Flashes as the opponent is revealed.</summary>
    public Plate Flash { get; } = new Plate(Color.White, 18) { Opacity = 0 }.Anchored(Engine.Anchor.Fill);

    /// <summary>Shows no one: the opponent's card before a match.</summary>
    public void Empty()
    {
        (Weapon.Picture, Armor.Picture, Nickname.Text, Unknown.Active) = (null, null, "?", true);
        Flash.Opacity = 0;
    }

    public void Show(int weapon, int armor, string nickname)
    {
        (Weapon.Picture, Armor.Picture, Nickname.Text) = ($"weapon/w{weapon}", $"armor_thumbnail/tn{armor}", nickname);
        Unknown.Active = false;
    }
}

/// <summary>The spinner and its caption that the duel and the girlfriend arena show while an opponent is found.</summary>
public sealed class MatchingChip : Chip
{
    public MatchingChip()
    {
        Name = "loading";
        Add(new Column(gap: 16, Align.Center) { tg, matching });
    }

    public Image tg { get; } = new Image("icon/spinner", 120).Named("tg");

    public Label matching { get; } = new Label("상대를 찾는 중...", Theme.Heading).Outlined().Named("matching");
}
