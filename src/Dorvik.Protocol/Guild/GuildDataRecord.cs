namespace Dorvik.Protocol;

/// <summary>
/// The family data load's answer: the player's family, grade and goods and the family's board, joined by "#". A
/// player without a family gets <see cref="GuildRequests.NoGuild"/> and his diamonds only. No text is empty and none
/// holds a separator, so that no field can shift the others.
/// </summary>
public sealed class GuildDataRecord
{
    public const int Fields = 46;

    /// <summary>The fifteen family relics.</summary>
    public const int Relics = 15;

    /// <summary>The family's number, from 1.</summary>
    public int Family;

    /// <summary>1 master, 2 vice master, 3 member, 4 applicant.</summary>
    public int Grade;

    /// <summary>The three attendances of today, 1 when taken.</summary>
    public int[] Attended = new int[4];
    public int Dia;
    public int Ruby;
    public int MaxUser = 30,
        NowUser = 1;

    /// <summary>Relic levels by relic, from 1.</summary>
    public int[] Relic = new int[Relics + 1];
    public string Name = " ";
    public int Level = 1,
        Exp;

    /// <summary>1 when anyone may sign up, 0 when players apply.</summary>
    public int Open = 1;
    public int StageLimit = 100;
    public string Notice = " ",
        OpenTalk = " ",
        Introduction = " ";

    /// <summary>The player's member number in the family.</summary>
    public int Member;

    /// <summary>The family content's ddakji level, whose bonus the top bar shows.</summary>
    public int ContentLevel = 1;
    public int Badge = 1;

    /// <summary>1 when applicants wait for approval.</summary>
    public int Applicants;
    public int AutoOpen;
    public int WarTier = 1;
    public long Cubes,
        Bits;

    /// <summary>Free flex tickets, and the whole minutes left of a running one (negative when none runs).</summary>
    public int FlexTickets,
        FlexMinutes = -1;

    /// <summary>The cube, bit-gift and nogari payout settings, 1 on.</summary>
    public int CubeSetting,
        BitGifts,
        NogariPayout;

    /// <summary>The family dungeon's ddakji level.</summary>
    public int DungeonLevel = 1;

    public string Write() => FieldWalk.Write('#', Layout);

    public static GuildDataRecord Read(string text)
    {
        var record = new GuildDataRecord();
        FieldWalk.Read(text, '#', record.Layout);
        return record;
    }

    private void Layout(FieldWalk f)
    {
        f.Value(ref Family).Value(ref Grade).Value(ref Attended[1]).Value(ref Attended[2]).Value(ref Dia);
        f.Value(ref Ruby).Value(ref MaxUser).Value(ref NowUser).Values(Relic, 1, 7).Value(ref Name);
        f.Value(ref Level).Value(ref Exp).Value(ref Open).Value(ref StageLimit).Value(ref Notice).Value(ref OpenTalk);
        f.Value(ref Introduction).Value(ref Member).Value(ref ContentLevel).Value(ref Relic[8]).Value(ref Badge);
        f.Value(ref Applicants).Value(ref AutoOpen).Value(ref Relic[9]).Value(ref WarTier).Value(ref Cubes);
        f.Value(ref Bits).Value(ref Relic[10]).Value(ref Relic[11]).Value(ref FlexTickets).Value(ref FlexMinutes);
        f.Value(ref CubeSetting).Value(ref BitGifts).Value(ref NogariPayout).Value(ref Relic[12]).Value(ref Relic[13]);
        f.Value(ref Attended[3]).Value(ref DungeonLevel).Value(ref Relic[14]).Value(ref Relic[15]).At(Fields);
    }
}
