namespace Dorvik.Server;

// What a member's rows show beside his name: his points and figures of the week and of all time, and his gear.
internal sealed partial record FamilyMember
{
    /// <summary>By <see cref="MemberFigure"/>: this week's (from <see cref="FiguresWeek"/>) and all time's.</summary>
    public long[] WeekFigures { get; set; } = new long[MemberFigures.Kinds];
    public DateOnly FiguresWeek { get; set; }
    public long[] AllFigures { get; set; } = new long[MemberFigures.Kinds];

    /// <summary>What his rows say of him: his activity points of the week.</summary>
    public string Note(Call call) => $"주간 활동점수 {PointsThisWeek(call)}점";

    public int PointsThisWeek(Call call) => Week == Seoul.WeekOf(call.Today) ? WeekPoints : 0;

    public long[] FiguresThisWeek(Call call) =>
        FiguresWeek == Seoul.WeekOf(call.Today) ? WeekFigures : new long[MemberFigures.Kinds];

    /// <summary>Counts what the member brought the family, such as ddakji donated; the week's start again on Mondays.</summary>
    public void Tally(Call call, MemberFigure kind, long amount)
    {
        var monday = Seoul.WeekOf(call.Today);
        if (FiguresWeek != monday)
            (FiguresWeek, WeekFigures) = (monday, new long[MemberFigures.Kinds]);
        WeekFigures[(int)kind] = Saturating.Add(WeekFigures[(int)kind], amount);
        AllFigures[(int)kind] = Saturating.Add(AllFigures[(int)kind], amount);
    }
}

internal static partial class GuildTable
{
    /// <summary>A member's weapon and armor: a real player's as he wears them, a practice member's by his place.</summary>
    public static (int Weapon, int Armor) GearOf(Call call, FamilyMember member) =>
        GearOf(member, LooksOf(call, [member]));

    /// <summary>The same, for a list: <paramref name="looks"/> holds what the real members' records show.</summary>
    public static (int Weapon, int Armor) GearOf(FamilyMember member, IReadOnlyDictionary<long, PlayerLooks> looks)
    {
        if (!member.IsPractice)
        {
            var shown = looks.GetValueOrDefault(member.Account);
            return (Math.Max(1, shown?.Weapon ?? 1), Math.Max(1, shown?.Armor ?? 1));
        }
        var step = Math.Max(1, member.Stage / 20);
        return (Math.Min(60, 10 + step), Math.Min(60, 8 + step));
    }

    /// <summary>What the real members' records show, read at once from their short rows; a damaged record has none.</summary>
    public static Dictionary<long, PlayerLooks> LooksOf(Call call, IEnumerable<FamilyMember> members) =>
        PlayerLooks.Of(call, [.. members.Where(member => !member.IsPractice).Select(member => member.Account)]);
}
