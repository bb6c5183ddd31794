namespace Dorvik.Protocol;

/// <summary>What the lobby shows of the player's duels: tickets left, the season's points and tier, wins and losses.</summary>
/// <param name="Season">The season's clock, a text to show as it is; only the refresh sends it.</param>
public sealed record DuelStanding(int Tickets, int Points, int Grade, long Wins, long Losses, string? Season = null)
{
    public override string ToString() =>
        Season is null
            ? Fields.Join(Tickets, Points, Grade, Wins, Losses)
            : Fields.Join(Tickets, Points, Grade, Wins, Losses, Season);

    public static DuelStanding Read(FieldReader f, bool withSeason = false) =>
        new(f.Int(), f.Int(), f.Int(), f.Long(), f.Long(), withSeason ? f.Text() : null);
}
