/*
 * Supplies the visits to the mini games and the title's events, each a SceneVisit that pairs taps
 * to get in, an arrival test and chores with two texts: one read from the live scene, one from
 * what the server keeps. Visit takes the first text as the scene is left, restarts the program,
 * then builds the second, and throws if they differ. The TongLine, TarotLine, StarLine and
 * NogariLine helpers format both sides, so a difference in the text is a difference in the
 * numbers.
 */
using Dorvik.Game;

namespace Dorvik.Workbench;

// The mini games behind the main scene's doors, the nogari flight of the ddakji world, the small scenes that no door
// opens, and the title's events.
public sealed partial class Climber
{
    /// <summary>
    /// The readings are lambdas because each manager exists only while its scene is on the stage,
    /// and the server must be read after the restart. An "is var" pattern matches whatever it is
    /// given, so it serves here to name the manager inside an expression. The nogari visit passes
    /// through the ddakji world, hence its wait for a second door, and it compares the server's
    /// GET_DATA reply instead of a stored record.
    /// </summary>
    private IEnumerable<SceneVisit> GameScenes() =>
        [
            new(
                "knife barrel",
                () => Game.Tap("놀이").Tap("미니게임"),
                scene => scene is TongManager && Game.CanTap("PlayBtn1"),
                TongChores,
                () => In<TongManager>() is var tm ? TongLine(tm.MyCube, tm.My_Reset, tm.TotalCount) : "",
                () =>
                    Game.Stored(call =>
                        TongLine(call.Record._Cube, call.Record.TongReset, call.State<TongBook>().TotalCount)
                    )
            ),
            new(
                "tarot",
                () => Game.Tap("놀이").Tap("타로"),
                scene => scene is tarot_manager && Game.CanTap("start_btn_1"),
                TarotChores,
                () => In<tarot_manager>() is var tm ? TarotLine(tm.pig_ticket, tm.cube, tm.bit) : "",
                () => Game.Stored(call => TarotLine(call.Record.Tarot_Pig, call.Record._Cube, call.Record._My_Bitcoin))
            ),
            new(
                "stars",
                () => Game.Tap("놀이").Tap("별의자리"),
                scene => scene is Star_Manager && Game.CanTap("Set_UpgradeWindow"),
                StarChores,
                () =>
                    In<Star_Manager>() is var sm
                        ? StarLine(sm._Stardust, sm._Cube, sm.MyStarburst.Select(star => star.Level))
                        : "",
                () =>
                    Game.Stored(call =>
                        StarLine(call.Record._Stardust, call.Record._Cube, call.Record.Stars.Select(star => star.Level))
                    )
            ),
            new(
                "nogari",
                () =>
                    Game.Tap("던전")
                        .Tap("딱지던전")
                        .WaitUntil(() => Game.CanTap("nogari_btn"), SceneLoad)
                        .Tap("nogari_btn"),
                scene => scene is NogariManager { m_Click_Blocked: false },
                NogariChores,
                () =>
                    In<NogariManager>() is var nm
                        ? NogariLine(nm.m_Free_Ticket, nm.m_My_Nogari, nm.m_My_BestScore, nm.m_Nogari_PlayCount)
                        : "",
                () =>
                    NogariDataReply.Read(Ask(NogariMode.Solo.GET_DATA.With())) is var d
                        ? NogariLine(d.m_Free_Ticket, d.m_My_Nogari, d.m_My_BestScore, d.m_Nogari_PlayCount)
                        : ""
            ),
            .. new (string Name, string Scene, Action Chores)[]
            {
                ("squid run", squid_manager.SceneName, SquidChores),
                ("costume preview", "costume_preview", CostumeChores),
                ("offline roulette", "offline_roulette", OfflineRouletteChores),
                ("walker", "walker", WalkerChores),
                ("dragon eggs", "dragon_egg", EggChores),
            }.Select(small => new SceneVisit(
                small.Name,
                // No door opens these scenes, and they have no way home: they are loaded by name from the home view,
                // and the main scene after them. They store nothing; the restart checks what the main scene keeps.
                () => Game.Run.LoadScene(small.Scene),
                scene => scene is not gamemanager && Game.Run.SceneName == small.Scene,
                small.Chores,
                () => "nothing stored",
                () => "nothing stored"
            )
            {
                Leave = () => Game.Run.LoadScene("main"),
            }),
        ];

    /// <summary>A hole picked at the first price and struck; a success's reward is taken, a failure starts again.</summary>
    private void TongChores()
    {
        var tm = In<TongManager>();
        Changes(
            "the barrel's count",
            () => tm.TotalCount,
            () =>
            {
                // The first touch picks the hole and the second strikes it, so the pause between
                // them has to stay.
                Game.Tap("PlayBtn1").Wait(0.5).Tap("KnifeTouch3").Wait(0.3).Tap("KnifeTouch3");
                // Both outcomes end the wait, and the extra second comes before either result's
                // buttons are tapped.
                Game.WaitUntil(() => tm.GameState is TongGameState.Success or TongGameState.Fail, 10).Wait(1);
                // Each outcome has its own buttons: a success is left through the reward, which
                // must be taken and confirmed, and a failure through the restart.
                if (tm.GameState == TongGameState.Success)
                    Game.Tap("Get_Btn").Wait(0.5).Tap("reward_ok").Wait(1);
                else
                    Game.Tap("ReStart_Btn").Wait(1);
            }
        );
    }

    /// <summary>
    /// On the server's side the play count comes from the TongBook state, while cubes and resets
    /// come from the player record.
    /// </summary>
    private static string TongLine(BigInt cubes, int resets, int plays) =>
        $"cubes {cubes}, resets {resets}, plays {plays}";

    /// <summary>A turn of one pig, and a card picked.</summary>
    private void TarotChores()
    {
        var tm = In<tarot_manager>();
        // Only the pigs are watched for a change here; cubes and bit coins are compared later,
        // through TarotLine.
        Changes("the pigs", () => tm.pig_ticket, () => Game.Tap("start_btn_1").Wait(0.6).Tap("card (7)").Wait(6));
    }

    private static string TarotLine(BigInt pigs, BigInt cubes, BigInt bits) =>
        $"pigs {pigs}, cubes {cubes}, bit coins {bits}";

    /// <summary>The first slot raised a hundred levels, saved as the window closes.</summary>
    private void StarChores()
    {
        var sm = In<Star_Manager>();
        // The reading joins stardust, cubes and star levels in one text, so a change in any of
        // them shows.
        Changes(
            "the stars",
            () => StarLine(sm._Stardust, sm._Cube, sm.MyStarburst.Select(star => star.Level)),
            () =>
                Game.Tap("Jari1")
                    .Tap("Set_UpgradeWindow")
                    .Wait(0.3)
                    .Tap("Star_Upgrade2")
                    .Wait(0.3)
                    .Tap("close_btn")
                    .Wait(1.5)
        );
    }

    /// <summary>
    /// Levels are joined in the order given, so scene and record must list their stars alike:
    /// 2000000 stardust, 5000 cubes and levels 100 and 0 give "stardust 2000000, cubes 5000, levels
    /// 100,0".
    /// </summary>
    private static string StarLine(long stardust, long cubes, IEnumerable<long> levels) =>
        $"stardust {stardust}, cubes {cubes}, levels {string.Join(',', levels)}";

    /// <summary>A free flight: the drop, the launch as the ball comes down low, and the distance.</summary>
    private void NogariChores()
    {
        var nm = In<NogariManager>();
        Changes(
            "the nogari day",
            () => NogariLine(nm.m_Free_Ticket, nm.m_My_Nogari, nm.m_My_BestScore, nm.m_Nogari_PlayCount),
            () => Fly(nm)
        );
    }

    /// <summary>
    /// Drives one flight by polling the scene's m_Game_Type, with the same button serving for the
    /// drop and for the launch.
    /// </summary>
    private void Fly(NogariManager nm)
    {
        // The zero leaves out the pause after the tap, so polling starts at once. The launch may
        // not be tapped while clicks are still blocked.
        Game.Tap("t_Start_Btn", 0).WaitUntil(() => nm.m_Game_Type == 1 && !nm.m_Click_Blocked, 5);
        // The launch depends on timing: the tap has to follow as soon as the ball is below -2.0,
        // which must happen within three seconds.
        Game.WaitUntil(() => nm.s_Ball_Start.Y < -2.0f, 3).Tap("t_Start_Btn", 0);
        // Type 3 alone does not end the wait; the button's text must be back as well, so the
        // numbers are not read in mid flight.
        Game.WaitUntil(() => nm.m_Game_Type == 3 && nm.Board.t_Btn_Text.Active, 30).Wait(1);
    }

    private static string NogariLine(int free, int nogari, int best, int paidPlays) =>
        $"free plays {free}, nogari {nogari}, best {best}, paid plays {paidPlays}";

    private void SquidChores()
    {
        var squid = In<squid_manager>();
        // The start has to be seen first: while gaming is still false, the wait for its end below
        // would pass at once.
        Game.Tap("시작").WaitUntil(() => squid.gaming).Hold("달리기", 2);
        // The run is held for two seconds only, then left to end by itself within a minute,
        // whatever its outcome.
        Game.WaitUntil(() => !squid.gaming, 60).Wait(3);
    }

    private void CostumeChores()
    {
        // Twenty quick steps forward and one back exercise both buttons; no reading is taken, as a
        // preview stores nothing.
        for (var step = 0; step < 20; step++)
            Game.Tap("next_btn", pause: 0.1);
        Game.Tap("prev_btn");
    }

    /// <summary>
    /// The result is not read, since this visit gives the same fixed text for both sides of its
    /// comparison.
    /// </summary>
    private void OfflineRouletteChores() => Game.Tap("게임시작").Wait(6);

    private void WalkerChores() => Game.Tap("spr_walk").Wait(0.5).Tap("walk").Wait(2).Tap("attack");

    private void EggChores() => Game.Tap("알 30개 뽑기").Wait(3).Tap("type (3)").Tap("drg (2)");

    /// <summary>
    /// The events open over the title, whose scene stays intromanager, so arrival is told by a
    /// button and the scene argument is ignored. The derby shows the races left while the server
    /// counts those run, so its stored side subtracts: after one race both should read one less
    /// than RacesADay.
    /// </summary>
    private IEnumerable<SceneVisit> TitleEventScenes() =>
        [
            new(
                "tiger derby",
                () => Game.Tap("icon_tiger"),
                _ => Game.CanTap("btn_start"),
                DerbyChores,
                () => $"races left {In<intromanager>().tigerrace.tiger_ticket}",
                () => Game.Stored(call => $"races left {EventRequests.RacesADay - TitleEvents.Of(call).Races}")
            )
            {
                // Sends the visit through AtTheTitle, which restarts to the title before Enter;
                // otherwise the icon would be looked for from the main scene's home view.
                AtTitle = true,
            },
            new(
                "roulette",
                () => Game.Tap("icon_roulette"),
                _ => Game.CanTap("게임시작"),
                RouletteChores,
                () => $"coins {In<intromanager>().roulette_coin}",
                () => Game.Stored(call => $"coins {TitleEvents.Of(call).RouletteCoins}")
            )
            {
                AtTitle = true,
                // The derby pays its coins to its winners alone: the game is given one.
                SetUp = () => Game.Edit(call => TitleEvents.Of(call).RouletteCoins = 1),
            },
            new(
                "prize entry",
                () => Game.Tap("enter_event_btn").Wait(1).Tap("응모하러 가기"),
                _ => Game.CanTap("응모 시작"),
                PrizeEntryChores,
                () => In<intromanager>().prize_entry is var entry ? $"prize {entry.pick[entry.pp]}" : "",
                () => Game.Stored(call => $"prize {PrizeEntries.Of(call).Entered(call.Account.Number)}")
            )
            {
                AtTitle = true,
            },
            new(
                "slot box",
                () => Game.Tap("dorvikland_btn"),
                _ => Game.CanTap("ok_play"),
                SlotBoxChores,
                () => In<intromanager>().dorvikland_panel.ok_btn.Active ? "drawn" : "not drawn",
                () => Game.Stored(call => TitleEvents.Of(call).SlotBoxDrawn ? "drawn" : "not drawn")
            )
            {
                // The drawn state is read from the panel before the title is entered, and from the
                // server only after a further restart.
                AtTitle = true,
            },
        ];

    /// <summary>Two tigers picked for the first kind of prize, and a race to its result.</summary>
    private void DerbyChores()
    {
        // Both tigers are picked before the start button is tapped.
        Game.Tap("player (2)").Tap("player (5)").Tap("btn_start");
        // The race runs by itself, and its result caption may take up to a minute.
        Game.WaitFor("경주 결과", 60).Wait(1);
    }

    /// <summary>A game of the roulette, stopped at its first choice of going on.</summary>
    private void RouletteChores()
    {
        var machine = Game.Find<RouletteMachine>("roulette_machine");
        Game.Tap("게임시작").Wait(1.2);
        // Presses at most six times, and stops early once STOP can be tapped. Each round waits up
        // to six seconds for the button to come on, since it is not always ready between presses.
        for (var presses = 0; presses < 6 && !Game.CanTap("STOP"); presses++)
            Game.WaitUntil(() => machine.btn_1.Interactable || Game.CanTap("STOP"), 6)
                .Wait(0.3)
                .Tap("btn_1", 0.1)
                .Wait(2);
        // STOP may not have come after six presses; then nothing more is tapped, and the coins are
        // compared as they stand.
        if (Game.CanTap("STOP"))
            Game.Tap("STOP").Wait(3);
    }

    /// <summary>The cups shuffled, and the second picked.</summary>
    private void PrizeEntryChores() => Game.Tap("응모 시작").Wait(5).Tap("gam (2)").Wait(2);

    /// <summary>The day's slot box drawn, and closed.</summary>
    private void SlotBoxChores() => Game.Tap("ok_play").Wait(6).Tap("ok_btn").Wait(1);
}
