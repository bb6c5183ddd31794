namespace Dorvik.Server;

/// <summary>
/// Ours: which families each tab of the family list shows, real families first and then the higher levels. Tab 4
/// searches the names for a word.
/// </summary>
internal static class FamilyListing
{
    /// <summary>By tab, from 1: what a family must be to be listed for the player of the stage.</summary>
    private static readonly Func<Family, string, int, bool>[] Tabs =
    [
        (_, _, _) => false,
        // 추천: those that he could join now.
        (family, _, stage) => family.Approved.Count() < family.MaxUser && stage >= family.StageLimit,
        // 공개 and 비공개.
        (family, _, _) => family.Open,
        (family, _, _) => !family.Open,
        (family, word, _) => family.Name.Contains(word, StringComparison.OrdinalIgnoreCase),
    ];

    public static IEnumerable<Family> Listed(Call call, int tab, string word, int stage) =>
        GuildTable
            .Index(call)
            .Numbers.Select(number => call.Shared<Family>(number))
            .Where(family => Tabs[tab](family, word, stage))
            .OrderBy(family => family.Practice)
            .ThenByDescending(family => family.Exp)
            .ThenBy(family => family.Number)
            .Take(GuildRequests.ListedFamilies);

    /// <summary>A family's row: name, open, stage limit, level, 0, notice, places, members, number and badge.</summary>
    public static string Row(Family family) =>
        Fields.Join(
            family.Name,
            family.Open ? 1 : 0,
            family.StageLimit,
            family.Level,
            0,
            family.Notice,
            family.MaxUser,
            family.Approved.Count(),
            family.Number,
            family.Badge
        );
}
