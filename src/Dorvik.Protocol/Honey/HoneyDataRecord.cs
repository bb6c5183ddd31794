namespace Dorvik.Protocol;

/// <summary>The player's honey state as the honey server sends it: 137 fields joined by "#", none of them empty.</summary>
public sealed class HoneyDataRecord
{
    public const int Fields = 137;

    /// <summary>Jar slots 1 to 30.</summary>
    public const int Slots = 30;

    /// <summary>Jar kinds that have a reward time.</summary>
    public const int RewardKinds = 22;

    public int[] Grade = new int[Slots + 1];
    public long[] Count = new long[Slots + 1];
    public int[] Level = new int[Slots + 1];
    public long DogHoney;
    public int[] Hero = new int[11];

    /// <summary>Free plays left today.</summary>
    public int FreeTicket;

    /// <summary>Plays paid with bait since the last reset: the price of the next one is the base times this plus one.</summary>
    public int DDukPlayCount;
    public int JJangTicket;

    /// <summary>Reset tickets, which bring <see cref="DDukPlayCount"/> back to 0.</summary>
    public int VipResetCard;
    public long Dia;
    public BigInt Shrimp;

    /// <summary>Bait: the pet hunt's stock.</summary>
    public int DDukbob;
    public BigInt Gold;

    /// <summary>The reward-doubling level, from 1.</summary>
    public int DoubleRewardLevel = 1;
    public int PackA,
        PackD,
        PackE,
        PackF;

    /// <summary>Each jar kind's reward time, as "YYYY-MM-DD HH:MM:SS".</summary>
    public string[] RewardTime = [.. Enumerable.Repeat("2000-01-01 00:00:00", RewardKinds)];

    public string Write() => FieldWalk.Write('#', Layout);

    public static HoneyDataRecord Read(string text)
    {
        var record = new HoneyDataRecord();
        FieldWalk.Read(text, '#', record.Layout);
        return record;
    }

    private void Layout(FieldWalk f)
    {
        var unread = "0";
        f.Each(1, Slots, s => f.At(3 * (s - 1)).Value(ref Grade[s]).Value(ref Count[s]).Value(ref Level[s]))
            .At(90)
            .Value(ref DogHoney)
            .Values(Hero, 1, 10)
            .At(101)
            .Value(ref FreeTicket)
            .Value(ref DDukPlayCount)
            .Value(ref JJangTicket)
            .Value(ref VipResetCard)
            .Value(ref Dia)
            .Value(ref Shrimp)
            .Value(ref DDukbob)
            .Value(ref Gold)
            .Value(ref unread)
            .At(110)
            .Value(ref DoubleRewardLevel)
            .Value(ref PackA)
            .Value(ref PackD)
            .Value(ref PackE)
            .Value(ref PackF)
            .At(115)
            .Each(0, RewardKinds - 1, k => f.Value(ref RewardTime[k]))
            .At(Fields);
    }
}
