/*
 * Checks that TextMark.Of gives equal bytes equal marks, and gives different marks to texts that
 * differ in one character, in the order of their parts or only in zero bytes.
 */
using System.Text;
using Dorvik.Server;

namespace Dorvik.Tests;

public sealed class TextMarkTests
{
    private const string Record =
        """{"Record":{"gold":"1200","ruby":"35","mission_lv":[0,3,1,0,0,0,0,0],"my_nick":"용사"}}""";

    [Theory]
    // One character changed at the start, inside, in the last whole step and in the short rest after it.
    [InlineData(0, '[')]
    [InlineData(20, '9')]
    [InlineData(70, '7')]
    [InlineData(-2, ']')]
    public void AChangedCharacterChangesTheMark(int at, char to)
    {
        var text = Encoding.UTF8.GetBytes(Record);
        var changed = (byte[])text.Clone();
        // A negative position counts from the end. Position 20 turns the gold of 1200 into 1900, a
        // change that keeps the length.
        changed[at < 0 ? changed.Length + at : at] = (byte)to;

        Assert.Equal(TextMark.Of(text), TextMark.Of((byte[])text.Clone()));
        Assert.NotEqual(TextMark.Of(text), TextMark.Of(changed));
    }

    [Fact]
    public void TextsThatDifferOnlyInWhereTheirPartsLieGetMarksOfTheirOwn()
    {
        var (a, b) = (new string('a', 16), new string('b', 16));
        // The zero characters catch a mark that pads a short rest without counting the length: "",
        // one zero and sixteen zeros would then look alike.
        string[] texts = [a + b, b + a, a + b + "\0", "\0" + a + b, "", "\0", "\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0\0"];

        var marks = texts.Select(text => TextMark.Of(Encoding.UTF8.GetBytes(text))).ToList();

        Assert.Equal(texts.Length, marks.Distinct().Count());
    }
}
