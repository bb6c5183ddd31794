namespace Dorvik.Art;

/// <summary>One of the hero's attacks.</summary>
/// <param name="Clip">The state that the hero plays.</param>
/// <param name="EnemyClip">The same movement with the events of a duel opponent.</param>
/// <param name="Kind">The code of its hit event: 1 basic, 2 critical, 3 piercing, 4 to 13 the special kinds.</param>
/// <param name="SpeedParameter">The name of the figure's speed factor that applies to this attack alone.</param>
/// <param name="GuildClip">Its state in the guild's scenes.</param>
public sealed record Stroke(
    string Clip,
    string EnemyClip,
    int Kind,
    string? SpeedParameter = null,
    string? GuildClip = null
)
{
    public float Seconds => SpeedParameter is null ? Strokes.PlainSeconds : Strokes.SpecialSeconds;
}

/// <summary>How long attacks take at speed 1 and when they land. These numbers set the pace of the whole economy.</summary>
public static class Strokes
{
    public const float PlainSeconds = 0.6f;
    public const float SpecialSeconds = 1.8f;
    public const float GirlfriendSeconds = 0.6f;

    /// <summary>The share of a clip at which a special attack's spark flies.</summary>
    public const float SparkAt = 0.3f;

    /// <summary>The share of a clip at which its blow lands. The end event comes at 1.</summary>
    public const float HitAt = 0.6f;

    /// <summary>The girlfriend throws at once, because every stroke of the hero restarts her clip.</summary>
    public const float ThrowAt = 0;

    public static IReadOnlyList<Stroke> All { get; } =
    [
        new("char_attack_1", "char_attack_11", 1),
        new("char_attack_2", "char_attack_12", 2),
        new("char_attack_3", "char_attack_13", 1),
        new("char_attack_4", "char_attack_14", 3),
        new("char_attack_5", "char_attack_15", 4, "et_speed"),
        new("char_attack_6", "char_attack_16", 5, "asr_speed"),
        new("char_attack_7", "char_attack_17", 6, "av_speed", "char_attack_7_guild"),
        new("char_attack_8", "char_attack_18", 7, "avt_speed", "char_attack_8_guild"),
        new("char_attack_9", "char_attack_19", 8, "nami_speed", "char_attack_9_guild"),
        new("char_attack_10", "char_attack_20", 9, "hpt_speed", "char_attack_10_guild"),
        new("char_attack_101", "char_attack_201", 10, "qqt_speed", "char_attack_101_guild"),
        new("char_attack_102", "char_attack_202", 11, "ent_speed", "char_attack_102_guild2"),
        new("char_attack_103", "char_attack_203", 12, "won_speed", "char_attack_103_guild"),
        new("char_attack_104", "char_attack_204", 13, "bun_speed", "char_attack_104_guild2"),
    ];

    /// <summary>The kind of the attack that a figure is playing, by any of the clip's names; 0 for another clip.</summary>
    public static int KindOf(string? clip) =>
        clip is null
            ? 0
            : All.FirstOrDefault(stroke =>
                clip == stroke.Clip || clip == stroke.EnemyClip || clip == stroke.GuildClip
            )?.Kind
                ?? 0;
}
