namespace Dorvik.Protocol;

/// <summary>The ddakji load's answer: the family's stock and levels and the player's own ddakji, joined by "#".</summary>
public sealed class GuildDDakDataReply
{
    public const int Fields = 10;

    /// <summary>The family's stock of red and blue nine-star and dragon three-star ddakji.</summary>
    public long FamilyRed,
        FamilyBlue,
        FamilyDragon;

    /// <summary>The player's own of the three kinds.</summary>
    public long MyRed,
        MyBlue,
        MyDragon;

    /// <summary>The levels of the family content, the war, the world boss and the dungeon.</summary>
    public int ContentLevel = 1,
        WarLevel = 1,
        WorldLevel = 1,
        DungeonLevel = 1;

    public string Write() => FieldWalk.Write('#', Layout);

    public static GuildDDakDataReply Read(string text)
    {
        var record = new GuildDDakDataReply();
        FieldWalk.Read(text, '#', record.Layout);
        return record;
    }

    private void Layout(FieldWalk f)
    {
        f.Value(ref FamilyRed).Value(ref FamilyBlue).Value(ref MyRed).Value(ref MyBlue).Value(ref ContentLevel);
        f.Value(ref WarLevel).Value(ref WorldLevel).Value(ref MyDragon).Value(ref FamilyDragon);
        f.Value(ref DungeonLevel).At(Fields);
    }
}
