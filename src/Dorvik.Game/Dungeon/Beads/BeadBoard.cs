namespace Dorvik.Game;

/// <summary>
/// The bead half of the dungeon's inventory: the worn page with its locks and its total, the 256 inventory cells, the
/// sheet of the bead touched last, and the buttons that equip, open its options and combine.
/// </summary>
public sealed class BeadBoard : Window
{
    public const int Pages = PlayerRecord.Presets;

    public BeadBoard(Online_Dungeon_Manager odm)
        : base("구슬 인벤토리", () => odm.Open_Inven_Panel(0))
    {
        Name = "Inven_Panel";
        Active = false;
        Page_Tabs =
        [
            .. Enumerable
                .Range(0, Pages)
                .Select(page =>
                    new Button($"{page + 1}", Tone.Plain, () => odm.Select_Slot(page))
                        .Named($"Slot_Select_Img{page}")
                        .Sized(88, 72)
                ),
        ];
        PageLocks = BoughtPageLocks.On(Page_Tabs, "SlotLock");
        Slots =
        [
            .. Enumerable.Range(0, 8).Select(pos => new BeadCell(() => odm.Btn_Slot_Touch(pos)).Named($"slot{pos}")),
        ];
        Slot_Lock_Img = new Node?[9];
        for (var number = 2; number <= 8; number++)
        {
            var cover = new Plate(Theme.Ink.WithAlpha(0.78f), 18) { CatchesPointer = false }.Anchored(
                Engine.Anchor.Fill
            );
            cover.Add(new Image("icon/lock", 52) { CatchesPointer = false });
            Slot_Lock_Img[number] = Slots[number - 1].Add(cover.Named($"Slot_Lock_Img{number}"));
        }
        text_spec = [.. Enumerable.Range(0, 9).Select(_ => new Label("", Theme.Small).AlignLeft())];
        text_spec_bottom = [.. Enumerable.Range(0, 9).Select(_ => new Label("", Theme.Tiny).AlignLeft())];
        Inventory = new ListView<BeadCell>(
            entry => new BeadCell(() => odm.Btn_Bead_Inventory(entry), 104).Named($"inven{entry}"),
            PlayerRecord.InventorySize,
            columns: 8
        );
        btn_Equip = new Button("장    착", Tone.Confirm, odm.Btn_Bead_Equip).Named("btn_Equip").Wide(220);
        btn_Jerun = new Button("옵    션", Tone.Craft, odm.Btn_Jerun_Popup).Named("btn_Jerun").Wide(220);
        btn_Combine = new Button("합    성", Tone.Craft, () => odm.Btn_parent_item_combi_board_Popup(1))
            .Named("btn_Combi")
            .Wide(220);
        // Neither acts until a cell that holds a bead is touched.
        btn_Equip.Interactable = btn_Jerun.Interactable = false;

        var pageSheet = new Well().Padded((20, 12));
        pageSheet.Add(new Column(gap: 4).Holding(text_spec));
        var worn = new Column(gap: 14)
        {
            new Grid(Pages, 8).Holding(Page_Tabs),
            new Grid(4, 12).Holding(Slots),
            new Label("장착 구슬 합계", Theme.Small, Theme.Muted).AlignLeft(),
            pageSheet.Grow(),
        };
        var beadSheet = new Well().Padded((20, 10));
        beadSheet.Add(new Grid(3, 6).Holding(text_spec_bottom));
        // Until a bead is touched, its sheet tells what will show there.
        beadSheet.Add(
            new EmptyNote(NoBeadChosen, () => text_spec_bottom.All(line => line.Text == "")).Anchored(
                Engine.Anchor.Center
            )
        );
        Actions = new Row(gap: 16, Align.Center) { new Spacer(), btn_Equip, btn_Jerun, btn_Combine };
        var inventory = new Column(gap: 14) { Inventory, beadSheet, Actions };
        Body.Add(new Row(gap: 24) { worn.Wide(560), inventory.Grow() }.Grow());
    }

    public const string NoBeadChosen = "구슬을 누르면 그 구슬의 옵션이 여기에 보입니다.";

    /// <summary>The page tabs, by page from 0.</summary>
    public Button[] Page_Tabs { get; }

    /// <summary>The locks over the tabs of the sixth and seventh page, which are bought.</summary>
    public Node[] PageLocks { get; }

    /// <summary>The buttons under the inventory.</summary>
    public Row Actions { get; }

    /// <summary>The worn page's cells by position.</summary>
    public BeadCell[] Slots { get; }

    /// <summary>Covers of the positions 1 to 7, by slot number 2 to 8.</summary>
    public Node?[] Slot_Lock_Img { get; }

    public ListView<BeadCell> Inventory { get; }

    /// <summary>The page's totals and the selected bead's, by kind from 1 at index 0.</summary>
    public Label[] text_spec { get; }

    public Label[] text_spec_bottom { get; }

    public Button btn_Equip { get; }

    public Button btn_Jerun { get; }

    public Button btn_Combine { get; }

    public string text_btn_Equip
    {
        get => btn_Equip.Text;
        set => btn_Equip.Text = value;
    }
}
