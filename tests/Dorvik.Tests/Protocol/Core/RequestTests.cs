/*
 * Pins down how an Operation becomes a signed URL: With fills in the caller's values, Sign adds
 * those of the sender, picks the server and computes the key from unescaped text. The private Sign
 * helper fixes the settings and replaces the random source with Counting, so the expected keys can
 * be written out in full. The last tests cover FieldReader and Fields, which split and join the
 * texts of the replies and must agree on how empty pieces are treated.
 */
namespace Dorvik.Tests;

public class RequestTests
{
    private static readonly GameSettings Settings = new()
    {
        SERVER187 = "http://main",
        SERVER31 = "http://bead",
        SERVER92 = "http://honey",
        KeyPrefix = "ABC",
    };

    private static SignedRequest Sign(Request request, int gameMode = 0) =>
        request.Sign(Settings, new Sender("u 1", 77, gameMode), new Counting());

    /// <summary>
    /// The text is encoded as ASCII, so a character outside it is hashed as a question mark and
    /// different Korean texts of equal length share a digest.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("용", "d1457b72c3fb323a2671125aef3eab5d")] // the digest of "?"
    public void DigestIsMd5OfAscii(string text, string digest) => Assert.Equal(digest, RequestKey.md5(text));

    [Fact]
    public void QueryKeepsItsOrderAndIsEscapedWhileTheKeyIsMadeFromPlainText()
    {
        // UID, Key, Login and GameMode are filled in by signing, so With takes just the name and
        // the pair for lv[1..2], which spreads into lv1 and lv2. The key template is appended to
        // the prefix, type and id.
        var operation = new Operation(
            ScriptPath.Main,
            "Buy",
            "UID Name lv[1..2] Key Login GameMode",
            key: " {Name} {lv[1..2]}"
        );
        var key = RequestKey.md5("ABC Buy u 1 a&b 3 4");

        Assert.Equal(
            $"http://main/Dorvik/Drag24.php?Type=Buy&UID=u%201&Name=a%26b&lv1=3&lv2=4&Key={key}&Login=77&GameMode=2",
            Sign(operation.With("a&b", new[] { 3, 4 }), gameMode: 2).Url
        );
    }

    /// <summary>
    /// Counting yields 11 and then 12. Rand1 and Rand2 are added straight after the id "u 1",
    /// giving "u 11112", whereas Rnd joins both draws into 1112 and is set off by a blank.
    /// </summary>
    [Theory]
    [InlineData("UID Key Login", "ABC Op u 1")]
    [InlineData("UID Key Login Rand1 Rand2", "ABC Op u 11112")]
    [InlineData("UID Key Rnd Login", "ABC Op u 1 1112")]
    public void KeyTextFollowsTheRandomNumbersThatAreSent(string query, string keyText) =>
        Assert.Equal(RequestKey.md5(keyText), Sign(new Operation("/DorNew/A.php", "Op", query)).Values["Key"]);

    [Theory]
    [InlineData("/DorNew/A.php", "http://main")]
    [InlineData("/DorBead/A.php", "http://bead")]
    [InlineData("/Dorvik2/A.php", "http://honey")]
    public void FolderChoosesTheServer(string path, string server) =>
        Assert.Equal(server + path, Sign(new Operation(path, null, "")).Url);

    /// <summary>
    /// UID comes from the sender, so A and B are left and one value is too few. The exception comes
    /// from With, before anything is signed.
    /// </summary>
    [Fact]
    public void WrongNumberOfValuesIsCaughtAtOnce() =>
        Assert.Throws<ArgumentException>(() => new Operation(ScriptPath.Main, "Op", "UID A B").With(1));

    [Fact]
    public void EmptyPiecesAreNeitherReadNorWritten()
    {
        // Two rows survive: "#1##2,3#" gives 1 and a list of two, "4#5" gives 4 and a list of one.
        // Since the reader drops empty pieces, a written one would shift the later fields, which
        // is why Join refuses it.
        var rows = new FieldReader("#1##2,3#||4#5|").Rows(row => (row.Int(), row.Sub().Count));

        Assert.Equal([(1, 2), (4, 1)], rows);
        Assert.Throws<InvalidOperationException>(() => Fields.Join(1, "", 2));
    }

    /// <summary>
    /// The cases are too few fields, a word, a fraction, and the first number beyond the range of
    /// int.
    /// </summary>
    [Theory]
    [InlineData("1")]
    [InlineData("1#x")]
    [InlineData("1#1.5")]
    [InlineData("1#2147483648")]
    public void MissingOrMalformedFieldThrows(string text) =>
        Assert.Throws<FormatException>(() => new FieldReader(text).Ints(2));

    private sealed class Counting : Random
    {
        private int last = 10;

        /// <summary>
        /// Ignores the bounds and counts up from 11, so a test knows each draw by its order.
        /// </summary>
        public override int Next(int min, int max) => ++last;
    }
}
