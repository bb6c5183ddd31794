namespace Dorvik.Protocol;

/// <summary>The player's paper data, joined by "#": tickets, play counts and the period running.</summary>
public sealed class PaperMyDataReply
{
    public const int Fields = 7;

    /// <summary>The paid tickets.</summary>
    public long JJangTicket;

    /// <summary>The period's plays at the 10-ticket step (board 1 and board 2's types 1 to 4) and at the 1,000-ticket step.</summary>
    public int PlayTimes,
        PlayTimes2;

    /// <summary>The period's number.</summary>
    public int Session;

    /// <summary>Two places that this server fills with 0.</summary>
    public long FreeTicket,
        FreeTicket2;

    /// <summary>The free tickets, which board 2 spends first.</summary>
    public long Free;

    public string Write() => FieldWalk.Write('#', Layout);

    public static PaperMyDataReply Read(string text)
    {
        var record = new PaperMyDataReply();
        FieldWalk.Read(text, '#', record.Layout);
        return record;
    }

    private void Layout(FieldWalk f) =>
        f.Value(ref JJangTicket)
            .Value(ref PlayTimes)
            .Value(ref FreeTicket)
            .Value(ref Session)
            .Value(ref PlayTimes2)
            .Value(ref FreeTicket2)
            .Value(ref Free)
            .At(Fields);
}
