using Dorvik.Game;

namespace Dorvik.Workbench;

// The family and its world boss, the girlfriend arena, the yut board of the bead dungeon and the paper lottery.
public sealed partial class Climber
{
    /// <summary>The name of the family that the climber founds.</summary>
    private const string FamilyName = "등반가족";

    private IEnumerable<SceneVisit> FamilyScenes() =>
        [
            new(
                "family",
                () => Game.Tap("던전").Tap("패밀리"),
                scene => scene is GuildManager && Game.CanTap("b_Bottom1"),
                FamilyChores,
                () => FamilyShown(In<GuildManager>()),
                FamilyKept
            ),
            new(
                "world boss",
                () => Game.Tap("던전").Tap("월드보스"),
                scene => scene is World_Boss_Script && Game.CanTap("Bottom_Menu2"),
                WorldBossChores,
                () => WorldBossShown(In<World_Boss_Script>()),
                () => Game.Stored(WorldBossKept)
            ),
            new(
                "girlfriend arena",
                () => Game.Tap("맞짱").Tap("pvp_btn_gf"),
                scene => scene is girl_pvp_manager && Game.CanTap("pvp_start_btn"),
                ArenaChores,
                () => $"rank {In<girl_pvp_manager>().pvp_panel.pvp_menu_panel.my_rank_val.Text}",
                () => Game.Stored(call => $"rank {GirlArena.Of(call).RankOf(call.Account.Number)}위")
            ),
            new(
                "yut board",
                () => Game.Tap("던전").Tap("구슬던전"),
                scene => scene is Online_Dungeon_Manager && Game.CanTap("입장"),
                YutChores,
                () =>
                    In<Online_Dungeon_Manager>() is var odm
                        ? $"{BeadShown(odm)}, yut tickets {odm.Record._Yut_Ticket}"
                        : "",
                () => Game.Stored(call => $"{BeadKept(call.Record)}, yut tickets {call.Record._Yut_Ticket}")
            ),
            new(
                "paper lottery",
                () => Game.Tap("놀이").Tap("종이뽑기"),
                scene => scene is paper_manager { black_panel.Active: false },
                PaperChores,
                () =>
                    In<paper_manager>() is var pm
                        ? PaperLine(pm.jjang_ticket, pm.Free, pm.play_times, pm.play_times2)
                        : "",
                () =>
                    PaperMyDataReply.Read(Ask(PaperRequests.GetMyPaperData.With())) is var d
                        ? PaperLine(d.JJangTicket, d.Free, d.PlayTimes, d.PlayTimes2)
                        : ""
            ),
        ];

    /// <summary>
    /// A family founded from the list, unless there is one from the day before; then its attendance, a turn in its
    /// dungeon, its applicants let in, the war, and a flight of its nogari.
    /// </summary>
    private void FamilyChores()
    {
        var gm = In<GuildManager>();
        if (gm.m_Guild_My_Num < 1)
            gm = FoundFamily(gm);

        Changes(
            "the attendance",
            () => string.Join(',', gm.m_Guild_Today_Attend),
            () => Game.Wait(1).Tap("b_Main_Btn5").Wait(1).Tap("b_Attend1").Wait(1).Tap("attend_close_btn")
        );

        Game.Tap("b_Bottom4").Wait(1).Tap("floor (1)/caption").Wait(1).Tap("Btn_Enter_Dungeon").Wait(1);
        Game.Tap("Btn_Dungeon_Attack_Start").WaitFor("다른 패밀리원이 이어서", 90);
        Game.Tap("Btn_Exit_Dungeon").Wait(2);

        // The war takes ten members: the applicants whom a new family draws are let in.
        Game.Tap("b_Bottom1").Wait(1).Tap("멤버 목록").Wait(1);
        for (
            var approved = 0;
            approved < 12 && Game.Look().Nodes.OfType<Label>().Any(l => l.Text == "승인처리");
            approved++
        )
            Game.Tap("승인처리").Tap("Btn_Left_Box_Button").Wait(1);
        gm = In<GuildManager>(); // the dungeon's way out loads the scene again
        if (gm.m_Guild_NowUser < 10)
            throw new PlayException(
                $"The family has {gm.m_Guild_NowUser} members: {string.Join(" | ", Game.VisibleTexts)}"
            );
        FamilyWar(gm);

        // The family's own nogari flight, and back to the family by its button.
        Game.Tap("b_Bottom6").WaitUntil(() => Game.Stage.Scene is NogariManager { m_Click_Blocked: false }, SceneLoad);
        var nm = In<NogariManager>();
        Changes("the family's nogari day", () => FamilyNogariShown(nm), () => Fly(nm));
        familyNogariShown = FamilyNogariShown(nm);
        Game.Tap("go_guild").WaitUntil(() => Game.Stage.Scene is GuildManager && Game.CanTap("b_Bottom4"), SceneLoad);
        Game.Tap("b_Bottom4").Wait(1); // the dungeon's lobby, read afresh
    }

    /// <summary>
    /// The war's lobby: the last war's reward asked for, then a place claimed on the week's first days, or the battle
    /// fought on its evening; at other times the lobby only tells when the war is fought.
    /// </summary>
    private void FamilyWar(GuildManager gm)
    {
        Game.Tap("b_Bottom7").Wait(1).Tap("Btn_GetFightReward").Wait(1.5);
        if (Game.CanTap("s_Popup/ok_btn"))
            Game.Tap("s_Popup/ok_btn").Wait(0.5); // what the reward brought
        Game.Tap("Btn_Fight_Enter").Wait(1.5);
        warPlaceShown = null;
        if (Game.CanTap("place (1)"))
        {
            Game.Tap("place (1)").Wait(1);
            if ((warPlaceShown = OwnWarPlace(gm)) != 1)
                throw new PlayException(
                    $"The war's first place was not taken: {string.Join(" | ", Game.VisibleTexts)}"
                );
            Game.Tap("Fight_Order_Table_Parent/close_btn").Wait(1);
        }
        else if (Game.CanTap("btn_Fight_Start"))
        {
            Game.Tap("btn_Fight_Start").WaitUntil(() => Game.CanTap("btn_Fight_Close2"), 180).Wait(1);
            Game.Tap("btn_Fight_Close2").Wait(2);
        }
        else
            Game.Tap("Btn_Fight_Lobby_Exit").Wait(1);
    }

    /// <summary>A family founded from the list, with the climber as its master.</summary>
    private GuildManager FoundFamily(GuildManager gm)
    {
        Game.Tap("b_Bottom1").Tap("t_Family_Name").Type(FamilyName).Tap("t_Family_Stage_Limit").Type("100");
        Game.Tap("create_btn").WaitUntil(() => Game.Stage.Scene != gm && Game.CanTap("b_Main_Btn5"), SceneLoad);
        gm = In<GuildManager>();
        if (gm.m_Family_Name != FamilyName || gm.m_Guild_My_Master != 1)
            throw new PlayException($"No family was founded: {string.Join(" | ", Game.VisibleTexts)}");
        return gm;
    }

    /// <summary>The family's other scenes, and the war's board, are left before the visit ends: what they showed.</summary>
    private string familyNogariShown = "";

    /// <summary>The war's place claimed on this visit; null where the war took no claims.</summary>
    private int? warPlaceShown;

    private static string FamilyNogariShown(NogariManager nm) =>
        NogariLine(nm.m_Free_Ticket, nm.m_My_Nogari, nm.m_My_BestScore, nm.m_Nogari_PlayCount);

    /// <summary>
    /// The family as its scene shows it, the dungeon's lobby as last read, the war's own place, and the nogari's day.
    /// </summary>
    private string FamilyShown(GuildManager gm) =>
        FamilyLine(gm.Data)
        + $", dungeon {gm.m_Dungeon_Status}/{gm.m_Dungeon_Open_Stage}/{gm.m_Dungeon_NowStage}/{gm.m_Dungeon_NowMob}/{gm.m_Dungeon_NowMobHP}"
        + $", war place {warPlaceShown?.ToString() ?? "not claimed"}, nogari {familyNogariShown}";

    /// <summary>The same as the server answers the scene's loads.</summary>
    private string FamilyKept()
    {
        var data = GuildDataRecord.Read(Ask(GuildRequests.MY_DATA.With()));
        var lobby = Ask(GuildRequests.DUNGEON_ROBY_GET_DATA.With()).Split('#');
        var places = Ask(GuildFightRequests.GET_ORDER.With()).Split('|', StringSplitOptions.RemoveEmptyEntries);
        var own = warPlaceShown is null
            ? "not claimed"
            : $"{Array.FindIndex(places, place => place.StartsWith("2#", StringComparison.Ordinal)) + 1}";
        var nogari = NogariGuildDataReply.Read(Ask(NogariMode.OfFamily.GET_DATA.With()));
        return FamilyLine(data)
            + $", dungeon {lobby[0]}/{lobby[1]}/{lobby[3]}/{lobby[4]}/{BigFloat.Parse(lobby[5])}"
            + $", war place {own}, nogari "
            + NogariLine(nogari.m_Free_Ticket, nogari.m_My_Nogari, nogari.m_My_BestScore, nogari.m_Nogari_Play_Count);
    }

    private static string FamilyLine(GuildDataRecord d) =>
        $"family {d.Family} \"{d.Name}\" grade {d.Grade}, level {d.Level} exp {d.Exp}, members {d.NowUser}, "
        + $"attended {string.Join(',', d.Attended)}, diamonds {d.Dia}, cubes {d.Cubes}";

    /// <summary>The war's place that the order board marks as the player's own, or 0.</summary>
    private static int OwnWarPlace(GuildManager gm) =>
        Array.FindIndex(gm.gf.Order.Fight_Order_Table_Parent.Places, place => place.Label.Text == "재신청") + 1;

    /// <summary>Asks the server as this game's account, with its login.</summary>
    private string Ask(Request request) =>
        new TestClient(Game.Server, new Sender(Game.Run.gid, Game.Run.m_LoginCode)).Send(request);
}

// The world boss, the arena, the yut board and the paper lottery.
public sealed partial class Climber
{
    /// <summary>The first world's boss fought to the end of its hits, and back in the lobby.</summary>
    private void WorldBossChores()
    {
        Game.Tap("Bottom_Menu2").Wait(0.5).Tap("World1");
        if (Game.CanTap("Btn_Left_Box_Button"))
            Game.Tap("Btn_Left_Box_Button"); // the move to another world's record
        Game.WaitUntil(() => Game.Stage.Scene is WorldBossManager, SceneLoad).Wait(1.5).Tap("attack_btn");
        var wbm = In<WorldBossManager>();
        Game.WaitUntil(() => wbm.world_count > WorldBossRequests.Hits, 90).Wait(1);
        Game.Tap("Btn_Result_Lobby").WaitUntil(() => Game.Stage.Scene is World_Boss_Script, SceneLoad).Wait(2);
        if (In<World_Boss_Script>()._Now_My_World != 1)
            throw new PlayException($"The fight entered no world: {string.Join(" | ", Game.VisibleTexts)}");
    }

    private static string WorldBossShown(World_Boss_Script wb) =>
        WorldBossLine(wb._Now_My_World, wb._Other_Count, wb._World_Dia, wb._World_Bit, wb._World_Cube);

    private static string WorldBossKept(Call call)
    {
        var state = WorldBossState.Of(call);
        var r = call.Record;
        return WorldBossLine(state.World, state.Moves, (long)BigInt.Min(r.ruby, long.MaxValue), r._My_Bitcoin, r._Cube);
    }

    private static string WorldBossLine(int world, int moves, long diamonds, long bits, long cubes) =>
        $"world {world}, moves {moves}, diamonds {diamonds}, bit coins {bits}, cubes {cubes}";

    /// <summary>One duel, to its verdict and the lobby after it.</summary>
    private void ArenaChores()
    {
        Game.Tap("pvp_start_btn").WaitUntil(() => Game.Sees("you win") || Game.Sees("you lose"), 40);
        Game.WaitUntil(() => Game.CanTap("pvp_start_btn"), 20);
    }

    /// <summary>The yut board in the field: one throw at the first bet, stopped at once, and its prize taken.</summary>
    private void YutChores()
    {
        var odm = EnterTheField();
        Changes(
            "the yut tickets",
            () => odm.Record._Yut_Ticket,
            () =>
            {
                Game.Tap("Btn_Yut").Wait(0.5).Tap("Btn_Check1").Tap("Btn_Start");
                Game.WaitUntil(() => Game.CanTap("Btn_Stop"), 20).Tap("Btn_Stop");
                Game.WaitUntil(() => Game.CanTap("Btn_Result_OK"), 20).Tap("Btn_Result_OK").Wait(1);
            }
        );
        Game.Tap("Btn_Exit"); // the back key stays on the board, so that a game is never left halfway
    }

    /// <summary>A paper of the first board picked on the board itself, opened under its cover, and its prize seen.</summary>
    private void PaperChores()
    {
        var pm = In<paper_manager>();
        var cell = Enumerable.Range(1, 400).First(n => pm.gacha_board[n].Paper.Enabled);
        Changes(
            "the paper tickets",
            () => PaperLine(pm.jjang_ticket, pm.Free, pm.play_times, pm.play_times2),
            () =>
            {
                var box = pm.gacha_board[cell].Bounds;
                Game.TapAt(box.MidX, box.MidY).Tap("open_paper2").Wait(1.5);
                var cover = pm.result_cover.Bounds;
                Game.Drag(new(cover.MidX, cover.MidY), new(cover.MidX, cover.MidY + 400)).Wait(1);
                Game.Tap("close_btn");
            }
        );
    }

    private static string PaperLine(long tickets, long free, int plays, int dearPlays) =>
        $"tickets {tickets}, free {free}, plays {plays} and {dearPlays}";
}
