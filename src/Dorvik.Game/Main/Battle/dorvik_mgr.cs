using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>Turns the events of a fighter's clips into blows, with their sparks and sounds.</summary>
public sealed class dorvik_mgr(gamemanager gm, HitSparks sparks)
{
    /// <summary>The volume of the hero's blows behind an open panel.</summary>
    private const float Muffled = 0.05f;

    private const int SparkSound = 15;

    private static readonly string[] hit = [.. Enumerable.Range(0, 17).Select(clip => $"clip/hit_{clip}")];

    /// <summary>The tune that the hero's blows play, one of <see cref="hit"/> a blow.</summary>
    // csharpier-ignore
    private static readonly byte[] cancan_melody =
    [
        1, 1, 1, 1, 2, 4, 3, 2, 5, 5, 5, 5, 5, 6, 3, 4,
        2, 2, 2, 2, 2, 4, 3, 2, 1, 8, 7, 6, 5, 4, 3, 2,
        1, 1, 1, 1, 2, 4, 3, 2, 5, 5, 5, 5, 5, 6, 3, 4,
        2, 2, 2, 2, 2, 4, 3, 2, 1, 5, 2, 3, 1, 11, 12, 13,
        10, 10, 8, 8, 6, 6, 5, 5, 5, 2, 3, 4, 3, 2, 1, 11,
        10, 10, 8, 8, 6, 6, 5, 5, 5, 5, 6, 7, 9, 8, 8, 11,
    ];

    /// <summary>By attack kind; the last row serves all stronger kinds.</summary>
    private static readonly (int Clip, float Volume)[] HeroSounds =
        [(0, 0.2f), (14, 0.2f), (14, 0.2f), (14, 0.3f), (16, 0.6f), (14, 0.8f)],
        EnemySounds = [(1, 0.2f), (2, 0.2f), (2, 0.2f), (2, 0.2f), (16, 0.6f), (14, 0.6f)];

    /// <summary>The melody's next note.</summary>
    private int cancan;

    private GameRun Run => gm.Run;

    public void Follow(Hero fighter) =>
        fighter.Announced += name =>
        {
            switch (name)
            {
                case nameof(hit_effect):
                    hit_effect(gm.attack_type);
                    break;
                case nameof(enemy_hit_effect):
                    enemy_hit_effect(Strokes.KindOf(fighter.ClipName));
                    break;
                case nameof(pt_play):
                    pt_play();
                    break;
                case nameof(touch_able):
                    touch_able();
                    break;
                case nameof(enemy_attack):
                    enemy_attack();
                    break;
            }
        };

    private void hit_effect(AttackKind kind)
    {
        gm.dam();
        sparks.Hit(kind);
        if (Run.low_idle)
            return;

        var isInView = Run.mode == Mode.Home || Run.pet_mode || gm.pvp;
        if (Run.melody && !gm.pvp)
            gm.effect.Play(hit[cancan_melody[cancan]], isInView ? 0.2f : Muffled);
        cancan = (cancan + 1) % cancan_melody.Length;

        var (clip, volume) = SoundOf(kind, HeroSounds);
        gm.effect.Play(hit[clip], isInView ? volume : Muffled);
    }

    /// <param name="hc">The attack kind, counted from 1.</param>
    private void enemy_hit_effect(int hc)
    {
        var kind = (AttackKind)(hc - 1);
        gm.dam2(hc);
        // In low-spec mode the opponent's strongest blows show nothing, and lift the hero's input block.
        if (Run.low_idle && kind >= AttackKind.Avt)
        {
            gm.anti_touch = false;
            return;
        }
        sparks.Hit(kind);
        if (Run.low_idle)
            return;

        var (clip, volume) = SoundOf(kind, EnemySounds);
        gm.effect.Play(hit[clip], volume);
    }

    private void pt_play()
    {
        if (!Run.low_idle)
            gm.effect.Play(hit[SparkSound], Run.mode == Mode.Home ? 0.2f : Muffled);
        sparks.spark.Play();
    }

    private void touch_able()
    {
        gm.anti_touch = false;
        if (Run.auto)
            gm.attack();
    }

    private void enemy_attack() => gm.attack2();

    private static (int Clip, float Volume) SoundOf(AttackKind kind, (int, float)[] sounds) =>
        sounds[Math.Min((int)kind, sounds.Length - 1)];
}
