using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The way home from the other scenes: the hero flies past the moon while the main scene loads, whose start reloads the
/// whole record.
/// </summary>
public sealed class MoonScreen : Plate
{
    public const string Caption = "본국으로 돌아가는중 ";

    private const int Frames = 7;
    private const int StartX = 1200;
    private const int StepX = 65;

    /// <summary>The bar follows the load by one drawn frame a turn, at the 40 frames a second of the other scenes.</summary>
    private const float FrameSeconds = 1f / 40;

    private DelayedCall? moonRepeat;

    /// <param name="fakeAni">Whether the bar creeps on by itself before the real load.</param>
    /// <param name="firstLoadText">The caption when the real load begins.</param>
    public MoonScreen(bool fakeAni = true, string firstLoadText = Caption + "0.0909%")
        : base(Theme.Panel)
    {
        (fake_ani, this.firstLoadText) = (fakeAni, firstLoadText);
        this.Named("s_Loading_Back").Anchored(Engine.Anchor.Fill);
        CatchesPointer = true;
        Add(s_Loading_Img.At(StartX, 160));
        Add(new Column(gap: 24, Align.Center) { s_Loading_Text, s_Loading_Bar }.Floating(Engine.Anchor.Bottom, 0, 180));
    }

    public Image s_Loading_Img { get; } = new Image("loading/m_0", 300).Named("s_Loading_Img");
    public Label s_Loading_Text { get; } = new Label(Caption, Theme.Title).Outlined().Named("s_Loading_Text");
    public Gauge s_Loading_Bar { get; } =
        new Gauge(Theme.Accent) { Value = 0 }
            .Wide(900)
            .Named("s_Loading_Bar");

    /// <summary>The moon's next frame, 1 to 7.</summary>
    public int s_Loading_Count { get; private set; } = 1;

    public int add_x { get; private set; } = StartX;

    /// <summary>While set, the bar creeps on by itself; the real load takes over.</summary>
    public bool fake_ani { get; private set; }

    private readonly string firstLoadText;

    /// <summary>A share as a float prints by default, to seven digits: 0.0364 and not 0.036399998.</summary>
    private static string Percent(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Shows the screen and, a second later, starts loading the main scene behind it.</summary>
    public void Go_Main(GameScene scene)
    {
        if (Active)
            return;
        this.ShowInFront();
        moon_ani();
        moonRepeat = InvokeRepeating(moon_ani, 0.1, 0.1);
        Invoke(() => moon_ani_next(scene), 1);
    }

    /// <summary>One step of the moon.</summary>
    public void moon_ani()
    {
        add_x -= StepX;
        s_Loading_Img.Picture = $"loading/m{s_Loading_Count}";
        s_Loading_Count = s_Loading_Count % Frames + 1;
        s_Loading_Img.X = add_x;
        if (!fake_ani)
            return;
        for (var i = 0; i < 20; i++)
        {
            if (add_x != StartX - StepX * i)
                continue;
            var fill = 0.0033f * i + 0.01f;
            s_Loading_Bar.Value = fill;
            s_Loading_Text.Text = Caption + Percent(fill) + "%";
        }
    }

    private void moon_ani_next(GameScene scene)
    {
        scene.loading(1);
        Start(LoadScene("main"));
    }

    private async Routine LoadScene(string name)
    {
        fake_ani = false;
        moonRepeat?.Cancel();
        (s_Loading_Img.Picture, s_Loading_Text.Text) = ("loading/m_0", firstLoadText);
        moonRepeat = InvokeRepeating(moon_ani, 0.7, 0.1);
        await Wait(0.25);

        var load = ((GameScene)Scene).Run.LoadScene(name, held: true);
        var (fill, t) = (s_Loading_Bar.Value, 0f);
        while (true)
        {
            t += FrameSeconds;
            var p = load.Progress;
            if (p >= 0.9f)
            {
                fill = float.Lerp(fill, 1, Math.Clamp(t, 0, 1));
                if (fill >= 1)
                {
                    moonRepeat?.Cancel();
                    load.Held = false;
                }
            }
            else
            {
                fill = float.Lerp(fill, p, Math.Clamp(t, 0, 1));
                if (fill >= p)
                    t = 0;
            }
            s_Loading_Bar.Value = fill;
            await Wait(0.07);
            s_Loading_Text.Text = Caption + Percent(fill * 100) + "%";
            if (!load.Held)
                return;
        }
    }
}
