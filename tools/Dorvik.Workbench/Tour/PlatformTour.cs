/*
 * Opens the store, the rewarded video and a web page by direct calls on the gallery scene, one
 * after the other.
 */
namespace Dorvik.Workbench;

/// <summary>The store, the rewarded video and the web view.</summary>
public sealed class PlatformTour : Tour
{
    /// <summary>
    /// The rows, cells and list items have no closing tags, which HTML allows, so the view must end
    /// each where the next begins. The long last cell makes the table wrap.
    /// </summary>
    private const string Page = """
        <h1>보물 뽑기 안내</h1>
        <p>보물은 뽑을 때마다 <b>레벨</b>이 오릅니다.<br>효과는 장착하지 않아도 적용됩니다.</p>
        <h2>등급별 확률</h2>
        <table>
          <tr><th>등급<th>확률<th>효과
          <tr><td>일반<td>70%<td>공격력이 조금 오릅니다
          <tr><td>희귀<td>25%<td>공격력과 골드 획득량이 오릅니다
          <tr><td>전설<td>5%<td>모든 능력치가 크게 오르고, 보스에게 주는 피해와 피버 시간이 함께 늘어나며, 펫의 공격도 강해집니다
        </table>
        <h2>알아 두기</h2>
        <ul><li>확률은 뽑을 때마다 같습니다.<li>11회 뽑기는 10회의 값입니다.</ul>
        """;

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("gallery", player);

    protected override void Walk()
    {
        var scene = Game.Scene<GameScene>();
        // The callbacks here and for the video are empty, so completing either grants nothing.
        scene.Purchase("다이아 15만개", "11,000원", () => { }, "icon/diamond_chest");
        Game.Wait(0.5);
        Screen("store");

        Game.Back();
        scene.ShowRewardedAd(() => { });
        Game.Wait(0.8);
        Screen("video");
        Game.Wait(1.6);
        Screen("video-end");

        Game.Wait(1);
        // The dialog is built here and added already active, so no tap is needed to show it.
        var help = scene.Ui.Add(new Dialog("도움말", width: 1620, height: 900) { Active = true });
        help.Body.Add(new WebView()).Show(Page);
        Game.Wait(0.5);
        Screen("page");
    }
}
