namespace Dorvik.Game;

/// <summary>The gear menu: the weapon list, the armor list and the costume editor, one at a time.</summary>
public sealed class GearBoard : Window
{
    /// <summary>The pages before it are the lists, numbered as <see cref="GearType"/>.</summary>
    public const int CostumePage = 2;

    private const float RowPitch = GearRow.RowHeight + ListView<GearRow>.Gap;

    private readonly Tabs tabs;
    private readonly Pages pages;
    private readonly ListView<GearRow>[] lists;
    private readonly Row possessionTools;

    public GearBoard(
        Func<GearType, int, GearRow> makeRow,
        CostumeEditor editor,
        Action<int> choosePage,
        Action<int> chooseStep,
        Action help,
        Action close
    )
        : base("장비", close)
    {
        lists =
        [
            .. Enum.GetValues<GearType>()
                .Select(type => new ListView<GearRow>(index => makeRow(type, index + 1), GearValues.Count)),
        ];
        tabs = Lead.Add(new Tabs(choosePage, "무기", "갑옷", "커스텀"));
        tabs.Buttons[CostumePage].Named("custom_btn");
        var steps = PossessionGroup.Steps(chooseStep).Named("Up_Count");

        possessionTools = Tools.Add(
            new Row(gap: 14)
            {
                new Well
                {
                    new Column(gap: 0, Align.Center) { DogHoney, GearPieces },
                }
                    .Padded((16, 2))
                    .Wide(290),
                steps,
                Button.Square("help_btn", "icon/help", help, Tone.Craft),
            }
        );
        pages = Body.Add(new Pages([.. lists, editor]).Grow());
        Name = "gear_board";
    }

    public Amount DogHoney { get; } = new Amount(Currency.DogHoney, "", Theme.Small, Align.Start).Named("HoneyBG");

    public Amount GearPieces { get; } = new Amount(Currency.GearPiece, "", Theme.Small, Align.Start).Named("GearBG");

    public ListView<GearRow> this[GearType type] => lists[(int)type];

    public GearRow this[Gear gear] => this[gear.Type][gear.Code - 1];

    /// <summary>Makes the gear the second row in view, so that no row is cut.</summary>
    public void ScrollTo(GearType type, int code) => this[type].Scroll.Offset = (code - 2) * RowPitch;

    public void ShowPage(int page) => pages.Show(tabs.Selected = page);

    /// <summary>A Drag run has neither possession levels nor costumes.</summary>
    public void StripForDragRun() => possessionTools.Active = tabs.Buttons[CostumePage].Active = false;
}
