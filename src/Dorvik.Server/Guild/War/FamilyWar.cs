namespace Dorvik.Server;

/// <summary>
/// A family's war of one week, one document a family: who stands on which of the fifty places with the strength he
/// signed up with, and the family buff that the server worked out last. A new week starts with no places.
/// </summary>
internal sealed class FamilyWar
{
    /// <summary>The Monday of the week that the places belong to.</summary>
    public DateOnly Week { get; set; }

    /// <summary>Place p is entry p - 1; null for a free place.</summary>
    public WarEntry?[] Places { get; set; } = new WarEntry?[GuildFightRequests.Places];

    /// <summary>The family buff as a whole number, from the members' applied sets.</summary>
    public long Buff { get; set; } = 1;

    /// <summary>The place of a member, from 1; 0 when he has none.</summary>
    public int PlaceOf(int member) => Array.FindIndex(Places, entry => entry?.Member == member) + 1;
}

/// <summary>A member signed up on a place: his member number, name and the type powers and chances he sent.</summary>
internal sealed record WarEntry
{
    public int Member { get; set; }
    public string Nickname { get; set; } = " ";
    public int Weapon { get; set; } = 1;
    public int Armor { get; set; } = 1;

    /// <summary>By kind from 바르크타 on, as the claim sends them.</summary>
    public string[] Powers { get; set; } = [.. Enumerable.Repeat("0", GuildFightRequests.Strength.Length)];
    public int[] Chances { get; set; } = new int[GuildFightRequests.Strength.Length];
}

/// <summary>A war buff: the player's two sets of five refine codes and the set he applied (1 or 2).</summary>
public sealed class WarBuffState
{
    public int[][] Sets { get; set; } =
    [new int[GuildFightRequests.OptionsPerSet], new int[GuildFightRequests.OptionsPerSet]];

    public int Applied { get; set; } = 1;

    /// <summary>The product of the applied set; blanks count 1.</summary>
    public double Product => Applied is 1 or 2 ? JerunBuff.WarProduct(Sets[Applied - 1]) : 1;

    public bool Blank => Sets.All(set => set.All(code => code == 0));
}
