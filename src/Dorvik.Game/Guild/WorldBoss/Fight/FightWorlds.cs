namespace Dorvik.Game;

/// <summary>The worlds as the fight names them, alone (1 to 20) and with the family (1 to 8), with their pictures.</summary>
public static class FightWorlds
{
    private static readonly string[] SoloTitles =
    [
        "다이아 1레벨",
        "큐브 1레벨",
        "다마스 1레벨",
        "홍시 1레벨",
        "새우 1레벨",
        "울트라 1레벨",
        "보스티켓 1레벨",
        "용딱지 4성 1레벨",
        "용딱지 5성 1레벨",
        "군고구마 1레벨",
        "깨진독 1레벨",
        "적벽돌 1레벨",
        "무궁화 1레벨",
        "꿀단지 1레벨",
        "백호의곶감 1레벨",
        "윷놀이티켓 1레벨",
        "꿀꿀이 1레벨",
        "장비조각 1레벨",
        "새우 2레벨",
        "장비조각 2레벨",
    ];

    private static readonly (string Picture, string Title)[] Family =
    [
        ("guild/ruby", "패밀리 루비"),
        ("onlinedungeon/dt14", "해리의 다마스"),
        ("onlinedungeon/dt17", "천하장사의 고구마"),
        ("onlinedungeon/boss_ticket", "보스던전 티켓"),
        ("onlinedungeon/ticket_doll", "인형티켓"),
        ("onlinedungeon/dia", "다이아"),
        ("pet/tpet_25", "울트라"),
        ("onlinedungeon/dorvikland", "도르빅랜드 초기화권"),
    ];

    /// <summary>The world's reward picture in the fight of a mode (1 alone, 2 family); none outside the table.</summary>
    public static string? Picture(int mode, int world) =>
        mode == 1 ? WorldBossWorlds.RewardIcon(world)
        : world is >= 1 and <= GuildWorldRequests.Worlds ? Family[world - 1].Picture
        : null;

    /// <summary>The world's name, which the result board and the ranking show.</summary>
    public static string Title(int mode, int world) =>
        mode == 1 && world is >= 1 and <= WorldBossRequests.Worlds ? SoloTitles[world - 1]
        : mode != 1 && world is >= 1 and <= GuildWorldRequests.Worlds ? Family[world - 1].Title
        : $"NONAME {world}";
}
