namespace Dorvik.Game;

/// <summary>The ranking menu: the stage's board and the two duel leagues', each with the player's own place on top.</summary>
public sealed class RankingBoard : Window
{
    public RankingBoard(Action<int> choose, Action close)
        : base("랭킹", close)
    {
        Name = "rank_board";
        Tabs = Lead.Add(new Tabs(choose, "스테이지", "일반 맞짱", "고수 맞짱"));
        Own = new RankRow
        {
            Style = new PlateStyle(Color.Hex(0xFFF4D0), 22) { Outline = Theme.Accent, OutlineWidth = 6 },
        };
        Body.Holding(Own.Named("my_rank"), Rows.Grow());
    }

    public Tabs Tabs { get; }

    public RankRow Own { get; }

    public ListView<RankRow> Rows { get; } =
        new ListView<RankRow>(index => new RankRow().Named($"rank_item ({index + 1})"), empty: "아직 랭킹이 없습니다.");
}
