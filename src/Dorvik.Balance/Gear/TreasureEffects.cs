namespace Dorvik.Balance;

/// <summary>The effect of an artifact or a special treasure at a level, as its row writes it.</summary>
public static class TreasureEffects
{
    /// <summary>From this level on, the last three special treasures are written in Korean units.</summary>
    private const int FirstBigLevel = 991;

    public static string Artifact(int artifact, int level) =>
        (artifact, TreasureValues.Artifact(artifact, level)) switch
        {
            (<= 4, var factor) => $"{factor}배",
            (5, var strokes) => $"{1001 - strokes}회",
            (6, var tenths) => $"{(tenths + 50) / 10f}초",
            (8, var hundredths) => $"{hundredths * 0.01f:N2}%",
            (_, var percent) => $"{percent}%",
        };

    public static string Special(int treasure, int level) =>
        (treasure, TreasureValues.Special(treasure, level)) switch
        {
            (3 or 4, var quarters) => $"{quarters * 0.25:N2}%",
            (7, var twentieths) => $"+{twentieths * 0.05:N2}초",
            (8, _) => $"{TreasureValues.Girlfriend(level) * 0.1:N0}배",
            (9, var millionths) => $"+{millionths * 0.0001:N4}%",
            (10 or 11, var halves) => $"{halves * 0.5:N1}%",
            (>= 17, _) when level >= FirstBigLevel => $"{GameUtil.num_show(ArtifactCurve.Shown(level))}배",
            (>= 17, _) => $"{ArtifactCurve.Value(level) / 1000:N3}배",
            (_, var tenths) => $"{tenths * 0.1:N1}배",
        };
}
