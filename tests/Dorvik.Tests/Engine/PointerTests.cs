/*
 * Drives pointer, wheel, key and composition input through a bare stage, and through the running
 * game in one test, and checks what buttons, lists, sliders and text fields make of it. Handlers
 * write short notes to the scene, and a test compares the notes that a step or a click hands back,
 * in their order. Input calls made without a step between them reach the controls as one frame's
 * events, which is what several tests are about. Positions count from the middle of the stage, so
 * a node added without a place lies under a click at zero.
 */
using System.Numerics;
using Dorvik.Engine;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PointerTests
{
    /// <summary>
    /// What one whole click leaves in the notes of a button from NewButton.
    /// </summary>
    private const string Clicked = "down up click";

    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so no nodes, focus or notes
    /// carry over.
    /// </summary>
    private readonly BareScene scene = BareScene.Open();

    private Input Input => scene.Stage.Input;

    [Fact]
    public void ACoverGuardsAButtonForAsLongAsItIsThere()
    {
        (string Case, Action<Node> Change, bool Guards)[] cases =
        [
            ("plain", _ => { }, true),
            ("unseen", cover => cover.Opacity = 0, true),
            ("mirrored", cover => cover.Rotation = new Vector3(0, 180, 0), true),
            ("turned onto it", cover => (cover.X, cover.Width, cover.Height, cover.Angle) = (90, 20, 200, 90), true),
            ("beside it", cover => cover.X = 60, false),
            ("inactive", cover => cover.Active = false, false),
            ("scaled to nothing", cover => cover.Scale = new Vector2(1, 0), false),
            ("edge-on", cover => cover.Rotation = new Vector3(90, 0, 0), false),
            ("told not to", cover => cover.CatchesPointer = false, false),
        ];
        // The button goes in first, so that each cover lies over it. The turned cover stands at 80
        // to 100 across, clear of the pointer at 0; its quarter turn makes it 200 wide, from -10
        // to 190, and so it guards.
        scene.Ui.Add(NewButton());

        foreach (var (name, change, guards) in cases)
        {
            var cover = scene.Ui.Add(new Image(null, 100));
            change(cover);
            Assert.Equal((name, guards ? "" : Clicked), (name, scene.Click()));
            // A cover left behind would guard the button in the cases after it.
            cover.Remove();
        }
    }

    [Fact]
    public void TheWorldIsHitThroughItsCameraAndAMaskHidesFromThePointer()
    {
        // The camera at 900 and the zoom of 2 put the button's middle at (1000 - 900) * 2 = 200,
        // and it covers 0 to 400 across and -100 to 100 in height. The click at (390, 90) hits
        // only if both are reckoned in.
        scene.World.Add(NewButton().At(1000, 0));
        (scene.World.Camera, scene.World.Zoom) = (new Vector2(900, 0), 2);
        scene.Ui.Add(
            new Node { Clips = true }
                .Sized(40, 40)
                .Holding(NewButton())
        );

        // The masked button reaches from -100 to 100 but shows only from -20 to 20, so -40 finds
        // nothing. At 10 both buttons lie under the pointer, and only one click may be noted.
        Assert.Equal([Clicked, Clicked, ""], [scene.Click(390, 90), scene.Click(10), scene.Click(-40)]);
    }

    [Fact]
    public void APressThatLeavesItsButtonOrFindsItSwitchedOffIsNoClick()
    {
        var button = scene.Ui.Add(NewButton());
        Assert.Equal("down up", Drag(new Vector2(500, 0)));

        // The press switches the button off halfway through the click: its release is still told,
        // but no click, and the next click finds nothing to press.
        button.Pressed += () => button.Interactable = false;
        Assert.Equal(["down up", ""], [scene.Click(), scene.Click()]);
    }

    [Theory]
    [InlineData("alone", false)]
    [InlineData("in a list", true)]
    public void APressAndAReleaseInOneStepAreOneClickThoughTheWindowSawThePointerLeaveBetween(string place, bool inList)
    {
        var button = NewButton();
        scene.Ui.Add<Node>(inList ? new ScrollView(new Column { button.High(2000) }).Sized(300, 400) : button);

        // No step runs until all three are in, so the leave must not cancel the press it stands
        // in.
        Input.PointerDown(Vector2.Zero);
        Input.PointerLeft();
        Input.PointerUp(Vector2.Zero);
        Assert.Equal((place, Clicked), (place, scene.After(1)));

        // With no press around it, a leave does end the hover.
        Input.PointerLeft();
        scene.After(1);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void AFocusLostInTheStepOfAPressEndsItWithoutAClick()
    {
        scene.Ui.Add(NewButton());
        Input.PointerDown(Vector2.Zero);
        // Unlike a pointer that left, a lost one ends the press for good: the button is released
        // without a click, and the late release below adds nothing.
        Input.PointerLost();
        Assert.Equal("down up", scene.After(1));

        Input.PointerUp(Vector2.Zero);
        Input.PointerLost();
        Assert.Equal("", scene.After(1));
    }

    [Theory]
    [InlineData("bottom_btn (2)", "str_xxx (1)/str_btn")]
    [InlineData("bottom_btn (3)", "enchant_btn_gold")]
    public void AZeroLengthClickInTheEnhancementAndGearListsIsOneClickWhateverCameAroundIt(string menu, string button)
    {
        using var game = TestGame.Start(Players.Mid).CloseEventWindow().Tap(menu).Wait(1);
        var sight = game.Look();
        var (tile, control) = (sight.ControlsFor(menu).First(), sight.ControlsFor(button).First());
        var (tilePoint, point) = (sight.PointOn(tile)!.Value, sight.PointOn(control)!.Value);
        var clicks = 0;
        // The handler sits on this one control, so the last check also needs the reopened menu to
        // show the same object.
        control.Clicked += () => clicks++;

        // The orders in which a window hands over a press and a release that came within one frame.
        var input = game.Stage.Input;
        Action[] ways =
        [
            () => Click(), // no motion came first, so nothing was hovered
            () =>
            {
                input.PointerMove(point);
                Click();
                input.PointerLeft();
            },
            () =>
            {
                input.PointerDown(point);
                input.PointerLeft();
                input.PointerUp(point);
            },
            () =>
            {
                input.PointerMove(point + new Vector2(0, 40)); // the pointer came from a neighbour
                Click();
            },
        ];
        // Twelve rounds take each way three times, and as 4 and 5 share no factor, each time after
        // another number of steps: the first way comes after 1, 5 and 4.
        for (var round = 0; round < 3 * ways.Length; round++)
        {
            // Clears the hover that the round before left, so that each way starts alike.
            input.PointerLeft();
            game.Step(1 + round % 5); // the fight and the list's own work fall at other moments of the press
            ways[round % ways.Length]();
            game.Step();
            Assert.Equal((round, round + 1), (round, clicks));
            game.Wait(0.3);
        }

        // The menu is opened in the step of the press on its row: the row is laid out as the press reaches it.
        game.Back().Wait(1);
        Assert.False(control.IsShown);
        // The press on the row and the click on the control inside the menu it opens all fall in
        // one step.
        input.PointerDown(tilePoint);
        input.PointerUp(tilePoint);
        Click();
        game.Step();
        Assert.Equal(3 * ways.Length + 1, clicks);

        void Click()
        {
            input.PointerDown(point);
            input.PointerUp(point);
        }
    }

    [Fact]
    public void ADragInAListScrollsItAndCancelsTheClickButATrembleDoesNot()
    {
        var list = scene.Ui.Add(new ScrollView(new Column { NewButton().High(2000) }).Sized(300, 400));

        // A move of 8 is still a click and leaves the list at 0; one of 120 scrolls by just that
        // much, and the button gets its release without a click.
        Assert.Equal((Clicked, 0), (Drag(new Vector2(3, 8)), list.Offset));
        Assert.Equal(("down up", 120), (Drag(new Vector2(0, 120)), list.Offset));

        Input.Wheel(-100);
        scene.After(120);
        // The range is the content less the view, 2000 - 400 = 1600, and the wheel cannot carry
        // the offset past it.
        Assert.Equal((1600, 1600), (list.Range, list.Offset));
    }

    [Fact]
    public void AListScrolledToItsEndUnseenReportsWhereItIsAndMovesBackFromThere()
    {
        var list = scene.Ui.Add(new ScrollView(new Column { NewButton().High(2000) }).Sized(300, 400));

        list.ScrollToEnd();
        // No step has run since ScrollToEnd, so the offset must already read 1600 here for 1500 to
        // come out.
        list.Offset -= 100;

        Assert.Equal(1500, list.Offset);
    }

    [Fact]
    public void ASliderFollowsThePointerAndAListAroundItStaysPut()
    {
        var slider = new Slider().High(40);
        slider.SetRange(0, 10);
        slider.Changed += value => scene.Note($"{value}");
        var list = scene.Ui.Add(new ScrollView(new Column { slider, new Node().High(2000) }).Sized(300, 400));
        var (left, width, y) = (slider.Bounds.Left, slider.Bounds.Width, slider.Bounds.MidY);

        // The slider gives whole values: 0.3 of the width is 3, 0.75 is 7.5 and gives 8, and twice
        // the width is held at 10. The moves also stray 30 and 90 in height, beyond the slider's
        // own 40, yet the list must not scroll.
        Input.PointerDown(new Vector2(left + width * 0.3f, y));
        Input.PointerMove(new Vector2(left + width * 0.75f, y + 30));
        Input.PointerMove(new Vector2(left + width * 2, y + 90));
        Input.PointerUp(new Vector2(left + width * 2, y + 90));

        Assert.Equal(("3 8 10", 0), (scene.After(1), list.Offset));
    }

    [Theory]
    [InlineData(true, "taken sent:용사")]
    [InlineData(false, "taken down up click")]
    public void TheSyllableBeingComposedShowsAndIsCommittedByEnterOrAClick(bool enter, string expected)
    {
        var field = FocusedField();
        scene.Ui.Add(NewButton().At(0, 300));
        Input.Compose("용");
        Input.Type("용");
        // The first syllable is typed and settled; the second is only composed, each Compose
        // replacing the one before, so it shows in the label but is not yet in Text.
        Input.Compose("ㅅ");
        Input.Compose("사");
        Input.Press(Key.Backspace); // the input method's, while it composes
        scene.After(1);
        Assert.Equal("용", field.Text);
        Assert.Equal(["용사"], field.ShownNodes().OfType<Label>().Select(label => label.Text));

        if (enter)
            Input.Press(Key.Enter);

        // Either way the composition is taken first, so Enter submits both syllables, and a click
        // elsewhere commits them before the button hears its press.
        Assert.Equal(expected, enter ? scene.After(1) : scene.Click(0, 300));
        Assert.Equal(("용사", ""), (field.Text, field.Composition));
    }

    [Fact]
    public void AFieldThatLosesTheFocusSaysSoWithItsTextAndADecimalFieldTakesOnePoint()
    {
        var field = FocusedField();
        field.DecimalOnly = true;
        field.Left += text => scene.Note($"left:{text}");
        scene.Ui.Add(NewButton().At(0, 300));
        // The letter and the second point are dropped, which leaves 1.25.
        Input.Type("1a.2.5");
        Input.Press(Key.Escape);
        Assert.Equal("left:1.25", scene.After(1));

        scene.Click();
        // The button's own notes come back in the same string, hence Contains.
        Assert.Contains("left:1.25", scene.Click(0, 300));
    }

    [Fact]
    public void AFieldKeepsToItsLengthAndTakesTheFirstBackKey()
    {
        var field = FocusedField();
        field.MaxLength = 4;
        // The expected text fits a limit counted in UTF-16 units: 가, the emoji's two and 나 make
        // four, 다 finds no room, and the two Backspaces take 나 and then the whole emoji.
        Input.Type("가\n😀나다");
        Input.Press(Key.Backspace);
        Input.Press(Key.Backspace);
        // This Escape only takes the focus away, so 라 goes nowhere and no back is noted; the next
        // one finds no field and reaches the scene.
        Input.Press(Key.Escape);
        Input.Type("라");
        Assert.Equal(("", "가"), (scene.After(1), field.Text));

        Input.Press(Key.Escape);
        Assert.Equal("back", scene.After(1));
    }

    private Pressable NewButton()
    {
        var button = new Pressable().Sized(200, 100);
        button.Pressed += () => scene.Note("down");
        button.Released += () => scene.Note("up");
        button.Clicked += () => scene.Note("click");
        return button;
    }

    private TextField FocusedField()
    {
        var field = scene.Ui.Add(new TextField("이름").Sized(400, 80));
        field.Submitted += text => scene.Note($"sent:{text}");
        Input.CompositionTaken += () => scene.Note("taken");
        // Focuses the field, which must lie uncovered in the middle, and takes its notes away with
        // the unused result.
        scene.Click();
        return field;
    }

    private string Drag(Vector2 to)
    {
        // The whole drag falls in one step, from the middle of the stage.
        Input.PointerDown(Vector2.Zero);
        Input.PointerMove(to);
        Input.PointerUp(to);
        return scene.After(1);
    }
}
