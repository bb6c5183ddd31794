namespace Dorvik.Protocol;

/// <summary>The top refresh's answer: the family's goods, levels and its fifty news, joined by "#".</summary>
public sealed class GuildTopRecord
{
    public const int Fields = 108;

    /// <summary>The news are always fifty, none empty: an empty one is a blank.</summary>
    public const int NewsCount = 50;

    public int Ruby;

    /// <summary>The ddakji levels of the family content and of the war.</summary>
    public int ContentLevel = 1,
        WarLevel = 1;
    public int Level = 1,
        Exp;
    public long FamilyBits;

    /// <summary>Each news: its text and its second line (when it happened).</summary>
    public (string Text, string When)[] News = [.. Enumerable.Repeat((" ", " "), NewsCount)];

    /// <summary>1 while the dungeon's reward event runs.</summary>
    public int RewardEvent;
    public int DungeonLevel = 1;

    public string Write() => FieldWalk.Write('#', Layout);

    public static GuildTopRecord Read(string text)
    {
        var record = new GuildTopRecord();
        FieldWalk.Read(text, '#', record.Layout);
        return record;
    }

    private void Layout(FieldWalk f)
    {
        f.Value(ref Ruby).Value(ref ContentLevel).Value(ref Level).Value(ref Exp).Value(ref WarLevel);
        f.Value(ref FamilyBits);
        f.Each(0, NewsCount - 1, i => f.Value(ref News[i].Text).Value(ref News[i].When));
        f.Value(ref RewardEvent).Value(ref DungeonLevel).At(Fields);
    }
}
