namespace Dorvik.Game;

/// <summary>One type of ddakji options, in four lines of three, or the total of a slot page of them.</summary>
public sealed class DDakOption_DATA() : StatOptions(MaxOptionCount)
{
    public const int MaxOptionCount = 12;
    public const int LineLength = 3;

    /// <summary>The grade of each option, 0 to 3.</summary>
    public int[] OptionGrade { get; } = new int[MaxOptionCount];

    /// <summary>By grade, the count of lines whose options share that grade and one stat.</summary>
    public int[] TotalOption_Rank { get; } = new int[DDakOptionBalance.Grades];

    /// <summary>By grade, the set bonus of a page total.</summary>
    public BigFloat[] TotalBuff_Power { get; } = [.. Enumerable.Repeat(BigFloat.One, DDakOptionBalance.Grades)];

    /// <summary>Brings the products, the grades and the matched lines up to date with the options.</summary>
    public override void Set_OptionPower()
    {
        base.Set_OptionPower();
        for (var option = 0; option < MaxOptionCount; option++)
            OptionGrade[option] = DDakOptionBalance.SetOptionRank(Option_[option], Option_Num[option]);

        Array.Clear(TotalOption_Rank);
        for (var first = 0; first < MaxOptionCount; first += LineLength)
            if (IsAlike(OptionGrade, first) && IsAlike(Option_Num, first))
                TotalOption_Rank[OptionGrade[first]]++;

        static bool IsAlike(int[] values, int first) =>
            !values.AsSpan(first, LineLength).ContainsAnyExcept(values[first]);
    }

    /// <summary>Makes this the total of a page, set bonuses included.</summary>
    public void SetPageTotal(DDakOption_DATA[,] grid, int page)
    {
        Array.Fill(TotalOption_Power, 1);
        Array.Fill(TotalBuff_Power, 1);
        for (var type = 0; type < SetsPerPage; type++)
        {
            grid[page, type].Set_OptionPower();
            Set_OptionBuffTotalPower(grid[page, type]);
            Set_OptionTotalPower(grid[page, type]);
        }
        FinalStat();
    }

    void Set_OptionBuffTotalPower(DDakOption_DATA option_DATA)
    {
        for (var grade = 0; grade < TotalBuff_Power.Length; grade++)
            TotalBuff_Power[grade] *= DDakOptionBalance.CollBuff_Stat(grade, option_DATA.TotalOption_Rank[grade]);
    }

    /// <summary>The set bonuses raise every stat, whichever stat the matched lines have.</summary>
    void FinalStat()
    {
        var bonus = TotalBuff_Power.Aggregate((product, factor) => product * factor);
        for (var stat = 0; stat < StatSlots; stat++)
            TotalOption_Power[stat] *= bonus;
    }
}
