/*
 * Lays out the girlfriend's menu and fills it from the roster. The constructor builds the controls
 * once, from the row factory, picker, preset bar and actions that it is given. Show then writes
 * the current state into the rows, slots, summary, balances, draw grade and preset bar. The board
 * does not watch the roster, so Show has to run after a change; AccManager.acc_reload sees to that
 * while the menu is open.
 */
namespace Dorvik.Game;

/// <summary>The girlfriend's menu: the slots over the list of all accessories, and she herself beside them.</summary>
public sealed class AccessoryBoard : Window
{
    /// <summary>The last two never open.</summary>
    private const int ShownSlots = 10;

    private readonly RosterSlot[] slots = [.. Enumerable.Range(1, ShownSlots).Select(n => new RosterSlot(n))];
    private readonly ListView<AccessoryRow> list;
    private readonly Label summary = new Label("", Theme.Tiny).AlignLeft().Named("location");
    private readonly Image lv_badge = new(null, 64);
    private readonly Label badgeLevel = new Label("", Theme.Tiny).Outlined(0.17f);
    private readonly Label t_lv = new Label("", Theme.Tiny, Theme.Muted).Named("t_lv");
    private readonly (AccessoryFunds Funds, Amount Amount)[] balances =
    [
        Balance(AccessoryFunds.DogHoney, "t_honey"),
        Balance(AccessoryFunds.Dalgona, "t_bit"),
        Balance(AccessoryFunds.BitCoins, "t_dalgona"),
    ];

    public AccessoryBoard(
        Func<int, AccessoryRow> makeRow,
        GirlfriendPicker picker,
        PresetBar presets,
        Action<AccessoryDraw> draw,
        Action close
    )
        : base("친구", close)
    {
        // The loop variable is new in each pass, so each button's action keeps its own size.
        foreach (var size in AccessoryDraw.All)
            Lead.Add(PriceButton.ForDraw(size.Cards, size.Diamonds, () => draw(size)));
        Lead.Add(new Column(gap: 0, Align.Center) { lv_badge.Sized(50, 50).Holding(badgeLevel), t_lv });
        Tools.Add(
            new Well { new Row(gap: 18).Holding(balances.Select(entry => entry.Amount)) }
                .Named("top_view")
                .Sized(640, 68)
        );

        // The list counts from 0 and kinds from 1: index 0 makes the row of kind 1, and the last
        // index that of kind MAX_TOTAL_ACC.
        list = new ListView<AccessoryRow>(index => makeRow(index + 1), AccessoryRules.MAX_TOTAL_ACC).Named(
            "acc_scroll_panel"
        );
        var roster = new Column(gap: 14) { new Row(gap: 12).Holding(slots).Named("acc_slot"), list };

        picker.gf_thumb.Sized(170, 170);
        summary.Anchored(Engine.Anchor.Fill);
        // The bar is kept in preset_panel as it is placed, because Show and AccManager reach it
        // through that property.
        var side = new Column(gap: 10) { picker, new Well { summary }.Grow(), (preset_panel = presets) };
        var right_board = new Card { side }
            .Named("right_board")
            .Anchored(Engine.Anchor.Fill)
            .Wide(520);
        Body.Add(new Row(gap: 12) { roster.Anchored(Engine.Anchor.Fill).Grow(), right_board }.Grow());
        Name = "acc_board";
    }

    public PresetBar preset_panel { get; }

    public void Show(AccManager am, gamemanager gm)
    {
        foreach (var row in list.Rows)
            row.Show(am);

        // At most 8, so the slots at index 8 and 9 are always shown as closed. With 3 open,
        // indexes 0 to 2 pass the test below, which are slots 1 to 3.
        var open = am.Get_Hero_Acc_Max_Count();
        foreach (var (index, slot) in slots.Index())
        {
            // Runs up to slot 10, so m_Acc_Hero needs at least 11 entries although only 8 slots
            // count. An empty slot gives kind 0, which has no picture but is still looked up for
            // its level, so the roster arrays need an entry 0.
            var kind = am.Acc_Get_Hero_Acc(index + 1);
            slot.Show(
                index < open,
                kind > 0 ? AccManager.Get_Acc_Sprite(kind) : null,
                kind,
                $"{am.Acc_Get_m_Acc_Level(kind)}"
            );
        }

        summary.Text = AccessorySummary.Text(am.Worn(), gm.equipped_girlfriend);
        // Taken from Purse, so the board shows the same amounts that an upgrade is checked
        // against. Dog honey therefore reads 0 until the server's balance has loaded, as Purse
        // raises the -1 of NotLoaded to 0.
        foreach (var (funds, amount) in balances)
            amount.Text = GameUtil.num_show(am.Purse(funds).Held);
        var grade = gm.gacha_weapon_level;
        (lv_badge.Picture, badgeLevel.Text, t_lv.Text) = (DrawStall.BadgeOf(grade), $"{grade}", $"뽑기 {grade}등급");
        preset_panel.preset_open_set(gm.m_Acc_Set_Open_Count);
    }

    private static (AccessoryFunds, Amount) Balance(AccessoryFunds funds, string name) =>
        (funds, new Amount(AccessoryRow.CurrencyOf(funds), "", Theme.Tiny).Named(name).Grow());
}
