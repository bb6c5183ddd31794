namespace Dorvik.Game;

// The ranking menu, which outside a Drag run is a board of its own.
public sealed partial class gamemanager
{
    public Ranking_Script RANK => field ??= new(this);

    private void SetUpRankings() => AddMenu(Mode.Ranking, () => RANK.Board);

    /// <summary>The menu opens on the stage's board.</summary>
    private void LoadFirstRanking() => RANK.Get_Ranking();
}
