/*
 * Opens the card of one artifact or the summary of them all, and words the value that each gives.
 * What is open is closed first, so the two views don't show together. Both wordings read
 * treasure_val, whose unit depends on the artifact: a factor, strokes, tenths, hundredths or whole
 * percent.
 */
using static Dorvik.Game.SheetFormats;

namespace Dorvik.Game;

// The cards that the info board's row of artifacts opens.
public sealed partial class gamemanager
{
    /// <summary>Opens the card of artifact 1 to 11, or with 12 the summary of all. Any higher number closes them.</summary>
    public void treasure_detail(int tc)
    {
        effect.Play("clip/btn_page");
        CloseArtifactDetail();
        if (tc > ArtifactStrip.Summary)
            return;

        InfoPanel.Artifacts.Select(tc);
        if (tc == ArtifactStrip.Summary)
            InfoPanel.ArtifactSummary.Show(
                Enumerable.Range(1, ArtifactStrip.Count).Select(n => $"{treasure_descs(n)} {ArtifactSummaryValue(n)}")
            );
        else
            InfoPanel.ArtifactCard.Show(tc, gear3_lv[tc], ArtifactCardValue(tc), gear3_pcs[tc]);
    }

    private void CloseArtifactDetail()
    {
        InfoPanel.Artifacts.Select(0);
        InfoPanel.ArtifactCard.Active = InfoPanel.ArtifactSummary.Active = false;
    }

    /// <summary>
    /// Artifacts without a wording of their own here fall back on the summary's. With a value of 15
    /// the card of artifact 6 says 6.5 seconds, five added, where the summary says 1.5.
    /// </summary>
    private string ArtifactCardValue(int tc) =>
        (tc, treasure_val(tc)) switch
        {
            (5, var strokes) => $"- {strokes}회",
            (6, var tenths) => $"{Plain(tenths * 0.1f + 5)}초",
            (8, var hundredths) => $"+ {Fixed(hundredths * 0.01f, 2)}%",
            _ => ArtifactSummaryValue(tc),
        };

    private string ArtifactSummaryValue(int tc) =>
        (tc, treasure_val(tc)) switch
        {
            (<= 4, var factor) => $"{factor}배",
            (5, var strokes) => $"{strokes}회",
            (6, var tenths) => $"{Plain(tenths * 0.1f)}초",
            (8, var hundredths) => $"{Plain(hundredths * 0.01f)}%",
            (_, var percent) => $"{percent}%",
        };
}
