using Dorvik.Art;

namespace Dorvik.Game;

// The war's fighters: what one of them strikes with, and where the five lines put them.
public sealed partial class Guild_Fight_Script
{
    public enum AttackType
    {
        NT = 0,
        ET = 1,
        ASR = 2,
        VA = 3,
        GIL = 4,
        NAMI = 5,
        HARRY = 6,
        QQT = 7,
        ENT = 8,
        WONT = 9,
        BUNT = 10,
    }

    /// <summary>A fighter's state on the board.</summary>
    public static class Status
    {
        public const int Empty = -1,
            Waiting = 0,
            Fighting = 1,
            Out = 2,
            Ready = 3;
    }

    /// <summary>One fighter: its swing and idle counters, state, gear, and power and chance (per mille) by kind.</summary>
    public sealed class s_CharData
    {
        public int ani_count;
        public int attack_count;
        public int status;
        public int armor = 1;
        public int weapon = 1;

        /// <summary>Powers by kind, 1 to 10; entry 0 unused.</summary>
        public BigFloat[] Power = new BigFloat[11];

        /// <summary>Start chances by kind, 1 to 10, per mille.</summary>
        public int[] Chance = new int[11];
        public BigFloat HP;

        public bool HasPower => Power.Any(power => power > BigFloat.Zero);
    }

    /// <summary>The sprite tags of the kinds' frames, by kind.</summary>
    public static readonly string[] Tags = ["", "y", "s", "v", "t", "n", "h", "qqt", "ent", "won", "bun"];

    /// <summary>Slot 0's x and the step between slots, by line; slot 9 is the front.</summary>
    private static readonly (float Start, float Step)[] SlotTable =
    [
        (-730, 67),
        (-715, 77),
        (-700, 85),
        (-685, 98),
        (-670, 112),
    ];

    public static int GetLine(int n) => n is >= 0 and < GuildFightRequests.Places ? n / GuildFightRequests.PerLine : 0;

    public static float SlotX(int n)
    {
        var (start, step) = SlotTable[GetLine(n)];
        return start + n % GuildFightRequests.PerLine * step;
    }

    /// <summary>A member record's fields of power and chance by kind, 1 to 10.</summary>
    private static readonly (int Power, int Chance)[] RecordFields =
    [
        (0, 0),
        (1, 2),
        (3, 4),
        (5, 6),
        (7, 8),
        (12, 13),
        (14, 15),
        (16, 17),
        (18, 19),
        (20, 21),
        (22, 23),
    ];

    /// <summary>Where a swing's weapon picture lies, and the idle's three poses.</summary>
    private static WeaponPose SwingPose => HeroAvatar.AttackWeaponPose;
}
