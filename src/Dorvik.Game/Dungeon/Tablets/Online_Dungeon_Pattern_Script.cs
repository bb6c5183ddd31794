namespace Dorvik.Game;

/// <summary>
/// The dungeon's stone tablets: their record, the board that raises and awakens them, and the option sets of every
/// slot page with the window that draws them.
/// </summary>
public sealed partial class Online_Dungeon_Pattern_Script : GameScript
{
    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Pattern_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        Pattern_DATA.OptionData = Total_PatternOption;
    }

    /// <summary>When the scene starts: the quick draws' targets come from the device.</summary>
    public void SetUp() => ReadTargets();

    public Pattern_DATA Pattern_DATA { get; } = new();

    /// <summary>The option sets by slot page and set.</summary>
    public PatternOption_DATA[,] PatternOption { get; } = StatOptions.NewGrid<PatternOption_DATA>();

    /// <summary>The option totals of the selected page, which the tablets' totals read.</summary>
    public PatternOption_DATA Total_PatternOption { get; } = new();

    /// <summary>Totals the selected page's ten sets, locked ones too, and the tablets' stats from them.</summary>
    public void Total_PatternOption_Gop()
    {
        Total_PatternOption.SetPageTotal(PatternOption, odm._SelSlot);
        Pattern_DATA.SetPatternPower();
    }

    private StoredSettings Stored => Stage.Settings;

    private void Click() => odm.PlayClip(4);
}
