namespace Dorvik.Server;

/// <summary>
/// Whom a player's family past holds back: a day's wait after he leaves a family (or is expelled), before he joins or
/// founds one, and no way back into a family that he left. Foundings are counted against a limit.
/// </summary>
internal sealed class FamilyHistory
{
    public static readonly TimeSpan Wait = TimeSpan.FromHours(24);

    /// <summary>So many families one player may found.</summary>
    public const int MostFoundings = 10;

    public DateTimeOffset LeftAt { get; set; } = DateTimeOffset.MinValue;
    public List<int> LeftFamilies { get; set; } = [];
    public int Foundings { get; set; }

    /// <summary>The whole hours, rounded up, that the player still waits; 0 when he may join.</summary>
    public int HoursLeft(DateTimeOffset now) =>
        LeftAt + Wait - now is { Ticks: > 0 } left ? (int)Math.Ceiling(left.TotalHours) : 0;
}

public sealed partial class Account
{
    /// <summary>
    /// Notes that the player has left the family, by himself or expelled: he waits a day before he joins or founds
    /// one, and cannot come back into this one. His record forgets it as well.
    /// </summary>
    public void NoteLeaving(int family)
    {
        var history = State<FamilyHistory>();
        history.LeftAt = Call.Now;
        if (!history.LeftFamilies.Contains(family))
            history.LeftFamilies.Add(family);
    }
}
