namespace Dorvik.Server;

/// <summary>
/// The honey jars: the client saves them, their levels, the hero slots, dog honey and gold absolutely; the server keeps
/// when each slotted kind's payout began.
/// </summary>
[Script(typeof(HoneyJarRequests))]
internal static class HoneyJarScript
{
    /// <summary>An empty or negative value ends the call as bad input, before anything is written.</summary>
    [Operation(Once = true)]
    private static string SaveHoneyData(Call call)
    {
        var order = call.OneOf(
            "Order",
            HoneyJarRequests.Placed,
            HoneyJarRequests.Released,
            HoneyJarRequests.Menu,
            HoneyJarRequests.BeforeClaim,
            HoneyJarRequests.AfterClaim,
            HoneyJarRequests.Leaving
        );
        var selected = call.Int("Sel_Honey", 0, HoneyJars.Kinds);
        var (grades, counts, levels) = ReadJars(call);
        if (
            grades
                .Zip(levels)
                .Index()
                .Any(jar => (long)jar.Item.First + jar.Item.Second > HoneyJars.HighestLevel(jar.Index))
        )
            throw new FormatException("A jar is past its highest level.");
        var heroes = new int[HoneyJars.MAX_HONEY + 1];
        for (var slot = 1; slot <= HoneyJars.MAX_HONEY; slot++)
            heroes[slot] = call.Int($"m_Honey_Hero{slot}", 0, HoneyJars.Kinds);
        var (dogHoney, gold) = (call.Long("m_DogHoney"), call.Big("m_Honey_Gold"));
        call.Require(
            heroes.Where(kind => kind != 0).Distinct().Count() == heroes.Count(kind => kind != 0),
            Words.Error
        );
        call.Require(order != HoneyJarRequests.Placed || heroes.Contains(selected) && selected != 0, Words.Error);

        var record = call.Record;
        (record.m_Honey_Grade, record.m_Honey_Count, record.m_Honey_Level) = (grades, counts, levels);
        (record.m_Honey_Hero, record.Dog_Honey, record.gold) = (heroes, dogHoney, gold);

        var stamps = HoneyStamps.Of(call);
        stamps.Saved();
        if (order == HoneyJarRequests.Placed)
            stamps.Since[selected] = call.Now;
        stamps.Follow(heroes, call.Now);
        return order == HoneyJarRequests.Placed ? stamps.Shown(selected, call.Now) : Words.Ok;
    }

    /// <summary>Every kind's grade, count and level, as both jar saves send them: "Honey1", "Honey1_Count", "Honey1_Lv" ...</summary>
    internal static (int[] Grades, long[] Counts, int[] Levels) ReadJars(Call call)
    {
        var slots = HoneyDataRecord.Slots;
        var (grades, counts, levels) = (new int[slots + 1], new long[slots + 1], new int[slots + 1]);
        for (var n = 1; n <= slots; n++)
            (grades[n], counts[n], levels[n]) = (
                call.Int($"Honey{n}"),
                call.Long($"Honey{n}_Count"),
                call.Int($"Honey{n}_Lv")
            );
        return (grades, counts, levels);
    }
}

/// <summary>When each kind's payout began: set as it is put in a hero slot, gone as it leaves.</summary>
public sealed class HoneyStamps
{
    public DateTimeOffset?[] Since { get; set; } = new DateTimeOffset?[HoneyJars.Kinds + 1];

    /// <summary>
    /// The gold minutes of the last claim, which the client adds and saves itself. Should its reply be lost, the
    /// client reloads before it saves again, and the next claim pays them once more.
    /// </summary>
    public long OwedGoldMinutes { get; set; }

    /// <summary>The honey data have been loaded since the last claim: a save since then lacks its gold.</summary>
    public bool LoadedSinceClaim { get; set; }

    /// <summary>A save after the claim, with no load between, carries the claim's gold.</summary>
    public void Saved()
    {
        if (!LoadedSinceClaim)
            OwedGoldMinutes = 0;
    }

    internal static HoneyStamps Of(Call call) => call.State<HoneyStamps>();

    public static string Text(DateTimeOffset time) => time.ToString(HoneyJarRequests.TimeFormat);

    /// <summary>A slotted kind without a stamp counts from now; a kind in no slot earns nothing.</summary>
    public void Follow(int[] heroes, DateTimeOffset now)
    {
        for (var kind = 1; kind <= HoneyJars.Kinds; kind++)
        {
            if (!heroes.Contains(kind))
                Since[kind] = null;
            else
                Since[kind] ??= now;
        }
    }

    /// <summary>
    /// The reward time of a kind: when it was last paid, or when it pays next for a kind paid by the period; now for
    /// one that earns nothing yet.
    /// </summary>
    public string Shown(int kind, DateTimeOffset now)
    {
        var since = Since[kind] ?? now;
        return Text(HoneyJars.Of(kind).StampsNextPayout ? since.AddMinutes(HoneyJars.PeriodMinutes(kind)) : since);
    }
}
