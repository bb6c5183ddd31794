using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The 27 ddakji of the engine and merge panels: a row of red stars, one of blue and one of special numbers. A cell is
/// held to repeat its step; the panel's rules write its count.
/// </summary>
public sealed class DdakCellBoard : Column
{
    private readonly Dictionary<int, DdakCell> cells = [];

    /// <param name="press">What a press on a cell does, by its code.</param>
    /// <param name="release">What its end does.</param>
    public DdakCellBoard(string name, Action<int> press, Action<int> release)
        : base(gap: 12)
    {
        Name = name;
        string[] colours = ["빨강", "파랑", "특수"];
        for (var colour = DdakCells.Red; colour <= DdakCells.Special; colour++)
        {
            var row = new Row(gap: 8, Align.Center) { new Label(colours[colour], Theme.Small, Theme.Muted).Wide(76) };
            for (var star = 1; star <= DdakCells.Stars; star++)
            {
                var code = DdakCells.Code(colour, star);
                cells[code] = row.Add(new DdakCell(code)).OnHold(() => press(code), () => release(code));
            }
            Add(row);
        }
    }

    public DdakCell this[int code] => cells[code];

    public IEnumerable<DdakCell> Cells => cells.Values;
}

/// <summary>One ddakji of the board: its picture and a count, greyed when there are too few, and locked when it may not be chosen.</summary>
public sealed class DdakCell : Pressable
{
    public DdakCell(int code)
    {
        (Name, Code) = ($"cell_{code}", code);
        Icon = Add(new ItemIcon(DdakCells.Picture(code), 104));
        Icon.Count.Text = "0";
    }

    /// <summary>Dark enough to tell from the dark stars of a cell that is open.</summary>
    private static readonly Color Greyed = new(0.38f, 0.38f, 0.42f);

    private static readonly Color Faded = new(0.62f, 0.62f, 0.66f);

    public int Code { get; }

    public ItemIcon Icon { get; }

    public string Text
    {
        get => Icon.Count.Text;
        set => Icon.Count.Text = value;
    }

    public bool Grey
    {
        get => Icon.Image.Color != Color.White;
        set => Icon.Image.Color = value ? Greyed : Color.White;
    }

    /// <summary>A locked cell takes no touch and is greyed.</summary>
    public bool Locked
    {
        get => !Interactable;
        set
        {
            Interactable = !value;
            // The frame and the count fade too, so that a locked cell stands apart from an empty one.
            Icon.Tint = value ? Faded : Color.White;
            if (value)
                Grey = true;
        }
    }
}
