namespace Dorvik.Protocol;

/// <summary>
/// The ddakji world's script. Every change of the scene is confirmed here; the scene's bait, free diamonds, chat and
/// page save are the main scene's requests.
/// </summary>
public static class DDakRequests
{
    /// <summary>The data load's answers when the world is closed, and when the client is too old.</summary>
    public const string Closed = "ERROR",
        NeedUpdate = "NEED_UPDATE";

    public const string Script = "/Dorvik/DDak22.php";

    /// <summary>The player's whole ddakji record, as a <see cref="DDakDataRecord"/>.</summary>
    public static readonly Operation GetDDakData = new(Script, "GetDDakData");

    /// <summary>
    /// The engine's save: every count after the ddakji put into the engine, then the boat's new power. The server takes
    /// it only if each fall is whole batches and the power rose by exactly what they buy.
    /// </summary>
    public static readonly Operation SaveDDakData = new(
        Script,
        "SaveDDakData",
        form: "DDak[1..9] DDak[11..19] DDak[21..29] UpHP",
        key: "  {DDak[1..9]} {DDak[11..19]} {DDak[21..29]} {UpHP}"
    );

    /// <summary>A merge of ddakji of one cell into ddakji of another of the same colour; the server draws the outcome.</summary>
    public static readonly Operation CombiDDak = new(
        Script,
        "CombiDDak",
        "UID Key Login DDakNum DDakCount DDakNextNum DDakNextCount",
        key: " {DDakNum} {DDakCount} {DDakNextNum} {DDakNextCount}"
    );

    /// <summary>A merge's answers: the counts differ from the server's, too few diamonds, and the two outcomes.</summary>
    public const string CountError = "COUNT_ERROR",
        NoDia = "NO_DIA",
        Success = "SUCCESS",
        Fail = "FAIL";

    /// <summary>
    /// One throw at an island: the bait thrown, the double treasure's level, two random numbers, the main stage and the
    /// three modes. Answers a <see cref="FishingCatch"/>, or <see cref="Refused"/>.
    /// </summary>
    public static readonly Operation StartFishing = new(
        Script,
        "StartFishing",
        "UID Key Login Stage DDukCount ArtSp11 rnd1 rnd2 Stage2 Boost Flex SuperFlex",
        key: " {Stage} {DDukCount} {ArtSp11} {rnd1}{rnd2} {Stage2}"
    );

    /// <summary>The throw's answer when the island, the bait or a mode may not be used.</summary>
    public const string Refused = "ERROR5";

    /// <summary>
    /// The ddakji draws of 1, 11 and 55 cards, answered with one result number a card (joined by "#"), or
    /// <see cref="NoDia"/>. Only the 55-card draw has a play count: it multiplies both its price and every card.
    /// </summary>
    public static readonly Operation Ddak_Lotto1 = new(Script, "Ddak_Lotto1"),
        Ddak_Lotto11 = new(Script, "Ddak_Lotto11"),
        Ddak_Lotto55 = new(Script, "Ddak_Lotto55", "UID Key Login PlayCount");

    /// <summary>
    /// One press on a collection row, 101 to 140, 201 to 205 or 301 to 303: one level, or 100 or 5,000 by the switches
    /// sent ("True" or "False"). Blue rows take one level whatever is sent. Answers "OK" or <see cref="NoDak"/>.
    /// </summary>
    public static readonly Operation Col_Complete = new(
        Script,
        "Col_Complete",
        "UID Key Login ColNum _100_Upgrade _5000_Upgrade",
        key: " {ColNum}"
    );

    /// <summary>The ddakji held don't cover what was asked for.</summary>
    public const string NoDak = "NO_DAK";

    /// <summary>
    /// The dragon-entry levels gained since the last save, entries 304 to 308; the server takes their dragon ddakji. It
    /// is signed with the single draw's word. The save type says only where the client goes next.
    /// </summary>
    public static readonly Operation Save304 = new(
        Script,
        "Save304",
        "UID Key Login Count Count2 Count3 Count4 Count5 SaveType",
        key: ""
    )
    {
        KeyHead = "{Prefix} Ddak_Lotto1 {UID}",
    };

    /// <summary>
    /// An option draw: rolls one line (1 to 4) of a type (0 to 2) on a page until its three options meet the target
    /// grade (from 1, 0 for none) and stat (0 for none), up to the rolls of the draw's size (0 to 2). Answers the rolls
    /// made, the six counts after paying, the six amounts paid, and <see cref="OptionFail"/> or the type's twelve options.
    /// </summary>
    public static readonly Operation Set_PlayGachaOption = new(
        Script,
        "Set_PlayGachaOption",
        "UID Key Login Rand1 Rand2 Gacha_Type OptionSelectRank OptionSelectOptionNum CurLeftSelectOptionNumber SelectOptionNum _SelSlot _FlexTicketMode"
    );

    /// <summary>What is held doesn't cover the price.</summary>
    public const string Lack = "LACK";

    /// <summary>Closed for maintenance.</summary>
    public const string Maintenance = "CLOSE";

    /// <summary>An option draw's answers: the flex hour has ended, and no roll met the target.</summary>
    public const string FlexTimeEnd = "FLEX_TIME_END",
        OptionFail = "Fail";

    /// <summary>
    /// Starts a flex ticket's hour, on the one clock that the bead dungeon's rolls and the family war read too. The
    /// tickets held go after a blank, and into the key straight after the id.
    /// </summary>
    public static readonly Operation USE_FLEX_TICKET = new(Script, "USE_FLEX_TICKET", "UID Key Login _FlexTicket")
    {
        KeyHead = "{Prefix} Flex {UID}",
        KeyTail = values => values["_FlexTicket"].Trim(),
    };

    /// <summary>The ticket's answers: an hour runs already, and no ticket is held.</summary>
    public const string FlexRunning = "ALREADY",
        NoTicket = "NO_TICKET";

    /// <summary>
    /// Ddakji stones of one batch size (<c>Ex_Type</c> 0 to 2), for cubes, gear pieces and bits. Answers the stones
    /// made and then the stones, gear pieces, cubes and bits held, joined by "#", or <see cref="Lack"/>.
    /// </summary>
    public static readonly Operation Produce_Stone = new(
        Script,
        "Produce_Stone",
        "UID Key Login Rand1 Rand2 Ex_Type",
        key: "{Rand1}{Rand2}{Ex_Type}"
    )
    {
        KeyHead = "{Prefix} Set_Produce_StoneData {UID}",
    };
}
