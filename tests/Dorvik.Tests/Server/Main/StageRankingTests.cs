using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class StageRankingTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_board_shows_the_furthest_first_and_players_level_with_each_other_share_a_place()
    {
        (string Name, int Stage, long Kills, int Weapon)[] players =
        [
            ("셋째", 200, 9, 5),
            ("첫째", 300, 5, 7),
            ("둘째", 300, 5, 8),
            ("넷째", 100, 0, 9),
        ];
        var last = server.Join("구경꾼");
        foreach (var (name, stage, kills, weapon) in players)
        {
            server
                .Join(name)
                .Edit(call =>
                {
                    var record = call.Record;
                    (record.mon_lv, record.m_MaxKill, record.weapon_code) = (stage, kills, weapon);
                    StageRanking.Enter(call.Account, record);
                });
        }
        var rows = last.Send(RankingRequests.Stage.With())
            .Split('|')[1..]
            .Select(row => StageRankRow.Read(new FieldReader(row)));
        Assert.Equal(
            [("첫째", 1L, 7), ("둘째", 1L, 8), ("셋째", 3L, 5), ("넷째", 4L, 9)],
            rows.Select(row => (row.Nickname, row.Rank, row.Weapon))
        );
    }
}
