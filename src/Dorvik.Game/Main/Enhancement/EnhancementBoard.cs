/*
 * Builds one row per enhancement line through the makeRow callback and puts the shrimp amount and
 * two switch buttons beside the list. The buttons hold no state: a press runs the caller's action,
 * which stores the setting and calls ShowSwitches to redraw the icons and dim the rows.
 */
namespace Dorvik.Game;

/// <summary>The enhancement menu: the 25 lines, and the two switches for the special attacks.</summary>
public sealed class EnhancementBoard : Window
{
    public EnhancementBoard(
        Func<EnhancementLine, EnhancementRow> makeRow,
        Action switchEt,
        Action switchAsr,
        Action close
    )
        : base(gamemanager.title_names((int)Mode.Enhancement), close)
    {
        Name = "str_board";
        Button_et = Lead.Add(MakeSwitch("Button_et", AttackKind.Et, switchEt));
        Button_asr = Lead.Add(MakeSwitch("Button_asr", AttackKind.Ent, switchAsr));
        Tools.Add(new Well { Shrimp });
        Lines = Body.Add(
            new ListView<EnhancementRow>(index => makeRow(EnhancementLine.All[index]), EnhancementLine.Count)
        );
    }

    public ListView<EnhancementRow> Lines { get; }

    public Amount Shrimp { get; } = new(Currency.Shrimp, size: 28);

    private Button Button_et { get; }

    private Button Button_asr { get; }

    public EnhancementRow this[int line] => Lines[line - 1];

    public void ShowSwitches(bool etOn, bool asrOn)
    {
        Button_et.Icon.Picture = etOn ? "ui/r_on" : "ui/r_off";
        Button_asr.Icon.Picture = asrOn ? "ui/r_on" : "ui/r_off";
        // Kinds from Ent upward follow the second switch and weaker special ones the first. With
        // only asrOn false, Ent and above dim while Et stays bright.
        foreach (var row in Lines.Rows.Where(row => row.Line.IsSpecial))
            row.ShowHeldBack(row.Line.Kind >= AttackKind.Ent ? !asrOn : !etOn);
    }

    private static Button MakeSwitch(string name, AttackKind weakest, Action flip)
    {
        var button = new Button($"{weakest.ShortName} 이상", Tone.Plain, flip, "ui/r_on").Named(name).High(80);
        button.Label.FontSize = 28;
        button.Icon.Sized(72, 56);
        return button;
    }
}
