namespace Dorvik.Game;

/// <summary>
/// The combining tab: the grades on the left, the nine dolls of the grade to take copies from, and the ten places of
/// the registered copies with the buttons that fill, clear and combine them.
/// </summary>
public sealed class DollCombiPanel : Row
{
    /// <summary>The grade list top to bottom: the combine grade that each entry passes, and its caption.</summary>
    public static readonly (int Grade, string Caption, string Name)[] GradeMenu =
    [
        (1, "C", "Img_Combi_Left6"),
        (2, "B", "Img_Combi_Left5"),
        (3, "A", "Img_Combi_Left4"),
        (4, "S", "Img_Combi_Left3"),
        (5, "R", "Img_Combi_Left2"),
        (6, "U", "Img_Combi_Left1"),
        (7, "L", "Img_Combi_Left_L"),
    ];

    public DollCombiPanel(Online_Dungeon_Doll_Script dolls)
        : base(gap: 20)
    {
        Name = "Doll_Combi_Group";
        GradeButtons =
        [
            .. GradeMenu.Select(entry =>
                new Button(entry.Caption, Tone.Plain, () => dolls.Btn_Combi_Left_Menu(entry.Grade))
                    .Named(entry.Name)
                    .Sized(100, 64)
            ),
        ];
        Doll_Combi_Icon =
        [
            null!,
            .. Enumerable.Range(1, 9).Select(kind => new MaterialIcon(kind, () => dolls.Btn_Combi_Item(kind))),
        ];
        _Combi_Img = [null!, .. Enumerable.Range(1, 10).Select(i => new BeadCell(null, 112).Named($"_Combi_Img{i}"))];
        _Combi_Img_plus =
        [
            null!,
            .. _Combi_Img[1..]
                .Select(cell => cell.Add(new Label("+", Theme.Title, Theme.Muted).Floating(Engine.Anchor.Center))),
        ];
        Combine = new Button("합 성", Tone.Craft, dolls.RunCombi).Named("btn_combi").Wide(220);

        var materials = new Column(gap: 12, Align.Center)
        {
            new Label("합성 재료", Theme.Body, Theme.Accent),
            new Grid(3, 14).Holding(Doll_Combi_Icon[1..]),
        };
        var registered = new Column(gap: 18, Align.Center)
        {
            txt_Combi_Need_Count,
            new Grid(5, 12).Holding(_Combi_Img[1..]),
            new Row(gap: 14, Align.Center)
            {
                new Button("초기화", Tone.Plain, dolls.Btn_Combi_Slot_Reset).Named("btn_combi_reset").Wide(170),
                new Button("자동등록", Tone.Plain, dolls.Btn_Combi_Add_Auto).Named("btn_combi_auto").Wide(170),
                Combine,
                new Button("일괄합성", Tone.Confirm, dolls.Run_Total_Combi).Named("btn_total_combi").Wide(200),
                Button.Square("btn_combi_help", "icon/help", dolls.Btn_Combi_Help, Tone.Craft),
            },
        };
        this.Holding(new Column(gap: 8).Holding(GradeButtons).Wide(100), materials.Wide(620), registered.Grow());
    }

    public Button[] GradeButtons { get; }

    /// <summary>The nine dolls to take copies from, by kind from 1.</summary>
    public MaterialIcon[] Doll_Combi_Icon { get; }

    /// <summary>The ten places of registered copies, from 1.</summary>
    public BeadCell[] _Combi_Img { get; }

    /// <summary>The marks of the free places, from 1.</summary>
    public Label[] _Combi_Img_plus { get; }

    public Button Combine { get; }

    /// <summary>The combine button's caption: "합 성", and the number of combines once there is one.</summary>
    public string _Combi_Btn_Text
    {
        get => Combine.Text;
        set => Combine.Text = value;
    }

    public Label txt_Combi_Need_Count { get; } = new Label("", Theme.Body, Theme.Muted).Named("txt_Combi_Need_Count");

    /// <summary>Marks the chosen entry of the grade list; none for a grade that it lacks.</summary>
    public void ChooseGrade(int grade)
    {
        foreach (var (i, button) in GradeButtons.Index())
        {
            var chosen = GradeMenu[i].Grade == grade || grade == 20 && GradeMenu[i].Grade == 7;
            button.Tone = chosen ? Tone.Buy : Tone.Plain;
            button.Scale = new System.Numerics.Vector2(chosen ? 1.05f : 1);
        }
    }
}

/// <summary>A doll to take copies from: its picture in the grade's colour, and "x" with the copies still free.</summary>
public sealed class MaterialIcon : Column
{
    public MaterialIcon(int kind, Action register)
        : base(gap: 4, Align.Center)
    {
        Name = $"Doll_Combi_Icon{kind}";
        Cell = Add(new BeadCell(register, 124));
        Cell.Icon.Picture = $"onlinedungeon/doll_{kind}";
        Add(Count);
        Width = 180;
    }

    public BeadCell Cell { get; }

    public Label Count { get; } = new Label("x0", Theme.Body).Named("count");
}
