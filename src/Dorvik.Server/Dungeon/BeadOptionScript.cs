namespace Dorvik.Server;

/// <summary>
/// Rolls bead options and books what they cost: cubes, bit coins and flex tickets are the server's. The options
/// themselves reach the beads through the client's saves, apart from a flex result, which goes into the bank here.
/// </summary>
[Script(typeof(BeadOptionRequests))]
internal static class BeadOptionScript
{
    /// <summary>Cubes that eleven candidates cost.</summary>
    public const int CandidateCubes = 10;

    [Operation]
    private static string GoJerun(Call call)
    {
        Place(call);
        var record = call.Record;
        call.Require(record._Cube >= 1, BeadOptionRequests.NoItem);
        record._Cube--;
        return string.Join('#', BeadOptionRolls.RollLine(call.Random));
    }

    [Operation]
    private static string GoSpeedJerun(Call call)
    {
        Place(call);
        var record = call.Record;
        call.Require(record._Cube >= CandidateCubes, BeadOptionRequests.NoItem);
        record._Cube -= CandidateCubes;
        return string.Join('#', Enumerable.Range(0, 11).SelectMany(_ => BeadOptionRolls.RollLine(call.Random)));
    }

    [Operation]
    private static string FlexOption(Call call)
    {
        var tries = FlexCount(call);
        var limits = Limits(call, 9);
        var ticket = FlexTicketRunning(call);
        var record = call.Record;
        // Answered, not refused, so that the ended hour stays settled.
        if (call.Int("FlexTicketMode", 0, 1) == 1 && !ticket)
            return BeadOptionRequests.FlexTimeEnd;
        call.Require(limits.Any(limit => limit > 0));
        call.Require(record._Cube >= tries, BeadOptionRequests.NoCube);
        var perTry = ticket ? 0 : BeadOptionRolls.FlexBitcoinsPerTry;
        call.Require(record._My_Bitcoin >= (long)perTry * tries, BeadOptionRequests.NoBitcoin);

        for (var used = 1; used <= tries; used++)
        {
            var line = BeadOptionRolls.RollLine(call.Random);
            if (!BeadOptionRolls.Meets(line, limits))
                continue;
            Pay(used);
            // No save follows a flex result, so the bank is stored here.
            line.CopyTo(record._bank, 0);
            return BeadOptionRequests.FlexReply(call.Settings, line[0], line[1], line[2], used);
        }
        Pay(tries);
        return BeadOptionRequests.Fail;

        void Pay(int used) =>
            (record._Cube, record._My_Bitcoin) = (record._Cube - used, record._My_Bitcoin - (long)perTry * used);
    }

    [Operation]
    private static string USE_FLEX_TICKET(Call call)
    {
        FlexCount(call);
        Limits(call, 8);
        return StartFlexHour(call);
    }

    /// <summary>Starts a held ticket's hour, unless one runs already: the one clock of every scene that reads it.</summary>
    public static string StartFlexHour(Call call)
    {
        if (FlexTicketRunning(call))
            return BeadOptionRequests.Already;
        if (call.Record.FlexTicket < 1)
            return BeadOptionRequests.NoTicket;
        call.State<FlexTicketHour>().Ends = call.Now + BeadOptionRequests.FlexTicketTime;
        return Words.Ok;
    }

    [Operation(Once = true)]
    private static void SetBead_ItemDrop(Call call)
    {
        Place(call);
        var number = call.Int("RKeynum", 0, 99_999_998);
        var token = call.Text("DropPerKey", 32);
        var paid = call.State<RareDrawsPaid>();
        // A token that the draw did not sign, or one paid before, pays nothing.
        if (token != BeadOptionRequests.DropToken(call.Settings, number) || paid.Tokens.Contains(token))
            return;
        paid.Keep(token);
        call.Record.PlainBeads[BeadOptionRolls.RareBeadGrade]++;
    }

    /// <summary>
    /// Whether a flex ticket's hour runs. The running ticket counts as owned until its hour ends: the client lowers its
    /// count only then, and so does this.
    /// </summary>
    public static bool FlexTicketRunning(Call call)
    {
        var hour = call.State<FlexTicketHour>();
        if (hour.Ends is not { } ends)
            return false;
        if (call.Now < ends)
            return true;
        hour.Ends = null;
        call.Record.FlexTicket = Math.Max(0, call.Record.FlexTicket - 1);
        return false;
    }

    /// <summary>Minutes left of the running ticket's hour, or -1.</summary>
    public static int FlexMinutesLeft(Call call) =>
        FlexTicketRunning(call) ? (int)(call.State<FlexTicketHour>().Ends!.Value - call.Now).TotalMinutes : -1;

    /// <summary>The size of a flex run, which the client writes after a blank.</summary>
    private static int FlexCount(Call call)
    {
        var text = call.Text("FlexCount", 5).TrimStart(' ');
        return text switch
        {
            "100" => 100,
            "500" => 500,
            "1000" => 1000,
            _ => throw new FormatException("FlexCount is no size of a flex run."),
        };
    }

    /// <summary>The limits by kind from 1 (entry 0 unused), each within its kind's range; 0 for a kind not wanted.</summary>
    private static int[] Limits(Call call, int kinds)
    {
        var limits = new int[10];
        for (var kind = 1; kind <= kinds; kind++)
            limits[kind] = BeadOptionRolls.ClampLimit(kind, call.Int($"Limit{kind}", 0, 100_000));
        return limits;
    }

    private static void Place(Call call)
    {
        if (call.Has("Channel"))
            call.Int("Channel", 1, 10);
        if (call.Has("Dungeon"))
            call.Int("Dungeon", 1, 14);
        if (call.Has("Floor"))
            call.Int("Floor", 1, 1800);
    }
}

/// <summary>When the running flex ticket's hour ends; none while no ticket runs.</summary>
internal sealed class FlexTicketHour
{
    public DateTimeOffset? Ends { get; set; }
}

/// <summary>The tokens of the rare bead draws already paid, the newest last.</summary>
internal sealed class RareDrawsPaid
{
    /// <summary>
    /// How many are kept: one draw in some two and a half million finds the bead, so no one finds as many, and a report
    /// sent again finds its token long before it would be forgotten.
    /// </summary>
    public const int Kept = 1_000;

    public List<string> Tokens { get; set; } = [];

    public void Keep(string token)
    {
        Tokens.Add(token);
        if (Tokens.Count > Kept)
            Tokens.RemoveRange(0, Tokens.Count - Kept);
    }
}
