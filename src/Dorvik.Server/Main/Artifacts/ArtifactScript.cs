/*
 * Writes the merges, finds and tiles that requests report into the player's record, and pays
 * diamonds for the spare pieces of an artifact at its cap. Two operations report merges through
 * CountMerges, and one of them stores the treasures as well. Failed merges go another way:
 * SetArtFail only tallies them in the account's ArtFailures, and UnsavedFailures takes the pieces
 * off when a record is next loaded, then clears the tally.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>Counts the merges of artifacts, buys spare pieces back, and keeps the special treasures and the tiles.</summary>
[Script(typeof(ArtifactRequests))]
internal static class ArtifactScript
{
    private const int Tiles = 21;

    /// <summary>The achievements that count merged pieces and found treasures.</summary>
    private const int Merges = 10,
        Finds = 13;

    /// <summary>In the order of <see cref="TreasureRules.FindFactors"/>.</summary>
    private static readonly string[] FindFlags = ["Nami", "Harry", "QQT", "ENT", "WON", "BUN"];

    [Operation(Once = true)]
    private static void SetArtFail(Call call) =>
        call.State<ArtFailures>().Counts[call.Int("ArtNum", 1, TreasureRules.Artifacts)]++;

    [Operation(Once = true)]
    private static void ArtCombi_Update(Call call) => CountMerges(call, "m_Add_Art_Combi_Count");

    [Operation("RefundArt5", "RefundArt6", "RefundArt8", "RefundArt9", "RefundArt10", "RefundArt11")]
    private static string RefundArt(Call call)
    {
        // The name of the operation, not a parameter, decides which artifact is refunded. Below
        // its cap the artifact could still use the pieces, so the request is refused before
        // anything changes.
        var (record, artifact) = (call.Record, ArtifactRequests.RefundedBy(call.Type));
        call.Require(record.gear3_lv[artifact] >= TreasureRules.ArtifactCap(artifact));

        // The cast makes the product a long, so a large stock of pieces cannot overflow an int. It
        // is worked out before the pieces are set to 0, which keeps a second refund from paying
        // for them again.
        var diamonds = (long)record.gear3_pcs[artifact] * TreasureRules.RefundDiamonds;
        record.gear3_pcs[artifact] = 0;
        record.ruby = Saturating.Add(record.ruby, diamonds);
        return $"{diamonds}";
    }

    [Operation(Once = true)]
    private static void SaveArtSp(Call call)
    {
        StoreTreasures(call);
        call.Count(DailyMission.TreasureMerge, CountMerges(call, "Mission_Merge"));
    }

    /// <summary>
    /// Both an operation of its own and the first step of SaveArtSp. Treasures are numbered from 1,
    /// so index 0 of the arrays is left alone.
    /// </summary>
    [Operation("SaveArtSp_JJangRes", Once = true)]
    private static void StoreTreasures(Call call)
    {
        for (var treasure = 1; treasure <= TreasureRules.SpecialTreasures; treasure++)
        {
            call.Record.gear4_lv[treasure] = call.Int($"g{treasure}", 0, TreasureRules.HighestSpecial(treasure));
            call.Record.gear4_pcs[treasure] = call.Int($"gs{treasure}");
        }
    }

    /// <summary>A find goes straight into the treasure's level.</summary>
    [Operation(Once = true)]
    private static void SaveLottoSp(Call call)
    {
        // The first flag that is set decides the factor, and those after it are not read. With
        // none set the factor is 1, so a count of 5 with art_sp_double at 2 gives 10 finds.
        var factor = TreasureRules
            .FindFactors.Where((_, index) => call.OneOf(FindFlags[index], 0, 1) == 1)
            .Select(find => find.Factor)
            .FirstOrDefault(1);
        var found = call.Int("count", 1, TreasureRules.MostBait) * factor * call.OneOf("art_sp_double", 1, 2);

        var treasure = call.Int("Res", 1, TreasureRules.SpecialTreasures);
        ref var level = ref call.Record.gear4_lv[treasure];
        // The sum is taken as a long and then cut to the treasure's highest level, so it cannot
        // wrap. The achievement below still counts the whole find, even what went over that level.
        level = (int)Math.Min((long)level + found, TreasureRules.HighestSpecial(treasure));
        call.Record.mission_clear_count[Finds] = Saturating.Add(call.Record.mission_clear_count[Finds], found);
    }

    [Operation(Once = true)]
    private static void SaveArtSp_GO(Call call)
    {
        for (var tile = 1; tile <= Tiles; tile++)
        {
            call.Record.Sp_GO_Level[tile] = call.Int($"gl{tile}", 0, TileValues.Sp_GO_Upgrade_MaxLevel(tile));
            call.Record.Sp_GO_pcs[tile] = call.Long($"gs{tile}");
        }
    }

    private static long CountMerges(Call call, string name)
    {
        var pieces = call.Long(name);
        // An overflow throws here instead of wrapping or stopping at the maximum. The pieces are
        // returned so that SaveArtSp can count the same number for the daily mission.
        call.Record.mission_clear_count[Merges] = checked(call.Record.mission_clear_count[Merges] + pieces);
        return pieces;
    }
}

/// <summary>Ending the game unsaved does not bring back the pieces that failed merges have cost.</summary>
internal sealed class UnsavedFailures : IRecordHook
{
    public void Loading(Account account, PlayerRecord record)
    {
        var failed = account.State<ArtFailures>();
        if (failed.Counts.All(failures => failures == 0))
            return;
        // The position in Counts is the artifact's number in gear3_pcs. Pieces stop at 0: 7
        // failures against 5 pieces leave none.
        foreach (var (artifact, failures) in failed.Counts.Index())
            record.gear3_pcs[artifact] = Math.Max(0, record.gear3_pcs[artifact] - failures);
        // Without a fresh tally the next load would take the same pieces again.
        account.Replace(new ArtFailures());
    }
}
