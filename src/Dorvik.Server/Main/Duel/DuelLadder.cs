using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// Practice opponents, so that a player alone on the server has someone to fight: a fixed ladder from a beginner's power
/// to the very top, named plainly as what they are. Each league has its own rungs.
/// </summary>
internal static class DuelLadder
{
    /// <param name="Gear">The code of the weapon and the armor, which also sets the speeds.</param>
    /// <param name="Zeros">
    /// The basic attack deals about 10 to this power; each stronger kind deals more zeros, the strongest about four times
    /// as many, which at the top rung still stays within the longest power that a hero reaches.
    /// </param>
    /// <param name="Reach">The strongest kind that the rung plays; all between 바르크타 and it are certain.</param>
    /// <param name="ReachChance">The chance of the strongest kind, in thousandths.</param>
    public sealed record Rung(
        int League,
        string Nickname,
        int Gear,
        int Zeros,
        int Critical,
        int Pierce,
        AttackKind Reach,
        int ReachChance
    )
    {
        public DuelHero Hero()
        {
            var hero = new DuelHero { Weapon = Gear, Armor = Gear };
            hero.Speed[0] = AttackSpeeds.Tenths(AttackSpeeds.Playback(Gear, doubled: false));
            foreach (var kind in AttackKinds.All)
            {
                var k = (int)kind;
                hero.Power[k] = new BigFloat(Leading(k), Zeros + Zeros * k / 4 + k);
                if (kind >= AttackKind.Et)
                    hero.Speed[k] = AttackSpeeds.Of(kind, Gear)?.Tenths ?? 10;
                hero.Chance[k] =
                    kind == AttackKind.Crt ? Critical
                    : kind == AttackKind.Prc ? Pierce
                    : kind < AttackKind.Et || kind > Reach ? 0
                    : kind == Reach ? ReachChance
                    : 1000;
            }
            return hero;
        }

        /// <summary>Leading digits that differ from kind to kind, so that the blows read like a hero's, not round.</summary>
        private double Leading(int kind) => 1 + 4 * (1 + Math.Sin(13 * Zeros + 7 * kind + League));
    }

    // csharpier-ignore
    public static IReadOnlyList<Rung> All { get; } =
    [
        new(1, "연습상대 입문",     1,    0,  100,   10, AttackKind.Basic,    0),
        new(1, "연습상대 초급",     6,    6,  250,   40, AttackKind.Basic,    0),
        new(1, "연습상대 중급",    12,   18,  500,  150, AttackKind.Et,      30),
        new(1, "연습상대 상급",    18,   35,  800,  400, AttackKind.Et,      80),
        new(1, "연습상대 고급",    21,   55, 1000, 1000, AttackKind.Et,     150),
        new(1, "연습상대 숙련",    28,  120, 1000, 1000, AttackKind.Asr,    200),
        new(1, "연습상대 달인",    40,  400, 1000, 1000, AttackKind.Nami,   300),
        new(1, "연습상대 명인",    50,  900, 1000, 1000, AttackKind.Qqt,    600),
        new(2, "연습상대 고수",    55, 1200, 1000, 1000, AttackKind.Ent,    300),
        new(2, "연습상대 초고수",  64, 1450, 1000, 1000, AttackKind.Won,    400),
        new(2, "연습상대 전설",    73, 1700, 1000, 1000, AttackKind.Bun,    500),
        new(2, "연습상대 신화",    73, 1950, 1000, 1000, AttackKind.Bun,   1000),
    ];
}
