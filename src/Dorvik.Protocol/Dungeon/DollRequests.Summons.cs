namespace Dorvik.Protocol;

// Summons for doll tickets: a result is the family code of its doll plus 100, and results are joined by "#".
public static partial class DollRequests
{
    /// <summary>The record's tickets don't pay for the summon.</summary>
    public const string NoTicket = "NO_TICKET";

    /// <summary>What a summon result adds to the family code of its doll.</summary>
    public const int SummonOffset = 100;

    /// <summary>1, 11 and 55 results; the bulk of 550 results, each one doll, 20 dolls or 100 dolls.</summary>
    public static readonly Operation DollLotto1 = new(Dolls, "DollLotto1", "UID Login"),
        DollLotto11 = new(Dolls, "DollLotto11", "UID Login"),
        DollLotto55 = new(Dolls, "DollLotto55", "UID Login"),
        DollLotto550 = new(Dolls, "DollLotto550", "UID Login"),
        DollLotto11000 = new(Dolls, "DollLotto11000", "UID Login"),
        DollLotto55000 = new(Dolls, "DollLotto55000", "UID Login");
}
