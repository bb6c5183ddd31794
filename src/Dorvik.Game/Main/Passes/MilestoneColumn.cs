/*
 * Draws one milestone of a ladder as a column, with the threshold in a well on top and one reward
 * tile per track beneath. The tiles are built once and keyed by track; pressing one hands its
 * track and milestone to the claim callback. The column stores no pass number, so RewardPass
 * refills it through ShowThreshold and ShowCell whenever it shows a pass.
 */
namespace Dorvik.Game;

/// <summary>A milestone's threshold over its reward on each track.</summary>
public sealed class MilestoneColumn : Column
{
    public const float Gap = 10;
    public const float HeadHeight = 72;

    private static readonly Color Dim = Color.Bytes(100, 100, 100),
        Dark = Color.Bytes(85, 85, 85);

    private readonly Label threshold = new("", Theme.Tiny);
    private readonly Dictionary<PassTrack, RewardTile> tiles;

    public MilestoneColumn(PassTrack[] tracks, int milestone, Action<PassTrack, int> claim)
        : base(Gap)
    {
        var pictureSize = tracks.Length > 2 ? 84 : 128;
        tiles = tracks.ToDictionary(
            track => track,
            track =>
                new RewardTile("", () => claim(track, milestone), pictureSize).Named($"{track} ({milestone})").Grow()
        );
        this.Wide(214).Anchored(Engine.Anchor.Fill);
        Add(
            new Well { threshold }
                .Padded((8, 2))
                .High(HeadHeight)
        );
        this.Holding(tiles.Values);
    }

    public void ShowThreshold(string text, bool reached) =>
        (threshold.Text, threshold.Color) = (text, reached ? Theme.Accent : Theme.Muted);

    public void ShowCell(PassTrack track, Reward reward, bool owned, bool reached, bool claimed)
    {
        var tile = tiles[track];
        var isReady = owned && reached && !claimed;
        // Before the threshold is reached, a paid tile that the player owns stays Dim, while a
        // free tile, though owned, goes Dark like an unowned paid one.
        var isFarOff = !reached && (track == PassTrack.Free || !owned);
        (tile.Reward, tile.Caption.Text) = (reward, reward.Goods.Name);
        tile.Mark(locked: !owned && !claimed, taken: claimed);
        tile.Selected = isReady;
        tile.Dye =
            isReady ? Color.White
            : isFarOff ? Dark
            : Dim;
    }
}
