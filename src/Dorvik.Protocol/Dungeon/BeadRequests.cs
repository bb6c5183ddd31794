namespace Dorvik.Protocol;

/// <summary>The bead dungeon's own scripts on the bead server: the state, the field's presence, and parties.</summary>
public static class BeadRequests
{
    /// <summary>50 stand on this channel, dungeon and floor.</summary>
    public const string Full = "MAX_USER";

    public const string Maintenance = "CHECK_TIME",
        NeedUpdate = "NEED_UPDATE",
        ServerError = "SERVER_ERROR";

    /// <summary>The asked player is no longer on the caller's channel, dungeon and floor.</summary>
    public const string NoSuchPlayer = "NO_EXIST";

    /// <summary>The party answer that the request waits for the other's approval, or that an invitation was refused.</summary>
    public const string Ok2 = "OK2";

    /// <summary>The asked player is in a party or invited into one, or takes no requests; or the invitation is gone.</summary>
    public const string CannotJoin = "ERROR1";

    /// <summary>The caller waits on an invitation himself.</summary>
    public const string InvitedAlready = "ERROR2";

    /// <summary>The party has four, counting those who are yet to answer.</summary>
    public const string PartyFull = "MAX";

    private const string Data = "/DorBead/DorBead68_VEK.php";
    private const string Party = "/DorBead/BeadParty2.php";

    /// <summary>Where the player stands, sent by every request of the field.</summary>
    private const string Place = "Channel Dungeon Floor";

    /// <summary>The eleven powers, in the order that the forms send them.</summary>
    public static readonly string[] Powers =
    [
        "_NT",
        "_ET",
        "_ASR",
        "_VA",
        "_GIL",
        "_NAMI",
        "_HARRY",
        "_QQT",
        "_ENT",
        "_WON",
        "_BUN",
    ];

    /// <summary>The chances of the ten special attacks, in thousandths, in the order that the load sends them.</summary>
    public static readonly string[] Chances =
    [
        "_ET_Per",
        "_ASR_Per",
        "_VA_Per",
        "_GIL_Per",
        "_NAMI_Per",
        "_HARRY_Per",
        "_QQT_Per",
        "_ENT_Per",
        "_WON_Per",
        "_BUN_Per",
    ];

    /// <summary>The whole dungeon state, as a <c>BeadDataRecord</c>. It carries no key.</summary>
    public static readonly Operation GetMyData = new(
        Data,
        "GetMyData",
        $"UID Login {Place} SubType",
        form: string.Join(' ', [.. Powers, .. Chances])
    );

    /// <summary>The state that the client owns, as a <c>BeadSaveForm</c>; the category says what changed.</summary>
    public static readonly Operation SaveMyData = new(
        Data,
        "SaveMyData",
        $"UID Key Login Cate Rand1 Rand2 MyBag {Place}",
        form: string.Join(' ', BeadSaveForm.Sections)
    )
    {
        KeyTail = BeadSaveForm.KeyTail,
    };

    /// <summary>The lobby's counters, as a <c>BossTicketRecord</c>. It carries no key.</summary>
    public static readonly Operation GetBossTicket = new(Data, "GetBossTicket", "UID Login");

    /// <summary>Reports the own place and powers and answers who stands on the same floor: a <c>PresenceRecord</c>.</summary>
    public static readonly Operation GetData = new(
        "/DorBead/DorRealData10_VEK.php",
        "GetData",
        $"UID Login Auto X Y {Place} _useDalgona_Server _Party_Setting_Value_Changed",
        form: string.Join(' ', Powers)
    );

    public static readonly Operation DUNGEON_EXIT = new(Party, "DUNGEON_EXIT", $"UID Login Key {Place}");
    public static readonly Operation PARTY_EXIT = new(Party, "PARTY_EXIT", $"UID Login Key {Place}");

    /// <summary>Answers an invitation: 1 accepts, 2 refuses.</summary>
    public static readonly Operation PARTY_AGREE = new(Party, "PARTY_AGREE", $"UID Login n {Place}");

    /// <summary>Asks the player of a user number to form a party.</summary>
    public static readonly Operation PARTY_ORDER = new(Party, "PARTY_ORDER", $"UID _Save_Party_UniNum Login {Place}");
}
