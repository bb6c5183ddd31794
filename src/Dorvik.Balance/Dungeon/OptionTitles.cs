namespace Dorvik.Balance;

/// <summary>The titles of the bead option kinds that every option line of the dungeon shows.</summary>
public static class OptionTitles
{
    public const string NoOption = "옵션없음";

    private static readonly string[] Titles =
    [
        "도르빅 공격력",
        "여친 공격력",
        "구슬던전 공격력",
        "보스몹 대미지",
        "일반몹 대미지",
        "펫사냥 대미지",
        "골드 추가획득",
        "도르빅코인 추가획득",
        "보스던전 공격력",
    ];

    /// <summary>The forms of the hero attack and boss damage titles with a dot slipped in: each comes once in 30 draws.</summary>
    private static readonly Dictionary<int, string[]> Dotted = new()
    {
        [1] =
        [
            "도.르빅 공격력",
            "도르빅. 공격력",
            "도르빅 공.격력",
            "도르빅 공격.력",
            "도.르빅 공.격력",
            "도.르빅 공격.력",
        ],
        [4] =
        [
            "보.스몹 대미지",
            "보스.몹 대미지",
            "보스몹. 대미지",
            "보스몹 대.미지",
            "보스몹 대미.지",
            "보스.몹 대미.지",
        ],
    };

    /// <summary>The title of an option kind as the sheets spell it, always without dots.</summary>
    public static string Plain(int head) => head is >= 1 and <= 9 ? Titles[head - 1] : NoOption;

    /// <summary>The title of an option kind, the option code divided by 10,000,000.</summary>
    public static string GetJerunTitle(int head, Random random)
    {
        if (head is < 1 or > 9)
            return NoOption;
        if (Dotted.TryGetValue(head, out var dotted) && random.Next(0, 30) is var draw && draw < dotted.Length)
            return dotted[draw];
        return Titles[head - 1];
    }

    /// <summary>The factor of an option kind: every kind counts alike.</summary>
    public static float GetJerunOption(int n) => 1;
}
