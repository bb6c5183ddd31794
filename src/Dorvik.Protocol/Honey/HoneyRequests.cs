namespace Dorvik.Protocol;

/// <summary>
/// The honey dungeon's scripts. Both honey servers answer them, each with rooms, lists and chats of its own; the
/// player's honey state is one. The data load and the reset always go to the first.
/// </summary>
public static class HoneyRequests
{
    public const string NoTicket = "NO_TICKET",
        NoFreeSuperFlex = "NO_TICKET2",
        Full = "MAX",
        Lowest = "MIN",
        NotLeader = "NO_LEADER",
        Started = "ALREADY_START",
        RoomError = "ROOM_ERROR",
        NoLeader = "NO_BANG",
        Dropped = "CONNECT_ERROR",
        Late = "DELAY_ERROR",
        NoSuchTicket = "NO_EXIST",
        Fail = "FAIL";

    /// <summary>An entry into a room that has started. The server has always spelt it so.</summary>
    public const string StartedEntry = "ALREADT_START";

    /// <summary>An entry of a player whom the room's leader has shut out.</summary>
    public const string ShutOut = "NO_EXIST";

    /// <summary>The room check's answer when no room has the number.</summary>
    public const string NoSuchRoom = "0";

    public const int MaxStage = 2700;

    /// <summary>Players a room holds.</summary>
    public const int RoomSize = 48;

    /// <summary>Steps of a fight's attack list.</summary>
    public const int FightSteps = 110;

    private const string Data = "/Dorvik2/Honey69_VEK.php";
    private const string Chat = "/Dorvik2/HoneyChat49_VEK.php";

    /// <summary>The room requests sign "Enter" and the id.</summary>
    private const string EnterKey = "{Prefix} Enter {UID}";

    /// <summary>The others sign the id alone, with what follows it.</summary>
    private const string IdKey = "{Prefix} {UID}";

    private const string AutoSettings = "bool_Honey_End bool_Reset_Auto m_Auto_Max_Count";

    /// <summary>The stat form's sections, in order: powers scaled to the room's floor, chances, gear and the attacks.</summary>
    public static readonly string[] StatForm =
    [
        "PA",
        "YA",
        "ASRA",
        "VA",
        "AVT",
        "NAMIA",
        "HARRYA",
        "QQTA",
        "ENTA",
        "WONA",
        "BUNA",
        "NA",
        "CA",
        "CP",
        "PP",
        "YP",
        "Weapon",
        "Armor",
        "Data",
        "TT",
        "ASRP",
        "VP",
        "AVTP",
        "NAMIP",
        "HARRYP",
        "QQTP",
        "ENTP",
        "WONP",
        "BUNP",
    ];

    /// <summary>The whole honey state, as a <see cref="HoneyDataRecord"/>.</summary>
    public static readonly Operation GetHoneyData = new(Data, "GetHoneyData");

    /// <summary>The floor of the room with the code, or <see cref="NoSuchRoom"/>.</summary>
    public static readonly Operation CheckRoom = new(Data, "CheckRoom", "UID Key Login FriendCode")
    {
        KeyHead = EnterKey,
    };

    /// <summary>Opens a room on the floor in the mode; the answer is its number.</summary>
    public static readonly Operation CreateRoom = new(
        Data,
        "CreateRoom",
        "UID Key Login Room Flex SuperFlex UltraFlex",
        form: string.Join(' ', StatForm)
    )
    {
        KeyHead = EnterKey,
    };

    /// <summary>Joins a room by its code.</summary>
    public static readonly Operation Enter = new(
        Data,
        "Enter",
        $"UID Key Login FriendCode TestRoom {AutoSettings} Auto_Enter",
        form: string.Join(' ', StatForm)
    )
    {
        KeyHead = EnterKey,
    };

    /// <summary>A member signs up again for his room's next fight: the entry with ReEnter 1.</summary>
    public static readonly Operation ReEnter = new(
        Data,
        "Enter",
        $"UID Key Login FriendCode ReEnter TestRoom {AutoSettings} Auto_Enter",
        form: string.Join(' ', StatForm)
    )
    {
        KeyHead = EnterKey,
        SentAsOf = Enter,
    };

    /// <summary>The leader starts the room's fight.</summary>
    public static readonly Operation HoneyStart = new(
        Data,
        "HoneyStart",
        $"UID PriNum Key Login {AutoSettings}",
        key: " {PriNum}"
    )
    {
        KeyHead = IdKey,
    };

    /// <summary>The fight of a started room, as a <see cref="HoneyDealRecord"/>. Keyx is the reward-doubling value.</summary>
    public static readonly Operation GetDealData2 = new(
        Data,
        "GetDealData2",
        "UID PriNum Key Login Keyx",
        key: " {PriNum} {Keyx}"
    )
    {
        KeyHead = IdKey,
    };

    public static readonly Operation ExitRoom = new(Data, "ExitRoom", "UID PriNum Key Login") { KeyHead = IdKey };
    public static readonly Operation ChangeRoomUp = new(Data, "ChangeRoomUp", "UID PriNum Key Login")
    {
        KeyHead = IdKey,
    };
    public static readonly Operation ChangeRoomDown = new(Data, "ChangeRoomDown", "UID PriNum Key Login")
    {
        KeyHead = IdKey,
    };

    /// <summary>The rest after a fight begins and ends; the answers are not read.</summary>
    public static readonly Operation NogariEnter = new(Data, "NogariEnter", "UID Key PriNum Login") { KeyHead = IdKey };
    public static readonly Operation NogariEnd = new(Data, "NogariEnd", "UID Key PriNum Login") { KeyHead = IdKey };

    /// <summary>Spends a reset ticket: "OK#" and the mileage credited.</summary>
    public static readonly Operation ResetDDuk = new(Data, "ResetDDuk", "UID Key PriNum Login") { KeyHead = IdKey };

    /// <summary>The open rooms, as text to show. It names nobody.</summary>
    public static readonly Operation GetRoomList = new(Chat, "GetRoomList", "");

    /// <summary>Who is in the room, as a <see cref="HoneyRoomRecord"/>; also the caller's sign of life.</summary>
    public static readonly Operation GetRealData = new(Chat, "GetRealData", "UID PriNum Login m_My_Honey_Status");

    /// <summary>The sign of life during a fight and its rest.</summary>
    public static readonly Operation GetRealData_Signal_Live = new(
        Chat,
        "GetRealData_Signal_Live",
        "UID PriNum m_My_Honey_Status"
    );
}
