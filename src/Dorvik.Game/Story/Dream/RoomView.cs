namespace Dorvik.Game;

/// <summary>The bedroom of the opening story, and the cover with the captions over it.</summary>
public sealed class RoomView : Node
{
    private const int Pyjamas = 12;

    private static readonly ParticleStyle Sparkle = new("particle/star", 24, 54, 1.1f)
    {
        Speed = 420,
        Colors = [Theme.Accent, Color.White],
    };

    private readonly Label snore = new Label("Z z z", 60, Theme.Ice).Outlined().At(330, 10);

    public RoomView(Action skip)
    {
        var sleeper = Cast.Hero(Costume, clip: "char_sleep").At(480, -232);
        sleeper.Angle = 90;
        foreach (var bone in new[] { "shadow", "wings", "tail" })
            sleeper.Dress(bone, null);

        dorvik = new Node { sleeper, new Cutout("story/quilt").At(345, -366), snore }.At(0, 0);
        dragon = Cast.Enthroned(Grandpa).At(-560, -290);
        next_btn = Cutscene.Onward("next_btn", "SKIP", skip);
        this.Named("room")
            .Anchored(Engine.Anchor.Fill)
            .Hidden()
            .Holding(
                new Image("story/room").At(0, 0),
                shadow,
                new Cutout("story/mattress").At(330, -430),
                dorvik,
                dorvik_2,
                dragon,
                hammer,
                Sparkles,
                balloon1,
                balloon2,
                cover,
                dvk_eyes
            )
            .Holding(room_text)
            .Add(next_btn);
    }

    /// <summary>Dims the room while the dream lasts.</summary>
    public Scrim shadow { get; } = new(darkness: 0.55f);

    /// <summary>The hero asleep.</summary>
    public Node dorvik { get; }

    /// <summary>The hero on his feet.</summary>
    public Figure dorvik_2 { get; } = Cast.Hero(Costume).Turned().At(540, -370);

    public Figure Grandpa { get; } = Cast.Grandpa();

    /// <summary>The grandfather on his cloud.</summary>
    public Node dragon { get; }

    public Image hammer { get; } = new Image($"weapon/w{Cast.Hammer}").At(-300, -60);

    public Particles Sparkles { get; } = new Particles(Sparkle).At(0, 0);

    /// <summary>The grandfather's balloon.</summary>
    public Balloon balloon1 { get; } = new(-340, 150, speakerOnLeft: true);

    /// <summary>The hero's balloon.</summary>
    public Balloon balloon2 { get; } = new(380, 80, speakerOnLeft: false);

    public Plate cover { get; } = Cutscene.Curtain();

    public Cutout dvk_eyes { get; } = new Cutout("story/eyes").At(90, -180);

    /// <summary>The four lines of captions, from the top.</summary>
    public IReadOnlyList<Label> room_text { get; } =
    [.. Enumerable.Range(0, 4).Select(line => new Label("", 44).Outlined().At(0, 470 - line * 66))];

    public Button next_btn { get; }

    /// <summary>Writes a caption on a line from 1 to 4, and fades it in.</summary>
    public void Caption(int line, string text, double after = 0, double seconds = 1)
    {
        var label = room_text[line - 1];
        (label.Text, label.Opacity) = (text, 0);
        label.FadeTo(1, seconds).After(after);
    }

    public void FadeCaptions(double seconds, double after = 0)
    {
        foreach (var label in room_text)
            label.FadeTo(0, seconds).After(after);
    }

    /// <summary>Goes black in two seconds, and clears again in four.</summary>
    public void Blackout()
    {
        cover.FadeTo(1, 2).Eased(Ease.OutSine);
        cover.FadeTo(0, 4).Eased(Ease.OutSine).After(2);
    }

    public void Snore()
    {
        snore.Active = true;
        snore.Hover(30, 1.8);
    }

    /// <summary>Puts everything as it is when the story begins.</summary>
    public void Reset()
    {
        foreach (var node in Children)
            node.KillTweens();
        foreach (var label in room_text)
            label.Opacity = 0;
        shadow.Active = dragon.Active = dorvik_2.Active = hammer.Active = dvk_eyes.Active = snore.Active = false;
        (balloon1.Opacity, balloon2.Opacity, cover.Opacity) = (0, 0, 1);
        (dorvik.Active, dvk_eyes.Scale, next_btn.Text) = (true, new Vector2(3, 0), "SKIP");
    }

    private static string? Costume(int part) => BalanceManager.armor_ads(Pyjamas, part);
}
