/*
 * Builds the nodes of the fishing trip: the island in the lobby, the view at sea with its result
 * and retry panels, and the board of totals. The views decide nothing about the game. Their
 * buttons call ddak_manager, which changes its own state and writes the outcome back through the
 * labels, images and panels exposed here as properties. TripView creates the result and retry
 * panels and holds them hidden until the manager brings one to the front.
 */
namespace Dorvik.Game;

/// <summary>The lobby's island view: the chosen island, whether it is open, and arrows to choose another.</summary>
public sealed class IslandView : Card
{
    /// <summary>
    /// The labels, plates and images come from property initializers, which run before this body.
    /// The two arrows are made here because their actions need dm, and they must exist before the
    /// row below takes them in.
    /// </summary>
    public IslandView(ddak_manager dm)
    {
        Name = "isle_part";
        Padding = (20, 14);
        // change_location tells the arrows apart by code: 1 for the left one, 2 for the right one.
        pre_btn = Button.Square("pre_btn", "icon/left", () => dm.change_location(1));
        next_btn = Button.Square("next_btn", "icon/right", () => dm.change_location(2));
        // Clipping matters because PlaceBoat and PlaceIsland can move their pictures past this
        // frame of 420 by 220.
        var scene = new Node { Name = "scene", Clips = true }.Sized(420, 220);
        scene.Holding(
            sky.Anchored(Engine.Anchor.Fill),
            sea.Anchored(Engine.Anchor.BottomEdge).High(90),
            sea_2.Anchored(Engine.Anchor.BottomEdge).High(40),
            walls.Anchored(Engine.Anchor.TopEdge).High(60),
            middle.Anchored(Engine.Anchor.Center),
            cover
        );
        // Both pictures hang from the centred node, so the offsets set by PlaceBoat and
        // PlaceIsland count from the middle of the scene.
        middle.Holding(isle_img, boat);
        this.Holding(
            new Column(gap: 10, Align.Center)
            {
                new Row(gap: 14, Align.Center) { pre_btn, location.Grow(), next_btn },
                scene,
                condition,
            }.Wide(520)
        );
        this.Floating(Engine.Anchor.BottomRight, 0, 0);
    }

    public Button pre_btn { get; }
    public Button next_btn { get; }
    public Plate sky { get; } = new Plate(new Color(0.5f, 0.75f, 1)).Named("sky");
    public Plate sea { get; } = new Plate(new Color(0, 0.27f, 0.58f)).Named("sea");
    public Plate sea_2 { get; } = new Plate(new Color(0, 0.27f, 0.58f)).Named("sea_2");
    public Plate walls { get; } = new Plate(Color.Hex(0x3A1400)).Named("walls");
    private readonly Node middle = new() { Name = "middle" };
    public Image isle_img { get; } = new Image("ddakji/island_1", 200).Named("isle_img");
    public Image boat { get; } = new Image("ddakji/boat", 90).Named("boat");
    public Cover cover { get; } = new Cover("잠김", locked: true, radius: 0);
    public Label location { get; } = new Label("팔미도", Theme.Heading).Outlined().Named("location");
    public Label condition { get; } = new Label("", Theme.Small, Theme.Muted).Named("condition");

    /// <summary>The view is a fifth of the sea's size, measured the same way from its middle.</summary>
    private const float Shrink = 0.2f;

    /// <summary>
    /// Takes sea coordinates, in which x = 400 is the middle and y is already measured from it. The
    /// point (900, -100) lands at (100, -20) here, and (400, 0) lands in the centre.
    /// </summary>
    public void PlaceBoat(float x, float y) => DdakSea.Place(boat, (x - 400) * Shrink, y * Shrink);

    /// <summary>
    /// Only the position shrinks; the scale is applied as given, to a picture already made small at
    /// 200. With scale 1.5, x = 650 and y = 0, the island is half as large again and sits 50 to the
    /// right.
    /// </summary>
    public void PlaceIsland(float scale, float x, float y)
    {
        isle_img.Scale = new Vector2(scale);
        DdakSea.Place(isle_img, (x - 400) * Shrink, y * Shrink);
    }
}

/// <summary>What the trip shows over the sea: its label, its buttons, the catch, the result and the retry.</summary>
public sealed class TripView : Node
{
    /// <summary>
    /// The order of the steps matters: checks before the toggles that contain them, then the button
    /// row, then the result panel, and last the call that puts them all into the tree.
    /// </summary>
    public TripView(ddak_manager dm)
    {
        (Name, Anchor) = ("trip", Engine.Anchor.Fill);
        desc_btn = Button.Square("desc_btn", "icon/help", dm.desc_km, Tone.Craft);
        location_text.Wrapped();
        var label = new Plate(Theme.ChipPlate)
        {
            new Row(gap: 14, Align.Center) { location_text.Grow(), desc_btn },
        }
            .Padded((28, 10))
            .Named("location_part")
            .Anchored(Engine.Anchor.TopEdge, (280, 24))
            .High(110);

        // The four checks must exist before the Toggle calls below, since each call puts its check
        // inside the button it makes.
        Img_Boost_Check = Check("Img_Boost_Check");
        Img_Flex_Check = Check("Img_Flex_Check");
        Img_SuperFlex_Check = Check("Img_SuperFlex_Check");
        ddak_auto_check = Check("ddak_auto_check");
        boost_btn = Toggle("부스트", Tone.Craft, dm.Btn_Boost_Check, "boost_btn", Img_Boost_Check);
        flex_btn = Toggle("플렉스", Tone.Craft, dm.Btn_Flex_Check, "flex_btn", Img_Flex_Check);
        Superflex_btn = Toggle("슈퍼플렉스", Tone.Buy, dm.Btn_SuperFlex_Check, "Superflex_btn", Img_SuperFlex_Check);
        sound_btn2 = Button.Square("sound_btn2", "ddakji/on", dm.sound_on_off);
        // The lobby's status bar is hidden at sea, where the saver matters most: on long automatic trips.
        var battery = new Button("절전", Tone.Plain, () => dm.battery_save(1))
            .Named("battery_btn2")
            .Floating(Engine.Anchor.TopRight, -40, -36);
        dduk_part = new Plate(Theme.ChipPlate)
        {
            new Row(gap: 12, Align.Center)
            {
                // As with the island's arrows, a code gives the direction: 1 is the minus button
                // and 2 the plus button.
                Button.Square("dduk_minus_btn", "icon/minus", () => dm.change_dduk_pcs(1)),
                new Image(Currency.Bait.Icon, 56),
                ingame_dduk_text,
                Button.Square("dduk_plus_btn", "icon/plus", () => dm.change_dduk_pcs(2)),
            },
        }
            .Padded((16, 8))
            .Named("dduk_part");
        // The spacer parts the throw's settings on the left from the actions on the right. Hiding
        // this row hides the bait counter and the three toggles with it.
        btn_board_2 = new Row(gap: 16, Align.Center)
        {
            dduk_part,
            boost_btn,
            flex_btn,
            Superflex_btn,
            new Spacer(),
            new Button("보관함", Tone.Plain, dm.storage_show).Named("storage_btn"),
            new Button("던지기", Tone.Confirm, dm.start_fishing).Named("throw_btn").Wide(220),
            sound_btn2,
            new Button("나가기", Tone.Danger, dm.exit_fishing).Named("exit_fishing_btn"),
        }
            .Named("btn_board_2")
            .Anchored(Engine.Anchor.BottomEdge, (40, 30));
        // Hidden at first. The manager shows the row when it is wanted, for instance in
        // retry_fishing once the retries are used up.
        btn_board_2.Active = false;
        // The automatic switch is made here and passed in, so that its check stays a property of
        // this view, where ddak_auto_set and ddak_auto_set_lobby reach it. The throw button goes
        // to start_fishing_onresult, which starts a countdown and refuses while automatic fishing
        // is on.
        restart_panel = new CatchResultPanel(
            dm.close_cr_panel,
            dm.start_fishing_onresult,
            Toggle("자동 낚시", Tone.Plain, dm.ddak_auto_set, "ddak_auto_set_btn", ddak_auto_check).Wide(260),
            dm.storage_show
        );
        // Snow, result and retry start hidden, while the label and the battery button show from
        // the start. set_restart and retry_routine later bring their panels up with ShowInFront.
        this.Holding(p_Snow.Hidden(), label, battery, btn_board_2, restart_panel.Hidden(), retry_panel.Hidden());

        // Checks start off, so the manager has to set them from its own flags when a setting is
        // already on.
        static Image Check(string name) => new Image("icon/check", 40) { Active = false }.Named(name);

        // The button keeps no on or off state. A click only calls the manager, which flips its
        // flag and sets the check, as ddak_auto_set does.
        static Button Toggle(string caption, Tone tone, Action click, string name, Image check) =>
            new Button(caption, tone, click) { check.Floating(Engine.Anchor.TopRight, -4, 4) }.Named(name);
    }

    public Label location_text { get; } = new Label("", Theme.Body).Outlined().Named("location_text");
    public Button desc_btn { get; }
    public Row btn_board_2 { get; }
    public Plate dduk_part { get; }
    public Label ingame_dduk_text { get; } = new Label("0", Theme.Heading).Named("ingame_dduk_text").Wide(140);
    public Button boost_btn { get; }
    public Button flex_btn { get; }
    public Button Superflex_btn { get; }
    public Image Img_Boost_Check { get; }
    public Image Img_Flex_Check { get; }
    public Image Img_SuperFlex_Check { get; }
    public Image ddak_auto_check { get; }
    public Button sound_btn2 { get; }
    public CatchResultPanel restart_panel { get; }
    public RetryPanel retry_panel { get; } = new();

    /// <summary>Snow over the sea while Boost or Flex is on.</summary>
    public Particles p_Snow { get; } = new Particles(
            new("particle/dot", 2, 18, 7)
            {
                Direction = -90,
                Spread = 30,
                Speed = 200,
                Area = new Vector2(1900, 40),
                Most = 180,
            }
        ).Named("p_Snow").Floating(Engine.Anchor.TopEdge, 0, -20);
}

/// <summary>The result of a throw: the six slots, the double mark and the countdown to the next throw.</summary>
public sealed class CatchResultPanel : Plate
{
    /// <param name="auto">The trip's switch of automatic fishing, which stays in reach while throws follow each other.</param>
    public CatchResultPanel(Action close, Action again, Button auto, Action totals)
        : base(Theme.Ink.WithAlpha(0.86f), 28)
    {
        (Name, CatchesPointer) = ("restart_panel", true);
        this.Floating(Engine.Anchor.Center, 0, 150).Padded((36, 24));
        var cells = new Row(gap: 14);
        // Slots count from 1, in the node names as in both arrays.
        for (var slot = 1; slot <= FishingCatch.Slots; slot++)
        {
            var cell = cells.Add(new Column(gap: 6, Align.Center) { Name = $"slot ({slot})" });
            fishing_result_onboard[slot] = cell.Add(new ItemIcon(null, 120)).Image;
            val_result_onboard[slot] = cell.Add(new Label("", Theme.Small).Named("val").Wide(140));
        }
        // Floats over the board instead of joining its column, so showing or hiding it does not
        // shift the slots.
        two_x = new Label("2x", Theme.Title, Theme.Accent).Outlined().Named("2x");
        two_x.Active = false;
        // A node of its own, apart from the buttons, because set_restart scales it from 1.1 back
        // to 1 each time the result opens. The buttons below stay still and can be pressed
        // meanwhile.
        fishing_restart_board = new Node { Name = "fishing_restart_board" }.Holding(
            new Column(gap: 14, Align.Center)
            {
                new Label("낚시 결과", Theme.Heading, Theme.Accent).Outlined(),
                cells,
                zero_dduk,
                restart_timer,
            },
            two_x.Floating(Engine.Anchor.TopRight, -10, 0)
        );
        Add(
            new Column(gap: 16, Align.Center)
            {
                fishing_restart_board,
                new Row(gap: 16)
                {
                    new Button("닫기", Tone.Plain, close).Named("restart_close_btn").Wide(200),
                    auto,
                    new Button("보관함", Tone.Plain, totals).Named("result_storage_btn"),
                    new Button("다시 던지기", Tone.Confirm, again).Named("restart_btn").Wide(260),
                },
            }
        );
    }

    public Node fishing_restart_board { get; }
    public Label two_x { get; }
    /// <summary>
    /// One longer than the number of slots so that a slot's number is its index. Element 0 stays
    /// null, so loops over this array and the next must start at 1.
    /// </summary>
    public Image[] fishing_result_onboard { get; } = new Image[FishingCatch.Slots + 1];
    public Label[] val_result_onboard { get; } = new Label[FishingCatch.Slots + 1];
    /// <summary>
    /// Written each second by restart_fishing, and emptied when the panel opens or the countdown is
    /// stopped.
    /// </summary>
    public Label restart_timer { get; } = new Label("", Theme.Body, Theme.Good).Named("restart_timer");
    /// <summary>
    /// Holds the warning when the bait left is less than one throw takes; set_restart empties it
    /// otherwise.
    /// </summary>
    public Label zero_dduk { get; } = new Label("", Theme.Small, Theme.Bad).Named("zero_dduk");
}

/// <summary>Counts down to the next try of a throw that was lost, and how many were lost in a row.</summary>
public sealed class RetryPanel : Plate
{
    /// <summary>
    /// Only lays out the two labels. retry_routine shows the panel, counts down from five in the
    /// first label and hides it before throwing again.
    /// </summary>
    public RetryPanel()
        : base(Theme.Ink.WithAlpha(0.86f), 24)
    {
        Name = "retry_panel";
        this.Floating(Engine.Anchor.Center, 0, 180).Padded((40, 20));
        Add(new Column(gap: 8, Align.Center) { retry_text, retry_times_text });
    }

    public Label retry_text { get; } = new Label("", Theme.Heading).Outlined().Named("retry_text");
    /// <summary>
    /// Reads as tries against the limit. The count goes up before the text is written, so the first
    /// retry shows 1 of 100.
    /// </summary>
    public Label retry_times_text { get; } = new Label("", Theme.Small, Theme.Muted).Named("retry_times_text");
}

/// <summary>What the trip has caught so far: a row each for red, blue and special ddakji by stars, and one of goods.</summary>
public sealed class TotalsBoard : Grid
{
    /// <summary>
    /// Cell numbers are worked out with a literal 9, in the constructor and in Cell, so Columns has
    /// to stay equal to it.
    /// </summary>
    public const int Rows = 4,
        Columns = 9;

    /// <summary>The pictures of the last row; the cells after them stay empty.</summary>
    private static readonly string[] Goods =
    [
        "honey/shrimp",
        "icon/diamond",
        "honey/scissors_icon",
        "honey/honey",
        "ui/season_randombox",
        "nogari/n3",
    ];

    /// <summary>
    /// Adds the cells row by row, which is the order Cell relies on; adding any other child before
    /// them would shift each lookup. Row 2, column 4 gets the picture "ddakji/s5" and the name
    /// "cell (22)". In the last row, columns 6 to 8 have no picture and get null.
    /// </summary>
    public TotalsBoard(string name, float cell = 104)
        : base(Columns, gap: 10)
    {
        Name = name;
        for (var row = 0; row < Rows; row++)
        for (var column = 0; column < Columns; column++)
        {
            var picture = row switch
            {
                0 => $"ddakji/r{column + 1}",
                1 => $"ddakji/b{column + 1}",
                2 => $"ddakji/s{column + 1}",
                _ => column < Goods.Length ? Goods[column] : null,
            };
            Add(new ItemIcon(picture, cell) { Name = $"cell ({9 * row + column})" });
        }
    }

    /// <summary>
    /// Row and column count from 0: Cell(0, 8) is the red nine-star and Cell(3, 0) the first of the
    /// goods. A column past 8 is not caught but runs into the next row, so Cell(0, 9) gives the
    /// first blue cell.
    /// </summary>
    public ItemIcon Cell(int row, int column) => (ItemIcon)Children[9 * row + column];
}
