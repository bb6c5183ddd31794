/*
 * Builds a card for the selected bead next to eight numbered set cards, and leaves the behaviour
 * to the script passed in: closing and swapping both call back into it. The labels start empty and
 * are exposed as properties, since nothing here writes their text after construction.
 */
namespace Dorvik.Game;

/// <summary>The eight saved option sets beside the selected bead's options, each swapped with the bead in one press.</summary>
public sealed class SavedSetsWindow : Dialog
{
    public SavedSetsWindow(Online_Dungeon_Jerun_Script jerun)
        : base("옵션 일괄저장", jerun.Btn_Close_Total_Option_Save, width: 1700)
    {
        Name = "Option_Total_Save";
        Total_Save_Text = new Label("", Theme.Tiny).AlignLeft();
        // The spread runs the query once into an array, so the labels placed in the cards below
        // are the same objects that the property hands out.
        Total_Save_Now_Text = [.. Enumerable.Range(0, 8).Select(_ => new Label("", Theme.Tiny).AlignLeft())];
        var bead = new Card();
        bead.Add(new Column(gap: 6) { new Label("선택된 구슬", Theme.Small, Theme.Accent), Total_Save_Text });
        var sets = new Grid(4, 12);
        for (var n = 1; n <= 8; n++)
        {
            // A C# for loop shares one n across its passes, and the button's lambda reads its
            // variable only when pressed: capturing n would send 9 from all eight buttons, while
            // this copy keeps 1 to 8.
            var set = n;
            var card = new Card();
            card.Add(
                new Column(gap: 6)
                {
                    new Row(gap: 8, Align.Center)
                    {
                        new Label($"저장 {n}", Theme.Small, Theme.Accent).Grow(),
                        new Button("교환", Tone.Craft, () => jerun.Btn_Change_Total_Option(set))
                            .Named($"Btn_Change_Total_Option{n}")
                            .Sized(120, 60),
                    },
                    Total_Save_Now_Text[n - 1].High(250),
                }
            );
            sets.Add(card);
        }
        Body.Add(new Row(gap: 16) { bead.Wide(300), sets.Grow() });
    }

    public Label Total_Save_Text { get; }

    /// <summary>The summaries of sets 1 to 8, at index 0 to 7.</summary>
    public Label[] Total_Save_Now_Text { get; }
}
