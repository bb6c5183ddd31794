namespace Dorvik.Protocol;

/// <summary>The player's own record on the stage's board. A ranking below 1 means none.</summary>
public sealed record StageRankOwn(int Armor, int Weapon, long Ranking, int Stage, long Kills)
{
    public override string ToString() => Fields.Join(Armor, Weapon, Ranking, Stage, Kills);

    public static StageRankOwn Read(FieldReader f) => new(f.Int(), f.Int(), f.Long(), f.Int(), f.Long());
}

/// <summary>A player on the stage's board. A badge of 0 means no family.</summary>
public sealed record StageRankRow(int Armor, int Weapon, int Badge, string Nickname, int Stage, long Kills, long Rank)
{
    public override string ToString() => Fields.Join(Armor, Weapon, Badge, Nickname, Stage, Kills, Rank);

    public static StageRankRow Read(FieldReader f) =>
        new(f.Int(), f.Int(), f.Int(), f.Text(), f.Int(), f.Long(), f.Long());
}

/// <summary>The player's own record on a league's board. A grade below 1 means that he has not entered it.</summary>
public sealed record DuelRankOwn(int Grade, long Score, int Armor, int Weapon, long Ranking, long Today)
{
    public override string ToString() => Fields.Join(Grade, Score, Armor, Weapon, Ranking, Today);

    public static DuelRankOwn Read(FieldReader f) => new(f.Int(), f.Long(), f.Int(), f.Int(), f.Long(), f.Long());
}

/// <summary>A player on a league's board, with the season's score and today's points.</summary>
public sealed record DuelRankRow(int Armor, int Weapon, string Nickname, long Rank, int Grade, long Score, long Today)
{
    public override string ToString() => Fields.Join(Armor, Weapon, Nickname, Rank, Grade, Score, Today);

    public static DuelRankRow Read(FieldReader f) =>
        new(f.Int(), f.Int(), f.Text(), f.Long(), f.Int(), f.Long(), f.Long());
}
