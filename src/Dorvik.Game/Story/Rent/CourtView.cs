/*
 * Sets the stage for the second ending and rearranges it for steps 1 to 6. SetFor derives the
 * whole tableau from the step number: dancing pets at 1, hearts and the veiled envoy's entrance at
 * 2, the envoy unveiled from 3, the rent at 4 and 5, both advisers at 6. Speak then poses the king
 * and nods the speaker; it reads what SetFor left active, so it has to come after it.
 */
using Dorvik.Art;

namespace Dorvik.Game;

public enum Courtier
{
    King,
    Envoy,
    Minister,
    General,
}

/// <summary>The feast of the second ending: the king on his throne, seven dancing pets and an uninvited guest.</summary>
public sealed class CourtView : Node
{
    private const float Floor = -300;

    private static readonly string[] Dancers = ["02", "05", "08", "13", "17", "19", "20"];

    private readonly Figure king = Cast.Hero(StoryFigures.King).Scaled(0.95f).At(-600, Floor + 90);
    private readonly Figure[] pets =
    [
        .. Dancers.Select((pet, place) => new Figure($"pet/pet_{pet}", "y1").Turned().At(-190 + place * 170, -215)),
    ];
    private readonly Cutout envoy = new Cutout("story/envoy_veiled").At(0, 0);
    private readonly Cutout minister = new Cutout("mon_imgs/mon_14").At(-120, Floor);
    private readonly Cutout general = new Cutout("mon_imgs/mon_31").At(260, Floor);
    private readonly Scrim gloom = new(darkness: 0.45f);
    private readonly Particles hearts = new Particles(
        new ParticleStyle("particle/heart", 3, 64, 1.6f)
        {
            Speed = 220,
            Spread = 90,
            Colors = [Theme.Bad],
        }
    ).At(-500, 200);
    private readonly Row rent = new Row
    {
        new Image("icon/diamond_chest", 190),
        new Label("100만", 90, Theme.Ice).Outlined(),
    }.At(-60, 270);

    /// <summary>
    /// Later children lie over earlier ones, so the gloom dims the backdrop and the pets but not
    /// the throne or the people.
    /// </summary>
    public CourtView() =>
        this.Anchored(Engine.Anchor.Fill)
            .Holding(new Image("pet_bg/pet_bg_8").At(0, 0))
            .Holding(pets)
            .Holding(gloom, new Cutout("story/throne").At(-620, Floor), king, envoy, minister, general, hearts, rent);

    public static string NameOf(Courtier who) =>
        who switch
        {
            Courtier.King => "도르빅",
            Courtier.Envoy => "빵상",
            Courtier.Minister => "영의정",
            _ => "대장군",
        };

    /// <summary>Arranges the court for a step, whichever came before.</summary>
    public void SetFor(int step)
    {
        const int glimpsed = 2,
            unveiled = 3,
            council = 6;
        if (step == 1)
            pet_action();
        else
            pet_action_stop();
        if (step == glimpsed)
            hearts.PlayEvery(0.5);
        else
            hearts.Stop();

        // The entrance of step 2 may still be running when the player moves on, and would drag the
        // envoy away from the place set below.
        envoy.KillTweens();
        envoy.Show(step < unveiled ? "story/envoy_veiled" : "story/envoy");
        envoy.Active = gloom.Active = step >= glimpsed;
        envoy.At(step is glimpsed or council ? 680 : 400, Floor);
        // Hops in from 1100 to 560, which replaces the 680 just set; that place therefore holds
        // only for the council.
        if (step == glimpsed)
            envoy.At(1100, Floor).JumpTo(new Vector2(560, Floor), 30, 2, jumps: 5);
        minister.Active = general.Active = step == council;
        rent.Active = step is > unveiled and < council;
    }

    public void Speak(Courtier who)
    {
        // A listening king takes char_idle2 while the rent is on show, in steps 4 and 5.
        king.Play(
            who == Courtier.King ? "dorvik_talk_1"
            : rent.Active ? "char_idle2"
            : HeroFigure.Idle
        );
        var speaker = who switch
        {
            Courtier.Envoy => envoy,
            Courtier.Minister => minister,
            Courtier.General => general,
            _ => null,
        };
        // For the king the speaker is null and nothing nods, as his clip already shows him
        // talking.
        speaker?.Animate(0.18, nod => speaker.Scale = new Vector2(1, 1 + 0.05f * nod)).Yoyo(8);
    }

    private void pet_action()
    {
        foreach (var pet in pets)
        {
            pet.Speed = 1;
            pet.Play("y1");
        }
    }

    private void pet_action_stop()
    {
        foreach (var pet in pets)
            pet.Speed = 0;
    }
}
