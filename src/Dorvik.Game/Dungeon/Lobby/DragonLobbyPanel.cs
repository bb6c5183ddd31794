/*
 * Builds the top panels of the dragon-bead and slab dungeons, with purchases on one side and floor
 * text and holdings on the other. Each panel creates its LobbyOffer objects, copies their labels
 * and buttons into its own properties, and passes everything to the shared Lay method. Clicks go
 * straight to Online_Dungeon_Manager; the panels check no price or limit themselves. Labels that
 * start empty are filled from outside through the properties. LobbyPanel creates both panels
 * hidden, and its ShowTopPanel activates the one that matches the chosen kind.
 */
namespace Dorvik.Game;

/// <summary>An offer of the dragon-bead or slab lobby: how many are bought, and the button with its price.</summary>
public sealed class LobbyOffer : Column
{
    public LobbyOffer(string name, string caption, string icon, Action buy)
        : base(gap: 6, Align.Center)
    {
        // The name goes to the button and not to the column, so a search by that name finds the
        // part that is pressed.
        Button = new PaintedButton(caption, buy, icon).Named(name).Sized(300, 96);
        Button.Label.FontSize = Theme.Small;
        // Count already exists here, because property initializers run before the constructor
        // body. It's added first to stand above the button.
        Add(Count);
        Add(Button);
    }

    /// <summary>"일일 한정구매(0/1)" and the like.</summary>
    public Label Count { get; } = new Label("", Theme.Tiny, Theme.Muted).Outlined();

    public PaintedButton Button { get; }
}

/// <summary>How the dragon-bead and slab panels lie: the offers at the left, the floor's text, two holdings and a line.</summary>
public static class LobbyTopPanel
{
    /// <summary>
    /// Places labels that the caller already owns and creates only the two pictures. Each call adds
    /// another whole row, so call it once for a panel.
    /// </summary>
    public static void Lay(
        this Card panel,
        Column offers,
        Well info,
        (string Icon, Label Count) first,
        (string Icon, Label Count) second,
        Label line
    ) =>
        panel.Add(
            new Row(gap: 24, Align.Center)
            {
                offers,
                new Column(gap: 14, Align.Center)
                {
                    info,
                    new Row(gap: 20, Align.Center)
                    {
                        new Image(first.Icon, 56),
                        first.Count,
                        new Image(second.Icon, 56),
                        second.Count,
                    },
                    line,
                },
            }.Padded((24, 16))
        );
}

/// <summary>The dragon-bead dungeon's top panel: three daily ticket offers, the tickets held, and the floor's options.</summary>
public sealed class DragonLobbyPanel : Card
{
    public DragonLobbyPanel(Online_Dungeon_Manager odm)
    {
        Name = "Drg_Lobby";
        // The price is written into the caption once, while the panel is built; a later change of
        // price would need the label set again.
        var dog = new LobbyOffer(
            "Dog_TicketBuyBtn",
            $"개꿀 {GameUtil.num_show(DragonTicketOffers.DogHoneyPrice)}",
            "honey/honey",
            () => odm.Drg_Dungeon_BuyTicket(1)
        );
        // The cash offer has its own purchase method and a price written as plain text, so the
        // prices in DragonTicketOffers don't affect it.
        var money = new LobbyOffer("Money_TicketBuyBtn", "₩11,000", "ui/Drg_Ticket", odm.Btn_Drg_MoneyTicket);
        // This offer passes 3 although it's the second to use Drg_Dungeon_BuyTicket: the codes
        // follow the places in the column, and the cash offer in place 2 passes none.
        var doll = new LobbyOffer(
            "Doll_TicketBuyBtn",
            $"백호 딱지 {GameUtil.num_show(DragonTicketOffers.DDakjiPrice)}",
            "ui/Drg_Ticket",
            () => odm.Drg_Dungeon_BuyTicket(3)
        );
        (Dog_TicketBuyText, Dog_TicketBuyBtn) = (dog.Count, dog.Button);
        (Money_TicketBuyText, Money_TicketBuyBtn) = (money.Count, money.Button);
        (Doll_TicketBuyText, Doll_TicketBuyBtn) = (doll.Count, doll.Button);
        // The order of the two pairs matters: each picture must travel with its own count, or a
        // holding would appear beside the wrong ticket.
        this.Lay(
            new Column(gap: 10, Align.Center) { new Label("zi슬티켓 구매", Theme.Body).Outlined(), dog, money, doll },
            new Well { Option_InfoText }.Wide(560),
            ("ui/Drg_Ticket", MyDrgTicketText),
            ("ui/Drg_Ticket_Pro", MyDrgTicketProText),
            FreeTicketInfo
        );
    }

    /// <summary>
    /// The offers themselves aren't kept, so these properties are the way to reach their counts and
    /// buttons after construction.
    /// </summary>
    public Label Dog_TicketBuyText { get; }
    public PaintedButton Dog_TicketBuyBtn { get; }
    public Label Money_TicketBuyText { get; }
    public PaintedButton Money_TicketBuyBtn { get; }
    public Label Doll_TicketBuyText { get; }
    public PaintedButton Doll_TicketBuyBtn { get; }

    /// <summary>The chosen floor's range of every option.</summary>
    public Label Option_InfoText { get; } = new Label("", Theme.Tiny).Named("Option_InfoText").AlignLeft();

    public Label FreeTicketInfo { get; } = new Label("", Theme.Small, Theme.Muted).Named("FreeTicketInfo");
    public Label MyDrgTicketText { get; } = new Label("", Theme.Body).Outlined().Named("MyDrgTicketText");
    public Label MyDrgTicketProText { get; } = new Label("", Theme.Body).Outlined().Named("MyDrgTicketProText");
}

/// <summary>The slab dungeon's top panel: the daily and weekly sweep-ticket offers, the tries, tickets and pieces.</summary>
public sealed class SlabLobbyPanel : Card
{
    public SlabLobbyPanel(Online_Dungeon_Manager odm)
    {
        Name = "Pattern_Lobby";
        // The caption starts empty because this price is filled in later through DailyPrice,
        // unlike the weekly offer's fixed text.
        var daily = new LobbyOffer(
            "Patt_Sweep_TicketBuyBtn1",
            "",
            "onlinedungeon/boss_ticket",
            () => odm.Pattern_Dungeon_BuyTicket(1)
        );
        // Uses the same Goods.TabletSweep picture as the holdings below, so the offer and the
        // count of sweep tickets match on screen.
        var weekly = new LobbyOffer(
            "Patt_Sweep_TicketBuyBtn2",
            "₩33,000",
            Goods.TabletSweep.Picture,
            odm.Btn_Pattern_WeeklyPackage
        );
        (Patt_Sweep_TicketBuyText1, Patt_Sweep_TicketBuyBtn1) = (daily.Count, daily.Button);
        (Patt_Sweep_TicketBuyText2, Patt_Sweep_TicketBuyBtn2) = (weekly.Count, weekly.Button);
        // The small label under the weekly button lists the package's contents, taken from
        // SweepTicketOffers when the panel is built. It's a plain label in the column, not part of
        // the weekly offer.
        this.Lay(
            new Column(gap: 10, Align.Center)
            {
                new Label("소탕권 1장 구매", Theme.Body).Outlined(),
                daily,
                weekly,
                new Label(
                    $"큐브 {GameUtil.num_show(SweepTicketOffers.PackageCubes)} + 소탕권 {SweepTicketOffers.PackageSweepTickets}장",
                    Theme.Tiny,
                    Theme.Muted
                ),
            },
            new Well { Patt_Option_InfoText }.Wide(640),
            (Goods.TabletSweep.Picture, Patt_Sweep_Text),
            (Goods.TabletPiece.Picture, Patt_Pcs_Text),
            Patt_FreeTicketInfo
        );
    }

    /// <summary>
    /// Suffix 1 is the daily offer and suffix 2 the weekly one, in the texts and the buttons alike.
    /// </summary>
    public Label Patt_Sweep_TicketBuyText1 { get; }
    public PaintedButton Patt_Sweep_TicketBuyBtn1 { get; }
    public Label Patt_Sweep_TicketBuyText2 { get; }
    public PaintedButton Patt_Sweep_TicketBuyBtn2 { get; }

    /// <summary>What the next daily sweep ticket costs in boss tickets: the daily offer's caption.</summary>
    public Label DailyPrice => Patt_Sweep_TicketBuyBtn1.Label;

    /// <summary>
    /// Like the labels below, it's created by its initializer, so it's ready when the constructor
    /// passes it to Lay.
    /// </summary>
    public Label Patt_Option_InfoText { get; } = new Label("", Theme.Tiny).Named("Patt_Option_InfoText").AlignLeft();
    public Label Patt_FreeTicketInfo { get; } = new Label("", Theme.Small, Theme.Muted).Named("Patt_FreeTicketInfo");
    public Label Patt_Sweep_Text { get; } = new Label("", Theme.Body).Outlined().Named("Patt_Sweep_Text");
    public Label Patt_Pcs_Text { get; } = new Label("", Theme.Body).Outlined().Named("Patt_Pcs_Text");
}
