/*
 * Walks the default mid player through the settings and their confirmation questions, the honey
 * dungeon, the battery saver, the downloads and four help pages. Most screens are reached by taps,
 * but the saver's tallies, the download pop-up and the help pages are driven through the
 * gamemanager scene object.
 */
namespace Dorvik.Workbench;

/// <summary>The settings, the choice of a honey world, the battery saver, the downloads and the guides.</summary>
public sealed class SettingsTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("설정").Tap("진동 켜짐");
        Screen("board");
        Game.Tap("닉네임 변경");
        Screen("rename");
        Game.Back().Tap("로그아웃");
        Screen("logout");
        Game.Back().Tap("계정 삭제");
        Screen("deletion");
        Game.Back().Back().Tap("던전").Tap("꿀던전");
        Screen("honey-servers");

        // The scene object is kept because the tallies are written straight into its fields, which
        // gives the saver figures without a hunt.
        var gm = Game.Back().Tap("더보기").Tap("절전").Scene<gamemanager>();
        gm.main_drop_weapon = 12;
        gm.ShowDropTallies();
        Screen("saver");
        gm.battery_save(3);
        (gm.pet_sum_val[2], gm.pet_sum_val[5], gm.pet_drop_treasure[3]) = (1234567, 80, 2);
        gm.ShowHuntTallies();
        Game.Step();
        Screen("saver-hunt");
        Game.Tap("화면 끄기");
        Screen("saver-black");
        Game.Tap("wake_btn").Tap("절전 해제");

        gm.OpenPopup(Mode.Download);
        Game.Tap("다운로드").Tap("다운로드").Tap("다운로드");
        Screen("downloads");
        Game.Tap("다운로드", pause: 3);
        Screen("downloading");
        Game.Back();

        // The code picks the page and the name only labels the picture, so code 8 ends up in
        // Settings-help-pets.png.
        foreach (var (name, code) in new[] { ("pets", 8), ("pet-stage", 9), ("honey", 10), ("girlfriend", 11) })
        {
            gm.webview_on(code);
            Game.Wait(0.5);
            Screen($"help-{name}");
        }
    }
}
