using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>Asks whether to forgive the villain. With the pleas come those who have a say in it.</summary>
public sealed class RevengeQuestion : Scrim
{
    private readonly Label ask_text = new("중구를 용서하시겠습니까?", Theme.Title);

    /// <summary>By the number of the plea that brings them on.</summary>
    private readonly Dictionary<int, Node> onlookers = new()
    {
        [1] = Cast.Grandpa().At(-700, -500),
        [2] = Cast.Tiger().At(-220, -500),
        [4] = Cast.Hero(StoryFigures.King).Turned().At(680, -500),
    };

    public RevengeQuestion(Action<bool> answer)
        : base(darkness: 0.94f)
    {
        var panel = new Window("선택의 기로", close: null)
            .Named("ask_panel")
            .Anchored(Engine.Anchor.Top, 70)
            .Sized(1100, 430);
        panel.Body.Holding(
            ask_text.Grow(),
            new Row(gap: 20)
            {
                new Button("용서한다", Tone.Plain, () => answer(false)).Grow(),
                new Button("끝까지 싸운다", Tone.Danger, () => answer(true)).Grow(),
            }
        );
        this.Holding(onlookers.Values.Select(onlooker => onlooker.Hidden())).Add(panel);
    }

    public void Plead(int number, string text)
    {
        ask_text.KillTweens();
        (ask_text.Text, ask_text.Scale) = (text, new Vector2(1.5f));
        ask_text.ScaleTo(1, 0.2);
        onlookers.GetValueOrDefault(number)?.Active = true;
    }
}
