/*
 * Signs the page choice and the page purchase with one set of settings and expects the same digest
 * from both.
 */
namespace Dorvik.Tests;

/// <summary>How the equip page's choice and purchase are signed.</summary>
public sealed class BeadPageRequestTests
{
    private static readonly GameSettings Settings = new() { KeyPrefix = "ABC", BeadPageKeyWord = "W" };

    [Fact]
    public void The_page_choice_and_purchase_sign_their_word_and_the_id_alone()
    {
        foreach (var request in new[] { SettingsRequests.SaveSlot.With(3), BeadPageRequests.OpenSlot.With(6) })
        {
            var sent = request.Sign(Settings, new Sender("u 1", 77, 0), new Random(5)).Values;
            // The text is BeadPageKeyWord joined directly to the id. Neither the prefix "ABC" nor
            // the page numbers 3 and 6 enter it.
            Assert.Equal(RequestKey.md5("Wu 1"), sent["Key"]);
        }
    }
}
