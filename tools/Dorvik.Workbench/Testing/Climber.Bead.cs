using Dorvik.Game;

namespace Dorvik.Workbench;

// The bead dungeon: its lobby and field, a boss, a bead's and a tablet's option roll, and a sale and a bid in the
// exchange.
public sealed partial class Climber
{
    private IEnumerable<SceneVisit> BeadScenes() =>
        [
            new(
                "bead dungeon",
                () => Game.Tap("던전").Tap("구슬던전"),
                scene => scene is Online_Dungeon_Manager && Game.CanTap("입장"),
                BeadChores,
                () => BeadShown(In<Online_Dungeon_Manager>()),
                () => Game.Stored(call => BeadKept(call.Record))
            ),
        ];

    /// <summary>
    /// A boss from the lobby, then the field, where the record is loaded: a hunt, the party mail, the option rolls and
    /// the exchange. What the scene shows is read there, in the field.
    /// </summary>
    private void BeadChores()
    {
        // A boss of the relic dungeon, fought automatically; its result loads the scene again, in the lobby.
        var odm = In<Online_Dungeon_Manager>();
        Game.Tap("btn_Dungeon_8").Tap("입장").WaitUntil(() => odm.ob_boss.boss_timer.Active, SceneLoad);
        Game.Tap("Btn_Auto").WaitUntil(() => odm.ob_boss.boss_result_panel.Active, 40);
        if (!Game.Sees("해리의 봉고"))
            throw new PlayException($"The boss was not beaten: {string.Join(" | ", Game.VisibleTexts)}");
        Game.Tap("Btn_Close_Boss").WaitUntil(() => Game.Stage.Scene != odm && Game.CanTap("입장"), SceneLoad);

        // The coin dungeon, hunted on its own for a while.
        odm = EnterTheField();
        Game.Tap("자동사냥").Wait(10);
        ClaimPartyMail();

        // A bead's options rolled again, and a tablet's; the window opens with all the tablet's rows locked.
        Changes(
            "the bead's options",
            () => string.Join(',', odm._bead[0].jerun),
            () => Game.Tap("Btn_Inven").Tap("inven0").Tap("btn_Jerun").Tap("Btn_Jerun2").Tap("옵션뽑기").Wait(2)
        );
        LeaveBoards();
        Changes(
            "the tablet's options",
            () => TabletOptions(odm.PatternOption, odm._SelSlot),
            () =>
                Game.Tap("Btn_Pattern")
                    .Tap("Btn_Option_Window")
                    .Tap("Btn_OptionSetting")
                    .Tap("LockSetting11") // every row opens to the roll
                    .Tap("Btn_Gacha_1")
                    .Wait(3)
        );
        LeaveBoards();

        // The exchange: a bid in the live auction, and ten cubes put up for sale.
        Game.Tap("Btn_Auction");
        if (Game.CanTap("Btn_CheckBox"))
            Game.Tap("Btn_CheckBox").Tap("Btn_Agree_OK").Wait(1);
        Changes(
            "the bit coins",
            () => odm._My_Bitcoin,
            () => Game.Tap("Left_Menu_Btn5").Wait(1).Tap("Btn_Auction_Step+10000").Tap("Btn_Bid_Auction").Wait(1)
        );
        Changes(
            "the cubes",
            () => odm._my_Jerun,
            () =>
            {
                Game.Tap("Menu_Btn2").Wait(1).Tap("Top_Item1").Tap("sell_count_text_back1_btn").Tap("Sell_Count0");
                Game.Tap("sell_count_text_back2_btn").Tap("Sell_Count1").Tap("Sell_Count0").Tap("Sell_Count0");
                Game.Tap("Btn_Auction_Register").Wait(2);
            }
        );
        LeaveBoards();
    }

    /// <summary>
    /// From the lobby into the coin dungeon's field, where the record is loaded. A hero whose stomp never fails is let
    /// in from the 500th floor.
    /// </summary>
    private Online_Dungeon_Manager EnterTheField()
    {
        var odm = In<Online_Dungeon_Manager>();
        Game.Tap("btn_Dungeon_1");
        for (var steps = 0; steps < 5 && odm.ob_power._QQ_Per > 999 && Game.Run._Floor < 500; steps++)
            Game.Tap("right_btn2");
        Game.Tap("Btn_Dungeon_Enter").WaitUntil(() => Game.Run._Dungeon_Enter, SceneLoad);
        return odm;
    }

    /// <summary>
    /// Takes what the party mailbox holds: the bit coins of a bid that was outbid, a bead won at auction, a shared prize.
    /// </summary>
    private void ClaimPartyMail()
    {
        Game.Tap("Panel_Btn_Party").Tap("Panel_Btn_Party_Mail").Wait(1);
        if (Game.CanTap("모두 받기"))
            Game.Tap("모두 받기").Wait(1);
        for (var claims = 0; claims < 10 && Game.CanTap("받기"); claims++)
            Game.Tap("받기", pause: 1);
        Game.Tap("Panel_Party_Mail_Board/close_btn").Tap("Panel_Btn_Party_Close");
    }

    /// <summary>
    /// Closes the boards over the field with the back key, as far as the field itself: its hunt button, whichever way it
    /// reads, stands free. One more press there would ask to leave.
    /// </summary>
    private void LeaveBoards()
    {
        for (var tries = 0; tries < StepsHome && !Game.CanTap("Btn_Auto"); tries++)
            Game.Back();
    }

    /// <summary>What the bead dungeon shows of its coins and cubes, the tickets, the beads and the tablets.</summary>
    private static string BeadShown(Online_Dungeon_Manager odm) =>
        BeadLine(
            odm._My_Bitcoin,
            odm._my_Jerun,
            odm.ob_boss._BossTicket,
            odm._bead,
            odm.Pattern_DATA.Pattern_Pcs,
            TabletOptions(odm.PatternOption, odm._SelSlot)
        );

    /// <summary>The same as the server keeps it.</summary>
    private static string BeadKept(PlayerRecord r) =>
        BeadLine(
            r._My_Bitcoin,
            r._Cube,
            r._BossTicket,
            r._bead,
            r.Pattern_Pcs,
            string.Join(
                ';',
                r.PatternOption[r._SelSlot]
                    .Select(set => $"{string.Join(',', set.Option_Num)}/{string.Join(',', set.Option_)}")
            )
        );

    private static string TabletOptions(PatternOption_DATA[,] options, int page) =>
        string.Join(
            ';',
            Enumerable
                .Range(0, StatOptions.SetsPerPage)
                .Select(set => options[page, set])
                .Select(set => $"{string.Join(',', set.Option_Num)}/{string.Join(',', set.Option_)}")
        );

    private static string BeadLine(
        long bits,
        long cubes,
        long tickets,
        Item_Bead[] beads,
        BigInt pieces,
        string tablets
    ) =>
        $"bit coins {bits}, cubes {cubes}, boss tickets {tickets}, beads "
        + string.Join(';', beads.Where(bead => bead.grade > 0).Select(b => $"{b.grade}:{string.Join(',', b.jerun)}"))
        + $", tablet pieces {pieces}, tablet options {tablets}";

    /// <summary>Does something, and fails unless what it should change has changed.</summary>
    private void Changes<T>(string what, Func<T> read, Action act)
    {
        var before = read();
        act();
        if (EqualityComparer<T>.Default.Equals(read(), before))
            throw new PlayException(
                $"Playing left {what} as they were ({before}): {string.Join(" | ", Game.VisibleTexts.Select(Sight.OneLine))}"
            );
    }
}
