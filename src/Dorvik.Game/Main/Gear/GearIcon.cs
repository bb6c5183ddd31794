namespace Dorvik.Game;

/// <summary>Weapons and armors in their frames.</summary>
public static class GearIcon
{
    private const int NumbersPerGrade = 3;

    private static readonly Color[] GradeColors =
    [
        Color.Hex(0x9AA3C2),
        Theme.Good,
        Theme.Blue,
        Color.Hex(0xFF9A3D),
        Theme.Bad,
        Color.Hex(0xC58BFF),
        Theme.Accent,
        Theme.Ice,
        Color.Hex(0xFF8FD0),
    ];

    /// <summary>Shows the gear's picture, with its grade in the corner and in the frame's colour.</summary>
    public static ItemIcon Showing(this ItemIcon icon, Gear gear) => icon.Showing(gear.Picture, gear.Code);

    public static void Show(this ItemQuestion dialog, Gear gear, string question, string amount)
    {
        dialog.Icon.Showing(gear);
        dialog.Show(question, amount);
    }

    /// <summary>The same for anything that is graded by its number as gear is: pets and accessories.</summary>
    public static ItemIcon Showing(this ItemIcon icon, string? picture, int number)
    {
        // Grey is for the lowest grade only; the other colours go round.
        var grade = (number - 1) / NumbersPerGrade;
        var color = GradeColors[grade == 0 ? 0 : 1 + (grade - 1) % (GradeColors.Length - 1)];
        (icon.Picture, icon.Frame) = (picture, color);
        (icon.Mark.Text, icon.Mark.Color) = (gamemanager.item_grade(number), color);
        return icon;
    }
}
