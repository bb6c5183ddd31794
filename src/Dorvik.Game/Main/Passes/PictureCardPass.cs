/*
 * Measures the picture-card ladder by Sp_GO_GachaExp, read from the game manager at each use; the
 * level serves only the progress text.
 */
namespace Dorvik.Game;

public sealed class PictureCardPass(gamemanager gm) : RewardPass(gm, PassLadder.PictureCard)
{
    protected override long Progress => Game.Sp_GO_GachaExp;
    protected override string ProgressText => $"그림패 레벨 : {Game.Sp_GO_GachaLv}\n그림패 경험치 : {Progress}";

    protected override PassWording Wording { get; } =
        new("tile/3", "경험치", "그림패 경험치가 부족합니다.", "그림패 레벨이 부족하여 구매가 불가능 합니다.");
}
