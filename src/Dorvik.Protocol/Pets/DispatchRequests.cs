/*
 * Describes the calls of the pet dispatch and the text form of its times. The operations share one
 * script and one base query; those that act on a slot add its number to both the query and the
 * key. DispatchOffer writes and reads its end time through TimeText and ReadTime, so both use a
 * single format.
 */
using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>Sending pets on errands. The server keeps the whole state, and its clock is the only one that counts.</summary>
public static class DispatchRequests
{
    public const int Slots = 5;

    public const string Closed = "CLOSE",
        TooPoor = "Lack",
        AlreadyRunning = "Is_Play",
        AlreadyClaimed = "Is_Reward",
        NotFinished = "NotClear",
        CompletionClosed = "NotOpen",
        CompletionsUsedUp = "NotUse";

    private const string Script = "/DorNew/Pat_Dispatch8.php";
    private const string Query = "UID Key Login Rand1 Rand2";
    /// <summary>
    /// The values are joined without blanks, in this order; the claim appends UseDia at the end.
    /// </summary>
    private const string SlotKey = "{Rand1}{Rand2}{ItemNum}";
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static readonly Operation Get_PatDispatchData = new(Script, "Get_PatDispatchData", Query);
    public static readonly Operation Set_PatDispatchChange = ForSlot("Set_PatDispatchChange");
    public static readonly Operation Set_PetDispatchPlay = ForSlot("Set_PetDispatchPlay");
    public static readonly Operation Set_PetDispatchStop = ForSlot("Set_PetDispatchStop");

    public static readonly Operation Get_PetDispatchReward = new(
        Script,
        "Get_PetDispatchReward",
        Query + " ItemNum UseDia",
        key: SlotKey + "{UseDia}"
    );

    /// <summary>
    /// Writes whole seconds on a 24-hour clock, so fractions are lost. The invariant culture keeps
    /// the machine's calendar and separators out; an unset time becomes "0001-01-01 00:00:00".
    /// </summary>
    public static string TimeText(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts only the exact format and throws a FormatException on other text, an empty field
    /// included. The result carries no time zone.
    /// </summary>
    public static DateTime ReadTime(FieldReader fields) =>
        DateTime.ParseExact(fields.Text(), TimeFormat, CultureInfo.InvariantCulture);

    private static Operation ForSlot(string type) => new(Script, type, Query + " ItemNum", key: SlotKey);
}
