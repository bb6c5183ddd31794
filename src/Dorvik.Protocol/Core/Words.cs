namespace Dorvik.Protocol;

/// <summary>The reply words that mean the same for every operation.</summary>
public static class Words
{
    public const string Ok = "OK";

    /// <summary>A newer start of the same account has logged in.</summary>
    public const string OtherLogin = "OTHER_LOGIN";

    public const string KeyError = "KEY_ERROR";

    /// <summary>What some scripts say in place of <see cref="KeyError"/>.</summary>
    public const string NotCode = "NotCode";

    /// <summary>Closed for the daily backup.</summary>
    public const string Sleep = "SLEEP";

    /// <summary>Closed for another scheduled window.</summary>
    public const string Sleep2 = "SLEEP2";

    /// <summary>Closed, or not allowed now.</summary>
    public const string Error = "ERROR";

    /// <summary>The player's stored record can't be read, and no copy of it is whole.</summary>
    public const string RecordDamaged = "RECORD_DAMAGED";

    /// <summary>The player's stored record could not be read, and has been put back as the newest whole copy held it.</summary>
    public const string RecordRestored = "RECORD_RESTORED";

    /// <summary>The server's disk is full: nothing of the call was stored, and it may be sent again once there is room.</summary>
    public const string DiskFull = "DISK_FULL";

    /// <summary>Whether a reply is one of the words that never mean success.</summary>
    public static bool IsRefusal(string reply) =>
        reply
            is OtherLogin
                or KeyError
                or NotCode
                or Sleep
                or Sleep2
                or Error
                or RecordDamaged
                or RecordRestored
                or DiskFull
        || reply.StartsWith($"{RecordRestored}#", StringComparison.Ordinal);
}
