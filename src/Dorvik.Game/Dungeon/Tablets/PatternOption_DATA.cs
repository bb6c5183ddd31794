namespace Dorvik.Game;

/// <summary>One set of stone-tablet options, or the total of a slot page of them.</summary>
public sealed class PatternOption_DATA() : StatOptions(MaxOptionCount)
{
    public const int MaxOptionCount = 18;

    /// <summary>Makes this the total of a page. Sets that are still locked count too.</summary>
    public void SetPageTotal(PatternOption_DATA[,] grid, int page)
    {
        Array.Fill(TotalOption_Power, 1);
        for (var set = 0; set < SetsPerPage; set++)
        {
            grid[page, set].Set_OptionPower();
            Set_OptionTotalPower(grid[page, set]);
        }
    }
}
