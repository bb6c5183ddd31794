/*
 * Builds the dragon-bead board and its four dialogs: the options of a bead, the lock filter, the
 * help and the decomposition. The constructors only create controls and wire them to the manager
 * or to a close action they are given; bead data is written in from outside through the exposed
 * arrays and captions. The arrays are the contract: pages, positions and inventory entries count
 * from 0, an option kind k sits at index k - 1, and only the slot covers go by slot number.
 */
namespace Dorvik.Game;

/// <summary>
/// The dragon-bead half of the dungeon's inventory: the selected page's eight positions with their covers and its
/// total, the 256 inventory cells with their lock marks, the sheet of the bead touched last, and the board's buttons.
/// </summary>
public sealed class DragonBeadBoard : Window
{
    public DragonBeadBoard(Online_Dungeon_Manager odm)
        : base("zi슬 인벤토리", () => odm.Open_DrgInven_Panel(2))
    {
        Name = "DrgInven_Panel";
        Active = false;
        // The lambda parameter is new for each tab, so it needs no copy before the click captures
        // it. The caption counts from 1 and the handler from 0: tab 1 selects page 0.
        Slot_Select_Img =
        [
            .. Enumerable
                .Range(0, BeadBoard.Pages)
                .Select(page =>
                    new Button($"{page + 1}", Tone.Plain, () => odm.Select_DrgSlot(page))
                        .Named($"Drg_Slot_Select_Img{page}")
                        .Sized(88, 72)
                ),
        ];
        // Needs the finished tabs, because it puts the locks on them.
        PageLocks = BoughtPageLocks.On(Slot_Select_Img, "DrgSlotLock");
        DrgSlot_Parent =
        [
            .. Enumerable
                .Range(0, 8)
                .Select(pos => new BeadCell(() => odm.Btn_DrgSlot_Touch(pos)).Named($"drg_slot{pos}")),
        ];
        // Nine entries let a slot number serve as the index. Entries 0 and 1 stay null, as the
        // first position has no cover, so readers must allow for null; number 2 covers
        // DrgSlot_Parent[1].
        Slot_Lock_Img = new Node?[9];
        for (var number = 2; number <= 8; number++)
        {
            // The cover lets the pointer through, so touching a covered position still reaches its
            // cell and calls Btn_DrgSlot_Touch.
            var cover = new Plate(Theme.Ink.WithAlpha(0.78f), 18) { CatchesPointer = false }.Anchored(
                Engine.Anchor.Fill
            );
            cover.Add(new Image("icon/lock", 52) { CatchesPointer = false });
            Slot_Lock_Img[number] = DrgSlot_Parent[number - 1].Add(cover.Named($"Drg_Slot_Lock_Img{number}"));
        }
        text_Drgspec = [.. Enumerable.Range(0, 9).Select(_ => new Label("", Theme.Small).AlignLeft())];
        text_Drgspec_bottom = [.. Enumerable.Range(0, 9).Select(_ => new Label("", Theme.Tiny).AlignLeft())];
        // The cell factory below writes into this array, so it has to exist before the list can
        // make its first cell. An entry is null until the factory has run for it.
        Rock_Marks = new Image[PlayerRecord.InventorySize];
        DrgInven_Parent = new ListView<BeadCell>(
            entry =>
            {
                var cell = new BeadCell(() => odm.Btn_DrgBead_Inventory(entry), 104).Named($"drg_inven{entry}");
                // The mark starts hidden and is switched through Rock_Marks. It sits at the top
                // right because BeadCell keeps its grade letter at the bottom right.
                Rock_Marks[entry] = cell.Add(
                    new Image("icon/lock", 34) { CatchesPointer = false, Active = false }.Floating(
                        Engine.Anchor.TopRight,
                        -6,
                        -6
                    )
                );
                return cell;
            },
            PlayerRecord.InventorySize,
            columns: 8
        );
        // The captions of this button and the next come from the manager's constants and are only
        // the starting text; text_btn_Drg_Equip and btn_Drg_Rock_Text replace them later.
        btn_Drg_Equip = new Button(Online_Dungeon_Manager.EquipCaption, Tone.Confirm, odm.Btn_DrgBead_Equip)
            .Named("btn_Drg_Equip")
            .Wide(200);
        btn_Drg_Rock = new Button(Online_Dungeon_Manager.LockCaption, Tone.Plain, odm.Drg_BeadRock)
            .Named("btn_Drg_Rock")
            .Wide(200);
        btn_Drg_Option = new Button("옵    션", Tone.Craft, () => odm.SetDrgBeadOptionPanel(1))
            .Named("btn_Drg_Option")
            .Wide(200);
        btn_Drg_Decomposition = new Button("분    해", Tone.Danger, () => odm.SetDrgBeadDecompositionBtn(0))
            .Named("btn_Drg_Decomposition")
            .Wide(200);
        // Leads over to the ordinary beads with argument 1; BeadBoard passes 0 to the same method
        // when it is closed.
        Tools.Add(new Button("구슬", Tone.Plain, () => odm.Open_Inven_Panel(1)).Named("Btn_To_Beads"));
        Tools.Add(new Button("설정", Tone.Plain, () => odm.DrgBeadSetting(1)).Named("Btn_DrgBeadSetting"));
        AddHelp(() => odm.DrgHelpPage(1)).Named("Btn_DrgHelp");

        var pageSheet = new Well().Padded((20, 12));
        pageSheet.Add(new Column(gap: 4).Holding(text_Drgspec));
        var worn = new Column(gap: 14)
        {
            new Grid(BeadBoard.Pages, 8).Holding(Slot_Select_Img),
            new Grid(4, 12).Holding(DrgSlot_Parent),
            new Label("장착 zi슬 합계", Theme.Small, Theme.Muted).AlignLeft(),
            pageSheet.Grow(),
        };
        var beadSheet = new Well().Padded((20, 10));
        // Nine labels in three columns make three rows, in order of kind: kind 4 starts the second
        // row.
        beadSheet.Add(new Grid(3, 6).Holding(text_Drgspec_bottom));
        var inventory = new Column(gap: 14)
        {
            DrgInven_Parent,
            beadSheet,
            new Row(gap: 16, Align.Center)
            {
                new Spacer(),
                btn_Drg_Equip,
                btn_Drg_Rock,
                btn_Drg_Option,
                btn_Drg_Decomposition,
            },
        };
        // The worn side keeps a fixed width and the inventory takes what is left.
        Body.Add(new Row(gap: 24) { worn.Wide(560), inventory.Grow() }.Grow());
    }

    /// <summary>The page tabs, by page from 0.</summary>
    public Button[] Slot_Select_Img { get; }

    /// <summary>The locks over the tabs of the sixth and seventh page, which are bought.</summary>
    public Node[] PageLocks { get; }

    /// <summary>The selected page's cells by position.</summary>
    public BeadCell[] DrgSlot_Parent { get; }

    /// <summary>Covers of the positions 1 to 7, by slot number 2 to 8.</summary>
    public Node?[] Slot_Lock_Img { get; }

    public ListView<BeadCell> DrgInven_Parent { get; }

    /// <summary>The lock marks of the inventory cells, by entry.</summary>
    public Image[] Rock_Marks { get; }

    /// <summary>The page's totals and the selected bead's, by kind from 1 at index 0.</summary>
    public Label[] text_Drgspec { get; }

    /// <summary>
    /// Belongs to the bead touched last, while text_Drgspec holds the page's totals; both use the
    /// same index for a kind.
    /// </summary>
    public Label[] text_Drgspec_bottom { get; }

    public Button btn_Drg_Equip { get; }

    public Button btn_Drg_Rock { get; }

    public Button btn_Drg_Option { get; }

    public Button btn_Drg_Decomposition { get; }

    /// <summary>
    /// Reads and writes the button's text directly, so there is no second copy that could differ
    /// from what is shown.
    /// </summary>
    public string text_btn_Drg_Equip
    {
        get => btn_Drg_Equip.Text;
        set => btn_Drg_Equip.Text = value;
    }

    public string btn_Drg_Rock_Text
    {
        get => btn_Drg_Rock.Text;
        set => btn_Drg_Rock.Text = value;
    }
}

/// <summary>The options of the selected dragon bead, one a line.</summary>
public sealed class DragonBeadOptionPanel : Dialog
{
    /// <summary>Six texts, one for each option a bead stores.</summary>
    public DragonBeadOptionPanel(Action close)
        : base("zi슬 옵션", close, width: 900)
    {
        Name = "DrgBeadOptionPanel";
        // Six is the number of options a bead can carry, as the help text also says. A bead with
        // fewer leaves labels over, which must be emptied when another bead was shown before.
        DrgBeadOptionText =
        [
            .. Enumerable.Range(0, 6).Select(i => new Label("", Theme.Body).Named($"DrgBeadOptionText{i}")),
        ];
        Body.Add(new Grid(2, 14).Holding(DrgBeadOptionText));
        // Uses the same action as the dialog's own close, so both ways out behave alike.
        AddButtons(new Button("확인", Tone.Confirm, close).Named("Btn_DrgBeadOption_Close"));
    }

    public Label[] DrgBeadOptionText { get; }
}

/// <summary>The filter: the kinds that lock a bead handed out, each from its threshold on.</summary>
public sealed class DragonBeadSettingPanel : Dialog
{
    /// <summary>
    /// The two back colours of a kind's toggle. Toggles are built unselected; a stored choice has
    /// to be painted through Drgbead_Option_Back.
    /// </summary>
    public static readonly Color Unselected = new(0.117f, 0.164f, 0.235f);
    public static readonly Color SelectedBack = new(0, 0.5f, 1);

    public DragonBeadSettingPanel(Online_Dungeon_Manager odm)
        : base("zi슬 설정", () => odm.DrgBeadSetting(2), width: 1400)
    {
        Name = "DrgSettingPanel";
        // The three arrays run in parallel: entry n of each belongs to option kind n + 1.
        Drgbead_Option_Back = new Plate[9];
        Drgbead_Option_Btn_Text = new Label[9];
        Input_DrgBead_Option = new InputBox[9];
        Body.Add(
            new Label(
                "선택한 옵션이 입력한 수치 이상으로 붙은 zi슬은 획득 시 자동으로 잠깁니다.",
                Theme.Small,
                Theme.Muted
            ).Wrapped()
        );
        var kinds = new Grid(3, 10);
        for (var n = 0; n < 9; n++)
        {
            // The toggle and both input events run after the loop has ended, when n is 9, so they
            // capture this copy instead.
            var entry = n;
            var toggle = new CardButton(() => odm.Btn_Option_DrgBead_Sel(entry))
                .Named($"Btn_Option_DrgBead_Sel{n}")
                .Sized(150, 72);
            // Added before the caption so that the colour lies behind it, and closed to the
            // pointer so that a press reaches the toggle.
            Drgbead_Option_Back[n] = toggle.Content.Add(
                new Plate(Unselected, 14) { CatchesPointer = false }.Floating(Engine.Anchor.Fill)
            );
            Drgbead_Option_Btn_Text[n] = toggle.Content.Add(new Label("선   택", Theme.Small).Outlined());
            // The manager's threshold table is read at the same index, so it needs at least nine
            // entries or the constructor throws.
            var input = new InputBox(Online_Dungeon_Manager.DropFilterThresholds[n], 10, Theme.Small)
                .Named($"Input_DrgBead_Option{n}")
                .High(72);
            // Submitting and leaving the box call the same handler, so a number typed without
            // confirming is taken too. One edit may therefore be handled twice, and the handler
            // must bear repeating with the same text.
            input.Submitted += _ => odm.DrgBead_Option_Input(entry);
            input.Left += _ => odm.DrgBead_Option_Input(entry);
            input.DecimalOnly = true;
            Input_DrgBead_Option[n] = input;
            var card = new Card();
            card.Add(
                new Column(gap: 6)
                {
                    new Label(OptionTitles.Plain(n + 1), Theme.Small).AlignLeft(),
                    new Row(gap: 10, Align.Center) { input.Grow(), toggle },
                }
            );
            kinds.Add(card);
        }
        Body.Add(kinds);
        // Closes with argument 2 like the dialog's own close, while the board's setting button
        // opens with 1.
        AddButtons(new Button("확인", Tone.Confirm, () => odm.DrgBeadSetting(2)).Named("Btn_DrgSetting_Close"));
    }

    /// <summary>By entry 0 to 8, for option kinds 1 to 9.</summary>
    public Plate[] Drgbead_Option_Back { get; }

    public Label[] Drgbead_Option_Btn_Text { get; }

    public InputBox[] Input_DrgBead_Option { get; }
}

/// <summary>What the dragon-bead board does.</summary>
public sealed class DragonBeadHelp : Dialog
{
    /// <summary>
    /// One wrapped paragraph an entry; a new entry shows up without further changes. The numbers in
    /// the texts, such as six options a bead or five beads for a ticket, are plain words, so a
    /// change of those rules has to be repeated here.
    /// </summary>
    public static readonly string[] Lines =
    [
        "zi슬은 zi슬 던전을 클리어하거나 소탕하면 획득합니다. zi슬 하나에 옵션이 최대 6개 붙습니다.",
        "선택한 페이지에 장착한 zi슬의 옵션이 모두 곱해져 던전 능력치에 적용됩니다.",
        "인벤토리의 zi슬을 선택한 뒤 장착을 누르면 비어 있는 첫 칸에 장착됩니다. 장착한 zi슬을 선택하면 탈착할 수 있습니다.",
        "잠금한 zi슬은 분해되지 않습니다. 장착한 zi슬은 잠글 수 없습니다.",
        "zi슬 5개를 분해하면 zi슬 던전 티켓 1개를 얻습니다. 분해 개수는 다음 분해까지 누적됩니다.",
        "설정에서 옵션과 수치를 고르면, 그 옵션이 그 수치 이상으로 붙은 zi슬은 획득할 때 잠겨서 들어옵니다.",
    ];

    public DragonBeadHelp(Action close)
        : base("zi슬 도움말", close, width: 1300)
    {
        Name = "DrgHelp";
        foreach (var line in Lines)
            Body.Add(new Label("· " + line, Theme.Small).Wrapped().AlignLeft());
        AddButtons(new Button("확인", Tone.Confirm, close).Named("Btn_DrgHelp_Close"));
    }
}

/// <summary>Decomposition: the rule and the running count, the mode switch, and the confirm with the number of beads.</summary>
public sealed class DragonBeadDecompositionPanel : Dialog
{
    /// <summary>
    /// The dialog's close and the cancel button both go through ExitDrgBeadDecomposition_Panel, so
    /// whatever that method resets is reset either way.
    /// </summary>
    public DragonBeadDecompositionPanel(Online_Dungeon_Manager odm)
        : base("zi슬 분해", odm.ExitDrgBeadDecomposition_Panel, width: 1000)
    {
        Name = "DrgBeadDecomposition_Panel";
        DrgBeadDecomposition_ContentText = AddText().Named("DrgBeadDecomposition_ContentText");
        // A square button serves as the check box. The tick inside lets the pointer through, so
        // pressing on it still switches the mode.
        var check = new CardButton(odm.DecompositionTypeBtn).Named("DecompositionTypeBtn").Sized(72, 72);
        DecompositionTypeCheck = check.Content.Add(new Image("icon/check", 52) { CatchesPointer = false });
        Body.Add(new Row(gap: 16, Align.Center) { check, new Label("잠기지 않은 zi슬 모두 분해", Theme.Body) });
        // Built without a caption; the text is set through DrgBeadDecomposition_OK_Text and has to
        // be written before the panel is shown, or the button is blank.
        DrgBeadDecomposition_OK = new Button("", Tone.Danger, odm.DrgBeadDecompositionBtn)
            .Named("DrgBeadDecompositionBtn")
            .Wide(320);
        DrgBeadDecomposition_OK.Height = 116;
        AddButtons(
            new Button("취소", Tone.Plain, odm.ExitDrgBeadDecomposition_Panel).Named("ExitDrgBeadDecomposition"),
            DrgBeadDecomposition_OK
        );
    }

    public Label DrgBeadDecomposition_ContentText { get; }

    public Image DecompositionTypeCheck { get; }

    public Button DrgBeadDecomposition_OK { get; }

    public string DrgBeadDecomposition_OK_Text
    {
        get => DrgBeadDecomposition_OK.Text;
        set => DrgBeadDecomposition_OK.Text = value;
    }
}
