using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Server;

// Option rolls. A roll keeps the locked options and leaves empty those past the grade's count; the eleven roll keeps
// its candidates here until one of them is chosen, and a choice that does not match them is malformed.
internal static partial class DollScript
{
    [Operation]
    private static string DollOption(Call call)
    {
        var roll = OptionRoll.Of(call, eleven: false);
        var options = roll.Draw(call.Random);
        options.CopyTo(roll.Row, 1);
        return string.Join('#', options);
    }

    [Operation]
    private static string DollOption11(Call call)
    {
        var roll = OptionRoll.Of(call, eleven: true);
        var candidates = Enumerable.Range(0, DollTables.Candidates).SelectMany(_ => roll.Draw(call.Random)).ToArray();
        call.State<DollCandidates>(roll.Slot).Values = candidates;
        return string.Join('#', candidates);
    }

    [Operation]
    private static string DollOption11_Save(Call call)
    {
        var (grade, kind, row) = OptionRow(call);
        var slot = CandidateSlot(grade, kind);
        var kept = call.State<DollCandidates>(slot);
        var sent = Enumerable.Range(0, DollTables.CandidateValues).Select(i => Value(call, $"tmp_option{i}")).ToArray();
        var position = call.Int("_Sel_Doll_Jerun11_Pos", 1, DollTables.Candidates);
        if (
            kept.Values is not { } values
            || !values.SequenceEqual(sent)
            || call.Text("_Jerun11_Option_Key") != DollRequests.CandidateDigest(values)
        )
            throw new FormatException("The candidates are not those of the doll's last roll.");
        var chosen = values.AsSpan((position - 1) * 6, 6);
        chosen.CopyTo(row.AsSpan(1));
        kept.Values = null;
        return string.Join(',', chosen.ToArray());
    }

    private static int Value(Call call, string name) => call.Int(name, int.MinValue, int.MaxValue);

    private static string CandidateSlot(int grade, int kind) => $"{grade}:{kind}";

    /// <summary>The grade, the kind and the record's option row of an owned doll that has options.</summary>
    private static (int Grade, int Kind, int[] Row) OptionRow(Call call)
    {
        var grade = call.Int("SelGrade", 1, 13);
        var kind = call.Int("SelDoll", 1, 9);
        call.Int("_U_Jerun_Sel", 1, 8);
        var record = call.Record;
        var family = Math.Min(grade - 1, 5);
        call.Require(record._Doll_Lv[family][kind] > 1 || record._Doll_Count[family][kind] > 0);
        return (grade, kind, record._Doll_Jerun[DollTables.OptionSetOf(grade)][kind]);
    }

    private sealed record OptionRoll(int Grade, int Kind, int[] Row, bool[] Locked)
    {
        public string Slot => CandidateSlot(Grade, Kind);

        /// <summary>Takes the roll's cubes, or refuses it: too few cubes, or every option locked.</summary>
        public static OptionRoll Of(Call call, bool eleven)
        {
            var (grade, kind, row) = OptionRow(call);
            var locked = Enumerable.Range(1, 6).Select(n => call.Int($"Option_Lock{n}", 0, 1) == 1).ToArray();
            var cost = DollTables.RollCost(grade, locked.Count(l => l), eleven);
            call.Require(cost is not null);
            var record = call.Record;
            call.Require(record._Cube >= cost, DollRequests.NoItem);
            record._Cube -= cost.Value;
            call.Count(DailyMission.DollOption);
            return new(grade, kind, row, locked);
        }

        /// <summary>Options 1 to 6: the locked kept, those past the grade's count empty, the others new.</summary>
        public int[] Draw(Random random) =>
            [
                .. Enumerable
                    .Range(1, 6)
                    .Select(n =>
                        n > DollTables.OptionRows(Grade) ? 0
                        : Locked[n - 1] ? Row[n]
                        : DollTables.RollOption(random)
                    ),
            ];
    }
}

/// <summary>The candidates of a doll's last eleven roll, until one is applied.</summary>
internal sealed class DollCandidates
{
    public int[]? Values { get; set; }
}
