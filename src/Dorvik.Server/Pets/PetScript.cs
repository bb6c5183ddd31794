using Dorvik.Balance;

namespace Dorvik.Server;

[Script(typeof(PetRequests))]
internal static class PetScript
{
    /// <summary>What the mailbox page can have added to the roster.</summary>
    [Operation]
    private static string GetPetDataReload(Call call) =>
        Fields.Join(call.Record.m_Pet_Count[20], call.Record.m_Shrimp, call.Record.m_Pet_Count[21]);

    /// <summary>The pets are booked here too, so that a crash before the next save loses nothing that was paid for.</summary>
    [Operation(nameof(PetRequests.PetLotto1), nameof(PetRequests.PetLotto10), nameof(PetRequests.PetLotto50))]
    private static string Draw(Call call)
    {
        var (record, draw) = (call.Record, PetDraw.All.Single(size => size.Operation.Type == call.Type));
        call.Require(record.ruby >= draw.Diamonds, PetRequests.NoDiamonds);

        int[] kinds = [.. Enumerable.Range(0, draw.Pets).Select(_ => PetOdds.Kinds.Roll(call.Random))];
        record.ruby -= draw.Diamonds;
        foreach (var kind in kinds)
            record.AddPets(kind);
        record.mission_clear_count[PetDraw.Achievement] = Saturating.Add(
            record.mission_clear_count[PetDraw.Achievement],
            draw.Pets
        );
        Goods.Medal.Credit(record, draw.Medals);
        call.Count(DailyMission.PetDraw, draw.Pets);
        return Fields.Join(kinds);
    }

    /// <summary>The refund follows from the stored level, whatever the request claims.</summary>
    [Operation(Once = true)]
    private static void SetPetRetentionEffectInitData(Call call)
    {
        var (record, kind) = (call.Record, call.Int("InitPetNum", 1, PetKinds.Count));
        call.Require(record.ruby >= PetPrices.PossessionResetDiamonds, PetRequests.NoDiamonds);

        record.ruby -= PetPrices.PossessionResetDiamonds;
        record.m_Shrimp = Saturating.Add(
            record.m_Shrimp,
            PetPrices.PossessionRefund(kind, record.Pet_RetenLevel[kind])
        );
        record.Pet_RetenLevel[kind] = 1;
    }
}
