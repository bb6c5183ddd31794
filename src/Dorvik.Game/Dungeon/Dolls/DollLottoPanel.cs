/*
 * Lays out six summon buttons above the ticket shop and help buttons, and hands their clicks to
 * Online_Dungeon_Doll_Script. The panel keeps no summon state: Summon makes each button once, with
 * a ticket price read from DollTables at that moment.
 */
namespace Dorvik.Game;

/// <summary>The summoning tab: summons of 1, 11 and 55 dolls and the three bulk summons, each with its tickets.</summary>
public sealed class DollLottoPanel : Column
{
    public const string TicketIcon = "onlinedungeon/ticket_doll";

    public DollLottoPanel(Online_Dungeon_Doll_Script dolls)
        : base(gap: 22, Align.Center)
    {
        Name = "Doll_Lotto_Left_Group";
        var small = new Row(gap: 16, Align.Center)
        {
            Summon("btn_lotto1", "1회 소환", DollTables.One, dolls.Doll_Lotto1),
            Summon("btn_lotto11", "11회 소환", DollTables.Eleven, dolls.Doll_Lotto11),
            Summon("btn_lotto55", "55회 소환", DollTables.FiftyFive, dolls.Doll_Lotto55),
        };
        // The argument multiplies a base of 550, so 20 gives 11000 and 100 gives 55000; caption,
        // table entry and argument must change together.
        var bulk = new Row(gap: 16, Align.Center)
        {
            Summon("btn_lotto550", "550회 소환", DollTables.Bulk, () => dolls.Doll_Lotto550(1)),
            Summon("btn_lotto11000", "11000회 소환", DollTables.Bulk20, () => dolls.Doll_Lotto550(20)),
            Summon("btn_lotto55000", "55000회 소환", DollTables.Bulk100, () => dolls.Doll_Lotto550(100)),
        };
        this.Holding(
            new Label("소환 티켓으로 인형을 소환합니다. 녹색티켓이 먼저 소비됩니다.", Theme.Body, Theme.Muted),
            small,
            bulk,
            new Row(gap: 16, Align.Center)
            {
                new Button("티켓 상점", Tone.Plain, () => dolls.Btn_Doll_Lotto_Shop(1))
                    .Named("btn_lotto_shop")
                    .Wide(240),
                Button.Square("btn_lotto_help", "icon/help", dolls.Btn_Lotto_Help, Tone.Craft),
            }
        );
    }

    /// <summary>
    /// The size only sets the price shown and is not passed to the action, so each caller has to
    /// pair the two correctly.
    /// </summary>
    private static PriceButton Summon(string name, string caption, DollTables.Summon size, Action summon)
    {
        var button = new PriceButton(Currency.Diamond, summon, caption);
        // Replaces the button's currency picture, since the price is in tickets.
        button.Icon.Picture = TicketIcon;
        button.Price = $"x {size.Tickets:N0}";
        return button.Named(name).Wide(300);
    }
}
