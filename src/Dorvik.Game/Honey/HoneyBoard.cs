/*
 * Builds the honey lobby and the dialog for automatic play, and wires their controls to
 * HoneyManager. The constructors create the buttons and switches that need the manager, then nest
 * them with the ready-made labels into rows and columns. A click goes straight to a method of the
 * manager, while the board itself keeps no game state. Its labels, covers and buttons are public
 * so that other code can fill, show and hide them.
 */
namespace Dorvik.Game;

/// <summary>
/// The lobby: the honey currencies, the floor and the play modes, the ways into a room, the open rooms and the jar
/// board.
/// </summary>
public sealed class HoneyBoard : Plate
{
    public HoneyBoard(HoneyManager hm)
        : base(Theme.Panel)
    {
        this.Named("honey_board_panel").Anchored(Engine.Anchor.Fill);
        // Built here because a property initializer cannot refer to another instance property;
        // RoomListText itself already exists when the constructor body runs.
        honey_RoomList_main = new ScrollView(RoomListText);
        CatchesPointer = true;
        // The free and the paid button of a pair call the same method and differ only in tone, so
        // the choice between free and paid play is not made by the button.
        create_room_btn = RoomButton("create_room_btn", "생 성", Tone.Confirm, hm.make_honey_room);
        create_room_btn_free = RoomButton("create_room_btn_free", "생 성", Tone.Buy, hm.make_honey_room);
        participate_btn = RoomButton("participate_btn", "참 가", Tone.Plain, hm.participate_honey_room);
        participate_btn_free = RoomButton("participate_btn_free", "참 가", Tone.Buy, hm.participate_honey_room);
        dduk_reset_btn = new NoteButton("리셋권 사용", Tone.Craft, hm.Honey_Server_Reset_DDuk, "left_time")
            .Named("dduk_reset_btn")
            .Wide(220);
        // The cover is a child of the button and starts hidden, so it moves with the button and
        // only has to be shown to lie over it.
        dduk_reset_btn.Add(dduk_reset_cover.Hidden());
        get_btn = new Button("보상 받기", Tone.Confirm, hm.get_honeyjar_reward).Named("get_btn");
        get_btn.Add(get_cover.Hidden());
        _FlexMode_Check = Mode("_FlexMode_Check", "플렉스", hm.Btn_FlexMode);
        _SuperFlexMode_Check = Mode("_SuperFlexMode_Check", "슈퍼플렉스", hm.Btn_SuperFlexMode);
        _UltraFlexMode_Check = Mode("_UltraFlexMode_Check", "울트라플렉스", hm.Btn_UltraFlexMode);
        // Must come after the two buttons are made, since the jar board is handed get_btn and
        // dduk_reset_btn and would otherwise receive null.
        Jars = new HoneyJarBoard(hm, get_btn, dduk_reset_btn);

        // The argument gives the direction, 1 for the left arrow and 2 for the right, in the click
        // and in the hold alike.
        var down = new Button("◀", Tone.Plain, () => hm.honey_stage_move(1)).Named("left").Wide(110);
        var up = new Button("▶", Tone.Plain, () => hm.honey_stage_move(2)).Named("right").Wide(110);
        // A hold has its own pair of methods: honey_stage_move_c begins the repeated move and
        // honey_stage_move_stop ends it.
        down.OnHold(() => hm.honey_stage_move_c(1), hm.honey_stage_move_stop);
        up.OnHold(() => hm.honey_stage_move_c(2), hm.honey_stage_move_stop);

        // The lowest row is 200 + 190 + 200 wide with two gaps of 12, 614 in all, and has to fit
        // into the card's 680 less its padding. The paid and free buttons of a pair share one Node
        // of 200, so swapping them does not shift the row.
        var right = new Card
        {
            new Column(gap: 8, Align.Center)
            {
                new Row(gap: 20, Align.Center) { down, stage.Wide(240), up },
                new Column(gap: 4)
                {
                    _FlexMode_Check.High(48).Wide(470),
                    _SuperFlexMode_Check.High(48).Wide(470),
                    _UltraFlexMode_Check.High(48).Wide(470),
                },
                notice,
                _txt_Need_DDuk,
                new Row(gap: 12, Align.Center)
                {
                    new Node { create_room_btn, create_room_btn_free }.Wide(200),
                    honey_enter_code.Wide(190),
                    new Node { participate_btn, participate_btn_free }.Wide(200),
                },
            },
        }
            .Named("right_board")
            .Padded((24, 20))
            .Wide(680);

        // As wide as the card above it, 680, so that the two line up in the left column. The open
        // rooms are one wrapped label inside the scroll view, not a row of controls for each room.
        var list = new Card
        {
            new Column(gap: 8)
            {
                new Row(gap: 16, Align.Center)
                {
                    // The caption grows to take the free width, which pushes the refresh button to
                    // the right edge.
                    new Label("진행중인 방", Theme.Body, Theme.Accent).AlignLeft().Grow(),
                    new Button("새로고침", Tone.Plain, hm.GetRoomList).Named("roomlist_btn").High(72),
                },
                new Well { honey_RoomList_main.Padded((16, 8)) }.Grow(),
            },
        }
            .Named("RoomList")
            .Padded((24, 14))
            .Wide(680);

        Add(
            new Column(gap: 20)
            {
                new Row(gap: 20, Align.Center)
                {
                    // The spacers on both sides of the counters share the free width, which keeps
                    // the title at the left and the two buttons at the right.
                    new Label("꿀단지 던전", Theme.Title, Theme.Accent).Outlined(),
                    txt_Server,
                    new Spacer(),
                    top_view,
                    new Spacer(),
                    new Button("도움말", Tone.Plain, () => hm.seperate_menu_link(132)).Named("help_btn"),
                    new Button("본국으로", Tone.Plain, hm.Honey_Exit).Named("exit_world_btn"),
                },
                new Row(gap: 24)
                {
                    // The chat's button lies under the room list.
                    new Column(gap: 16) { right, list.Grow(), new Spacer().High(64) },
                    Jars.Grow(),
                }.Grow(),
            }
                .Named("honey_board")
                .Padded((36, 24))
        );

        // The switch's new value is dropped and the manager's method is called without it, so the
        // manager has to keep the mode itself.
        Switch Mode(string name, string caption, Action toggle) => new Switch(caption, _ => toggle()).Named(name);
    }

    private static NoteButton RoomButton(string name, string caption, Tone tone, Action click)
    {
        // The note of each of these buttons gets the same name, "dduk_val", so a lookup by that
        // name has to start from the button. The width of 200 matches the Node that holds the
        // pair.
        var button = new NoteButton(caption, tone, click, "dduk_val").Named(name).Wide(200);
        button.Label.Named("Text");
        return button;
    }

    /// <summary>
    /// The controls with initializers are created before the constructor body runs, which is why it
    /// can lay them out; the ones without are null until the body assigns them.
    /// </summary>
    public Label txt_Server { get; } = new Label("1서버", Theme.Heading).Named("txt_Server");

    public HoneyCounters top_view { get; } = new();

    public HoneyJarBoard Jars { get; }

    /// <summary>The floor of the room that the player would open.</summary>
    public Label stage { get; } = new Label("1층", Theme.Title).Named("stage");

    public Switch _FlexMode_Check { get; }
    public Switch _SuperFlexMode_Check { get; }
    public Switch _UltraFlexMode_Check { get; }
    public Label notice { get; } = new Label("", Theme.Small, Theme.Ice).Named("notice");
    public Label _txt_Need_DDuk { get; } = new Label("", Theme.Body).Named("_txt_Need_DDuk");
    public NoteButton create_room_btn { get; }
    public NoteButton participate_btn { get; }

    /// <summary>Stand where the two others do while a free play is left.</summary>
    public NoteButton create_room_btn_free { get; }
    public NoteButton participate_btn_free { get; }
    public InputBox honey_enter_code { get; } = new InputBox("방 코드", 6).Named("honey_enter_code");

    /// <summary>Spends a reset card on the paid plays; its note tells how many are left.</summary>
    public NoteButton dduk_reset_btn { get; }
    public Cover dduk_reset_cover { get; } = new Cover(locked: true);

    /// <summary>Claims what the slotted jars have made.</summary>
    public Button get_btn { get; }
    public Cover get_cover { get; } = new Cover(locked: true);

    public Label RoomListText { get; } = new Label("", Theme.Small).Named("RoomListText").Wrapped().AlignLeft();

    public ScrollView honey_RoomList_main { get; }
}

/// <summary>What automatic play does when the next play costs more bait than the limit.</summary>
public sealed class HoneySettings : Dialog
{
    /// <summary>
    /// The dialog's own close action only hides it, while the confirm button goes through
    /// Btn_Honey_Setting_Close, so work due on confirming belongs there. Setting_Back is looked up
    /// when the action runs, not during construction.
    /// </summary>
    public HoneySettings(HoneyManager hm)
        : base("자동참여 설정", () => hm.Setting_Back.Active = false, width: 900)
    {
        Name = "Setting_Back";
        // Like the mode switches of the board, both pass no value on; the manager's methods decide
        // what a click changes.
        Img_Honey_End = new Switch("떡밥 한도 도달시 대기실로 이동", _ => hm.Btn_Honey_End()).Named("Img_Honey_End");
        Img_Reset_Auto = new Switch("떡밥 한도 도달시 리셋권 사용", _ => hm.Btn_Reset_Auto()).Named("Img_Reset_Auto");
        // The least limit of 3000 is written out in the caption, so a change of that limit has to
        // be made in this text as well.
        Body.Add(
            new Column(gap: 24)
            {
                new Label("자동참여 떡밥 한도 (3000개 이상)", Theme.Body),
                Field_Auto_Max_Count,
                Img_Honey_End,
                Img_Reset_Auto,
                new Button("확인", Tone.Confirm, hm.Btn_Honey_Setting_Close).Named("setting_ok_btn"),
            }
        );
    }

    public InputBox Field_Auto_Max_Count { get; } = new InputBox("떡밥 개수", 9).Named("Field_Auto_Max_Count");
    public Switch Img_Honey_End { get; }
    public Switch Img_Reset_Auto { get; }
}
