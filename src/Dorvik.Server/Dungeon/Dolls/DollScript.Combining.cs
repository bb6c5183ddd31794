namespace Dorvik.Server;

// Combines: the server takes the registered copies, rolls each combine and books what it gives.
internal static partial class DollScript
{
    private const int Registrations = 500;

    [Operation(Once = true)]
    private static string DollCombi(Call call)
    {
        var materials = Enumerable
            .Range(1, Registrations)
            .Select(i => call.Int($"CombiItem{i}", 0, 699))
            .Where(code => code != 0)
            .ToArray();
        var grade = materials.Length > 0 ? materials[0] / 100 : 0;
        call.Require(grade is >= 1 and <= 6);
        call.Require(materials.All(code => code / 100 == grade && code % 100 is >= 1 and <= DollTables.Kinds));
        var family = grade - 1;
        var size = DollTables.GroupSize(family);
        var combines = materials.Length / size;
        call.Require(materials.Length % size == 0 && combines <= DollTables.MostCombines);
        // A U combine is two copies of one kind, so all of a request's are of one.
        call.Require(family != DollTables.FamilyU || materials.Distinct().Count() == 1);

        var counts = call.Record._Doll_Count[family];
        var registered = new int[DollTables.Kinds + 1];
        foreach (var code in materials)
            registered[code % 100]++;
        // The last copy of a kind is never material.
        for (var kind = 1; kind <= DollTables.Kinds; kind++)
            call.Require(registered[kind] == 0 || registered[kind] < counts[kind], DollRequests.CopiesMismatch);
        for (var kind = 1; kind <= DollTables.Kinds; kind++)
            counts[kind] -= registered[kind];

        var results = materials
            .Chunk(size)
            .Select(group =>
            {
                var kind = group[call.Random.Next(group.Length)] % 100;
                var made = Up(call) ? family + 1 : family;
                call.Record._Doll_Count[made][kind]++;
                return made * 100 + kind;
            })
            .ToArray();
        call.Count(DailyMission.DollMerge, combines);
        return Fields.Join(results);
    }

    [Operation(Once = true)]
    private static string DollTotalCombi(Call call)
    {
        var family = call.Int("SelGrade", 1, 6) - 1;
        var size = DollTables.GroupSize(family);
        var counts = call.Record._Doll_Count[family];
        var groups = Enumerable.Range(1, DollTables.Kinds).Select(kind => counts[kind] / size).ToArray();
        call.Require(groups.Sum() > 0);

        // A group that stays in its grade is used up: only the copies short of a group remain, as the client reckons.
        var gains = groups.Select(count => Enumerable.Range(0, count).Count(_ => Up(call))).ToArray();
        for (var kind = 1; kind < counts.Length; kind++)
            counts[kind] %= size;
        var above = call.Record._Doll_Count[family + 1];
        for (var kind = 1; kind <= DollTables.Kinds; kind++)
            above[kind] = Saturating.Add(above[kind], gains[kind - 1]);
        call.Count(DailyMission.DollMerge, groups.Sum());
        return Fields.Join(gains);
    }

    private static bool Up(Call call) => call.Random.Next(100) < DollTables.CombineUpPercent;
}
