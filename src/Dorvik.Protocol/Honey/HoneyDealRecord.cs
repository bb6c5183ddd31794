namespace Dorvik.Protocol;

/// <summary>
/// A room's fight: the outcome and its reward, then "*" and a row for each fighter, joined by "|": his number, his
/// thirteen powers and the attack kind of each step of the fight.
/// </summary>
public sealed class HoneyDealRecord
{
    /// <summary>The power fields, in the order of the attack kinds 1 to 13, with their places in a row.</summary>
    public static readonly (string Name, int Field)[] Powers =
    [
        ("NA", 1),
        ("CA", 2),
        ("PA", 3),
        ("YA", 4),
        ("ASRA", 6),
        ("VA", 8),
        ("AVT", 10),
        ("NAMI", 12),
        ("HARRY", 14),
        ("QQT", 16),
        ("ENT", 18),
        ("WON", 20),
        ("BUN", 22),
    ];

    public bool Won;
    public long Reward;
    public int Players;
    public int DoubleReward;

    public List<Fighter> Fighters { get; } = [];

    public sealed class Fighter
    {
        public int UniNum;

        /// <summary>The powers of the attack kinds 1 to 13, at their kind's number; entry 0 is unused.</summary>
        public BigFloat[] Power = new BigFloat[14];

        /// <summary>The attack kind of each step, 1 to 13.</summary>
        public List<int> Attacks = [];
    }

    public string Write()
    {
        var head = string.Join('#', Won ? 1 : 0, Reward, Players, DoubleReward);
        var rows = Fighters.Select(fighter =>
        {
            var fields = new string[23];
            Array.Fill(fields, "0");
            fields[0] = $"{fighter.UniNum}";
            for (var kind = 1; kind <= 13; kind++)
                fields[Powers[kind - 1].Field] = fighter.Power[kind].ToString("F0");
            fields[5] = fighter.Attacks.Count == 0 ? "0" : string.Join(',', fighter.Attacks);
            return string.Join('#', fields);
        });
        return $"{head}*{string.Join('|', rows)}";
    }

    /// <summary>Throws <see cref="FormatException"/> where a field is missing or doesn't parse.</summary>
    public static HoneyDealRecord Read(string text)
    {
        var parts = text.Split('*', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            throw new FormatException("The deal data is empty.");
        var deal = new HoneyDealRecord();
        FieldWalk.Read(
            parts[0],
            '#',
            f =>
            {
                var won = 0;
                f.Value(ref won).Value(ref deal.Reward).Value(ref deal.Players).Value(ref deal.DoubleReward);
                deal.Won = won == 1;
            }
        );
        foreach (var line in parts.Length > 1 ? parts[1].Split('|', StringSplitOptions.RemoveEmptyEntries) : [])
        {
            var fields = line.Split('#', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 23)
                throw new FormatException("A fighter has fewer than 23 fields.");
            var fighter = new Fighter { UniNum = FieldWalk.Parse<int>(fields[0], "The fighter's number") };
            for (var kind = 1; kind <= 13; kind++)
                fighter.Power[kind] = FieldWalk.Parse<BigFloat>(fields[Powers[kind - 1].Field], "A power");
            fighter.Attacks =
            [
                .. fields[5]
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(step => FieldWalk.Parse<int>(step, "An attack"))
                    .Where(kind => kind is >= 1 and <= 13),
            ];
            deal.Fighters.Add(fighter);
        }
        return deal;
    }
}
