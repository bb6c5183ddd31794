/*
 * Runs a side scene with nothing of its own under several frames, to pin down what the shared base
 * does on a lost reply, a long message and the way home. Each test starts a game from a factory,
 * gives the scene half a second, calls the scene directly and then moves game time on to look at
 * texts and the moon.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class SideSceneTests
{
    /// <summary>A side scene with nothing of its own but its frame.</summary>
    private sealed class Bare(GameRun run, SideFrame frame) : SideScene(run, frame);

    [Fact]
    public void A_lost_reply_in_a_scene_without_a_way_out_tells_its_own_words_and_stays()
    {
        using var game = TestGame.StartIn(run => new Bare(run, SideFrame.Tarot));
        game.Wait(0.5);
        var scene = game.Scene<Bare>();
        scene.ServerLoad_Fail();
        game.Wait(3);
        Assert.True(game.Sees("서버 통신에 실패 하였습니다."));
        Assert.False(game.Sees(SideScene.NetworkError));
        Assert.False(scene.s_Loading_Back.Active);
        Assert.Same(scene, game.Stage.Scene);
    }

    [Fact]
    public void A_lost_reply_goes_home_behind_the_moon_two_seconds_after_the_network_error()
    {
        using var game = TestGame.StartIn(run => new Bare(run, SideFrame.KnifeBarrel));
        game.Wait(0.5);
        var scene = game.Scene<Bare>();
        scene.ServerLoad_Fail();
        // 1.9 s is just short of the two seconds and the next 0.3 s passes them, so the moon must
        // appear between the two looks.
        game.Wait(1.9);
        Assert.True(game.Sees(SideScene.NetworkError));
        Assert.False(scene.s_Loading_Back.Active);
        game.Wait(0.3);
        // This row's moon makes no progress of its own before the real load.
        Assert.True(scene.s_Loading_Back.Active);
        // Kept in a local because the scene that owns the moon is replaced before the bar is read
        // for the last time.
        var moon = scene.s_Loading_Back;
        Assert.Equal(0f, moon.s_Loading_Bar.Value);
        game.WaitUntil(() => game.Stage.Scene is gamemanager, 30);
        // The main scene comes up once the bar is full, and not past full.
        Assert.Equal(1f, moon.s_Loading_Bar.Value);
    }

    [Theory]
    [InlineData("girl_pvp", 4, true)]
    [InlineData("paper", 4, true)]
    [InlineData("Star", 4, false)]
    [InlineData("tarot", 4, true)]
    [InlineData("Tong", 4, false)]
    [InlineData("Guild_Penguin_Scene", 6, true)]
    public void Each_scene_keeps_its_long_message_and_its_moons_own_progress(string scene, double seconds, bool creeps)
    {
        // The last arm takes any unlisted name, so a new row also needs an arm here or it runs as
        // FamilyNogari.
        var frame = scene switch
        {
            "girl_pvp" => SideFrame.GirlArena,
            "paper" => SideFrame.Paper,
            "Star" => SideFrame.Star,
            "tarot" => SideFrame.Tarot,
            "Tong" => SideFrame.KnifeBarrel,
            _ => SideFrame.FamilyNogari,
        };
        using var game = TestGame.StartIn(run => new Bare(run, frame));
        game.Wait(0.5);
        var bare = game.Scene<Bare>();
        bare.alarm_msg_long("잠시만");
        // For 4 seconds the message is seen at 3.7 and gone at 4.5.
        Assert.True(game.Wait(seconds - 0.3).Sees("잠시만"));
        Assert.False(game.Wait(0.8).Sees("잠시만"));

        bare.Go_Main();
        game.Wait(0.35);
        Assert.Equal(creeps, bare.s_Loading_Back.s_Loading_Bar.Value > 0);
    }
}
