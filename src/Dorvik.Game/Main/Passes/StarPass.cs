/*
 * Measures the star ladder by the stardust spent, which only a load supplies, so progress is 0
 * until the first one succeeds.
 */
namespace Dorvik.Game;

public sealed class StarPass(gamemanager gm) : RewardPass(gm, PassLadder.Star)
{
    /// <summary>The stardust spent, as the last load reported it.</summary>
    private long UseStar;

    protected override long Progress => UseStar;
    protected override string ProgressText => $"별가루 누적 소모량 : {GameUtil.num_showD(UseStar)}";

    protected override PassWording Wording { get; } =
        new(
            "menu/stars",
            "누적 소모량",
            "별가루 누적 소모량이 부족합니다.",
            "누적 별가루 소모량이 부족하여 구매가 불가능 합니다.",
            BitPass: "별자리 비뜨패스"
        );

    /// <summary>
    /// A reply without the figure keeps the last known one.
    /// </summary>
    protected override void OnLoaded(PassDataReply data) => UseStar = data.UseStar ?? UseStar;
}
