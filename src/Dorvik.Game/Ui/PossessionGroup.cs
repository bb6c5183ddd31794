namespace Dorvik.Game;

/// <summary>The possession level of a piece of gear or a pet, in its row: what it gives, and its buttons.</summary>
public sealed class PossessionGroup : Row
{
    private readonly Label level = new("", Theme.Tiny);
    private readonly Label effect = new("", Theme.Tiny, Theme.Ice);

    public PossessionGroup(Currency currency, string buttonName)
        : base(gap: 8)
    {
        Raise = new PriceButton(currency);
        this.Named("enchant_btn_2")
            .Holding(
                level.Wide(132),
                new Column(gap: 4, Align.Center) { effect, Raise.Named(buttonName) }.Grow(),
                new Column(gap: 2, Align.Center) { Help, Reset }
            );
    }

    public PriceButton Raise { get; }

    public Button Help { get; } = SmallButton("info_btn", "icon/search");

    public Button Reset { get; } = SmallButton("Init_btn", "icon/reset");

    /// <summary>The tabs that choose how many levels a press buys.</summary>
    public static Tabs Steps(Action<int> choose)
    {
        var steps = new Tabs(choose, "x1", "x10", "x100");
        foreach (var button in steps.Buttons)
            button.Wide(116);
        return steps;
    }

    /// <param name="price">What the press's levels cost together.</param>
    /// <param name="firstLevel">If given, the button takes a press once the funds pay for the first level: it buys what they can.</param>
    public void Show(long bonusLevel, string bonus, BigInt price, BigInt funds, BigInt? firstLevel = null)
    {
        level.Text = $"<보유효과>\n<color=#FFC61A>LV.{bonusLevel}</color>";
        effect.Text = bonus;
        Raise.Price = $"{GameUtil.num_show(price)} 강화";
        Raise.Affordable = funds >= price;
        Raise.Interactable |= funds >= firstLevel;
    }

    private static Button SmallButton(string name, string icon)
    {
        var button = Button.Square(name, icon, click: null).Sized(66, 62);
        button.Icon.Sized(34, 34);
        return button;
    }
}
