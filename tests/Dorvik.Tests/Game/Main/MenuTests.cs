/*
 * Checks how the main scene's menus, dungeon doors, messages and ways out behave, each test in a
 * game of its own. A test starts a sample player, sets the stage, armor, clock or Drag run that
 * matters, and then taps buttons or calls the gamemanager directly. What happened is read from the
 * mode of the run, where Mode.Home means that no menu is open, from the text on the screen and
 * from the requests sent. Threshold rows sit right on both sides of a limit. Waits matter
 * throughout, since messages expire and buttons rest after a press.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class MenuTests
{
    private const string ExitQuestion = "일에도 휴식이 필요하듯이";

    /// <summary>Codes that no menu of the game has.</summary>
    private const Mode First = (Mode)21,
        Second = (Mode)22;

    [Fact]
    public void EveryMenuOfTheBarOpensAndClosesByItsButtonAndByEscape()
    {
        using var game = TestGame.Start(Players.Mid);
        // The bar itself tells which modes to try: those whose tile can be tapped on the home
        // view. ToList settles that before the first menu opens and can change what can be tapped.
        foreach (var menu in Enum.GetValues<Mode>().Where(mode => game.CanTap(Tile(mode))).ToList())
        {
            Assert.Equal(menu, game.Tap(Tile(menu)).Run.mode);
            // Closes the menu by the tile that opened it, and the next line by the back key. The
            // second between the presses keeps one from falling into the rest of the last.
            Assert.Equal(Mode.Home, game.Wait(1).Tap(Tile(menu)).Wait(1).Run.mode);
            Assert.Equal(Mode.Home, game.Tap(Tile(menu)).Wait(1).Back().Wait(1).Run.mode);
            Assert.False(game.Scene<gamemanager>().IsOpen(menu));
        }

        // Tiles are named by the number of their mode, so mode 3 would have the tile "bottom_btn
        // (3)".
        static string Tile(Mode menu) => $"bottom_btn ({(int)menu})";
    }

    [Fact]
    public void AMenuReplacesTheOpenOneAndLeavingSavesItsChanges()
    {
        using var game = TestGame.Start(Players.New);
        var gm = WithTwoMenus(game);
        var saves = game.Network.SentFor(PlayerRequests.SaveMyData).Count();

        gm.menu_link(First);
        // The gift box belongs to the home view, so whether it can be tapped tells whether a menu
        // covers it.
        Assert.False(game.Step().CanTap("선물함"));
        // Marks changes as unsaved. Replacing the menu must send exactly one save for them.
        gm.ddudu = true;
        gm.menu_link(Second);
        Assert.True(game.Wait(1).Sees("둘째") && !gm.IsOpen(First));
        Assert.Equal(saves + 1, game.Network.SentFor(PlayerRequests.SaveMyData).Count());

        game.Tap("close_btn", pause: 0.1);
        Assert.True(game.CanTap("선물함"));
        gm.menu_link(First);
        // This press comes too soon after the last one and is ignored, so the first menu stays.
        // The pause of a second then lets the next press through.
        Assert.Equal(First, game.Tap("close_btn", pause: 1).Run.mode);
        Assert.Equal(Mode.Home, game.Tap("close_btn").Run.mode);
        // Nothing has changed since the save above, so closing two menus has sent no further one.
        Assert.Equal(saves + 1, game.Network.SentFor(PlayerRequests.SaveMyData).Count());
    }

    /// <summary>A change left unsaved in the first menu, then a press of the second.</summary>
    [Theory]
    [InlineData(Mode.Info, Mode.Info, false)]
    [InlineData(Mode.Info, Mode.Enhancement, false)]
    [InlineData(Mode.Info, Mode.Gear, true)]
    [InlineData(Mode.Enhancement, Mode.Enhancement, true)]
    [InlineData(Mode.Draws, Mode.Info, false)]
    [InlineData(Mode.Draws, Mode.Draws, true)]
    public void OnlySomeMenusSaveTheChangesLeftAsTheyOpenOrClose(Mode first, Mode then, bool saves)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        gm.menu_link(first);
        var before = game.Wait(1).Network.SentFor(PlayerRequests.SaveMyData).Count();

        gm.ddudu = true;
        // A second link to the open menu closes it, and a link to another replaces it, so rows
        // with the same mode twice test the closing.
        gm.menu_link(then);
        // Skips the saves made before the change, such as any sent while the first menu opened.
        var moves = game.Wait(1).Network.SentFor(PlayerRequests.SaveMyData).Skip(before).ToList();
        Assert.Equal(saves, moves.Count == 1 && moves[0]["HoneyType"] == "0");
        // A save takes the mark down again; where none is sent the change stays marked for a later
        // one.
        Assert.Equal(!saves, gm.ddudu);
    }

    [Theory]
    [InlineData("펫", "S등급 이상 갑옷으로 입장할 수 있습니다")]
    [InlineData("친구", "나의 등반 스테이지 : 1")]
    [InlineData("던전 딱지던전", "200 스테이지(중구) 돌파시 입장 가능합니다")]
    [InlineData("던전 월드보스", "바르크타 오픈 시 입장 가능합니다")]
    [InlineData("던전 패밀리", "100 스테이지 돌파시 입장 가능합니다")]
    [InlineData("놀이 타로", "1440 단계를 클리어 해야 입장 가능합니다.")]
    public void ANewcomerIsRefusedOnEveryPress(string taps, string refusal)
    {
        using var game = TestGame.Start(Players.New);
        // Presses twice, because a refusal must not use itself up: the second press has to be
        // answered like the first.
        for (var press = 0; press < 2; press++)
        {
            Assert.False(game.Sees(refusal));
            // A row may hold several taps separated by spaces: "던전 딱지던전" first unfolds the dungeon
            // choice and then taps the door in it.
            Array.ForEach(taps.Split(' '), tap => game.Tap(tap));
            Assert.True(game.Sees(refusal));
            // The four seconds also let the message expire, so the check at the top of the next
            // round starts from a clear screen.
            Assert.Equal(Mode.Home, game.Wait(4).Run.mode);
        }
    }

    /// <param name="pierce">How far the pierce attack's power is from 1재: -1 just below, 0 just that.</param>
    [Theory]
    [InlineData("ddak", 200, 999, 0, "200 스테이지(중구) 돌파시 입장 가능합니다")]
    [InlineData("ddak", 201, 0, -1, null)] // the ddakji world asks for no power
    [InlineData("bead", 200, 999, 0, "200 스테이지(중구) 돌파시 입장 가능합니다\n유저간")]
    [InlineData("bead", 201, 999, -1, "관통 공격력 1재 이상만 입장 가능합니다")]
    [InlineData("bead", 201, 0, 0, null)] // nor does the bead dungeon ask for 바르크타
    [InlineData("honey", 300, 998, 0, "바르크타 오픈 시 입장 가능합니다")]
    [InlineData("honey", 300, 999, -1, "관통 공격력 1재 이상만 입장 가능합니다")]
    [InlineData("honey", 300, 999, 0, null)]
    [InlineData("world", 400, 999, 0, "400 스테이지(우라노스) 돌파시 입장 가능합니다.")]
    [InlineData("world", 401, 999, -1, null)]
    [InlineData("guild", 100, 998, -1, "100 스테이지 돌파시 입장 가능합니다")] // the stage is asked first
    [InlineData("guild", 101, 999, 0, null)]
    [InlineData("star", 201, 998, 0, "바르크타 오픈 시 입장 가능합니다")]
    [InlineData("star", 200, 999, 0, "200 스테이지(중구) 돌파시 입장 가능합니다")]
    [InlineData("tarot", 1440, 0, -1, "1440 단계를 클리어 해야 입장 가능합니다.")]
    [InlineData("tarot", 1441, 0, -1, null)]
    public void EachDoorOpensRightAtItsThresholds(string door, int stage, int chance, int pierce, string? refusal)
    {
        using var game = TestGame.Start(Players.New with { Stage = stage });
        var gm = game.Scene<gamemanager>();
        // This value stands for 바르크타 in the rows: at 999 it counts as open, at 998 it does not.
        gm.hun_start_per[AttackKind.Prc] = chance;
        // 1재 is 10 to the 44th. The lower case takes 10 to the 42nd off, which leaves 99 percent
        // of it.
        gm.hun_power[AttackKind.Prc] = Curve.TenTo(44) - (pierce < 0 ? Curve.TenTo(42) : 0);
        var (enter, type) = Doors(gm)[door];

        enter();
        game.Step();
        // Going through a door sends a save that carries the door's own type, so such a save is
        // the sign that it opened. The mode is not asked.
        var moves = game.Network.SentFor(PlayerRequests.SaveMyData).Where(save => save["HoneyType"] == $"{type}");
        Assert.Equal(refusal is null, moves.Any());
        // Rows without a refusal pass here at once; the others must find their text, which also
        // tells which condition was asked first when several fail.
        Assert.True(refusal is null || game.Sees(refusal), refusal);

        // Built anew for each game, since the methods are bound to that game's gamemanager.
        static Dictionary<string, (Action, int)> Doors(gamemanager gm) =>
            new()
            {
                ["ddak"] = (gm.go_ddak_world, SaveType.Ddak),
                ["bead"] = (gm.go_bead_world, SaveType.BeadDungeon),
                ["honey"] = (gm.go_honey_world, SaveType.Honey),
                ["world"] = (gm.go_world_boss, SaveType.WorldBoss),
                ["guild"] = (gm.go_guild_world, SaveType.Guild),
                ["star"] = (gm.go_Star, SaveType.Star),
                ["tarot"] = (gm.go_tarot, SaveType.Tarot),
            };
    }

    [Fact]
    public void ADoorIgnoresAPressRightAfterOneOfTheDoorsThatShareItsGuard()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();

        // The first door's refusal already starts the guard. Had the guild door answered too, its
        // message would have replaced this one.
        gm.go_honey_world();
        gm.go_guild_world();
        Assert.True(game.Step().Sees("바르크타 오픈 시 입장 가능합니다"));

        // Answers straight after the other two, so this door does not share their guard.
        gm.go_ddak_world();
        Assert.True(game.Step().Sees("200 스테이지(중구) 돌파시 입장 가능합니다"));
        // After half a second the guard is over and the guild door gives its own refusal.
        game.Wait(0.5);
        gm.go_guild_world();
        Assert.True(game.Step().Sees("100 스테이지 돌파시 입장 가능합니다"));
    }

    [Theory]
    [InlineData(5, 49, false)]
    [InlineData(5, 50, true)]
    [InlineData(6, 10, true)]
    [InlineData(6, 11, false)]
    public void TheArtifactsAreClosedDuringTheBackup(int hour, int minute, bool refused)
    {
        using var game = TestGame.Start(Players.New);
        // Moves the clock forward to the wanted time on the next day; the extra day keeps the step
        // positive whatever the time is now. From 09:00 to 05:50:10 it is 20 h 50 min 10 s. The
        // ten seconds show that the whole minute of 6:10 is still closed.
        game.Clock.Advance(new TimeSpan(1, hour, minute, 10) - game.Clock.GetLocalNow().TimeOfDay);
        Assert.Equal(refused, game.Tap("유물").Sees("서버 백업으로 5시50분"));
    }

    [Fact]
    public void AMenuOpenedBeforeTheBackupStillClosesDuringIt()
    {
        using var game = TestGame.Start(Players.New);
        // Ten seconds before the closing time, so that the menu still opens.
        game.Clock.Advance(new TimeSpan(1, 5, 49, 50) - game.Clock.GetLocalNow().TimeOfDay);
        Assert.Equal(Mode.Artifacts, game.Tap("유물").Wait(1).Run.mode);

        game.Wait(20);
        // Makes sure that the clock has crossed into the closed time, without which the close
        // below would prove nothing.
        Assert.Equal(50, game.Clock.GetLocalNow().Minute);
        // The button that closes the menu must not run into the refusal meant for opening it.
        Assert.Equal(Mode.Home, game.Tap("close_btn").Wait(1).Run.mode);
        Assert.False(game.Sees("서버 백업으로 5시50분"));
    }

    /// <param name="armor">The best armor open: 9 gives one pet slot, 10 two.</param>
    [Theory]
    [InlineData(Mode.Pets, Mode.Home, 9, 1, "S등급 이상 갑옷으로 입장할 수 있습니다")]
    [InlineData(Mode.Pets, Mode.Home, 10, 1, null)]
    [InlineData(Mode.Girlfriend, Mode.Home, 19, 200, "나의 등반 스테이지 : 200")]
    [InlineData(Mode.Girlfriend, Mode.Home, 19, 201, null)]
    [InlineData(Mode.Girlfriend, Mode.Gear, 19, 201, "장비창에서는 친구창으로 바로 갈 수 없습니다.")]
    [InlineData(Mode.Girlfriend, Mode.Info, 19, 201, null)]
    public void EachMenuOpensRightAtItsThresholds(Mode menu, Mode from, int armor, int stage, string? refusal)
    {
        // Opens one piece of armor and sets the stage, the two values that the menus ask for.
        using var game = TestGame.Start(Players.New.Edit(r => (r.mon_lv, r.gear2_open[armor]) = (stage, true)));
        var gm = game.Scene<gamemanager>();
        // Home is the state without a menu, so there is nothing to open for it.
        if (from != Mode.Home)
            gm.menu_link(from);
        gm.menu_link(menu);

        // A refusal must leave the player where he was, in the menu already open or at home.
        Assert.Equal(refusal is null ? menu : from, game.Wait(0.5).Run.mode);
        Assert.True(refusal is null || game.Sees(refusal), refusal);
    }

    [Theory]
    [InlineData(Mode.Home, 5, 35, false)]
    [InlineData(Mode.Info, 5, 29, false)]
    [InlineData(Mode.Info, 5, 30, true)]
    [InlineData(Mode.Info, 6, 10, true)]
    [InlineData(Mode.Info, 6, 11, false)]
    public void TheDragEntryIsClosedDuringTheBackupOnlyOverAnotherMenu(Mode from, int hour, int minute, bool refused)
    {
        using var game = TestGame.Start(Players.New);
        // The Drag entry closes at 5:30, twenty minutes before the artifacts, and both open again
        // after 6:10. The first row falls inside that time and still gets in, as it comes from the
        // home view.
        game.Clock.Advance(new TimeSpan(1, hour, minute, 10) - game.Clock.GetLocalNow().TimeOfDay);
        var gm = game.Scene<gamemanager>();
        if (from != Mode.Home)
            gm.menu_link(from);
        gm.menu_link(Mode.DragEntry);

        Assert.Equal(refused, game.Step().Sees("서버 백업으로 5시30분"));
        Assert.Equal(refused ? from : Mode.DragEntry, game.Run.mode);
    }

    [Fact]
    public void AMessageReplacesTheLastAndStaysForItsOwnTime()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();

        gm.alarm_msg("첫째");
        game.Wait(1);
        gm.alarm_msg("둘째");
        // The second message is looked at 2.3 s after the first was put up. If the first one's
        // timer still ran, it would have taken the second down by now; a short message lasts
        // between 1.3 and 1.8 s.
        Assert.True(game.Wait(1.3).Sees("둘째") && !game.Sees("첫째"));
        Assert.False(game.Wait(0.5).Sees("둘째"));

        gm.alarm_msg_long("길게");
        // A long message lasts between 3.8 and 4.3 s.
        Assert.True(game.Wait(3.8).Sees("길게"));
        Assert.False(game.Wait(0.5).Sees("길게"));

        gm.alarm_msg_long("길게");
        game.Wait(0.5);
        // A short message cuts a long one off and goes after its own time, not after what was left
        // of the long one.
        gm.alarm_msg("짧게");
        Assert.True(game.Wait(1.3).Sees("짧게"));
        Assert.False(game.Wait(0.5).Sees("짧게"));
    }

    [Fact]
    public void AHeldMessageStaysUntilItIsLetGoAndOnlyItIsLetGo()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();

        gm.alarm_msg("짧게");
        // Letting go must not touch a message that runs on a timer.
        gm.alarm_msg_off();
        Assert.True(game.Wait(0.5).Sees("짧게"));

        gm.alarm_msg_continue("붙잡기");
        // Ten seconds are well beyond the time of even a long message, so this one is held and not
        // timed.
        Assert.True(game.Wait(10).Sees("붙잡기"));
        gm.alarm_msg_off();
        Assert.False(game.Step().Sees("붙잡기"));
    }

    [Fact]
    public void TheLoadingIndicatorCoversAnOpenMenuOrAMoveAndStaysWhileASceneLoads()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        // Steps the game once before looking, so that a change made by the lines before has
        // reached the screen.
        bool Covered() => game.Step().Look().Matches("loading").Any();

        // On the home view with no move under way the call covers nothing.
        gm.loading(1);
        Assert.False(Covered());
        gm._zuv_scene_move = true;
        gm.loading(1);
        Assert.True(Covered());
        // Taking the cover down also ends the move, so the next call on the home view starts from
        // a clean state.
        gm.loading(0);
        Assert.False(Covered() || gm._zuv_scene_move);

        gm.menu_link(Mode.Info);
        gm.loading(1);
        // While this is active a scene counts as loading, and the call that takes the cover down
        // has to leave it up.
        gm.s_Loading_Back.Active = true;
        gm.loading(0);
        Assert.True(Covered());
        gm.s_Loading_Back.Active = false;
        gm.loading(0);
        Assert.False(Covered());
    }

    [Fact]
    public void AMenuFoldsTheChoiceLeftOpen()
    {
        using var game = TestGame.Start(Players.New);
        Assert.True(game.Tap("던전").CanTap("딱지던전"));
        // Opening a menu from the bar folds the dungeon choice, so its doors can no longer be
        // tapped.
        Assert.False(game.Tap("정보").CanTap("딱지던전"));
    }

    [Fact]
    public void APageOverAMenuClosesBackToThatMenu()
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();

        game.Tap("펫").Wait(1);
        // The three ways to open a help page, by link, by mode and by a method of its own, must
        // all lead back to the menu beneath and not to the home view.
        gm.seperate_menu_link(Link.PetHelp);
        Assert.Equal(Mode.Pets, game.Wait(1).Tap("web_page/close_btn").Wait(1).Run.mode);

        game.Back().Wait(1);
        gm.menu_link(Mode.Duel);
        gm.menu_link(Mode.DuelHelpPage);
        Assert.Equal(Mode.Duel, game.Wait(1).Tap("web_page/close_btn").Wait(1).Run.mode);

        game.Back().Wait(1);
        gm.menu_link(Mode.Draws);
        gm.menu_link(Mode.DrawHelpPage);
        Assert.Equal(Mode.Draws, game.Wait(1).Tap("web_page/close_btn").Wait(1).Run.mode);

        // The draws menu is still open from the lines above, so this page lies over it as the last
        // one did.
        gm.Show_gacha_TR_help_();
        Assert.Equal(Mode.Draws, game.Wait(1).Tap("web_page/close_btn").Wait(1).Run.mode);
    }

    [Theory]
    [InlineData(0.9, false)]
    [InlineData(1, true)]
    public void TheCloseButtonRestsForASecondAfterEachPress(double after, bool closes)
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        gm.menu_link(Mode.Info);
        // No pause, so that the row's time runs from this press.
        game.Wait(1).Tap("close_btn", pause: 0);
        // Gives the button a menu to close; whether it is still open afterwards tells if the
        // second press counted.
        gm.menu_link(Mode.Draws);

        game.Wait(after).Tap("close_btn", pause: 0.1);
        Assert.Equal(closes ? Mode.Home : Mode.Draws, game.Run.mode);
    }

    /// <summary>In a Drag run, the home view's choices lead straight to the one place of each that the run has.</summary>
    [Theory]
    [InlineData(Link.GameChoice, 0, Mode.Home, null)]
    [InlineData(Link.GameChoice, 1, Mode.MedalMachine, null)]
    [InlineData(Link.DungeonChoice, 0, Mode.Home, null)]
    [InlineData(Link.DungeonChoice, PlayerRecord.DragWithPets, Mode.Pets, null)]
    [InlineData(Link.OpenBaitShop, 0, Mode.BaitShop, null)]
    [InlineData(Link.OpenBaitShop, 1, Mode.Home, "용림픽 진행중에는 떡밥 구매 기능이 제한됩니다.")]
    public void ADragRunTakesTheChoicesStraightToItsPlaces(Link link, int drag, Mode mode, string? refusal)
    {
        // An S armor opens a second pet slot, and with it the pet menu.
        using var game = TestGame.Start(Players.Mid.Edit(record => record.gear2_open[10] = true));
        game.Run.drag = drag;
        game.Scene<gamemanager>().seperate_menu_link(link);

        // Outside a Drag run the two choices only unfold, which leaves the mode at Home. The bait
        // shop goes the other way: it opens outside a run and is refused within one.
        Assert.Equal(mode, game.Wait(1).Run.mode);
        Assert.True(refusal is null || game.Sees(refusal), refusal);
    }

    /// <summary>The mission choice folds out over the home view, but a Drag run has no missions to choose from.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheMissionChoiceFoldsOutOnlyOutsideADragRun(int drag, bool opens)
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = game.Scene<gamemanager>();
        game.Run.drag = drag;
        gm.seperate_menu_link(Link.MissionChoice);
        // Asks the choice itself, because unfolding one does not change the mode.
        Assert.Equal(opens, game.Wait(1).Scene<gamemanager>().Home.Mission_choice.IsOpen);
    }

    /// <summary>The hint at the artifact menu, put up by a first draw of artifacts.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void TheArtifactHintGoesForGoodOnlyWhenTheMenuIsOpenedWithItsBadgeLit(int pieces, bool stays)
    {
        // One piece of an artifact lights the badge, and none leaves it dark.
        using var game = TestGame.Start(Players.New.Edit(record => record.gear3_pcs[3] = pieces));
        var gm = game.Scene<gamemanager>();
        gm.treasure_balloon(1);

        // The first tap opens the menu and the second closes it, so the hint is judged back on the
        // home view.
        game.Tap("유물").Wait(1).Tap("유물").Wait(1);
        // The setting turns to 1 as the hint goes, and it is kept on the device.
        Assert.Equal((stays, stays ? 0 : 1), (gm.MenuBar.balloon.Active, game.Stage.Settings.GetInt("treasure")));
    }

    [Fact]
    public void TheCloseButtonCannotLeaveARunningDuel()
    {
        using var game = TestGame.Start(Players.New);
        game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Tap("도전!").Wait(5);
        // Makes sure that the duel is running, since the refusal below is meant for that mode.
        Assert.Equal(Mode.DuelFight, game.Run.mode);

        Assert.True(game.Tap("close_btn").Sees("맞짱이 진행 중입니다"));
        Assert.Equal(Mode.DuelFight, game.Wait(1).Run.mode);
    }

    [Fact]
    public void ABossFightKeepsTheMenusAndTheVideoBoardShut()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Tap("boss_btn", pause: 0.05).Scene<gamemanager>();
        // The rest of the test means something only while the fight is on.
        Assert.True(gm.boss);

        gm.dortube_set(1);
        Assert.True(game.Step().Sees("보스전 중에는 사용할 수 없습니다"));
        Assert.Equal(Mode.Home, game.Run.mode);
        // Two seconds let the message from the video board expire, so the one seen next must come
        // from the menu press.
        Assert.Equal(Mode.Home, game.Wait(2).Tap("정보").Run.mode);
        Assert.True(game.Sees("보스전 중에는 사용할 수 없습니다"));
    }

    [Fact]
    public void EscapeFoldsAChoiceBeforeItAsksWhetherToQuit()
    {
        using var game = TestGame.Start(Players.New);
        Assert.True(game.Tap("던전").CanTap("딱지던전"));
        // The first press only folds the choice. The next one asks, a third takes the question
        // away, and after a fourth the button can confirm it.
        Assert.False(game.Back().CanTap("딱지던전") || game.Sees(ExitQuestion));
        Assert.True(game.Back().Sees(ExitQuestion));
        Assert.False(game.Back().Sees(ExitQuestion));
        Assert.True(game.Back().Tap("ok_btn").HasQuit);
    }

    [Fact]
    public void QuittingWithoutASaveTakesASecondPress()
    {
        using var game = TestGame.Start(Players.New);
        // Answers the save with a word that does not confirm it, so the game has to warn before it
        // lets unsaved progress go.
        game.Network.Next(PlayerRequests.SaveMyData, Fault.Answer(Words.Sleep));
        Assert.True(game.Back().Wait(5).Tap("ok_btn").Sees("저장되지 않은 정보는 잃을 수 있습니다"));
        Assert.False(game.HasQuit);
        Assert.True(game.Tap("ok_btn").HasQuit);
    }

    [Fact]
    public void QuittingDropsOnlyTheBuffsThatRun()
    {
        using var game = TestGame.Start(Players.New);
        // Starts buff 2 alone. The three times are then set to different numbers, so that it shows
        // which of them quitting clears.
        game.Tap("버프").Tap("buff (2)/play_ad_btn").WaitFor("골드획득 10배 적용");
        game.Stage.Settings.Set("buff_time_1", 77);
        game.Stage.Settings.Set("buff_time_2", 88);
        game.Stage.Settings.Set("buff_time_3", 99);

        // The first press closes the buff panel.
        Assert.True(game.Back().Back().Sees(ExitQuestion));
        Assert.True(game.Wait(5).Tap("ok_btn").HasQuit);
        // Only the time of the running buff is cleared; 77 and 99 belong to buffs that are off and
        // stay.
        Assert.Equal(
            (77, 0, 99),
            (
                game.Stage.Settings.GetInt("buff_time_1"),
                game.Stage.Settings.GetInt("buff_time_2"),
                game.Stage.Settings.GetInt("buff_time_3")
            )
        );
    }

    [Fact]
    public void EachVisitToTheMainSceneReportsItsFirstErrorOnly()
    {
        using var game = TestGame.Start(Players.New);
        Fail();
        Fail();
        // Two errors were raised and one report arrived: the second is held back.
        Assert.Equal(["Exception "], Reports());

        // Loading the main scene again begins a new visit, in which the first error may be
        // reported once more.
        game.Run.LoadScene("main");
        game.Wait(3);
        Fail();
        Assert.Equal(["Exception ", "Exception "], Reports());

        void Fail()
        {
            game.Stage.Report(new InvalidOperationException());
            // Each error is logged even when it is not reported. Taking it out here checks that,
            // and clears the log of errors raised on purpose.
            Assert.Single(game.Log.TakeErrors());
        }

        // Reads the reports stored at the server, after a second in which one can be sent.
        string[] Reports() =>
            game.Wait(1).Stored(call => call.State<ErrorReports>().Latest.Select(report => report.Text).ToArray());
    }

    [Fact]
    public void ASecondStartEndsTheFirstAtItsNextSave()
    {
        using var game = TestGame.Start(Players.New);
        using var twin = game.StartTwin();

        // The first game learns of the twin through a save, so the wait is long enough for the
        // next autosave.
        game.WaitFor("초 후 연결을 종료합니다.", seconds: 125);
        Assert.Equal(
            "이중접속으로 끊김 _Other_Login_Code=38",
            game.Step().Stored(call => call.State<ErrorReports>().Latest[0].Text)
        );
        // The countdown runs on through the back key, which neither ends it nor quits at once. The
        // game is still up after 4 s and gone 1.5 s later.
        Assert.False(game.Back().Wait(4).HasQuit);
        Assert.True(game.Wait(1.5).HasQuit);
        Assert.False(twin.Back().Sees("초 후 연결을 종료합니다."));
    }

    [Fact]
    public void AStartOfASteadyLoginPlayerEndsNoneBesideIt()
    {
        // The id is made at the first start, and the server reads the list that the game holds.
        var steady = new string[1];
        // The settings hold this very array, so the id written into it after the start is seen
        // without a new server.
        using var game = TestGame.Start(Players.New, settings => settings with { SteadyLoginIds = steady });
        steady[0] = game.Run.gid;
        // Starts again now that the id is on the list, so this login already counts as a steady
        // one.
        game.Restart();
        using var twin = game.StartTwin();

        // As long as the wait in which an ordinary player's first game is told to end.
        game.Wait(125);
        twin.Wait(1);
        Assert.False(game.Sees("초 후 연결을 종료합니다."));
        Assert.False(twin.Sees("초 후 연결을 종료합니다."));
        // The autosave of the first game, after the twin's start.
        Assert.Equal("1", game.Network.SentFor(PlayerRequests.SaveMyData)[^1]["Login"]);
    }

    [Theory]
    [InlineData(999, 1, 0, true)]
    [InlineData(1000, 25, 0, false)]
    [InlineData(1001, 19, 0, false)]
    [InlineData(1001, 20, 0, true)]
    [InlineData(1000, 25, 1, true)]
    public void TheArtifactBadgeLightsWhenAMergeIsPossible(int level, int pieces, int treasures, bool lit)
    {
        // Up to level 999 one piece is enough. At 1000 not even 25 pieces light the badge, unless
        // there is a treasure, and at 1001 it takes 20 pieces.
        using var game = TestGame.Start(
            Players.New.Edit(record =>
                (record.gear3_lv[3], record.gear3_pcs[3], record.gear4_pcs[11]) = (level, pieces, treasures)
            )
        );
        Assert.Equal(lit, game.Scene<gamemanager>().alarm[Alarm.Artifacts].IsShown);
    }

    /// <summary>
    /// Registers two plain windows under codes that are free, so that replacing and closing can be
    /// tested without the rules of a real menu. Their close buttons go through close_cr_panel.
    /// </summary>
    private static gamemanager WithTwoMenus(TestGame game)
    {
        var gm = game.Scene<gamemanager>();
        gm.AddMenu(First, () => gm.Layers.Menus.Put(new Window("첫째", gm.close_cr_panel)));
        gm.AddMenu(Second, () => gm.Layers.Menus.Put(new Window("둘째", gm.close_cr_panel)));
        return gm;
    }

    /// <summary>The pet and girlfriend boards rest the hero, and give his automatic attack back only if it was on.</summary>
    [Theory]
    [InlineData("펫", "pet_board/close_btn", true)]
    [InlineData("펫", "pet_board/close_btn", false)]
    [InlineData("친구", "acc_board/close_btn", true)]
    [InlineData("친구", "acc_board/close_btn", false)]
    public void ABoardThatRestsTheHeroGivesHisAutoAttackBackAsItCloses(string menu, string close, bool auto)
    {
        // Stage 201 and this armor let the player into both menus, so all the rows can share one
        // setup.
        using var game = TestGame.Start(Players.New.Edit(r => (r.mon_lv, r.gear2_open[19]) = (201, true)));
        // The button toggles, so it is tapped only if the run does not already have the wanted
        // state.
        if (game.Run.auto != auto)
            game.Tap("auto_btn");
        Assert.Equal(auto, game.Run.auto);

        // The board switches the attack off whatever it was before, so closing has to bring back
        // the earlier state and not simply switch it on.
        Assert.False(game.Tap(menu).Run.auto);
        Assert.Equal(auto, game.Tap(close).Run.auto);
    }
}
