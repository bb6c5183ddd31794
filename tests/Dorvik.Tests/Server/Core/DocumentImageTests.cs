/*
 * Holds DocumentImage to the serialized JSON text of a document: an image must differ wherever the
 * text does, and a document remade from a packed image must write the same text. Changes walks a
 * stored player and yields one change at a time; Other picks a different plain value, Longer
 * extends a list, and Set applies the change and hands back its undo. The walk reads the live
 * object as it goes, so the test undoes each change before it asks for the next. Amounts and Loose
 * are small documents for cases that a player's record may not show.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DocumentImageTests
{
    /// <summary>
    /// Every member of a late player's record, the first and the last item of every list, each changed in turn: the
    /// image must see each change that the stored text shows, and see none once it is undone.
    /// </summary>
    [Fact]
    public void EveryChangeToTheTextOfARecordChangesItsImage()
    {
        var stored = new StoredPlayer { Record = Players.Late.ToRecord(), Day = new DateOnly(2026, 12, 29) };
        Assert.True(DocumentImage.Covers(typeof(StoredPlayer)));
        var image = DocumentImage.Take(stored)!;
        var text = Text(stored);
        var missed = new List<string>();
        var changes = 0;
        // Changes runs lazily over the same object that the loop alters. A change left in place
        // would be read as the current value by later steps, and its difference would hide a
        // change that the image misses.
        foreach (var (where, change) in Changes(stored, typeof(StoredPlayer), "record"))
        {
            var undo = change();
            // The text is the measure. A change that the serializer doesn't write is neither
            // counted nor held against the image.
            if (Text(stored) != text)
            {
                changes++;
                if (DocumentImage.Same(stored, image))
                    missed.Add(where);
            }
            undo();
            // Checked after each undo, because an image that went on differing would seem to
            // notice every later change.
            Assert.True(DocumentImage.Same(stored, image), $"{where} is undone, and the image still differs");
        }
        Assert.Empty(missed);
        // Keeps the test from passing on nothing: a walk that yielded few changes would leave the
        // list of missed ones empty too.
        Assert.True(changes > 500, $"only {changes} changes were tried");
        Assert.Equal(text, Text(stored));
    }

    /// <summary>
    /// The first pair is 2^127 - 1 and 2^127, neighbours at the point where a signed 128-bit number
    /// ends. The last pair differs by its sign alone.
    /// </summary>
    [Theory]
    [InlineData(
        "an amount beyond a long",
        "170141183460469231731687303715884105727",
        "170141183460469231731687303715884105728"
    )]
    [InlineData("an amount from none to one", "0", "1")]
    [InlineData("a negative amount", "-1", "1")]
    public void AmountsAreToldApartWhateverTheirSize(string what, string before, string after)
    {
        var document = new Amounts { Values = [BigInt.Parse(before)] };
        var image = DocumentImage.Take(document)!;
        // Written into the same array, so a comparison that stopped at the list's reference would
        // find nothing changed.
        document.Values[0] = BigInt.Parse(after);
        Assert.False(DocumentImage.Same(document, image), what);
    }

    [Fact]
    public void AnEmptyListIsToldApartFromNoneAndAnEmptyTextFromNone()
    {
        var document = new Amounts { Values = [], Memo = "" };
        var image = DocumentImage.Take(document)!;
        (document.Values, document.Memo) = (null!, "");
        // Only the list differs from the image here, null against empty; the memo is still the
        // empty text.
        Assert.False(DocumentImage.Same(document, image));
        (document.Values, document.Memo) = ([], null);
        // The list is empty again, as it was in the image, so the null memo alone must make the
        // difference.
        Assert.False(DocumentImage.Same(document, image));
    }

    [Fact]
    public void ADocumentWithAValueThatTheImageCannotTellIsComparedByItsText() =>
        Assert.False(DocumentImage.Covers(typeof(Loose)));

    /// <summary>The kept records are packed images: one made anew from its image is its own, and writes the very text.</summary>
    [Fact]
    public void ARecordMadeAnewFromItsPackedImageWritesTheSameTextAsItsOwnObjects()
    {
        var stored = new StoredPlayer { Record = Players.Late.ToRecord(), Day = new DateOnly(2026, 12, 29) };
        Assert.True(DocumentImage.Remakes(typeof(StoredPlayer)));
        var image = DocumentImage.Take(stored)!;
        // Remake gives back both the new object and the image unpacked from the bytes; the two are
        // checked apart, the image by its written bytes and the object by its text.
        var (made, unpacked) = DocumentImage.Remake(typeof(StoredPlayer), image.Pack());

        Assert.Equal(image.Written.ToArray(), unpacked.Written.ToArray());
        Assert.Equal(Text(stored), Text(made));
        var record = ((StoredPlayer)made).Record;
        Assert.NotSame(stored.Record, record);
        // A write deep inside the remade record must not reach the first one. Had the two shared
        // this nested array, 77 would show in both.
        record._bead[1].jerun[0] = 77;
        Assert.NotEqual(77, stored.Record._bead[1].jerun[0]);
    }

    /// <summary>Nulls apart from empty values, amounts of every size, and zeros in runs of each length and at the end.</summary>
    [Theory]
    [InlineData(null, null, null)]
    [InlineData("", new int[0], "")]
    [InlineData("0,-1,170141183460469231731687303715884105728,-1180591620717411303424", new[] { 0, 0, 0, 7 }, "가나")]
    [InlineData("5", new[] { 7, 0, 0, 0 }, "\0")]
    [InlineData("9223372036854775807", new[] { 256, 0, 65536, 1, 0, 16777216 }, " ")]
    public void ADocumentMadeAnewFromItsImageIsTheOneThatItWasTakenOf(string? amounts, int[]? counts, string? memo)
    {
        // Null amounts stay null, while an empty text splits into no entries and gives an empty
        // list. Counts such as 256, 65536 and 16777216 aren't zero but have zero low bytes, which
        // a packing of zeros must not take for zero items.
        var document = new Amounts
        {
            Values = amounts is null
                ? null!
                : [.. amounts.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(BigInt.Parse)],
            Counts = counts,
            Memo = memo,
        };
        var image = DocumentImage.Take(document)!;
        var (made, _) = DocumentImage.Remake(typeof(Amounts), image.Pack());

        Assert.Equal(Text(document), Text(made));
        Assert.True(DocumentImage.Same(made, image));
    }

    /// <summary>
    /// Uses the same options whose members Changes walks, so the text and the walk go by one
    /// description of each type.
    /// </summary>
    private static string Text(object value) => JsonSerializer.Serialize(value, value.GetType(), DocumentJson.Options);

    /// <summary>One change of each member below the value, with the way to undo it.</summary>
    private static IEnumerable<(string Where, Func<Action> Change)> Changes(object value, Type type, string where)
    {
        if (type.IsArray)
        {
            var array = (Array)value;
            var element = type.GetElementType()!;
            // Its first and last item changed, and each list in it made longer.
            foreach (var i in new[] { 0, array.Length - 1 }.Where(i => i >= 0).Distinct())
            {
                var item = array.GetValue(i);
                // Other gives null for lists and objects, which sends them on to the branch below
                // to be walked instead of replaced.
                if (Other(element, item) is { } other)
                    yield return ($"{where}[{i}]", () => Set(v => array.SetValue(v, i), item, other));
                else if (item is not null)
                {
                    if (item is Array list)
                        yield return (
                            $"{where}[{i}] made longer",
                            () => Set(v => array.SetValue(v, i), item, Longer(list))
                        );
                    // Goes down by the declared element type, and the path grows with it, so a
                    // missed change is reported by its full place.
                    foreach (var change in Changes(item, element, $"{where}[{i}]"))
                        yield return change;
                }
            }
            yield break;
        }
        foreach (
            var member in DocumentJson.Options.GetTypeInfo(type).Properties.Where(member => member.Get is not null)
        )
        {
            var current = member.Get!(value);
            var at = $"{where}.{member.Name}";
            if (Other(member.PropertyType, current) is { } other)
                yield return (at, () => Set(v => member.Set!(value, v), current, other));
            else if (current is not null)
            {
                // A value type can't be set to null, so this change is made for lists and objects
                // only.
                if (!member.PropertyType.IsValueType)
                    yield return (at + " = null", () => Set(v => member.Set!(value, v), current, null));
                if (current is Array list)
                    yield return (at + " made longer", () => Set(v => member.Set!(value, v), current, Longer(list)));
                foreach (var change in Changes(current, member.PropertyType, at))
                    yield return change;
            }
        }
    }

    /// <summary>A value other than this one, where the type is a plain value; null for lists and objects.</summary>
    private static object? Other(Type type, object? value) =>
        value switch
        {
            int number => number + 1,
            long number => number + 1,
            bool yes => !yes,
            string text => text + "가",
            BigInt amount => amount * 3 + 1,
            BigFloat amount => amount.IsZero ? new BigFloat(2.5) : amount * 3 + 1,
            DateOnly day => day.AddDays(1),
            null when type == typeof(string) => "가",
            null when Nullable.GetUnderlyingType(type) == typeof(DateOnly) => new DateOnly(2027, 1, 1),
            _ when type.IsEnum => Enum.ToObject(type, Convert.ToInt64(value) + 1),
            _ => null,
        };

    private static Action Set(Action<object?> set, object? before, object? after)
    {
        set(after);
        // Puts back the very value that was there, the same reference for a list or object, so
        // nested parts that the walk still holds stay part of the document.
        return () => set(before);
    }

    /// <summary>The list with its first item once more at its end, or a default one where it was empty.</summary>
    private static Array Longer(Array list)
    {
        var element = list.GetType().GetElementType()!;
        // A new array, since the one in the document must stay untouched for the undo to restore
        // it.
        var longer = Array.CreateInstance(element, list.Length + 1);
        Array.Copy(list, longer, list.Length);
        // For example, [5, 6] becomes [5, 6, 5], an empty list of int becomes [0], and an empty
        // list of string becomes [null].
        longer.SetValue(
            list.Length > 0 ? list.GetValue(0)
                : element.IsValueType ? Activator.CreateInstance(element)
                : null,
            list.Length
        );
        return longer;
    }

    private sealed class Amounts
    {
        public BigInt[] Values { get; set; } = [];
        /// <summary>
        /// Starts out with one item, so null or empty counts appear only where a test sets them.
        /// </summary>
        public int[]? Counts { get; set; } = [1];
        public string? Memo { get; set; }
    }

    private sealed class Loose
    {
        public object? Anything { get; set; }
    }
}
