/*
 * Connects the artifact menu's board to the player's levels and pieces. The board is built once,
 * on first use, and its buttons are bound then: holding repeats a merge of artifacts or special
 * treasures, while a click raises a tile. Each merge redraws what it changed through the show
 * methods here, and RefreshArtifactBoard redraws the menu as a whole. Treasure and tile numbers
 * start at 1 in the level and piece arrays, but rows start at 0, hence the `- 1` at each row
 * lookup.
 */
namespace Dorvik.Game;

// The artifact menu: builds the board, binds its buttons to the merges, and keeps its rows up to date.
public sealed partial class gamemanager
{
    /// <summary>Special treasures and picture tiles come with this stage.</summary>
    private const int FirstTreasureStage = 181;

    public ArtifactBoard treasure_board => field ??= Layers.Menus.Put(BuildArtifactBoard());

    public void treasure_category(ArtifactPage tc)
    {
        // The first matching case wins, so a Drag run is refused whatever its stage. Artifacts are
        // open at all times; for the other pages stage 180 is refused and 181 passes.
        var refusal =
            tc == ArtifactPage.Artifacts ? null
            : Run.drag > 0 ? "용림픽에서는 사용할 수 없습니다"
            : Run.mon_lv < FirstTreasureStage ? "180단계 달용 클리어시 이용 가능합니다"
            : null;
        if (refusal is not null)
            alarm_msg_long(refusal);
        // A refusal shows the current page again, which also sets the tab mark to match it.
        // Sp_Go_Set has to come afterwards, because it draws only if Page is already Tiles.
        treasure_board.ShowPage(refusal is null ? tc : treasure_board.Page);
        Sp_Go_Set();
    }

    public void merge_treasure_show(int tc)
    {
        var (row, level) = (treasure_board.Artifacts[tc - 1], gear3_lv[tc]);
        // This is the same calculation that MergeArtifact spends by, so the button looks ready
        // only when a press would find enough pieces.
        var canMerge = TreasureRules.ArtifactMerge(tc, level, gear3_pcs[tc]).Pieces > 0;
        row.Show(level, TreasureEffects.Artifact(tc, level), gear3_pcs[tc], canMerge);

        var (pieces, levels) = TreasureRules.BulkRate(tc);
        row.Merge.Text =
            level >= TreasureRules.ArtifactCap(tc) ? "MAX\n조각 환불"
            : level > TreasureRules.LastChanceLevel ? $"{pieces}개(+{levels}Lv)\n{treasure_percent(tc)}%"
            : $"합성\n{treasure_percent(tc)}%";
    }

    public void merge_treasure_sp_show(int tc)
    {
        var (row, level) = (treasure_board.SpecialTreasures[tc - 1], gear4_lv[tc]);
        var atCap = level >= TreasureRules.SpecialCap(tc);
        // One piece is enough, since a press turns one piece into one level without a roll of
        // chance.
        row.Show(level, TreasureEffects.Special(tc, level), gear4_pcs[tc], canMerge: gear4_pcs[tc] > 0 && !atCap);
        row.Merge.Text = atCap ? "MAX" : "합성";
    }

    /// <summary>Redraws the picture tiles, if they are in view. Their page does so itself when it comes up.</summary>
    public void Sp_Go_Set()
    {
        const int LargestPlainPower = 10_000;

        // The check on the menu comes first, so that raising nothing more than a redraw request
        // does not build the board while the menu is shut.
        if (!IsOpen(Mode.Artifacts) || treasure_board.Page != ArtifactPage.Tiles)
            return;
        for (var num = 1; num <= Sp_GO_MaxCount; num++)
        {
            var (row, power) = (treasure_board.Tiles[num - 1], Sp_GO_Power[num]);
            var (pieces, levels) = Need_Sp_Go_Pcs_Cal(num);
            // A power of exactly 10,000 is still written out in full; only a larger one is
            // shortened.
            var factor = power > LargestPlainPower ? GameUtil.num_showD(power) : power.ToString();
            row.Show(Sp_GO_Level[num], $"{factor}배", Sp_GO_pcs[num], canMerge: levels > 0);
            (row.Merge.Text, row.Merge.Interactable) = ($"일괄 합성 {pieces}개 \n(+{levels} Lv)", levels > 0);
        }
    }

    private void SetUpArtifacts() => AddMenu(Mode.Artifacts, () => treasure_board, RefreshArtifactBoard);

    private ArtifactBoard BuildArtifactBoard()
    {
        // The rows are reached through the local board: treasure_board is not stored until this
        // method returns, and reading it here would start building again.
        var board = new ArtifactBoard(treasure_category, () => menu_link(Mode.Artifacts));
        foreach (var (index, row) in board.Artifacts.Rows.Index())
            row.Merge.OnHold(() => merge_treasure(index + 1), merge_treasure_stop);
        foreach (var (index, row) in board.SpecialTreasures.Rows.Index())
            row.Merge.OnHold(() => merge_treasure_sp(index + 1), merge_treasure_stop);
        // A click is enough for tiles, because Sp_Go_Up spends the pieces for as many levels as
        // they can pay for at once.
        foreach (var (index, row) in board.Tiles.Rows.Index())
            row.Merge.Clicked += () => Sp_Go_Up(index + 1);
        return board;
    }

    private void RefreshArtifactBoard()
    {
        // Cleared even if the menu is shut: while art_tc is above 0, MergeArtifact turns down all
        // artifacts and a held merge stops repeating.
        art_tc = 0;
        if (!IsOpen(Mode.Artifacts))
            return;
        for (var tc = 1; tc <= TreasureRules.Artifacts; tc++)
            merge_treasure_show(tc);
        for (var tc = 1; tc <= TreasureRules.SpecialTreasures; tc++)
            merge_treasure_sp_show(tc);
        Sp_Go_Set();
    }
}
