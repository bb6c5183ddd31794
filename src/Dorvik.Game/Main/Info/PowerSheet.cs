/*
 * Turns the hero's powers into blocks of text, one for each attack kind in gm.PowerChain. Blocks
 * takes the result for the chosen fight and lets Factors list what went into it, from the
 * enhancement down to the dungeon relics. The basic attack also lists the factors common to all
 * kinds. Nothing is stored here: each pass over Blocks reads gm's current values.
 */
using static Dorvik.Game.HeroRelic;
using static Dorvik.Game.SheetFormats;

namespace Dorvik.Game;

/// <summary>One block of a sheet: a result and what went into it.</summary>
public sealed record SheetBlock(string Title, string Result, IReadOnlyList<(string Name, string Value)> Lines);

/// <summary>Takes the power of each attack kind, in one kind of fight, apart into its factors.</summary>
public sealed class PowerSheet(gamemanager gm, Fight fight)
{
    /// <summary>The relics that are listed under each kind from 관통 on.</summary>
    // csharpier-ignore
    private static readonly HeroRelic[][] Relics =
    [
        [Prc, Prc2], [Et], [Asr], [Av], [Avt], [Nami, Nami2], [Harry, Harry2, Harry3],
        [Qqt1, Qqt2, Qqt3, Qqt4, Qqt5], [Ent1, Ent2, Ent3], [Won1], [Bun1, Bun2],
    ];

    public IEnumerable<SheetBlock> Blocks =>
        gamemanager.PowerChain.Select(sources => new SheetBlock(
            sources.Kind.Name,
            GameUtil.num_showD(gm.PowersIn(fight)[sources.Kind]),
            [.. Factors(sources)]
        ));

    private IEnumerable<(string, string)> Factors(gamemanager.PowerSources sources)
    {
        var kind = sources.Kind;
        var level = gm.str_level[kind.PowerLine];
        // The basic attack shows its power as it is. Kinds up to Prc turn percent into a factor,
        // so 25,000 becomes x250배; later kinds use the level itself as the factor.
        yield return kind switch
        {
            AttackKind.Basic => ("강화", GameUtil.num_showD(gm.hun_basic_power)),
            <= AttackKind.Prc => ("강화", $"x{Fixed(kind.PowerAt(level) * 0.01f, 0)}배"),
            _ => ("강화", $"{level:N1}배"),
        };
        // An artifact takes precedence over a treasure. Treasures from 17 on follow the curve in
        // thousandths; the others count in tenths, so 15 reads 1.5배.
        yield return sources switch
        {
            { Artifact: > 0 } => ("유물", $"x{gm.treasure_val(sources.Artifact)}배"),
            { Treasure: >= 17 } => (
                "특수 유물",
                Curve(BalanceManager.GetArtValue(gm.gear4_lv[sources.Treasure]) / 1000)
            ),
            _ => ("특수 유물", $"{(decimal)(gm.bm.treasure_sp_val(sources.Treasure) * 0.1f):0.#######}배"),
        };

        // The value is in thousandths. Up to Nami it is rounded to hundredths: 1500 becomes 150
        // and reads 1.50배.
        var ddak = gm.DdakThousandths(kind);
        yield return (
            "딱지",
            kind <= AttackKind.Nami ? Percent((int)Math.Round(ddak.ToDouble() / 10)) : Thousandths(ddak)
        );
        // The level is a bonus in percent on top of 100, so level 25 reads 1.25배.
        yield return ("패밀리 보물", Percent(gm.guild_treasure_lv[sources.Guild] + 100));
        // A kind without collection stats gets no line at all.
        if (gm.Collection.Stats.ElementAtOrDefault((int)kind) is { } cards)
            yield return ("도감", Product(cards.Result, cards.Value));

        // Relics starts at Prc. A kind before it gives a negative index, for which
        // ElementAtOrDefault returns null, and so no relic lines.
        foreach (
            var line in kind == AttackKind.Basic
                ? CommonFactors()
                : RelicLines(Relics.ElementAtOrDefault(kind - AttackKind.Prc) ?? [])
        )
            yield return line;
    }

    /// <summary>What multiplies the basic attack, and through it every other.</summary>
    private IEnumerable<(string, string)> CommonFactors()
    {
        var (gear, pets) = (gm.RetentionEffect, gm.Pet_RetentionEffect);
        // Each of the three powers is in percent, so 100 * 100 * 100 / 1,000,000 gives a factor of
        // 1.
        var petTotal =
            gm.pm.Get_Pet_Total_Power()
            * gm.pm.Get_Pet_Total_Power_Fire()
            * gm.pm.Get_Pet_Total_Power_4Gods()
            / 1_000_000;
        (string, string)[] ofTheFight = fight switch
        {
            Fight.Normal => [("구슬 (일반 몬스터)", Bead(5)), .. RelicLines([Mob], "일반 몬스터")],
            Fight.Boss => [("구슬 (보스)", Bead(4)), .. RelicLines([Boss, Boss2], "보스")],
            Fight.Pet => [("구슬 (펫 사냥)", Bead(6)), ("던전 유물", "-    ")],
            _ => [("구슬 (꿀던전)", "-"), ("던전 유물", "-    ")],
        };
        // Only the lines at the end depend on the fight; those above them are the same in every
        // fight.
        return
        [
            ("무기", WeaponFactor(gm.weapon_code, gm.gear1_lv[gm.weapon_code])),
            ("펫", PetManager.Show_Pet_Power(petTotal) + "배"),
            ("악세", Plain(gm.bm.Get_Acc_Dor_Power()) + "배"),
            ("장비 보유 효과", Product(gear.N_Att_Total_Result, gear.N_Total_Att)),
            ("펫 보유 효과", Product(pets.N_Att_Pet_Result, pets.Pet_Att)),
            ("구슬", Bead(1)),
            ("용구슬", Thousandths(gm.bm.GetDrgJerunOption(1))),
            .. ofTheFight,
        ];
    }

    private string Bead(int option) => BeadOption(gm.bm.GetJerunOption(option));

    /// <summary>The relics of one kind or one fight, numbered where there are several.</summary>
    private IEnumerable<(string, string)> RelicLines(HeroRelic[] relics, string fightName = "") =>
        relics.Select(
            (relic, i) =>
            {
                var number = relics.Length > 1 ? $"{i + 1}" : "";
                // Empty parts are dropped before joining: a lone Et gives "던전 유물", Prc2 gives "던전
                // 유물 2", and Boss2 gives "던전 유물 (보스 2)".
                var which = string.Join(' ', new[] { fightName, number }.Where(part => part != ""));
                return (
                    which == "" ? "던전 유물"
                    : fightName == "" ? $"던전 유물 {which}"
                    : $"던전 유물 ({which})",
                    RelicText(relic)
                );
            }
        );

    private string RelicText(HeroRelic relic)
    {
        var level = gm._BeadArt[(int)relic];
        // Up to level 1 a relic multiplies by one, so the curve and the second level are not
        // consulted.
        if (level <= 1)
            return "1.0배";
        var value = BalanceManager.GetArtValue(level);
        // Prc2 is the exception: a value of 5000 becomes 500, without the second level. For the
        // others it becomes 5, times the factor of their second level.
        return Units(relic == Prc2 ? value / 10 : value / 1000 * BalanceManager.Art2_Dam(gm._BeadArt2[(int)relic]));
    }
}
