using System.Runtime.CompilerServices;

namespace Dorvik.Server;

/// <summary>
/// Ours: which families each tab of the family list shows, real families first and then the higher levels. Tab 4
/// searches the names for a word.
/// </summary>
/// <remarks>
/// The list reads a short row a family, which the store writes from the family's text at every write of it, by
/// whatever writes it, in the order that the list shows them: it reads the few families that it shows, not every
/// family's document, so that families founded and left alone cost it next to nothing. A family dissolved has no
/// members and is listed nowhere.
/// </remarks>
[Table(FamilyListing.Schema)]
internal static class FamilyListing
{
    /// <summary>The row of the family just written; a text that is not whole leaves the row as it was.</summary>
    private const string RowOfNew = """
        REPLACE INTO family_rows SELECT
            json_extract(new.json, '$.Number'),
            coalesce(json_extract(new.json, '$.Practice'), 0),
            coalesce(json_extract(new.json, '$.Exp'), 0),
            coalesce(json_extract(new.json, '$.Open'), 1),
            coalesce(json_extract(new.json, '$.StageLimit'), 100),
            coalesce(json_extract(new.json, '$.MaxUser'), 30),
            (SELECT count(*) FROM json_each(new.json, '$.Members') WHERE json_extract(value, '$.Grade') < 4),
            coalesce(json_extract(new.json, '$.Badge'), 1),
            coalesce(json_extract(new.json, '$.Name'), ' '),
            coalesce(json_extract(new.json, '$.Notice'), ' ')
        WHERE json_valid(new.json) AND json_extract(new.json, '$.Number') IS NOT NULL;
        """;

    /// <summary>
    /// The names that may not be their own likeness (<see cref="LookAlikes.UnusualCharacters"/>), which a founding
    /// compares by theirs: the query spells out this very text, as the index does, and names the index, which the
    /// planner would pass over for the list's.
    /// </summary>
    private const string Unusual = $"name GLOB '{LookAlikes.UnusualCharacters}' OR name GLOB '*  *'";

    /// <summary>The likeness of a plain name, which the store keeps an index of.</summary>
    private const string Plain = $"replace(name, {LookAlikes.PlainLikeness})";

    internal static readonly FormattableString UnusualNames = FormattableStringFactory.Create(
        $"SELECT name FROM family_rows INDEXED BY family_rows_unusual WHERE members > 0 AND ({Unusual})"
    );

    internal const string Schema = $"""
        CREATE TABLE IF NOT EXISTS family_rows (
            number INTEGER PRIMARY KEY,
            practice INTEGER NOT NULL,
            exp INTEGER NOT NULL,
            open INTEGER NOT NULL,
            stage_limit INTEGER NOT NULL,
            places INTEGER NOT NULL,
            members INTEGER NOT NULL,
            badge INTEGER NOT NULL,
            name TEXT NOT NULL,
            notice TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS family_rows_listed ON family_rows (practice, exp DESC, number) WHERE members > 0;
        DROP INDEX IF EXISTS family_rows_by_name;
        CREATE INDEX IF NOT EXISTS family_rows_by_likeness ON family_rows ({Plain}) WHERE members > 0;
        CREATE INDEX IF NOT EXISTS family_rows_unusual ON family_rows (name) WHERE members > 0 AND ({Unusual});
        CREATE TRIGGER IF NOT EXISTS family_rows_inserted AFTER INSERT ON documents
            WHEN new.owner = 0 AND new.name LIKE 'Family/%'
        BEGIN
        {RowOfNew}
        END;
        CREATE TRIGGER IF NOT EXISTS family_rows_updated AFTER UPDATE ON documents
            WHEN new.owner = 0 AND new.name LIKE 'Family/%'
        BEGIN
        {RowOfNew}
        END;
        -- A store from before the rows gains them when it is opened: each family is written again as it stands.
        UPDATE documents SET json = json
            WHERE owner = 0 AND name LIKE 'Family/%' AND NOT EXISTS (SELECT 1 FROM family_rows)
        """;

    /// <summary>A family as its row in the list gives it.</summary>
    public sealed record Listed(
        int Number,
        string Name,
        bool Open,
        int StageLimit,
        long Exp,
        string Notice,
        int Places,
        int Members,
        int Badge
    )
    {
        public static Listed Of(Family family) =>
            new(
                family.Number,
                family.Name,
                family.Open,
                family.StageLimit,
                family.Exp,
                family.Notice,
                family.MaxUser,
                family.Approved.Count(),
                family.Badge
            );
    }

    /// <summary>By tab, from 1: what a family must be to be listed for the player of the stage.</summary>
    private static readonly Func<Listed, Search, int, bool>[] Tabs =
    [
        (_, _, _) => false,
        // 추천: those that he could join now.
        (family, _, stage) => family.Members < family.Places && stage >= family.StageLimit,
        // 공개 and 비공개.
        (family, _, _) => family.Open,
        (family, _, _) => !family.Open,
        (family, search, _) => search.Finds(family.Name),
    ];

    /// <summary>
    /// A word searched for, which finds a family's name that holds it as typed or as the two look: a word written with
    /// full-width letters, look-alike letters of another script or marks over them finds the name that the founding
    /// would have told it from.
    /// </summary>
    private sealed class Search(string word)
    {
        private readonly string like = LookAlikes.Likeness(word);

        public bool Finds(string name) =>
            name.Contains(word, StringComparison.OrdinalIgnoreCase)
            || like.Length > 0 && LookAlikes.Likeness(name).Contains(like, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The families of the tab, as many as the list shows, read in its order until so many pass.</summary>
    public static List<Listed> Of(Call call, int tab, string word, int stage)
    {
        var listed = new List<Listed>(GuildRequests.ListedFamilies);
        var search = new Search(word);
        // The practice families made by this very call have their rows once it is stored: they are all there is.
        if (!call.Shared<FamilyIndex>().Seeded)
        {
            listed.AddRange(
                GuildTable
                    .Index(call)
                    .Numbers.Select(number => call.Shared<Family>(number))
                    .OrderBy(family => family.Practice)
                    .ThenByDescending(family => family.Exp)
                    .Select(Listed.Of)
                    .Where(family => Tabs[tab](family, search, stage))
                    .Take(GuildRequests.ListedFamilies)
            );
            return listed;
        }
        call.Sql.Read(
            $"""
            SELECT number, name, open, stage_limit, exp, notice, places, members, badge FROM family_rows
            WHERE members > 0 ORDER BY practice, exp DESC, number
            """,
            row =>
            {
                var family = new Listed(
                    row.GetInt32(0),
                    row.GetString(1),
                    row.GetInt64(2) != 0,
                    row.GetInt32(3),
                    row.GetInt64(4),
                    row.GetString(5),
                    row.GetInt32(6),
                    row.GetInt32(7),
                    row.GetInt32(8)
                );
                if (Tabs[tab](family, search, stage))
                    listed.Add(family);
                return listed.Count < GuildRequests.ListedFamilies;
            }
        );
        return listed;
    }

    /// <summary>
    /// Whether a family that stands has a name that looks like this one. The store keeps an index of plain names'
    /// likenesses, so it finds those by key and compares only the few others: a founding with a taken name read every
    /// family's name on the writer, 11 ms at 10,000 families, and a player may try name after name.
    /// </summary>
    public static bool NameTaken(Call call, string name)
    {
        if (!call.Shared<FamilyIndex>().Seeded)
            return LookAlikes.IsTaken(name, Names(call));
        return call.Sql.Number(Alike(LookAlikes.Likeness(name))) > 0
            || LookAlikes.IsTaken(name, call.Sql.Query(UnusualNames, row => row.GetString(0)));
    }

    /// <summary>How many families that stand have a plain name of this likeness.</summary>
    internal static FormattableString Alike(string likeness) =>
        FormattableStringFactory.Create(
            $"SELECT count(*) FROM family_rows INDEXED BY family_rows_by_likeness WHERE members > 0 AND {Plain} = {{0}}",
            likeness
        );

    /// <summary>The names of the families that stand, for a new name to be told from.</summary>
    public static List<string> Names(Call call) =>
        call.Shared<FamilyIndex>().Seeded
            ? call.Sql.Query($"SELECT name FROM family_rows WHERE members > 0", row => row.GetString(0))
            : [.. GuildTable.Index(call).Numbers.Select(number => call.Shared<Family>(number).Name)];

    /// <summary>A family's row: name, open, stage limit, level, 0, notice, places, members, number and badge.</summary>
    public static string Row(Listed family) =>
        Fields.Join(
            family.Name,
            family.Open ? 1 : 0,
            family.StageLimit,
            FamilyLevels.LevelOf(family.Exp),
            0,
            family.Notice,
            family.Places,
            family.Members,
            family.Number,
            family.Badge
        );
}
