/*
 * Offers one level, ten levels or all that remain, each on a button with its own price. Show must
 * run whenever the gear or the diamonds change, as it recalculates each offer's levels, price and
 * cover. A press only hands the number of levels to buy; nothing is paid or raised here.
 */
namespace Dorvik.Game;

/// <summary>Offers sure levels of one weapon or armor for diamonds.</summary>
public sealed class DiamondEnhanceDialog : Dialog
{
    /// <summary>
    /// The button's name and caption spell out the ten themselves and must change with it.
    /// </summary>
    private const int SomeLevels = 10;

    private readonly ItemIcon icon = new(size: 150);
    private readonly Label caption = new("", Theme.Heading);
    private readonly Offer[] offers;

    /// <param name="buy">Told how many levels the player chose.</param>
    public DiamondEnhanceDialog(Action<int> buy, Action close)
        : base("다이아 강화", close, width: 1040)
    {
        Name = "str_dia_panel";
        offers =
        [
            new("ok_btn_1", "1레벨 강화", _ => 1, buy),
            new("ok_btn_10", "10레벨 강화", _ => SomeLevels, buy),
            new("ok_btn_max", "최대 강화", gear => GearRules.TopLevel - gear.Level, buy),
        ];
        Body.Add(
            new Well
            {
                new Row(gap: 28, Align.Center) { icon, caption },
            }.Padded(20)
        );
        AddText("다이아 강화는 실패하지 않습니다.").Color = Theme.Muted;
        Body.Add(new Row(gap: 16).Holding(offers.Select(offer => offer.Grow())));
    }

    public void Show(Gear gear, BigInt diamonds)
    {
        icon.Showing(gear);
        caption.Text = $"{gear.Name}  <color=#FFC83D>Lv.{gear.Level}</color>";
        foreach (var offer in offers)
            offer.Show(gear, diamonds);
    }

    private sealed class Offer : Node
    {
        private readonly Func<Gear, int> levelsFor;
        private readonly PriceButton button;
        private readonly Cover cover = new();
        /// <summary>
        /// Set by Show and read at the moment of the press, so the player buys the number last
        /// priced.
        /// </summary>
        private int levels;

        public Offer(string name, string caption, Func<Gear, int> levelsFor, Action<int> buy)
        {
            this.levelsFor = levelsFor;
            button = new PriceButton(Currency.Diamond, () => buy(levels), caption).Named(name);
            this.Holding(button.Anchored(Engine.Anchor.Fill), cover);
        }

        public void Show(Gear gear, BigInt diamonds)
        {
            levels = levelsFor(gear);
            var price = levels * GearRules.DiamondsPerLevel;
            button.Price = $"{price}";
            // Covered when the diamonds fall short or the levels would pass the top. Four levels
            // below the top, the ten-level offer is covered while the last one sells 4; that one
            // lands exactly on the top, so only its price can cover it.
            cover.Active = diamonds < price || gear.Level + levels > GearRules.TopLevel;
        }
    }
}
