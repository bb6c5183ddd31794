namespace Dorvik.Server;

/// <summary>
/// Marks a class that answers the operations declared in <paramref name="requests"/>. Each part of a partial class may
/// name its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class ScriptAttribute(Type requests) : Attribute
{
    public Type Requests => requests;
}

/// <summary>
/// Marks a static method that takes a <see cref="Call"/> and returns the reply: a text, a number, a
/// <see cref="Content"/>, or nothing for "OK". It answers the operation whose field has its name, or else those of
/// <paramref name="names"/>. The key and the login code are checked first, wherever the operation sends them.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OperationAttribute(params string[] names) : Attribute
{
    public IReadOnlyList<string> Names => names;

    /// <summary>False only where the key text holds something that the request doesn't carry.</summary>
    public bool CheckKey { get; set; } = true;

    /// <summary>False only for the operations that log in.</summary>
    public bool CheckLogin { get; set; } = true;

    /// <summary>
    /// True where the operation, as a rule, only reads: it then runs beside the other calls on a connection that can't
    /// write, and again on the writer only when it turns out to change something after all.
    /// </summary>
    public bool Reads { get; set; }

    /// <summary>
    /// True where a reading operation lists what many players hold (a family's members, a ranking): it first takes one
    /// of a few turns of its own, so that a crowd asking for lists back to back waits behind itself, not in front of
    /// the polls.
    /// </summary>
    public bool Lists { get; set; }

    /// <summary>
    /// True for a call that the game signs with numbers of its own drawing and that pays, draws, charges or changes
    /// a record: sent again as it stands, it is answered as the first time and not applied again
    /// (<see cref="SignedSaves"/>).
    /// </summary>
    public bool Once { get; set; }
}

/// <summary>
/// Declares SQL tables for what documents can't hold well. The statements run at every start, so they say
/// "IF NOT EXISTS". A column "REFERENCES accounts ON DELETE CASCADE" holds a user number and goes with its account.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class TableAttribute(string sql) : Attribute
{
    public string Sql => sql;
}
