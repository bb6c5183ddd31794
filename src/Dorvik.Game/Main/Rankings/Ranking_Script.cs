/*
 * Fetches one ranking board at a time and draws it into the shared RankingBoard. The three
 * Get_Ranking methods and the tabs all end in Choose, which turns a tab into a request type and
 * restarts the load. The load asks the server, reads the reply into the player's own record and a
 * list of rows, and hands both to the drawing method for the stage or for a duel league. Tab 0 is
 * the stage, and tabs 1 and 2 are the leagues of the same number.
 */
namespace Dorvik.Game;

/// <summary>
/// Loads and draws the ranking boards. The duel boards show three tiers of fifty, and the second league marks who is
/// about to change tier.
/// </summary>
public sealed class Ranking_Script(gamemanager gm) : GameScript(gm)
{
    private const string LoadFailed = "데이터를 불러오지 못했습니다";
    private const string ClosedForBackup = "새벽 6시 ~ 6시 20분까지는 서버 백업으로 이용이 불가능합니다.";

    /// <summary>The tiers' colours, by fifty rows.</summary>
    private static readonly string[] TierColors = ["#ee3a52", "#6293b6", "#468f4a"];

    /// <summary>The second league's notes on the rows that move at the season's end, by the last row of each band.</summary>
    private static readonly (int LastRow, string Note)[] TierNotes =
    [
        (30, "티어</color>\n오늘 누적 : "),
        (50, "티어 -> 2티어 하락 예정</color>\n오늘 누적 : "),
        (70, "티어 -> 1티어 승급 예정</color>\n오늘 누적 : "),
        (100, "티어 -> 3티어 하락 예정</color>\n오늘 누적 : "),
        (130, "티어 -> 2티어 승급 예정</color>\n오늘 누적 : "),
        (RankingRequests.Listed, "티어</color>\n오늘 누적 : "),
    ];

    private Routine? co_Raking_Load_Coroutine;

    public RankingBoard Board => field ??= gm.Layers.Menus.Put(new RankingBoard(Choose, gm.close_cr_panel));

    public void Get_Ranking() => Show(0);

    public void Get_Ranking_PvP1() => Show(1);

    public void Get_Ranking_PvP2() => Show(2);

    /// <summary>Loads a board in the place of the one being loaded: "Default", "PVP" or "PVP2".</summary>
    public void Get_Raking_Load(string tmp_type) =>
        Restart(ref co_Raking_Load_Coroutine, () => Get_Raking_Load_Play(tmp_type));

    public async Routine Get_Raking_Load_Play(string tmp_type)
    {
        // FindIndex gives -1 when no duel request has this type, so adding 1 makes 0 the stage and
        // 1 or 2 the league. An unknown type therefore loads the stage's board.
        var league = Array.FindIndex(RankingRequests.Duel, operation => operation.Type == tmp_type) + 1;
        using var indicator = ShowIndicator();
        var reply = await Server.Send(league == 0 ? RankingRequests.Stage : RankingRequests.Duel.Of(league));
        if (reply.Is(Words.Sleep))
        {
            alarm_msg(ClosedForBackup);
            return;
        }
        // The routine goes on after this message, so the reply still reaches Accept below.
        if (reply.Is(Words.OtherLogin))
            alarm_msg(LoadFailed);

        if (league == 0 && Accept(reply, ReadStageBoard, out var stage, LoadFailed))
            DrawStageBoard(stage.Own, stage.Rows);
        else if (league != 0 && Accept(reply, ReadDuelBoard, out var duel, LoadFailed))
            DrawDuelBoard(league, duel.Own, duel.Rows);
    }

    /// <summary>
    /// The reverse of the league lookup in the load: tab 2 takes Duel[1], whose type is found there
    /// as league 2.
    /// </summary>
    private void Choose(int tab) =>
        Get_Raking_Load(tab == 0 ? RankingRequests.Stage.Type! : RankingRequests.Duel[tab - 1].Type!);

    private void Show(int tab)
    {
        Board.Tabs.Selected = tab;
        Choose(tab);
    }

    private static (StageRankOwn Own, List<StageRankRow> Rows) ReadStageBoard(FieldReader reply)
    {
        // The first record is the player's own and the ranked rows follow it, so a reply must hold
        // at least one record.
        var records = reply.Rows(record => record.Whole);
        return (
            StageRankOwn.Read(new FieldReader(records[0])),
            [.. records.Skip(1).Take(RankingRequests.ListedByStage).Select(record => StageRankRow.Read(new(record)))]
        );
    }

    private static (DuelRankOwn Own, List<DuelRankRow> Rows) ReadDuelBoard(FieldReader reply)
    {
        // Same shape as the stage's reply. The cap at Listed also protects the drawing: a later
        // row would find no band in TierNotes.
        var records = reply.Rows(record => record.Whole);
        return (
            DuelRankOwn.Read(new FieldReader(records[0])),
            [.. records.Skip(1).Take(RankingRequests.Listed).Select(record => DuelRankRow.Read(new(record)))]
        );
    }

    private void DrawStageBoard(StageRankOwn own, List<StageRankRow> rows)
    {
        // An armor below 1 hides the player's own row; the row is filled all the same.
        Board.Own.Active = own.Armor >= 1;
        Board.Own.Show(own.Armor, own.Weapon, 0, $"나의 랭킹 : {own.Ranking}위", StageText(own.Stage, own.Kills));
        Board.Rows.Show(
            rows,
            (row, entry) =>
                row.Show(
                    entry.Armor,
                    entry.Weapon,
                    entry.Badge,
                    $"{entry.Rank}위 {entry.Nickname}",
                    StageText(entry.Stage, entry.Kills)
                )
        );
    }

    private void DrawDuelBoard(int league, DuelRankOwn own, List<DuelRankRow> rows)
    {
        Board.Own.Active = own.Grade >= 1;
        Board.Own.Show(
            own.Armor,
            own.Weapon,
            0,
            $"나의 랭킹 : {own.Ranking}위",
            $"등급: {own.Grade}티어\n스코어 : {own.Score}점 (오늘 누적 : {own.Today})"
        );
        // The count comes first, so that the list has a row for each index the loop fills.
        Board.Rows.Count = rows.Count;
        for (var i = 0; i < rows.Count; i++)
        {
            // The number is the place in the list. Colour and note go by it, while the grade and
            // rank printed are those the server sent.
            var (entry, number) = (rows[i], i + 1);
            // Integer division gives fifty rows to a colour: row 50 gives 49 / 50 = 0 and row 51
            // gives 50 / 50 = 1. The colour tag is left open here and closed by the text that
            // follows.
            var tag = $"등급: <color={TierColors[(number - 1) / 50]}>{entry.Grade}";
            // In the second league the first band that reaches the row supplies the note, so the
            // bands must stay in rising order: row 45 passes over 30 and takes the band that ends
            // at 50, due to fall to tier 2.
            var info =
                league == 1
                    ? $"{tag}티어</color>\n스코어 : {entry.Score}점 (오늘 누적 : {entry.Today})"
                    : $"{tag}{TierNotes.First(band => number <= band.LastRow).Note}{entry.Today}점 + {entry.Score}점(예정)";
            Board.Rows[i].Show(entry.Armor, entry.Weapon, 0, $"{entry.Rank}위 {entry.Nickname}", info);
        }
    }

    private static string StageText(int stage, long kills) => $"스테이지 : {stage}\n해당 스테이지 킬수 : {kills}";
}
