/*
 * Keeps a player's tablet levels, awakenings and option rows in the record, and charges pieces,
 * cubes and bit coins for them. Level reports and awakenings both go through ApplyLevels, which
 * adds up the price of each step before it writes anything; an awakening then pays and rolls.
 * Option draws start with Prepare, which picks the cell, finds the unlocked rows and turns away a
 * draw that the balances don't cover. Pay checks no balance itself, so it may run only after
 * Prepare returned no refusal. A single draw keeps whatever it rolls, while Quick rolls repeatedly
 * and writes rows only when a wanted one turns up.
 */
using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// The stone tablets. The client raises levels on its own and reports them; the server keeps its own record of
/// levels, pieces, cubes and bit coins, and takes a report only where it matches the prices of every step. Awakenings
/// and option rows are decided here.
/// </summary>
[Script(typeof(TabletRequests))]
internal static class TabletScript
{
    public const int MaxAwake = 15;
    public const long MaxLevel = MaxAwake * 100;

    /// <summary>
    /// The highest level open at an awakening: 100 at 0, 1500 at 14. At 15 it gives 1600, past
    /// MaxLevel, so ApplyLevels takes the lower of the two.
    /// </summary>
    public static long Cap(long awake) => 100 * awake + 100;

    [Operation(Once = true)]
    private static void PATTERN_DATA_SAVE(Call call) => ApplyLevels(call);

    [Operation(Once = true)]
    private static string PATTERN_AWAKE(Call call)
    {
        // Booked first, so that the cap check below sees a tablet that reached its cap in this
        // same request.
        ApplyLevels(call);
        var record = call.Record;
        var tablet = call.Int("Cate", 1, TabletBalance.Tablets);
        var awake = record.Pattern_Awake_Level[tablet];
        if (awake >= MaxAwake)
            return TabletRequests.Max;
        call.Require(record.Pattern_Level[tablet] == Cap(awake), TabletRequests.Refused);
        var (pieces, cubes) = (TabletBalance.AwakeNeedPcs(awake), TabletBalance.AwakeNeedPcs2(awake));
        if (record.Pattern_Pcs < pieces || record._Cube < cubes)
            return TabletRequests.Lack;

        // Paid before the roll, so a failed awakening costs as much as a successful one.
        record.Pattern_Pcs -= pieces;
        record._Cube -= cubes;
        // The roll is 0 to 99, so a chance of 30 succeeds on 0 to 29.
        if (call.Random.Next(100) >= TabletBalance.AwakePer(awake))
            return TabletRequests.Fail;
        record.Pattern_Awake_Level[tablet] = awake + 1;
        return Words.Ok;
    }

    /// <summary>
    /// Takes the levels sent where each rises within its cap and the pieces fell by exactly the price of every step.
    /// The change logs are only checked: an awakening sends the logs of a save that was already taken.
    /// </summary>
    private static void ApplyLevels(Call call)
    {
        var record = call.Record;
        // New levels gather here, and the record stays untouched until every check has passed.
        var levels = new long[TabletBalance.Tablets + 1];
        BigInt price = 0;
        for (var t = 1; t <= TabletBalance.Tablets; t++)
        {
            var (had, awake) = (record.Pattern_Level[t], record.Pattern_Awake_Level[t]);
            call.Require(call.Long($"Aw_{t}", 0, MaxAwake) == awake, TabletRequests.Refused);
            levels[t] = call.Long($"LV_{t}", 1, MaxLevel);
            call.Require(levels[t] >= had && levels[t] <= Math.Min(Cap(awake), MaxLevel), TabletRequests.Refused);
            call.Require(call.Long($"LV_Log_{t}", 0, MaxLevel) >= levels[t] - had, TabletRequests.Refused);
            // Going from 3 to 5 costs the prices of levels 3 and 4. The sum runs across the
            // tablets because they share one stock of pieces.
            for (var level = had; level < levels[t]; level++)
                price += TabletBalance.LevelNeedPcs(level);
        }
        call.Big("Use_Pcs_Log");
        // With 1000 pieces held and steps worth 300, the client must report exactly 700; with no
        // rise, exactly what is held.
        call.Require(
            price <= record.Pattern_Pcs && call.Big("Pcs") == record.Pattern_Pcs - price,
            TabletRequests.Refused
        );
        record.Pattern_Pcs -= price;
        levels[1..].CopyTo(record.Pattern_Level, 1);
    }

    [Operation(Once = true)]
    private static string PatternOption_Change_1(Call call)
    {
        var draw = Prepare(call, 1, quick: false);
        if (draw.Refusal is { } refusal)
            return refusal;
        draw.Pay(1);
        var rows = draw.Cell;
        foreach (var row in draw.Open)
            (rows.Option_Num[row], rows.Option_[row]) = DrawRow(call.Random);
        return $"0#{draw.Costs(1)}#{Rows(rows)}";
    }

    [Operation(Once = true)]
    private static string PatternOption_Change_500(Call call) => Quick(call, 500);

    [Operation(Once = true)]
    private static string PatternOption_Change_1000(Call call) => Quick(call, 1000);

    /// <summary>Draws the open rows up to so many times, and stops at the first row of a wanted kind at its rank or above.</summary>
    private static string Quick(Call call, int draws)
    {
        var draw = Prepare(call, draws, quick: true);
        if (draw.Refusal is { } refusal)
            return refusal;
        // Indexed by kind, which counts from 1 while the request's fields count from 0. Rank 0
        // means not wanted, so a kind selected with rank 0 counts as not selected.
        var wanted = new int[TabletRequests.Kinds + 1];
        for (var i = 0; i < TabletRequests.Kinds; i++)
            if (call.Bool($"Option_Select_{i}"))
                wanted[i + 1] = call.Int($"Option_SelectRank_{i}", 0, 4);
        if (!wanted.Any(rank => rank > 0))
            return TabletRequests.NotSelect;

        // Draws land here rather than in the cell, so a run without a hit leaves the player's rows
        // as they were.
        var drawn = new (int Kind, BigFloat Factor)[TabletRequests.Rows];
        for (var made = 1; made <= draws; made++)
        {
            foreach (var row in draw.Open)
                drawn[row] = DrawRow(call.Random);
            // The default is -1 because 0 is a real row.
            var hit = draw.Open.FirstOrDefault(
                row =>
                    wanted[drawn[row].Kind] > 0
                    && TabletRequests.RankOf((long)drawn[row].Factor) >= wanted[drawn[row].Kind],
                -1
            );
            if (hit < 0)
                continue;
            // A hit on draw 37 of 500 pays for 37 draws.
            draw.Pay(made);
            foreach (var row in draw.Open)
                (draw.Cell.Option_Num[row], draw.Cell.Option_[row]) = drawn[row];
            return $"{made}#{draw.Costs(made)}#{drawn[hit].Kind}#{(long)drawn[hit].Factor}#{Rows(draw.Cell)}";
        }
        draw.Pay(draws);
        return $"{draws}#{draw.Costs(draws)}#{TabletRequests.QuickFail}";
    }

    private static (int, BigFloat) DrawRow(Random random)
    {
        // Walks the bands by their percents: with 50 and 30 first, a roll of 65 passes the first,
        // becomes 15 and lands in the second. A roll left over after the last band takes the last
        // band.
        var roll = random.NextDouble() * 100;
        var band = TabletRequests.Bands[^1];
        foreach (var candidate in TabletRequests.Bands)
        {
            if (roll < candidate.Percent)
            {
                band = candidate;
                break;
            }
            roll -= candidate.Percent;
        }
        return (random.Next(1, TabletRequests.Kinds + 1), random.Next(band.Least, band.Most + 1));
    }

    private static string Rows(RolledOptions cell) =>
        string.Join(
            '#',
            Enumerable
                .Range(0, TabletRequests.Rows)
                .Select(row => $"{cell.Option_Num[row]},{cell.Option_[row].ToString("F0")}")
        );

    /// <summary>The checks that every draw shares, and what one draw costs.</summary>
    private static Draw Prepare(Call call, int draws, bool quick)
    {
        var record = call.Record;
        var page = call.Int("_SelSlot", 0, PlayerRecord.Presets - 1);
        call.Require(page < SettingsRequests.FreePresets + record.OpenSlotCount, TabletRequests.Refused);
        var set = call.Int("CurSelectOptionNumber", 0, 9);
        // Set 3 needs every tablet at awakening 6 or more; slot 0 holds no tablet and is skipped.
        call.Require(2 * set <= record.Pattern_Awake_Level.Skip(1).Min(), TabletRequests.Refused);
        call.Int("Change_Count", 1, 1);
        call.Int("Total_LockCount", 0, TabletRequests.Rows);
        var locks = Enumerable.Range(0, TabletRequests.Rows).Select(row => call.Bool($"Lock_{row}")).ToArray();
        // The price follows the lock flags, not the total sent.
        var locked = locks.Count(locks => locks);
        var draw = new Draw(
            record,
            record.PatternOption[page][set],
            [.. Enumerable.Range(0, TabletRequests.Rows).Where(row => !locks[row])]
        );
        // One row at least must stay unlocked, so a draw that goes ahead has something to roll.
        if (locked > TabletRequests.Rows - 1)
            return draw with { Refusal = TabletRequests.MaxLock };

        var free = false;
        if (quick)
        {
            // A running ticket waives the bits whatever FlexMode says, but cubes and pieces are
            // still charged.
            var running = BeadOptionScript.FlexTicketRunning(call);
            if (call.Int("FlexMode", 0, 1) == 1 && !running)
                return draw with { Refusal = TabletRequests.FlexTimeEnd };
            free = running;
        }
        var (bits, cubes, pieces) = (
            free ? 0 : (long)TabletRequests.NeedPropert(1, locked),
            (long)TabletRequests.NeedPropert(2, locked),
            TabletRequests.NeedAmount(3, locked)
        );
        draw = draw with { Bits = bits, Cubes = cubes, Pieces = pieces };
        // The whole run must be covered up front, even if an early hit would cost less: 500 draws
        // at 2 cubes need 1000 cubes.
        if (record._My_Bitcoin < bits * draws || record._Cube < cubes * draws || record.Pattern_Pcs < pieces * draws)
            return draw with { Refusal = TabletRequests.Lack };
        return draw;
    }

    private sealed record Draw(PlayerRecord Record, RolledOptions Cell, int[] Open)
    {
        /// <summary>
        /// Null when the draw may go ahead; otherwise the reply to send, with nothing paid.
        /// </summary>
        public string? Refusal { get; init; }
        public long Bits { get; init; }
        public long Cubes { get; init; }
        public BigInt Pieces { get; init; }

        public void Pay(int draws)
        {
            Record._My_Bitcoin -= Bits * draws;
            Record._Cube -= Cubes * draws;
            Record.Pattern_Pcs -= Pieces * draws;
        }

        public string Costs(int draws) =>
            string.Create(CultureInfo.InvariantCulture, $"{Bits * draws}#{Cubes * draws}#{Pieces * draws}");
    }
}
