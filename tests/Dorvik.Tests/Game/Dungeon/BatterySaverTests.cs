/*
 * Exercises the battery saver of the online dungeon, a cover that lowers the frame rate and counts
 * what the hunt brings while it is on, and the melody played by the blows. InField enters the
 * dungeon and Odm looks up its scene; the tests then switch the saver with its buttons or call its
 * methods directly. Its numbers and its texts are checked separately: drops show at once, while
 * hero coins wait for the next redraw.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;
using SkiaSharp;

namespace Dorvik.Tests;

public sealed class BatterySaverTests
{
    private static TestGame InField() =>
        TestGame.StartIn("OnlineDungeon", Players.Mid).Wait(1).Tap("Btn_Dungeon_Enter").Wait(2);

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    [Fact]
    public void The_saver_counts_from_nought_keeps_its_counts_when_pressed_again_and_takes_no_back_key()
    {
        using var game = InField();
        var saver = Odm(game).ob_battery;
        game.Tap("Panel_Btn_Battery");
        Assert.True(game.Run._Battery_Mode);
        Assert.False(Odm(game).Hud.JoyStickUI.Active);
        Assert.Equal(GameScene.SaverFrameRate, game.Stage.FrameRate);
        // The field plays on under the saver's cover, and none of it is drawn again.
        var info = new SKImageInfo(640, 360);
        using (var surface = SKSurface.Create(info))
        {
            // The first drawing paints the whole picture, as the surface holds nothing yet. After
            // six more steps the second must report an empty area, although the field has moved
            // on.
            game.Wait(2).Stage.DrawChanges(surface.Canvas, info, holdsLast: false);
            Assert.True(game.Step(6).Stage.DrawChanges(surface.Canvas, info).IsEmpty);
        }

        (saver.Bead_val_num[6], saver.Ycoin_val_num) = (2, 12_345);
        // Called while the saver is already on, it writes the counts to the panel and does not
        // clear them. 12,345 is printed in units of ten thousand, as 1만 2345.
        saver.BatterySave_On();
        Assert.True(game.Sees("x1만 2345"));
        Assert.Equal("x2", saver.Panel.Bead_val[6].Text);

        game.Back();
        Assert.True(saver.BatterySave_Panel.Active);
        Assert.False(Odm(game).ob_box.s_Box.Active); // the field's exit question would have come

        game.Tap("BlackMode_On");
        Assert.True(saver.Black_Panel.Active);
        game.Tap("wake_btn").Tap("BatterySave_Off");
        Assert.False(game.Run._Battery_Mode);
        Assert.Equal(Online_Dungeon_Manager.FrameRate, game.Stage.FrameRate);
        // With the saver off the black cover must refuse to open, even when called directly.
        saver.BlackMode_On();
        Assert.False(saver.Black_Panel.Active);
    }

    [Fact]
    public void A_saver_left_on_when_the_scene_went_home_is_off_in_the_next_scene()
    {
        using var game = InField();
        game.Tap("Panel_Btn_Battery");
        // Sends the scene home while the saver is still on. The flag sits on the run, which
        // outlives the scene, so it has to be cleared on the way.
        Odm(game).ServerLoad_Fail();
        game.Wait(5).Tap("던전").Tap("구슬던전").WaitFor("입장");
        Assert.False(game.Run._Battery_Mode);
        // The back key brings the exit question again, so the saver is not swallowing it in the
        // new scene.
        game.Tap("Btn_Dungeon_Enter").Wait(2).Back();
        Assert.True(game.Sees("던전을 종료하시겠습니까?"));
    }

    [Fact]
    public void The_saver_shows_the_hero_coins_that_the_hunt_brings_while_it_is_on()
    {
        using var game = InField();
        var (odm, saver) = (Odm(game), Odm(game).ob_battery);
        odm.ob_power.Power[(int)AttackType.NT] = DungeonHitPoints.Mob_Get_HP_New(1); // a blow fells a monster
        game.Tap("자동사냥").Wait(5);
        // Coins may come in during the tap itself, so the balance is read before and after it. The
        // saver's count must lie between the gains measured from those two moments.
        var before = odm._my_EthCoin;
        game.Tap("Panel_Btn_Battery");
        var (on, shown) = (odm._my_EthCoin, saver.Panel.Ycoin_val.Text);

        game.Wait(20);
        Assert.True(odm._my_EthCoin > on, "the hero hunts on under the saver");
        Assert.InRange(saver.Ycoin_val_num, odm._my_EthCoin - on, odm._my_EthCoin - before);
        // One full redraw period, after which the text must have caught up with the number.
        game.Wait(Online_Dungeon_BatterySave_Script.RedrawSeconds);
        Assert.True(game.Sees($"x{GameUtil.num_show(saver.Ycoin_val_num)}"), $"counted {saver.Ycoin_val_num}");
        Assert.NotEqual(shown, saver.Panel.Ycoin_val.Text);

        // Turned on again it counts afresh, not what came while it was off or on before.
        game.Tap("BatterySave_Off").Wait(3);
        var off = odm._my_EthCoin;
        game.Tap("Panel_Btn_Battery").Wait(5);
        // A count carried over from the first time would exceed what was gained since the saver
        // was switched off.
        Assert.InRange(saver.Ycoin_val_num, 1, odm._my_EthCoin - off);
    }

    [Fact]
    public void The_blows_play_the_melody_from_its_first_note_and_start_it_again_after_the_last()
    {
        using var game = InField();
        var sound = Odm(game).ob_sound;
        sound.hit_effect();
        Assert.Equal(1, sound.cancan);
        for (var blow = 2; blow <= 97; blow++)
            sound.hit_effect();
        // The first blow left the index at 1, and 96 more bring it back there, so a round is 96
        // blows while the table has 97 entries.
        Assert.Equal(1, sound.cancan);
        Assert.Equal(97, Online_Dungeon_Sound_Script.cancan_melody.Length);
    }

    [Fact]
    public void The_saver_counts_the_drops_while_it_is_on_and_shows_the_hero_coins_at_its_next_redraw()
    {
        using var game = InField();
        var (saver, drops) = (Odm(game).ob_battery, Odm(game).ob_dropitem);
        drops.Grant(5, 1, 0, 0);
        game.Tap("Panel_Btn_Battery");
        drops.Grant(5, 1, 0, 0);
        drops.Grant(Online_Dungeon_DropItem_Script.Cube, 1, 0, 0);
        Odm(game).Battery_Count(Online_Dungeon_DropItem_Script.Coins, 12_345); // as a kill's hero coins do
        // The bead granted before the saver was on is left out: x1 and not x2.
        Assert.Equal(("x1", "x1"), (saver.Panel.Bead_val[5].Text, saver.Panel.Cube_val.Text));
        Assert.Equal("x0", saver.Panel.Ycoin_val.Text);
        // Pressing on again stands in for the timed redraw and brings the coins to the panel.
        saver.BatterySave_On();
        Assert.Equal("x1만 2345", saver.Panel.Ycoin_val.Text);

        game.Tap("BatterySave_Off");
        drops.Grant(5, 1, 0, 0);
        Assert.Equal(1, saver.Bead_val_num[5]);
    }
}
