using System.Runtime.CompilerServices;

namespace Dorvik.Server;

/// <summary>Which nicknames may be had, for a new account and for a rename alike.</summary>
[Table($"CREATE INDEX IF NOT EXISTS accounts_unusual_nicknames ON accounts (nickname) WHERE {Unusual}")]
[Table($"CREATE INDEX IF NOT EXISTS accounts_nickname_likeness ON accounts ({Plain})")]
internal static class Nicknames
{
    private static readonly string[] Traits =
    [
        "용감한",
        "졸린",
        "배고픈",
        "날쌘",
        "느긋한",
        "씩씩한",
        "수줍은",
        "엉뚱한",
        "빛나는",
        "전설의",
        "꼬마",
        "불꽃",
    ];

    private static readonly string[] Beings =
    [
        "용사",
        "드래곤",
        "뿅망치",
        "여의주",
        "호랑이",
        "새우",
        "꿀벌",
        "도깨비",
        "이무기",
        "백수",
        "딱지왕",
        "모험가",
    ];

    /// <summary>
    /// The nicknames that may not be their own likeness (<see cref="LookAlikes.UnusualCharacters"/>). The few have an
    /// index of their own, so that a name is checked without reading every account on the writer: the store finds them
    /// by this very text, which the query spells out as the index does.
    /// </summary>
    private const string Unusual = $"nickname GLOB '{LookAlikes.UnusualCharacters}' OR nickname GLOB '*  *'";

    /// <summary>The likeness of a plain nickname, which the store keeps an index of.</summary>
    private const string Plain = $"replace(nickname, {LookAlikes.PlainLikeness})";

    internal static readonly FormattableString UnusualNames = FormattableStringFactory.Create(
        $"SELECT number, nickname FROM accounts INDEXED BY accounts_unusual_nicknames WHERE {Unusual}"
    );

    /// <summary>A record begins with its nickname, so one of these would pass for a refusal of the load.</summary>
    private static readonly string[] ReplyWords = ["BAN", "UPDATE", "HONEY_LOGIN"];

    /// <summary>Gives the account the nickname, or refuses the call with "FILTER" or "EXIST".</summary>
    public static void Give(Account account, string typed)
    {
        var (call, nickname) = (account.Call, PlayerText.Seen(typed));
        call.Require(
            !typed.EnumerateRunes().Any(PlayerText.IsInvisible)
                && IsAllowed(nickname)
                && !LookAlikes.MixesScripts(nickname),
            LoginRequests.Filter
        );
        call.Require((HolderOf(call, nickname) ?? account.Number) == account.Number, LoginRequests.Exist);
        account.Nickname = nickname;
        account.RenameInFamily();
    }

    /// <summary>
    /// The user number of who has a nickname that looks like this one (<see cref="LookAlikes.Likeness"/>), himself first
    /// where he has it as it stands: two names kept from before that look alike each stay their owner's. Names are stored
    /// as they look, and the likeness of a name of syllables, Latin letters, digits and single blanks is a plain
    /// replacement that the store keeps an index of, so the store finds those by the likeness; every other, a full-width
    /// one or one kept from before with a character that shows nothing, is found by its likeness among the few that
    /// hold more.
    /// </summary>
    private static long? HolderOf(Call call, string nickname)
    {
        var likeness = LookAlikes.Likeness(nickname);
        return call.FindNickname(nickname)?.Number
            ?? call.Sql.Query(LikeAPlainName(likeness), row => (long?)row.GetInt64(0)).FirstOrDefault()
            ?? call.Sql.Query(UnusualNames, row => (Number: row.GetInt64(0), Nickname: row.GetString(1)))
                .Where(other => LookAlikes.Likeness(other.Nickname) == likeness)
                .Select(other => (long?)other.Number)
                .FirstOrDefault();
    }

    /// <summary>The accounts whose plain nicknames have this likeness, read down their index.</summary>
    internal static FormattableString LikeAPlainName(string likeness) =>
        FormattableStringFactory.Create(
            $"SELECT number FROM accounts INDEXED BY accounts_nickname_likeness WHERE {Plain} = {{0}} LIMIT 1",
            likeness
        );

    /// <summary>A nickname that nobody has.</summary>
    public static string Suggest(Call call)
    {
        var stem = Traits[call.Random.Next(Traits.Length)] + Beings[call.Random.Next(Beings.Length)];
        var nickname = stem;
        for (var number = 2; call.FindNickname(nickname) is not null; number++)
            nickname = $"{stem}{number}";
        return nickname;
    }

    private static bool IsAllowed(string nickname) =>
        nickname is not ""
        && nickname == PlayerText.Clean(nickname, LoginRequests.NicknameLength)
        && !nickname.Contains(',')
        && !ReplyWords.Contains(nickname)
        && !HoneyTable.PracticeNicks.Contains(nickname)
        && !Words.IsRefusal(nickname);
}
