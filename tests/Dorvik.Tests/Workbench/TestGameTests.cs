/*
 * Checks TestGame and Tour on a small scene made for the purpose. The Shelf offers a long
 * scrolling list, a cover, a text field and a button that throws, and TestGame acts on it by the
 * names and texts of its controls. ShelfTour walks the same scene twice, as it is and with flaws
 * added, and the problems it returns are compared one by one.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TestGameTests
{
    [Fact]
    public void TapScrollsToItsTargetButNeverReachesThroughACover()
    {
        using var game = TestGame.StartIn(run => new Shelf(run));
        Assert.True(game.CanTap("row 40/사기"));
        Assert.DoesNotContain("물건 40", game.VisibleTexts); // asking scrolls nothing

        // Row 40 must be scrolled into view and row 2 back again. Naming the row without its
        // button buys too.
        game.Tap("row 40/사기").Tap("row 2");
        Assert.Equal([40, 2], game.Scene<Shelf>().Bought);

        game.Tap("덮기");
        Assert.Empty(game.VisibleTexts);
        Assert.Contains("covered by Plate 'ui/cover'", Assert.Throws<PlayException>(() => game.Tap("사기")).Message);
        Assert.Contains("Nothing called '없음'", Assert.Throws<PlayException>(() => game.Tap("없음")).Message);
        // Going back reaches the scene's OnBack, which hides the cover and leaves the shelf open
        // to taps.
        Assert.True(game.Back().CanTap("사기"));
    }

    [Fact]
    public void TypingReplacesTheFieldsText()
    {
        using var game = TestGame.StartIn(run => new Shelf(run));

        Assert.Contains("둘", game.Type("하나").Type("둘").VisibleTexts);
    }

    [Fact]
    public void LoggedErrorAndUnknownOperationFailTheStep()
    {
        using var game = TestGame.StartIn(run => new Shelf(run));

        // The exception is thrown inside the click's handler, and the tap passes its text on in a
        // PlayException.
        Assert.Contains("고장", Assert.Throws<PlayException>(() => game.Tap("망가뜨리기")).Message);
        // Posting alone raises nothing here; the refusal comes out in the step that follows.
        game.Scene<Shelf>().Server.Post(BankRequests.Unserved);
        Assert.Contains("Unserved with 404", Assert.Throws<PlayException>(() => game.Step()).Message);
    }

    [Fact]
    public void TourPassesASoundScreenAndListsEachFlawOfAnother()
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-tour-");
        try
        {
            var problems = new ShelfTour().Take(folder.FullName);

            // Details are cut from each problem before comparing: "A: b (c)" splits at the colon
            // and the bracket, and its first two parts join again to "A: b". The missing picture
            // is told for the scene as a whole, so it bears no screen's name.
            Assert.Equal(
                [
                    "Shelf-flawed: texts overlap",
                    "Shelf-flawed: text too small",
                    "Shelf-flawed: text cut off",
                    "Shelf-flawed: button with no action",
                    "Shelf-flawed: control outside the window",
                    "Shelf: missing picture or sound",
                ],
                problems.Select(problem => string.Join(':', problem.Split(':', '(')[..2]).TrimEnd())
            );
            Assert.Equal(["Shelf-flawed.png", "Shelf-sound.png"], folder.GetFiles().Select(file => file.Name).Order());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private sealed class ShelfTour : Tour
    {
        /// <summary>
        /// The player is ignored, since the Shelf needs no saved game.
        /// </summary>
        protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn(run => new Shelf(run));

        protected override void Walk()
        {
            Screen("sound");
            // Added to the running scene after the sound screen was taken, so that only the second
            // screen shows them: labels ten units apart, a long text in a width of 60, controls
            // near both sides, a button without a handler and a picture that doesn't exist.
            Game.Stage.Scene!.Ui.Holding(
                new Label("위").At(600, 0),
                new Label("아래").At(610, 10),
                new Label("아주 길고 긴 글").Wide(60).At(600, 100),
                new Label("가장자리").At(950, 200),
                new Pressable().Sized(100, 100).At(-950, 0),
                new Image("no/such", 50).At(600, -200)
            );
            Screen("flawed");
        }
    }

    private sealed class Shelf : GameScene
    {
        /// <summary>
        /// Hidden at first. Once active it fills the screen and takes the taps meant for the shelf,
        /// until OnBack hides it.
        /// </summary>
        private readonly Plate cover = new Plate(Color.Black).Named("cover").Anchored(Anchor.Fill).Hidden();

        public Shelf(GameRun run)
            : base(run)
        {
            // Fifty rows are more than the view's height of 500 holds, so that reaching the later
            // ones takes scrolling.
            var rows = Enumerable
                .Range(1, 50)
                .Select(n => new Row { new Label($"물건 {n}"), Button("사기", () => Bought.Add(n)) }.Named($"row {n}"));
            Ui.Holding(
                new ScrollView(new Column().Holding(rows)).Sized(400, 500).At(0, 0),
                Button("덮기", () => cover.Active = true).At(0, 400),
                Button("망가뜨리기", () => throw new InvalidOperationException("고장")).At(400, 400),
                new TextField("이름").Sized(300, 60).At(0, -400),
                cover
            );
        }

        /// <summary>
        /// The numbers of the rows in the order they were bought, so a test can check the sequence
        /// of its taps.
        /// </summary>
        public List<int> Bought { get; } = [];

        protected internal override void OnBack() => cover.Active = false;

        private static Pressable Button(string text, Action click)
        {
            var button = new Pressable { new Label(text) };
            button.Clicked += click;
            return button;
        }
    }
}
