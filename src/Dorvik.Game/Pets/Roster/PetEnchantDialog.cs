/*
 * Shows the prices and limits for raising one kind, and opens or shuts the buttons to match. Show
 * recomputes everything from PetManager for the given kind, and ShowHold then lays the state of a
 * held shrimp button over the result. The dialog only displays: the purchases belong to whoever
 * handles its public buttons.
 */
namespace Dorvik.Game;

/// <summary>All the ways to raise one pet. A Drag run merges and pays gold on the board, and has only shrimp here.</summary>
public sealed class PetEnchantDialog : Dialog
{
    private readonly Amount gold = new(Currency.Gold, "", Theme.Small, Align.End);
    private readonly Amount shrimp = new(Currency.Shrimp, "", Theme.Small, Align.End);

    public PetEnchantDialog(bool shrimpOnly, Action close)
        : base(shrimpOnly ? "새우 강화" : "펫 강화", close, width: 1380)
    {
        Window.Close.Named("cancel_btn");
        Window.Tools.Add(new Column(gap: 0, Align.Center) { gold, shrimp }.Padded((12, 0)));
        Body.Add(Portrait);
        // In a shrimp-only dialog these three buttons exist but are not added to the body, so Show
        // can fill them in without checking which form it has.
        if (!shrimpOnly)
            AddButtons(Merge, OneGoldLevel, HundredGoldLevels);
        AddButtons(OneShrimpLevel, ThousandShrimpLevels, AllShrimpLevels);
        Body.Add(new Label("버튼을 길게 누르면 계속 강화합니다.", Theme.Small, Theme.Muted));
        Name = shrimpOnly ? "str_pet_panel_2" : "str_pet_panel_3";
    }

    public PetPortrait Portrait { get; } = new();

    /// <summary>While the one-level shrimp button is held, the batches and the way out wait for its release.</summary>
    public bool ShrimpHeld
    {
        get;
        set
        {
            field = value;
            ShowHold();
        }
    }

    public PriceButton Merge { get; } = Offer("New_merge_btn", Currency.Pet, "합성강화", Tone.Craft);
    public PriceButton OneGoldLevel { get; } = Offer("New_str_gold_btn", Currency.Gold, "+1깡");
    public PriceButton HundredGoldLevels { get; } = Offer("New_str_gold_btn_100", Currency.Gold, "+100깡");
    public PriceButton OneShrimpLevel { get; } = Offer("New_str_1_btn", Currency.Shrimp, "+1깡");
    public PriceButton ThousandShrimpLevels { get; } = Offer("str_1000_btn", Currency.Shrimp, "+1000깡");
    public PriceButton AllShrimpLevels { get; } = Offer("str_total_btn", Currency.Shrimp, "최대");

    public void Show(PetManager pm, int kind, BigInt goldHeld)
    {
        Portrait.Show(pm, kind);
        (gold.Text, shrimp.Text) = (GameUtil.num_show(goldHeld), GameUtil.num_show(pm.m_Shrimp));

        Merge.Price = pm.MergeText(kind);
        Merge.PriceLabel.FontSize = Merge.Price.Contains('\n') ? Theme.Tiny : Theme.Body;
        // The price text doubles as the state: MergeText returning PetTexts.Max is what shuts the
        // button.
        Merge.Interactable = Merge.Price != PetTexts.Max;

        // Divine kinds grow by grade alone, so neither gold nor shrimp levels apply to them.
        var takesLevels = !PetKinds.IsDivine(kind) && !pm.IsFullyGrown(kind);
        OneGoldLevel.Interactable = HundredGoldLevels.Interactable = takesLevels;
        OneGoldLevel.Price = takesLevels ? pm.GoldPriceText(kind) : PetTexts.Max;
        // GoldPriceText can itself return Max, so the batch follows the text of the single level
        // and asks for no batch price then.
        HundredGoldLevels.Price =
            OneGoldLevel.Price == PetTexts.Max ? PetTexts.Max : GameUtil.num_show(pm.GoldBatchPrice(kind));

        var takesShrimp = takesLevels && pm.ShrimpRoom(kind) > 0;
        // The purchases passed here are worked out even when takesShrimp is false; only the call
        // to Quote is skipped.
        ShowShrimp(OneShrimpLevel, new(1, pm.Get_Power_Need_Shrimp(kind)));
        ShowShrimp(ThousandShrimpLevels, pm.ThousandShrimpLevels(kind));
        ShowShrimp(AllShrimpLevels, pm.AllShrimpLevels(kind));
        // Has to come last: ShowShrimp has just set the batch buttons without regard to a hold,
        // and this shuts them again while one lasts.
        ShowHold();

        void ShowShrimp(PriceButton button, ShrimpPurchase purchase) =>
            (button.Interactable, button.Text, button.Price) = takesShrimp
                ? (true, $"+{purchase.Levels}깡", $"x{GameUtil.num_show(pm.Quote(kind, purchase))}")
                : (false, "", PetTexts.Max);
    }

    /// <summary>The three shrimp buttons are open or shut together, so the one that is held tells for the others.</summary>
    private void ShowHold()
    {
        Window.Close.Interactable = !ShrimpHeld;
        // OneShrimpLevel is left alone during a hold, so the button under the finger stays open
        // and its state is still there to copy on release.
        ThousandShrimpLevels.Interactable = AllShrimpLevels.Interactable = !ShrimpHeld && OneShrimpLevel.Interactable;
    }

    /// <summary>
    /// Static because the property initializers call it, and those cannot use the instance.
    /// </summary>
    private static PriceButton Offer(string name, Currency currency, string caption, Tone tone = Tone.Buy) =>
        new PriceButton(currency, caption: caption, tone: tone).Named(name).High(124);
}
