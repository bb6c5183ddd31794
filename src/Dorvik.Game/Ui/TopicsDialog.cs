/*
 * Builds a help dialog whose constructor turns each topic, in the order given, into one card in
 * the inherited body.
 */
namespace Dorvik.Game;

public readonly record struct HelpTopic(string Icon, string Title, string Text);

/// <summary>Explains a screen, a card to a topic.</summary>
public class TopicsDialog : Dialog
{
    /// <summary>
    /// Passes no height, so the window is as high as its cards; it starts hidden until Active is
    /// set.
    /// </summary>
    public TopicsDialog(string heading, IEnumerable<HelpTopic> topics, Action close)
        : base(heading, close, width: 1400)
    {
        foreach (var (icon, title, text) in topics)
        {
            var words = new Column(gap: 4, Align.Center)
            {
                new Label(title, Theme.Body, Theme.Accent).AlignLeft(),
                new Label(text, Theme.Small).AlignLeft().Wrapped(),
            };
            Body.Add(
                new Card
                {
                    new Row(gap: 24) { new Image(icon, 96), words.Grow() },
                }
            );
        }
    }
}
