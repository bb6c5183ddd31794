namespace Dorvik.Balance;

/// <summary>The attacks that the card collection raises, in the order of every list of it.</summary>
public enum StatTypes
{
    N_Att,
    C_Att,
    P_Att,
    Et_Att,
    Asr_Att,
    Vid_Att,
    Gil_Att,
    Na_Att,
}

/// <summary>The entries of the card collection and what each is worth.</summary>
public static class CollectionBalance
{
    public const int CardKinds = 15;

    /// <summary>By stat type; the steps are in hundredths.</summary>
    static readonly (int Entries, int DigitStep, int BandLength, int BandStep)[] Tables =
    [
        (300, 5, 150, 50),
        (150, 6, 50, 60),
        (150, 7, 50, 70),
        (150, 8, 50, 80),
        (150, 9, 50, 90),
        (150, 10, 50, 100),
        (150, 11, 50, 100),
        (150, 12, 50, 100),
    ];

    public static int EntryCount(StatTypes type) => Tables[(int)type].Entries;

    /// <summary>The multiplier of an entry, counted from 0; 1 where there is no such entry.</summary>
    public static double Increase(StatTypes type, int entry)
    {
        var (entries, digitStep, bandLength, bandStep) = Tables[(int)type];
        if (entry < 0 || entry >= entries)
            return 1;

        var hundredths = 100 + bandStep * (entry / bandLength) + digitStep * (entry % 10 + 1);
        // Single precision is part of the balance: 1.05 x 1.1 makes 115%, not 116%.
        return (float)(hundredths / 100.0);
    }
}
