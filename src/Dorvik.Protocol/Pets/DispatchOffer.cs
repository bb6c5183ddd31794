namespace Dorvik.Protocol;

/// <summary>A rank's value is also the hours that its dispatch takes.</summary>
public enum VEK_PetDisPatchRank
{
    None,
    C,
    B,
    A,
    S,
    SS,
    SSS,
}

public enum VEK_PetDisPatchReward
{
    None,
    _Dia,
    _DogHoney,
    _Shrimp,
    _Cube,
    _DDukBab,
    _Doll_Ticket,
    _Ultra,
    _JJang,
    _Drg_Ticket,
    _BlueDragon,
    _RedBird,
    _BlackTortoise,
    _YellowDragon,
    _Sweat,
}

/// <summary>An errand: what it pays, and who has to go.</summary>
/// <param name="Time">While the dispatch runs, its end, by the server's clock.</param>
/// <param name="Pets">Three kinds; 0 for an empty place.</param>
public sealed record DispatchOffer(VEK_PetDisPatchRank Rank, VEK_PetDisPatchReward Reward, DateTime Time, int[] Pets)
{
    public const int PartySize = 3;

    public static readonly DispatchOffer None = new(default, default, default, new int[PartySize]);

    /// <summary>The cubes that a new offer costs, after so many changes today.</summary>
    public static long ChangePrice(int changes) => 50_000 + 10_000L * changes;

    /// <summary>The diamonds that end a dispatch at once, after so many instant completions today.</summary>
    public static long CompletionPrice(TimeSpan left, int completions) =>
        70L * (completions + 1) * (long)(left.TotalMinutes + 1);

    public static DispatchOffer Read(FieldReader fields) => Read(ReadRank(fields), fields);

    public static VEK_PetDisPatchRank ReadRank(FieldReader fields) =>
        (VEK_PetDisPatchRank)fields.Int(0, (int)VEK_PetDisPatchRank.SSS);

    /// <summary>Reads what follows the rank.</summary>
    public static DispatchOffer Read(VEK_PetDisPatchRank rank, FieldReader fields)
    {
        var reward = (VEK_PetDisPatchReward)fields.Int(0, (int)VEK_PetDisPatchReward._Sweat);
        var time = DispatchRequests.ReadTime(fields);
        var kinds = fields.Sub("|");
        var pets = new int[PartySize];
        for (var place = 0; place < PartySize && kinds.HasMore; place++)
            pets[place] = kinds.Int(0, PlayerRecord.RosterSize);
        return new(rank, reward, time, pets);
    }

    /// <summary>The fields that follow the rank.</summary>
    public object[] Terms() => [Reward, DispatchRequests.TimeText(Time), Fields.JoinWith("|", Pets)];
}
