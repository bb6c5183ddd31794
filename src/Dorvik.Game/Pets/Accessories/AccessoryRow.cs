/*
 * Shows one kind of accessory with its level, effect, copies and four buttons. The constructor
 * sets what depends on the kind alone, such as name, picture and upgrade currency. The buttons do
 * nothing by themselves: AccManager.BuildRow binds them to the rules. Show works out the rest anew
 * from the roster at each call.
 */
namespace Dorvik.Game;

/// <summary>One kind of accessory on the board. All that it shows follows from the roster, in <see cref="Show"/>.</summary>
public sealed class AccessoryRow : Card
{
    private const string Max = "MAX";

    private readonly int kind;
    private readonly Label level = new Label("", Theme.Small, Theme.Accent).Named("level");
    private readonly Label effect = new Label("", Theme.Tiny, Theme.Muted).AlignLeft().Named("desc");
    private readonly Label copies = new Label("", Theme.Small).Named("pcs");

    // Stamped, as the cover lies over the merge and upgrade captions.
    private readonly Cover cover = new("미보유", locked: true, stamped: true);

    public AccessoryRow(int kind)
    {
        this.kind = kind;
        // The currency is set once, as it depends on the kind and not on its level; only the price
        // changes later.
        Upgrade = new PriceButton(CurrencyOf(AccessoryRules.FundsOf(kind)), caption: "강화").Named("acc_str_btn_gold");
        Merge.Label.FontSize = Theme.Tiny;
        Sell.Label.FontSize = Equip.Label.FontSize = Upgrade.PriceLabel.FontSize = Theme.Small;

        var name = new Label(BalanceManager.acc_names(kind), 30).Named("name");
        this.Named($"acc ({kind})").High(160);
        Add(
            new Row(gap: 12)
            {
                new ItemIcon().Showing(AccManager.Get_Acc_Sprite(kind), kind),
                new Column(gap: 2, Align.Center)
                {
                    new Row(gap: 12) { name, level },
                    effect,
                }.Grow(),
                new Column(gap: 2, Align.Center) { copies, Merge }.Wide(170),
                Upgrade.Wide(290),
                new Column(gap: 2, Align.Center) { Equip.High(68), Sell.High(64) }.Wide(124),
            }
        );
        // Added after the row of controls, so that it lies over them while the kind is not owned.
        Add(cover);
    }

    public Button Merge { get; } = new Button("합성", Tone.Craft).Named("acc_enchant_btn_pet");
    public PriceButton Upgrade { get; }
    public Button Equip { get; } = new Button("장착").Named("equip_btn");
    public Button Sell { get; } = new Button("판매", Tone.Danger).Named("sell_btn");

    /// <summary>
    /// Static because the board uses it for its balances too, so that a currency looks the same in
    /// both places. Bit coins take the default arm.
    /// </summary>
    public static Currency CurrencyOf(AccessoryFunds funds) =>
        funds switch
        {
            AccessoryFunds.Gold => Currency.Gold,
            AccessoryFunds.Shrimp => Currency.Shrimp,
            AccessoryFunds.DogHoney => Currency.DogHoney,
            AccessoryFunds.Dalgona => Currency.Dalgona,
            _ => Currency.Bit,
        };

    public void Show(AccManager am)
    {
        // Grade and level in one number; 0 while the kind is not owned.
        var effectiveLevel = am.Acc_Get_m_Acc_Level(kind);
        // Ownership goes by grade, so a kind with no copies left stays uncovered and shows x0.
        cover.Active = !am.Owns(kind);
        (level.Text, copies.Text) = ($"{effectiveLevel}렙", $"x{GameUtil.num_show(am.m_Acc_Count[kind])}");
        effect.Text = AccessoryTexts.Effect(kind, effectiveLevel);

        // Set before the caption of Equip, which reads it. WorksUnworn is asked first there,
        // because Set_Hero_Acc never puts such kinds on and they could not show as worn.
        Highlighted = am.IsWorn(kind);
        (Equip.Text, Equip.Tone) =
            AccessoryRules.WorksUnworn(kind) ? ("적용중", Tone.Confirm)
            : Highlighted ? ("해제", Tone.Confirm)
            : ("장착", Tone.Plain);

        // Only the level decides whether the button can be pressed. Too few copies merely make its
        // tone plain, two lines below.
        Merge.Interactable = effectiveLevel < AccessoryRules.LastMergeLevel;
        Merge.Text = Merge.Interactable ? $"합성\n{AccessoryRules.MergeNeed}개 필요" : Max;
        Merge.Tone = am.m_Acc_Count[kind] >= AccessoryRules.MergeNeed ? Tone.Craft : Tone.Plain;
        // Only the cap disables the button. When funds are short it stays active, and str_acc_gold
        // tells the player which currency is lacking.
        Upgrade.Interactable = !am.IsFullyUpgraded(kind);
        // The price is asked only below the cap; at the cap there is no next level to price.
        Upgrade.Price = Upgrade.Interactable ? GameUtil.num_show(am.UpgradePrice(kind)) : Max;
    }
}
