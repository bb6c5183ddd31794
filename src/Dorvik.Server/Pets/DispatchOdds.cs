namespace Dorvik.Server;

/// <summary>How offers are drawn: the higher the rank, the rarer it is, and the rarer the pets that it asks for.</summary>
internal static class DispatchOdds
{
    private static readonly (VEK_PetDisPatchRank Rank, int Percent, int FirstPet, int LastPet)[] Ranks =
    [
        (VEK_PetDisPatchRank.C, 35, 12, 19),
        (VEK_PetDisPatchRank.B, 27, 15, 21),
        (VEK_PetDisPatchRank.A, 19, 17, 23),
        (VEK_PetDisPatchRank.S, 11, 19, 25),
        (VEK_PetDisPatchRank.SS, 6, 21, 26),
        (VEK_PetDisPatchRank.SSS, 2, 23, 30),
    ];

    public static DispatchOffer Draw(Random random, DateTime now)
    {
        var (rank, _, first, last) = Ranks[random.Weighted([.. Ranks.Select(row => row.Percent)])];
        var rewards = DispatchPrize.All.Where(prize => prize.Value.Pet_RewardAmont(rank) > 0).ToArray();
        int[] kinds = [.. Enumerable.Range(first, last - first + 1)];
        random.Shuffle(kinds);
        return new(rank, rewards[random.Next(rewards.Length)].Key, now, [.. kinds[..DispatchOffer.PartySize].Order()]);
    }
}
