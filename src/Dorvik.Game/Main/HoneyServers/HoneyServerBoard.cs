/*
 * Lays out two cards side by side, one for each honey world, and passes a click on a card to the
 * action given for it. The status labels start empty, and the owner fills them before it shows the
 * board.
 */
namespace Dorvik.Game;

/// <summary>The two honey worlds, each with how full it is.</summary>
public sealed class HoneyServerBoard : Dialog
{
    public HoneyServerBoard(Action first, Action second, Action close)
        : base("꿀던전 서버 선택", close, width: 1000)
    {
        Name = "honey_servers";
        // The labels exist by now, because property initializers run before the constructor's
        // body.
        Body.Add(new Row(gap: 24) { World(1, txt_Status1, first), World(2, txt_Status2, second) });
    }

    public Label txt_Status1 { get; } = new("", Theme.Heading);
    public Label txt_Status2 { get; } = new("", Theme.Heading);

    private static CardButton World(int number, Label status, Action enter)
    {
        var card = new CardButton(enter).Named($"server_btn ({number})").Grow();
        card.Content.Padded(28)
            .Add(
                new Column(gap: 18)
                {
                    new Image($"honey_imgs_loaded2/h{number}", 220),
                    new Label($"꿀던 {number}서버", Theme.Title),
                    new Well { status },
                }
            );
        return card;
    }
}
