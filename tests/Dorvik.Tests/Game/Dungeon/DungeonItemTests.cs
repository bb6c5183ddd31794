/*
 * Checks how item codes and dungeon numbers turn into names, pictures and grade letters, and that
 * the art library holds the pictures. The lookup tests share one data object and write to an Image
 * or Label made for the test. Such a target starts with a marker like "before" or "old", so a code
 * that is meant to leave it alone can be told from one that writes an empty text. The last class
 * walks a fixed list of codes and asks the library for each picture's sprite.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Every dungeon item's name, picture and grade letters, and every dungeon's name.</summary>
public sealed class DungeonItemTests
{
    /// <summary>
    /// Static, because xUnit builds the test class anew for each test case; the data comes from an
    /// offline run, without starting a game.
    /// </summary>
    private static readonly Online_Dungeon_Data bm = new Online_Dungeon_Manager(Offline.Run()).bm;

    /// <summary>
    /// A code without a name gives NONAME and the code itself, also for zero, a negative number or
    /// a gap such as 10.
    /// </summary>
    [Theory]
    [InlineData(0, "NONAME0")]
    [InlineData(1, "구슬 C등급")]
    [InlineData(9, "구슬 Y등급")]
    [InlineData(10, "NONAME10")]
    [InlineData(105, "NONAME105")]
    [InlineData(1003, "큐브")]
    [InlineData(1113, "도르빅의 땜빵")]
    [InlineData(1119, "미르테곤")]
    [InlineData(1121, "dar uve")]
    [InlineData(1122, "에네르기바")]
    [InlineData(1127, "벽조목 염주")]
    [InlineData(1205, "zi슬티켓")]
    [InlineData(1401, "zi슬")]
    [InlineData(-4, "NONAME-4")]
    public void Items_are_named_by_code(int code, string name) => Assert.Equal(name, bm.bead_names(code));

    [Theory]
    [InlineData(0, "NONAME0")]
    [InlineData(6, "보스던전 I")]
    [InlineData(11, "황금짱깸뽀 던전")]
    [InlineData(13, "석판 던전")]
    [InlineData(14, "보스던전 I")]
    [InlineData(15, "NONAME15")]
    public void Dungeons_are_named_by_number(int n, string name) => Assert.Equal(name, bm.Get_Dungeon_Name(n));

    /// <summary>
    /// The codes 17, 125 and 1128 lie one past the end of a range with pictures. File numbers do
    /// not always follow the code: 1125 shows dt24, but 1126 shows dt26.
    /// </summary>
    [Theory]
    [InlineData(0, "onlinedungeon/blank")]
    [InlineData(16, "onlinedungeon/bead16")]
    [InlineData(124, "onlinedungeon/b24")]
    [InlineData(1109, "onlinedungeon/dt9_new")]
    [InlineData(1121, "treasure/nt17")]
    [InlineData(1125, "onlinedungeon/dt24")]
    [InlineData(1126, "onlinedungeon/dt26")]
    [InlineData(1204, "ui/scissors_icon_golden")]
    [InlineData(17, "before")]
    [InlineData(125, "before")]
    [InlineData(1128, "before")]
    public void An_item_shows_its_picture_and_a_code_without_one_leaves_the_image(int code, string picture)
    {
        var image = new Image("before");
        bm.Print_Bead_Item(image, code);
        Assert.Equal(picture, image.Picture);
    }

    /// <summary>
    /// A single option above zero, first or last, is enough for red; -3 does not count. The colour
    /// is written even where the letters stay "old", as for 50 and 200.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, "", true)]
    [InlineData(7, 0, 0, "L", false)]
    [InlineData(16, -3, 0, "Q", false)]
    [InlineData(16, 0, 1, "Q", true)]
    [InlineData(1003, 0, 0, "old", false)]
    [InlineData(50, 2, 0, "old", true)]
    [InlineData(200, 0, 0, "old", false)]
    public void Grade_letters_turn_red_for_a_bead_with_options(int grade, int first, int last, string text, bool red)
    {
        var label = new Label("old") { Color = Color.Black };
        bm.Print_Bead_Grade(label, grade, first, 0, 0, 0, 0, 0, 0, last);
        Assert.Equal((text, red ? Online_Dungeon_Data.WithOptions : Color.White), (label.Text, label.Color));
    }

    [Theory]
    [InlineData(112, "SSS")]
    [InlineData(101, "C")]
    [InlineData(124, "MMM")]
    [InlineData(150, "old")]
    [InlineData(199, "old")]
    public void Pouch_letters_keep_the_colour_and_codes_up_to_199_leave_the_text(int grade, string text)
    {
        var label = new Label("old") { Color = Color.Black };
        // All eight options are set, which would redden a bead, so a label that is still black
        // shows that the colour was not touched.
        bm.Print_Bead_Grade(label, grade, 1, 1, 1, 1, 1, 1, 1, 1);
        Assert.Equal((text, Color.Black), (label.Text, label.Color));
    }

    [Fact]
    public void A_big_number_turns_whole()
    {
        // This value is beyond the range of a long, so the conversion has to go through BigInt.
        Assert.Equal(BigInt.Parse("150000000000000000000"), bm.Trans_BigD_I(new BigFloat(1.5, 20)));
        Assert.Equal(3, bm.Trans_BigD_I(2.5 + 0.5));
    }

    [Fact]
    public void A_bead_is_coloured_by_the_first_code_of_each_line()
    {
        var (label, bead) = (new Label(), new Item_Bead { grade = 8 });
        bead.jerun[1] = 10_000_100;
        bm.Print_Bead_Grade(label, bead);
        Assert.Equal(Color.White, label.Color);
        // A line takes three codes, so index 21 opens the eighth line, while index 1 above lies
        // inside the first and leaves the label white.
        bead.jerun[21] = 10_000_100;
        bm.Print_Bead_Grade(label, bead);
        Assert.Equal(("M", Online_Dungeon_Data.WithOptions), (label.Text, label.Color));
    }
}

public sealed class DungeonItemArtTests
{
    [Fact]
    public void Every_item_with_a_picture_has_one_to_show()
    {
        // The second argument of Range is a count: Range(101, 24) covers 101 to 124. A code that
        // gains a picture must be added here by hand to be checked.
        int[] codes =
        [
            .. Enumerable.Range(0, 17),
            .. Enumerable.Range(101, 24),
            1003,
            1004,
            .. Enumerable.Range(1101, 27),
            .. Enumerable.Range(1201, 5),
            1301,
            1302,
            1401,
        ];
        var missing = codes
            .Select(DungeonItems.Picture)
            .Where(path => Dorvik.Art.ArtLibrary.Shared.Sprite(path!) is null);
        // Joining the paths makes a failure list all the missing pictures at once.
        Assert.Equal("", string.Join(" ", missing));
    }
}
