/*
 * Lays out the dialog that combines beads: a button for each result grade, five material cells
 * pointing to one result cell, and a single and a batch combine. The clicks go to the manager,
 * which gets the grade as a position from 0; the cells only display and are filled from outside.
 */
namespace Dorvik.Game;

/// <summary>Five beads without options of one grade make one of the next: the result grade, the material, two buttons.</summary>
public sealed class CombineBoard : Dialog
{
    public CombineBoard(Online_Dungeon_Manager odm)
        : base("구슬 합성", () => odm.Btn_parent_item_combi_board_Popup(2), width: 1300)
    {
        Name = "parent_item_combi_board";
        // Position 0 stands for grade 2, the lowest that can result from combining, and position
        // 14 for grade 16.
        Grade_Buttons =
        [
            .. Enumerable
                .Range(0, 15)
                .Select(pos =>
                    new Button(BeadGrades.Letter(pos + 2), Tone.Plain, () => odm.Btn_Combi_Sel_Grade(pos))
                        .Named($"Btn_Combi_Sel_Grade{pos}")
                        .Sized(130, 72)
                ),
        ];
        var grades = new Grid(8, 10).Holding(Grade_Buttons);
        s_Combi_Res = new BeadCell(null, 150).Named("s_Combi_Res_Image");
        s_Combi_Mat = [.. Enumerable.Range(0, 5).Select(i => new BeadCell(null, 120).Named($"s_Combi_Mat_Image{i}"))];
        Total_Combi_Bead_Text = new Label("일괄합성", Theme.Small).Outlined();
        Body.Add(grades);
        Body.Add(
            new Row(gap: 16, Align.Center)
            {
                new Spacer(),
                new Row(gap: 10).Holding(s_Combi_Mat),
                new Label("▶", Theme.Title, Theme.Accent),
                s_Combi_Res,
                new Spacer(),
            }
        );
        // The button's own text stays empty; its caption is the child label Total_Combi_Bead_Text,
        // so change the wording there.
        var batch = new Button("", Tone.Buy, odm.Btn_Combi_Total_Excute).Named("Btn_Combi_Total_Excute");
        batch.Add(Total_Combi_Bead_Text);
        batch.Height = 104;
        AddButtons(new Button("합성", Tone.Craft, odm.Btn_Combi_Excute).Named("Btn_Combi_Excute"), batch);
    }

    /// <summary>The result grades B to Q.</summary>
    public Button[] Grade_Buttons { get; }

    public BeadCell s_Combi_Res { get; }

    /// <summary>The material cells 0 to 4.</summary>
    public BeadCell[] s_Combi_Mat { get; }

    public Label Total_Combi_Bead_Text { get; }
}

/// <summary>The letters of the bead grades 1 to 16.</summary>
public static class BeadGrades
{
    /// <summary>
    /// The range is checked first, so a grade of 0 or one above LastBead gives an empty text. The
    /// null-forgiving mark relies on DungeonItems.Letters having a letter for each grade inside the
    /// range.
    /// </summary>
    public static string Letter(int grade) =>
        grade is >= 1 and <= DungeonItems.LastBead ? DungeonItems.Letters(grade)! : "";
}
