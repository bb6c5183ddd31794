namespace Dorvik.Game;

/// <summary>The 27 relics as every board names and shows them, with the label of what each one raises.</summary>
public static class Relics
{
    public const int Count = RelicRequests.Relics;

    /// <summary>The relic without an item code: the land's prize.</summary>
    public const int LandPrize = 25;

    /// <summary>What each relic raises, by relic from 1.</summary>
    // csharpier-ignore
    public static readonly string[] EffectLabels =
    [
        "",
        "구슬던전 추가 공격력", "관통 공격력", "바르크타 공격력", "아수라발발타 공격력", "안봐도비디오타 공격력",
        "길동타 공격력", "본국 일반몹 추가대미지", "본국 보스몹 추가대미지", "나미아불타 공격력", "나미아불타 공격력2",
        "해리포타 공격력", "해리포타 공격력2", "관통 공격력2", "해리포타 공격력3", "본국 보스몹 추가대미지 2",
        "쿵쿵타 공격력 1", "쿵쿵타 공격력 2", "쿵쿵타 공격력 3", "쿵쿵타 공격력 4", "쿵쿵타 공격력 5",
        "에네르기타 공격력 1", "에네르기타 공격력 2", "에네르기타 공격력 3", "원기타 공격력 1", "번개타 공격력 1",
        "번개타 공격력 2", "번개타 공격력 3",
    ];

    /// <summary>The item code of a relic; 0 for the land's prize. The codes skip the special relic, 1121.</summary>
    public static int ItemCode(int relic) =>
        relic switch
        {
            >= 21 and <= 24 => 1101 + relic,
            LandPrize => 0,
            _ => 1100 + relic,
        };

    public static string Name(int relic) => relic == LandPrize ? "용림산 벼락부자" : DungeonItems.Name(ItemCode(relic));

    public static string Picture(int relic) => $"onlinedungeon/dt{relic}";

    /// <summary>The cap of the first track.</summary>
    public static int Cap(int relic) => RelicCaps._Art_Max_Lv(relic);

    /// <summary>The cap of the second track.</summary>
    public static int Cap2(int relic) => RelicCaps._Art2_Max_Lv(relic);
}
