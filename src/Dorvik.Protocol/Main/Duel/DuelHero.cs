namespace Dorvik.Protocol;

/// <summary>
/// A hero as the duel copies him. The arrays run over the attack kinds in the game's order, from the basic attack (0)
/// to 번개타 (12): what a stroke of the kind deals, its chance in thousandths, and its speed in tenths, where that of the
/// basic attack is the whole figure's and the others are factors on it.
/// </summary>
public sealed class DuelHero
{
    public const int Kinds = 13;

    /// <summary>The first kind with a speed of its own, 바르크타.</summary>
    public const int FirstSpecial = 3;

    /// <summary>The first kind that the second league's opponents carry, 쿵쿵타.</summary>
    public const int FirstMaster = 9;

    /// <summary>The second league's opponents play their other strokes at these speeds.</summary>
    public const int MasterFigureSpeed = 108,
        MasterOtherSpeed = 30;

    /// <summary>The upload's names of the kinds from 바르크타 on.</summary>
    private static readonly string[] SpecialNames =
    [
        "Yt",
        "Asr",
        "Video",
        "Avt",
        "Nami",
        "Harry",
        "QQ",
        "ENT",
        "Won",
        "Bun",
    ];

    public BigFloat[] Power = new BigFloat[Kinds];
    public int[] Chance = new int[Kinds];
    public int[] Speed = [.. Enumerable.Repeat(10, Kinds)];
    public int Weapon = 1,
        Armor = 1;

    /// <summary>The upload's sections, in order.</summary>
    public static IReadOnlyList<string> Sections { get; } =
    [.. FormWalk.Write(new DuelHero().Upload).Select(f => f.Name)];

    /// <summary>What follows the id in the upload's key text: every section's value, each after a blank.</summary>
    public static string KeyText => string.Concat(Sections.Select(name => $" {{{name}}}"));

    /// <summary>The upload. Powers go in the number's plain text, which reads back as it was.</summary>
    public void Upload(FormWalk f)
    {
        f.Value("NatAk", ref Power[0]).Value("CriAk", ref Power[1]).Value("PierAk", ref Power[2]);
        f.Value("CriPer", ref Chance[1]).Value("PierPer", ref Chance[2]);
        f.Value("MugiNum", ref Weapon).Value("ArmorNum", ref Armor).Value("AkSpeed", ref Speed[0]);
        for (var kind = FirstSpecial; kind < Kinds; kind++)
        {
            var name = SpecialNames[kind - FirstSpecial];
            f.Value($"{name}Ak", ref Power[kind]).Value($"{name}Per", ref Chance[kind]);
            f.Value($"{name}Speed", ref Speed[kind]);
        }
    }

    /// <summary>The opponent's record of the first league: tier and nickname first. It has no 원기타 or 번개타.</summary>
    public string ToFirstLeagueReply(int tier, string nickname)
    {
        var fields = new List<object> { tier, nickname, Power[0], Power[1], Power[2], Chance[1], Chance[2] };
        fields.AddRange([Weapon, Armor, Speed[0]]);
        for (var kind = FirstSpecial; kind < FirstMaster + 2; kind++)
            fields.AddRange([Power[kind], Chance[kind], Speed[kind]]);
        return Fields.Join([.. fields]);
    }

    /// <summary>The opponent's record of the second league, which carries only the four strongest kinds.</summary>
    public string ToSecondLeagueReply(int tier, string nickname)
    {
        // The fields from 2 to 6 are not read; they hold the basic attack's as in the first league.
        var fields = new List<object> { tier, nickname, Power[0], Power[1], Power[2], Chance[1], Chance[2] };
        fields.AddRange([Weapon, Armor]);
        for (var kind = FirstMaster; kind < Kinds; kind++)
            fields.AddRange([Power[kind], Chance[kind], Speed[kind]]);
        return Fields.Join([.. fields]);
    }

    /// <summary>Reads an opponent. What the league's record does not carry stays 0.</summary>
    public static (int Tier, string Nickname, DuelHero Hero) ReadOpponent(FieldReader fields, int league)
    {
        var hero = new DuelHero
        {
            Power = new BigFloat[Kinds],
            Chance = new int[Kinds],
            Speed = new int[Kinds],
        };
        var (tier, nickname) = (fields.Int(), fields.Text());
        if (league == 1)
        {
            (hero.Power[0], hero.Power[1], hero.Power[2]) = (fields.Float(), fields.Float(), fields.Float());
            (hero.Chance[1], hero.Chance[2]) = (fields.Int(), fields.Int());
            (hero.Weapon, hero.Armor, hero.Speed[0]) = (fields.Int(), fields.Int(), fields.Int());
            hero.ReadKinds(fields, FirstSpecial, FirstMaster + 2);
            return (tier, nickname, hero);
        }

        (hero.Weapon, hero.Armor) = (fields.At(7).Int(), fields.Int());
        hero.ReadKinds(fields, FirstMaster, Kinds);
        hero.Speed[0] = MasterFigureSpeed;
        for (var kind = FirstSpecial; kind < FirstMaster; kind++)
            hero.Speed[kind] = MasterOtherSpeed;
        return (tier, nickname, hero);
    }

    private void ReadKinds(FieldReader fields, int first, int end)
    {
        for (var kind = first; kind < end; kind++)
            (Power[kind], Chance[kind], Speed[kind]) = (fields.Float(), fields.Int(), fields.Int());
    }
}
