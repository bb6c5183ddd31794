namespace Dorvik.Protocol;

/// <summary>
/// Who stands on the caller's channel, dungeon and floor: the caller first, then the others. Entries are joined by
/// "|", their fields by "#".
/// </summary>
public sealed class PresenceRecord
{
    /// <summary>The caller and at most 49 others.</summary>
    public const int MaxEntries = 50;

    public List<PresenceEntry> Entries { get; } = [];

    public PresenceEntry Own => Entries[0];

    public string Write() => string.Join('|', Entries.Take(MaxEntries).Select((entry, i) => entry.Write(own: i == 0)));

    /// <summary>Throws <see cref="FormatException"/> unless it reads whole; entries past the fiftieth are left unread.</summary>
    public static PresenceRecord Read(string text)
    {
        var record = new PresenceRecord();
        var entries = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (entries.Length == 0)
            throw new FormatException("No entry.");
        foreach (var (entry, i) in entries.Take(MaxEntries).Select((entry, i) => (entry, i)))
            record.Entries.Add(PresenceEntry.Read(entry, own: i == 0));
        return record;
    }
}

/// <summary>
/// One player on the field. The caller's own entry carries, where the others' carry their dalgona and the fifth power,
/// the inviter's nickname and the own dalgona.
/// </summary>
public sealed class PresenceEntry
{
    public const int Fields = 36;

    public string Nickname = "";
    public float X,
        Y;

    /// <summary>0 while the player steers; then the server's position is where he stands.</summary>
    public int Auto;
    public int Weapon = 1,
        Armor = 1;

    /// <summary>The eleven powers, in the order of <see cref="BeadRequests.Powers"/>.</summary>
    public BigFloat[] Power = new BigFloat[11];

    /// <summary>The ten chances, in thousandths, in the order of <see cref="BeadRequests.Chances"/>.</summary>
    public int[] Per = new int[10];

    /// <summary>The grade of the worn pouch.</summary>
    public int Bag;

    /// <summary>The number that other players know him by: never his id.</summary>
    public int UserNumber;

    /// <summary>The party that he belongs to, and the one that he is invited into; 0 for none.</summary>
    public int Party,
        Invited;

    /// <summary>1 takes requests at once, 2 asks, 3 refuses.</summary>
    public int Setting = 2;

    /// <summary>1 or 2 while a dalgona level is in use.</summary>
    public int Dalgona;

    /// <summary>The own entry only: who invited him, while an invitation waits.</summary>
    public string Inviter = "0";

    public string Write(bool own) => FieldWalk.Write('#', f => Layout(f, own));

    public static PresenceEntry Read(string text, bool own)
    {
        var entry = new PresenceEntry();
        FieldWalk.Read(text, '#', f => entry.Layout(f, own));
        return entry;
    }

    private void Layout(FieldWalk f, bool own)
    {
        f.Value(ref Nickname)
            .Unused(3)
            .Value(ref X)
            .Value(ref Y)
            .Value(ref Auto)
            .Value(ref Weapon)
            .Value(ref Armor)
            .Values(Power, 0, 4)
            .Values(Per, 0, 3)
            .Value(ref Bag)
            .At(19)
            .Value(ref UserNumber)
            .Value(ref Party)
            .Value(ref Invited)
            .Value(ref Setting);
        if (own)
            f.Value(ref Inviter).Value(ref Dalgona).Unused(1);
        else
            f.Value(ref Dalgona).Value(ref Power[5]).Value(ref Per[4]);
        f.At(26);
        for (var i = 6; i < 11; i++)
            f.Value(ref Power[i]).Value(ref Per[i - 1]);
        f.At(Fields);
    }
}
