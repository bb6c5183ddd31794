using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The costume preview: the first 26 costumes one at a time on the hero, with the costume's number and name under
/// him, and two buttons that step forward and back round the list. It reads and stores nothing.
/// </summary>
[SceneName("costume_preview")]
public sealed class capture : GameScene
{
    /// <summary>The costumes that the preview steps through.</summary>
    public const int Costumes = 26;

    /// <summary>The preview finds its parts under this root: the ending's costume art.</summary>
    private const string PartRoot = "armor/";

    public capture(GameRun run)
        : base(run)
    {
        var stage = new Node
        {
            new Image("pet_bg/pet_bg_2") { CatchesPointer = false }.Anchored(Engine.Anchor.Fill),
            new Image("particle/glow", 900) { CatchesPointer = false, Color = Theme.Accent.WithAlpha(0.35f) }.At(0, 60),
            hun.At(0, -300),
        }.Anchored(Engine.Anchor.Fill);
        var bar = new Row(gap: 40, Align.Center)
        {
            new Button("이전", Tone.Plain, () => wearing(2), "icon/left").Named("prev_btn").Sized(240, 110),
            new Chip { names.Wide(620).High(70) }.Padded((24, 12)),
            new Button("다음", Tone.Plain, () => wearing(1), "icon/right").Named("next_btn").Sized(240, 110),
        }.Anchored(Engine.Anchor.Bottom, 60);
        Ui.Add(stage);
        Ui.Add(new Label("의상 미리보기", Theme.Title, Theme.Accent).Outlined(0.16f).Anchored(Engine.Anchor.Top, 40));
        Ui.Add(bar);

        // As laid out, the hero wears the first costume and its caption.
        equip_armor(1);
        names.Text = Caption(1);
    }

    /// <summary>The hero that wears the costume: slot p is the bone of part p, 0 to 15.</summary>
    public Figure hun { get; } = new Figure(HeroFigure.Rig, HeroFigure.Idle).Named("hun").Scaled(1.3f);

    /// <summary>The costume shown.</summary>
    public int wear_code = 1;

    /// <summary>The caption: the costume's number and name.</summary>
    public Label names { get; } = new Label("", Theme.Heading).Outlined().Named("names");

    /// <summary>What slot p shows, or null.</summary>
    public string? Slot(int p) => hun.Wears(HeroFigure.PartBones[p]);

    /// <summary>The buttons: 1 the next costume, 2 the previous one, round the ends.</summary>
    public void wearing(int wc)
    {
        switch (wc)
        {
            case 1:
                wear_code = wear_code >= Costumes ? 1 : wear_code + 1;
                break;
            case 2:
                wear_code = wear_code <= 1 ? Costumes : wear_code - 1;
                break;
            default:
                return;
        }
        equip_armor(wear_code);
        names.Text = Caption(wear_code);
    }

    /// <summary>Puts a costume on the hero; one outside the list only takes the wings away.</summary>
    public void equip_armor(int wc)
    {
        hun.Dress(HeroFigure.PartBones[0], null);
        if (wc is < 1 or > Costumes)
            return;
        for (var p = 1; p < CostumePaths.PartCount; p++)
            hun.Dress(HeroFigure.PartBones[p], Part(wc, p));
        if (Part(wc, 0) is { } wings)
            hun.Dress(HeroFigure.PartBones[0], wings);
    }

    /// <summary>The names are the armors' of the same codes.</summary>
    public static string armor_names(int sc) => sc is >= 1 and <= Costumes ? gamemanager.armor_names(sc) : "";

    private static string Caption(int code) => $"{code}. {armor_names(code)}";

    private static string? Part(int code, int part) => ending_manager.CostumePart(code, part, PartRoot);
}
