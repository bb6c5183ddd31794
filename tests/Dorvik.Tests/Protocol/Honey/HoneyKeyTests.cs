/*
 * Checks the plain key text of the honey operations before it is hashed, so a failure shows
 * readable words. Each row names a public static field of HoneyRequests, which is fetched by
 * reflection; renaming such a field breaks its row at run time, not when compiling.
 */
namespace Dorvik.Tests;

public sealed class HoneyKeyTests
{
    /// <summary>
    /// The signed word need not be the operation's own type: CheckRoom, CreateRoom and ReEnter all
    /// sign "Enter". Others sign no word at all, just the id, to which HoneyStart adds the room and
    /// GetDealData2 the room and the doubling.
    /// </summary>
    [Theory]
    // the operation, and the whole text whose digest is its key, for the id abc in room 12345 with the doubling 10
    [InlineData("GetHoneyData", "DOR GetHoneyData abc")]
    [InlineData("CheckRoom", "DOR Enter abc")]
    [InlineData("CreateRoom", "DOR Enter abc")]
    [InlineData("Enter", "DOR Enter abc")]
    [InlineData("ReEnter", "DOR Enter abc")]
    [InlineData("HoneyStart", "DOR abc 12345")]
    [InlineData("GetDealData2", "DOR abc 12345 10")]
    [InlineData("ExitRoom", "DOR abc")]
    [InlineData("ChangeRoomUp", "DOR abc")]
    [InlineData("ChangeRoomDown", "DOR abc")]
    [InlineData("NogariEnter", "DOR abc")]
    [InlineData("NogariEnd", "DOR abc")]
    [InlineData("ResetDDuk", "DOR abc")]
    public void A_honey_request_signs_its_own_words(string operation, string keyText)
    {
        var named = (Operation)typeof(HoneyRequests).GetField(operation)!.GetValue(null)!;
        // The same values are offered to every operation, so a room or doubling that an operation
        // should not sign would show up in its text.
        var values = new RequestValues(
            new Dictionary<string, string>
            {
                ["Type"] = named.Type!,
                ["UID"] = "abc",
                ["PriNum"] = "12345",
                ["Keyx"] = "10",
            }
        );
        Assert.Equal(keyText, named.KeyText(new GameSettings(), values));
    }
}
