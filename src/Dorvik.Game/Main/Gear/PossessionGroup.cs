/*
 * Stays bound to one gear and reads its level, price and funds afresh at each Show, so Show must
 * be called again when any of them changes. Its three buttons are public and do nothing until the
 * owner of the row attaches handlers to them.
 */
namespace Dorvik.Game;

/// <summary>Takes the place of a row's enhancement buttons once its gear is at the top level.</summary>
public sealed class PossessionGroup : Row
{
    private readonly Gear gear;
    private readonly Label level = new("", Theme.Tiny);
    private readonly Label effect = new("", Theme.Tiny, Theme.Ice);

    public PossessionGroup(Gear gear)
        : base(gap: 8)
    {
        this.gear = gear;
        Raise = new PriceButton(gear.TakesDogHoney ? Currency.DogHoney : Currency.GearPiece);
        this.Named("enchant_btn_2")
            .Holding(
                level.Wide(132),
                new Column(gap: 4, Align.Center) { effect, Raise.Named("enchant_btn_DogHoney") }.Grow(),
                new Column(gap: 2, Align.Center) { Help, Reset }
            );
    }

    public PriceButton Raise { get; }

    public Button Help { get; } = SmallButton("info_btn", "icon/search");

    public Button Reset { get; } = SmallButton("Init_btn", "icon/reset");

    /// <summary>
    /// The price covers all the levels of one press, so funds that would pay for only some of them
    /// leave the button marked as unaffordable; an exact match is enough.
    /// </summary>
    public void Show(int levelsPerPress)
    {
        var price = gear.PossessionPrice(levelsPerPress);
        level.Text = $"<보유효과>\n<color=#FFC61A>LV.{gear.PossessionLevel}</color>";
        effect.Text = GearEffects.Possession(gear.Code, gear.PossessionLevel);
        Raise.Price = $"{GameUtil.num_show(price)} 강화";
        Raise.Affordable = gear.PossessionFunds >= price;
    }

    private static Button SmallButton(string name, string icon)
    {
        // No click is passed here; handlers are added later through Clicked.
        var button = Button.Square(name, icon, click: null).Sized(66, 62);
        button.Icon.Sized(34, 34);
        return button;
    }
}
