namespace Dorvik.Game;

/// <summary>Lies over a row and answers an enhancement: bright with an arrow, or dark with a word.</summary>
public sealed class EnhancementFlash : Node
{
    private readonly Plate sheet = new(Color.White, 22) { CatchesPointer = false, Opacity = 0 };
    private readonly Image up = new("icon/up", 72) { CatchesPointer = false, Scale = new Vector2(1, 0) };
    private readonly Label fail = new("실패", Theme.Title, new Color(1, 0.3f, 0.3f)) { Opacity = 0 };

    public EnhancementFlash() =>
        this.Floating(Engine.Anchor.Fill)
            .Holding(
                sheet.Anchored(Engine.Anchor.Fill),
                up.Floating(Engine.Anchor.Left, 46),
                fail.Outlined().Floating(Engine.Anchor.Left, 38)
            );

    public void PlaySuccess()
    {
        Flash(Color.White);
        up.KillTweens();
        up.Scale = new Vector2(1, 0);
        up.ScaleYTo(1, 0.1);
        up.ScaleYTo(0, 0.05).After(0.2);
    }

    public void PlayFailure()
    {
        Flash(Color.Black);
        FadeOut(fail, from: 1);
    }

    private void Flash(Color color)
    {
        sheet.Style = sheet.Style with { Fill = color };
        FadeOut(sheet, from: 0.5f);
    }

    private static void FadeOut(Node node, float from)
    {
        node.KillTweens();
        node.Opacity = from;
        node.FadeTo(0, 0.5).After(0.1);
    }
}
