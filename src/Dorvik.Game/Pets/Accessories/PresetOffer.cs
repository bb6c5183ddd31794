/*
 * Shows the next preset's letter, tint and diamond price in a dialog with one buy button. The
 * buttons only call back to the owner, which must call Show to fill in the tile and price.
 */
namespace Dorvik.Game;

/// <summary>Offers the next accessory preset for diamonds.</summary>
public sealed class PresetOffer : Dialog
{
    private readonly Plate tile = new Plate(Color.Clear).Sized(180, 180);
    private readonly Label letter = new Label("", 96).Outlined();
    private readonly PriceButton buy_btn;

    public PresetOffer(Action buy, Action close)
        : base("프리셋 오픈", close, width: 760)
    {
        buy_btn = new PriceButton(Currency.Diamond, buy, "구매").Named("buy_btn");
        Body.Add(tile.Padded((0, 0, 0, 10)).Holding(letter).Anchored(Engine.Anchor.Center));
        AddText("악세사리 장착 세트를 하나 더\n저장할 수 있습니다.");
        AddButtons(buy_btn);
        Name = "buy_preset_panel";
    }

    /// <summary>
    /// Takes the count already open, so the offered preset is one higher: 2 open offers preset 3,
    /// "C". The count must be below the number of tints.
    /// </summary>
    public void Show(int openPresets)
    {
        (tile.Style, letter.Text) = (
            Theme.Raised(PresetBar.TintOf(openPresets + 1), radius: 32),
            PresetBar.Letter(openPresets + 1)
        );
        buy_btn.Price = $"x{AccessoryRules.PresetPrice(openPresets)}";
    }
}
