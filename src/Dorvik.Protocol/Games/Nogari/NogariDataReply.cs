namespace Dorvik.Protocol;

/// <summary>
/// The solo flight's data, joined by "#": free plays left today, nogari, today's best in hundredths of a metre,
/// diamonds, purchases today, the package flag and the paid plays today.
/// </summary>
public sealed class NogariDataReply
{
    public int m_Free_Ticket,
        m_My_Nogari,
        m_My_BestScore,
        m_My_Dia,
        m_Today_Buy_Count,
        m_Nogari_Package1,
        m_Nogari_PlayCount;

    private void Layout(FieldWalk f) =>
        f.At(0)
            .Value(ref m_Free_Ticket)
            .Value(ref m_My_Nogari)
            .Value(ref m_My_BestScore)
            .Value(ref m_My_Dia)
            .Value(ref m_Today_Buy_Count)
            .Value(ref m_Nogari_Package1)
            .Value(ref m_Nogari_PlayCount);

    public string Write() => FieldWalk.Write('#', Layout);

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static NogariDataReply Read(string text)
    {
        var reply = new NogariDataReply();
        FieldWalk.Read(text, '#', reply.Layout);
        return reply;
    }
}

/// <summary>
/// The family flight's data, joined by "#": as alone up to the paid plays (field 3 carries the diamonds, which the
/// scene doesn't read, and field 4 counts the day's resets), then both buff sets as five codes joined by ",", the
/// applied set, the bits that pay purchases, resets and refines, the cubes and the family's jackpot.
/// </summary>
public sealed class NogariGuildDataReply
{
    public const int Lines = 5;

    public int m_Free_Ticket,
        m_My_Nogari,
        m_My_BestScore,
        Diamonds,
        m_Today_Buy_Count,
        m_Nogari_Package1,
        m_Nogari_Play_Count;

    /// <summary>Sets 1 and 2, five <see cref="JerunBuff"/> codes each.</summary>
    public int[][] Sets = [new int[Lines], new int[Lines]];

    /// <summary>The applied set, 1 or 2.</summary>
    public int Applied = 1;

    public long m_My_Dia,
        m_My_Cube,
        m_Jackpot;

    private void Layout(FieldWalk f) =>
        f.At(0)
            .Value(ref m_Free_Ticket)
            .Value(ref m_My_Nogari)
            .Value(ref m_My_BestScore)
            .Value(ref Diamonds)
            .Value(ref m_Today_Buy_Count)
            .Value(ref m_Nogari_Package1)
            .Value(ref m_Nogari_Play_Count)
            .Each(0, 1, set => f.List(',', list => list.Values(Sets[set], 0, Lines - 1)))
            .At(9)
            .Value(ref Applied)
            .Value(ref m_My_Dia)
            .Value(ref m_My_Cube)
            .Value(ref m_Jackpot);

    public string Write() => FieldWalk.Write('#', Layout);

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static NogariGuildDataReply Read(string text)
    {
        var reply = new NogariGuildDataReply();
        FieldWalk.Read(text, '#', reply.Layout);
        return reply;
    }
}
