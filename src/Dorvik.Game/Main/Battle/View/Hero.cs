using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>A fighting hero, dressed through <see cref="HeroLooks"/>. His origin is between his feet, and he faces right.</summary>
public sealed class Hero : Figure
{
    private static readonly Dictionary<AttackKind, string> StrokeClips = Strokes
        .All.DistinctBy(stroke => stroke.Kind)
        .ToDictionary(stroke => (AttackKind)(stroke.Kind - 1), stroke => stroke.Clip);

    private static readonly Dictionary<AttackKind, string> OpponentClips = Strokes
        .All.DistinctBy(stroke => stroke.Kind)
        .ToDictionary(stroke => (AttackKind)(stroke.Kind - 1), stroke => stroke.EnemyClip);

    private const string OtherBasicClip = "char_attack_3",
        OtherOpponentBasicClip = "char_attack_13";

    public Hero(int weapon = 1, int armor = 1)
        : base(HeroFigure.Rig, HeroFigure.Idle) => this.WearGear(weapon, armor);

    /// <param name="special">The factors on <paramref name="playback"/> for the special attacks.</param>
    public void SetSpeeds(float playback, ByAttack<AttackSpeed> special)
    {
        Speed = playback;
        foreach (var stroke in Strokes.All.Where(stroke => stroke.SpeedParameter is not null))
        {
            var factor = special[(AttackKind)(stroke.Kind - 1)].Parameter;
            SetClipSpeed(stroke.Clip, factor);
            SetClipSpeed(stroke.EnemyClip, factor);
        }

        // Only his strokes are hurried.
        SetClipSpeed(HeroFigure.Idle, 1 / playback);
    }

    /// <summary>Starts a stroke; a basic one is either of two.</summary>
    public void Strike(AttackKind kind) =>
        Play(kind is AttackKind.Basic && Stage.Whim.Next(2) == 0 ? OtherBasicClip : StrokeClips[kind]);

    /// <summary>Starts a stroke as a duel's opponent, whose clips tell the duel where his blows land.</summary>
    public void StrikeAsOpponent(AttackKind kind, bool otherBasic) =>
        Play(kind is AttackKind.Basic && otherBasic ? OtherOpponentBasicClip : OpponentClips[kind]);
}
