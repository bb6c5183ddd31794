using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The hero's figure in the world-boss fight, and what its attacks tell the fight: a flip-book of the hero's rig in the
/// player's armor and weapon, which hits at its fifth frame and chooses the next attack after its last.
/// </summary>
public sealed class WorldBoss_dvk_manager(WorldBossManager wbm)
{
    /// <summary>How long a frame of an attack shows.</summary>
    public const double FrameSeconds = 0.05;

    public const int HitFrame = 5;

    public WorldBossManager Wbm => wbm;

    public HoneyFigure Figure { get; } = new(front: true) { Active = true };

    private (int Armor, int Weapon) gear;
    private int playing;

    /// <summary>The attack that the figure plays: its animation state.</summary>
    public string State { get; private set; } = "char_idle";

    /// <summary>Dresses the figure in the codes and has it stand.</summary>
    public void Dress(int armor, int weapon)
    {
        gear = (armor, weapon);
        Figure.Show(HeroAvatar.Attacks[0], armor, weapon, 1);
    }

    /// <summary>Plays the attack of a kind frame by frame, with its hit and its end.</summary>
    public void Play(AttackKind kind)
    {
        var attack = HeroAvatar.Attacks[(int)kind - (int)AttackKind.Prc];
        State = StateOf(kind);
        var take = ++playing;
        // Each attack plays the next note of the fight's tune as it starts.
        wbm.PlayBGM();
        for (var frame = 1; frame <= HeroAvatar.AttackFrames; frame++)
        {
            var shown = frame;
            wbm.Invoke(
                () =>
                {
                    if (take == playing)
                        Figure.Show(attack, gear.Armor, gear.Weapon, shown);
                },
                (frame - 1) * FrameSeconds
            );
        }
        wbm.Invoke(
            () =>
            {
                if (take == playing)
                    hit_effect((int)kind);
            },
            (HitFrame - 1) * FrameSeconds
        );
        wbm.Invoke(
            () =>
            {
                if (take == playing)
                    touch_able();
            },
            HeroAvatar.AttackFrames * FrameSeconds
        );
    }

    /// <summary>The end of the fight: the attack under way stops, and the hero hops where he stands.</summary>
    public void Dance()
    {
        playing++;
        State = "char_dance";
        Figure.Show(HeroAvatar.Attacks[0], gear.Armor, gear.Weapon, 1);
        Figure.Breath.KillTweens();
        Figure.Breath.MoveYTo(40, 0.25).Eased(Engine.Ease.OutQuad).Yoyo();
    }

    public static string StateOf(AttackKind kind) =>
        kind == AttackKind.Prc ? "char_attack_4"
        : kind <= AttackKind.Hpt ? $"char_attack_{(int)kind + 2}"
        : $"char_attack_{(int)kind + 92}";

    public void hit_effect(int hc) => wbm.dam();

    public void touch_able() => wbm.attack();

    public void pt_play() { }
}
