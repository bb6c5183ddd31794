/*
 * Defines the requests of the event window and the answers they are compared with. The gift and
 * the packs go through the shop's script, while the event shop's own purchases, its exam and its
 * saved properties go through a second one. Pack purchases come as arrays with one operation per
 * pack, and their key word and salt are read from the settings through delegates.
 */
namespace Dorvik.Protocol;

public static partial class EventRequests
{
    public const string Running = "EVENT";
    public const string BoughtOut = "ALREADY";
    public const string TooFewBits = "NO_BIT";
    public const string StageTooLow = "STAGE_ERROR";
    public const string CannotPay = "Lack";
    public const string LimitReached = "CountOver";
    public const string DropsUsedUp = "TotalOver";

    /// <summary>Where the shop's data goes on after its counts, with the exam.</summary>
    public const int ExamField = 22;

    private const string EventShop = "/DorNew/DorvikEvent24.php";
    private const string Signed = "UID Key Login Rand1 Rand2";
    /// <summary>
    /// Leaves no blank between type and UID; only the operations that set KeyHead to it use this
    /// form.
    /// </summary>
    private const string NoBlank = "{Prefix} {Type}{UID}";

    /// <summary>
    /// The type that is sent differs from the field's name, here and in the gift request below.
    /// </summary>
    public static readonly Operation CheckEventDay = new(ShopRequests.Shop, "CheckEventDay10", "UID Onestore");

    public static readonly Operation GetFreeGift = new(
        ShopRequests.Shop,
        "GET_FREE_EVENT5",
        "UID Goods Onestore Login"
    );

    /// <summary>
    /// Pack 1 is at index 0, as in EventPacks.Number, and the lightning pack is at index 5.
    /// </summary>
    public static readonly Operation[] BuyEvent =
    [
        .. Enumerable
            .Range(1, EventPacks.Count)
            .Select(pack => new Operation(
                ShopRequests.Shop,
                $"BuyEvent{pack}",
                "UID Key Login Onestore Rand1 Rand2 purchasedProductID",
                key: ""
            )
            {
                KeyWord = PackKeyWord,
                KeySalt = settings => settings.EventKeySalt,
            }),
    ];

    /// <summary>
    /// Stops before the lightning pack, whose price in bits is 0, so the valid indexes are 0 to 4.
    /// </summary>
    public static readonly Operation[] BuyEventBit =
    [
        .. Enumerable
            .Range(1, EventPacks.Lightning - 1)
            .Select(pack => new Operation(ShopRequests.Shop, $"BuyEventBit{pack}", "UID Key Login Onestore")
            {
                KeyWord = PackKeyWord,
            }),
    ];

    public static readonly Operation GetPlayerData = new("/DorNew/PlayerData.php", "GetPlayerData", Signed);

    /// <summary>
    /// The key text takes in the amount but not the floor or the attack type, which are only sent.
    /// </summary>
    public static readonly Operation SaveEventProperty = new(
        EventShop,
        "SaveEventProperty",
        $"{Signed} Amount EventFloor Event_attack_type",
        key: "{Rand1}{Rand2}{Amount}"
    );

    public static readonly Operation GetEventPackage = new(EventShop, "GetEventPackage", Signed) { KeyHead = NoBlank };

    public static readonly Operation EventPurchase = new(EventShop, "EventPurchase", $"{Signed} PurchaseNum ArtMax")
    {
        KeyHead = NoBlank,
    };

    public static readonly Operation Event_Exam = new(EventShop, "Event_Exam", $"{Signed} Answer_[1..5]")
    {
        KeyHead = NoBlank,
    };

    private static string PackKeyWord(GameSettings settings) => settings.EventKeyWord;
}
