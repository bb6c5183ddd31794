namespace Dorvik.Protocol;

/// <summary>The honey jars on the first honey server: their save.</summary>
public static class HoneyJarRequests
{
    private const string Data = "/Dorvik2/Honey69_VEK.php";

    /// <summary>Why a save is made; the first two name the jar kind that moved.</summary>
    public const int Placed = 1,
        Released = 2,
        Menu = 3,
        BeforeClaim = 4,
        AfterClaim = 5,
        Leaving = 6;

    /// <summary>The time that a placed kind's payout counts from, as "YYYY-MM-DD HH:MM:SS".</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The jars, dog honey, hero slots and gold, absolutely. A placed kind's answer is its reward time; the others
    /// answer "OK".
    /// </summary>
    public static readonly Operation SaveHoneyData = new(
        Data,
        "SaveHoneyData",
        AddedNumber.After("UID Key Order Sel_Honey Login"),
        key: "  {Honey[1..30]} {Honey[1..30]_Count} {Honey[1..30]_Lv} {m_DogHoney} {m_Honey_Gold}",
        form: string.Join(
            ' ',
            [
                .. Enumerable.Range(1, HoneyDataRecord.Slots).Select(n => $"Honey{n} Honey{n}_Count Honey{n}_Lv"),
                "m_DogHoney m_Honey_Hero[1..10] m_Honey_Gold",
            ]
        )
    )
    {
        Digests = AddedNumber.Digests,
    };

    /// <summary>The save of the roster as it stands now.</summary>
    public static Request Save(int order, int selected, HoneyDataRecord data)
    {
        long[] slots =
        [
            .. Enumerable
                .Range(1, HoneyDataRecord.Slots)
                .SelectMany(n => new[] { data.Grade[n], data.Count[n], (long)data.Level[n] }),
        ];
        return SaveHoneyData.With(order, selected, slots, data.DogHoney, data.Hero[1..], data.Gold);
    }
}
