namespace Dorvik.Game;

/// <summary>Asks how many times to trade, with a slider, and tells what that takes or brings.</summary>
public sealed class ExchangeQuestion : Dialog
{
    public ExchangeQuestion(Action<long> moved, Action confirm, Action close)
        : base("교환", close)
    {
        Name = "BuyPanel";
        Body.Add(Picture.Anchored(Engine.Anchor.Center));
        Body.Add(new Well { Result });
        Question = AddText();
        Ex_Slider = Body.Add(new AmountSlider(moved).Named("Ex_Slider"));
        AddButtons(
            new Button("취소", Tone.Plain, close).Named("cancel_btn"),
            new Button("확인", Tone.Confirm, confirm).Named("ok_btn")
        );
    }

    public ItemIcon Picture { get; } = new(size: 150);
    public Label Result { get; } = new("", Theme.Body);
    public Label Question { get; }
    public AmountSlider Ex_Slider { get; }
}
