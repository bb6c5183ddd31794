using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// The doors to the other scenes. A door only asks for a save; the move follows when the server has accepted it.
public sealed partial class gamemanager
{
    internal const string NotDuringBoss = "보스전 중에는 사용할 수 없습니다";

    // Guards against a double press; several doors share one.
    private BusyFlag honey_delay => field ??= NewBusyFlag();
    private BusyFlag ddak_delay => field ??= NewBusyFlag();
    private BusyFlag bead_delay => field ??= NewBusyFlag();
    private BusyFlag pvp_gf_delay => field ??= NewBusyFlag();

    // Each of these is the reason for a refusal, or null if the hero may pass.
    private string? NeedsCompanion => hun_start_per[AttackKind.Prc] < 999 ? "바르크타 오픈 시 입장 가능합니다" : null;
    private string? NeedsPierce =>
        hun_power[AttackKind.Prc] < Curve.TenTo(44) ? "관통 공격력 1재 이상만 입장 가능합니다" : null;
    private string? NeedsStage100 => Run.mon_lv <= 100 ? "100 스테이지 돌파시 입장 가능합니다" : null;
    private string? NeedsStage200 => Run.mon_lv <= 200 ? "200 스테이지(중구) 돌파시 입장 가능합니다" : null;
    private string? NeedsStage400 => Run.mon_lv <= 400 ? "400 스테이지(우라노스) 돌파시 입장 가능합니다." : null;

    public void go_honey_world() => Go(honey_delay, SaveType.Honey, "꿀던전으로", NeedsCompanion ?? NeedsPierce);

    public void go_paper_world() => Go(honey_delay, SaveType.Paper, "종이뽑기로");

    public void go_ddak_world() => Go(ddak_delay, SaveType.Ddak, "딱지던전으로", NeedsStage200);

    public void go_bead_world() =>
        Go(
            bead_delay,
            SaveType.BeadDungeon,
            "구슬던전으로",
            NeedsStage200 is { } stage
                ? $"{stage}\n유저간 아이템 거래 / 폭풍성장 등이 가능한 온라인던전 컨텐츠입니다."
                : NeedsPierce
        );

    public void go_world_boss()
    {
        if ((NeedsCompanion ?? NeedsStage400) is { } refusal)
            alarm_msg_long(refusal);
        else
            Go(bead_delay, SaveType.WorldBoss, "월드보스로");
    }

    public void go_guild_world() =>
        Go(honey_delay, SaveType.Guild, "패밀리로", NeedsStage100 ?? NeedsCompanion ?? NeedsPierce);

    public void go_pvp_gf() => Go(pvp_gf_delay, SaveType.GirlfriendDuel, "여친맞짱으로", NeedsStage200);

    public void go_MiniGame1_world() => Go(honey_delay, SaveType.MiniGame, "미니게임으로");

    public void go_tarot() =>
        Go(
            honey_delay,
            SaveType.Tarot,
            "미니게임으로",
            Tarot_Pig <= 0 && Run.mon_lv <= 1440 ? "1440 단계를 클리어 해야 입장 가능합니다." : null,
            MessageBox.Short
        );

    public void go_Star() => Go(honey_delay, SaveType.Star, "미니게임으로", NeedsCompanion ?? NeedsStage200);

    /// <summary>
    /// Starts the scene afresh, in the same game mode. To the player it looks much like a new start, so the log tells
    /// why: a player's choice is information, anything else a warning.
    /// </summary>
    public void restart_scene(string reason, LogLevel level = LogLevel.Information)
    {
        Stage.Log.Log(level, "The main scene starts afresh: {Reason}", reason);
        Run.LoadScene("main");
    }

    /// <summary>Starts the scene afresh, in the normal game, as the load cover's button asks.</summary>
    public void restart_main_scene()
    {
        Run.drag = 0;
        restart_scene("the player pressed 다시 시작");
    }

    /// <summary>Loads the honey dungeon behind a progress bar.</summary>
    public async Routine HoneyLoadScene(string sceneName)
    {
        const string Caption = "꿀던전 입장중";
        Run.m_HoneyScene_Loading = false;
        await Wait(0.25);
        s_Loading_Back.Show("ui/go_honey", Caption);
        var (bar, timer) = (s_Loading_Back.s_Loading_Bar, 0f);
        var load = Run.LoadScene(sceneName, held: true);
        bar.Active = true;
        while (bar.Value < 1)
        {
            await Wait(0.07);
            timer += 0.07f;
            bar.Value = timer >= 1 && load.IsReady ? 1 : float.Lerp(bar.Value, load.Progress, Math.Min(timer, 1));
            s_Loading_Back.s_Loading_Text.Text = $"{Caption} {bar.Value * 100:0.#}%";
        }
        (load.Held, Run.m_HoneyScene_Loading) = (false, true);
    }

    private void EnterHoneyFromMenu() => Enter(SaveType.Honey, NeedsCompanion ?? NeedsPierce, MessageBox.Long);

    /// <param name="toPlace">"To the place", for the message that the artifact menu must be closed first.</param>
    private void Go(
        BusyFlag guard,
        int saveType,
        string toPlace,
        string? refusal = null,
        double refusalSeconds = MessageBox.Long
    )
    {
        if (!guard.Press())
            return;
        if (boss)
            alarm_msg(NotDuringBoss);
        else if (Run.mode == Mode.Artifacts)
            alarm_msg($"유물창에서는 {toPlace} 바로 갈 수 없습니다");
        else
            Enter(saveType, refusal, refusalSeconds);
    }

    private void Enter(int saveType, string? refusal, double refusalSeconds)
    {
        if (refusal is not null)
        {
            alarm_parent.Show(refusal, refusalSeconds);
            return;
        }
        if (IsOpen(Mode.Achievements))
            LeaveAchievements();
        Server_SaveMyData(saveType);
    }
}
