using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// The settlement of the bead server's boss dungeons. A clear is charged what its entry asked for, and pays the floor
/// by <see cref="BeadBossRewards"/>; a fight lost on time sends nothing, so it costs nothing.
/// </summary>
[Script(typeof(BossRequests))]
internal static class BossScript
{
    [Operation(Once = true)]
    private static string BossClear(Call call)
    {
        var place = BeadPlace.Of(call);
        call.Bool("_BossDalgona");
        var (flex, flex500) = (call.Bool("Flex"), call.Bool("Flex500"));
        var (kind, floor, record, random) = (place.Dungeon, place.Floor, call.Record, call.Random);
        var mode = BeadBossRewards.ModeFactor(flex, flex500);
        if (!Charge(call, kind, mode))
            return BossRequests.Nothing;

        switch (kind)
        {
            case BeadBossRewards.GoldenDungeon:
                var (tickets, mileage) = (BeadBossRewards.GoldenTickets(floor), BeadBossRewards.GoldenMileage(floor));
                Goods.GoldenMedal.Credit(record, tickets);
                record._My_Gold_JJang_Point = Saturating.Add(record._My_Gold_JJang_Point, mileage);
                return Fields.Join(tickets, mileage);
            case BeadBossRewards.StarDungeon:
                var stars = BeadBossRewards.Stars(floor) * mode * Ranker(call);
                Goods.Stardust.Credit(record, stars);
                return stars.ToString(CultureInfo.InvariantCulture) + "#";
            case BeadBossRewards.MixedDungeon:
                var factor = BeadBossRewards.Luck(BeadBossRewards.MixedFactors, random) * Ranker(call) * mode;
                var counts = BeadBossRewards.MixedCounts(floor).Select(count => (long)count * factor).ToArray();
                for (var i = 0; i < counts.Length; i++)
                    record._BeadArt_Count[BeadBossRewards.MixedRelics[i]] = Saturating.Add(
                        record._BeadArt_Count[BeadBossRewards.MixedRelics[i]],
                        counts[i]
                    );
                return string.Join('#', counts.Select(count => count.ToString(CultureInfo.InvariantCulture)));
            default:
                var relics = (long)BeadBossRewards.GetBossArtCount(kind, floor, random) * mode;
                record._BeadArt_Count[BeadBossRewards.RelicOf(kind)] = Saturating.Add(
                    record._BeadArt_Count[BeadBossRewards.RelicOf(kind)],
                    relics
                );
                return relics.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Takes what the fight cost: a golden play in the golden dungeon (which has no modes), 50 or 500 boss tickets in
    /// the x50 and x500 modes, one in the star and mixed dungeons at x1, nothing in the others. False if it can't.
    /// </summary>
    private static bool Charge(Call call, int kind, int mode)
    {
        if (kind == BeadBossRewards.GoldenDungeon)
        {
            var day = call.Daily<BeadDay>();
            if (mode != 1 || BeadRefills.GoldenPlaysLeft(call) < 1)
                return false;
            day.GoldenPlaysUsed++;
            return true;
        }
        if (kind is < 6 or > 14 || kind is 12 or 13)
            return false;
        var tickets =
            mode > 1 ? mode
            : kind is BeadBossRewards.StarDungeon or BeadBossRewards.MixedDungeon ? 1
            : 0;
        var record = call.Record;
        if (record._BossTicket < tickets)
            return false;
        record._BossTicket -= tickets;
        return true;
    }

    /// <summary>2 now and then for a player high in the main game's ranking, else 1.</summary>
    private static int Ranker(Call call) =>
        BeadBossRewards.RankerFactor(
            int.TryParse(call.Record.Ranking, CultureInfo.InvariantCulture, out var place) ? place : 0,
            call.Random
        );
}
