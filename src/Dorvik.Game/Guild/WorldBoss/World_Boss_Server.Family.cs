/*
 * Asks the server about the family's worlds: first for the open world and the buff, later whether
 * world n may be fought in. Each public method restarts its routine, which awaits the reply,
 * compares it with the known status words and passes the outcome to gm as a toast, a box or a
 * state change. The first routine takes down a spinner that it did not put up itself, so its early
 * return has to do so too.
 */
using System.Globalization;

namespace Dorvik.Game;

// The family lobby's family check and world check.
public sealed partial class World_Boss_Server
{
    private Routine? co_World_My_Guild_Check_Coroutine;

    /// <summary>The family's open world and buff, once when the lobby starts (the spinner is up).</summary>
    public void Server_World_My_Guild_Check() => Restart(ref co_World_My_Guild_Check_Coroutine, World_My_Guild_Check);

    private async Routine World_My_Guild_Check()
    {
        var reply = await Server.Send(GuildWorldRequests.World_My_Guild_Check.With());
        // None of these replies carries family data, so the routine stops here. When CommonFailure
        // returns false, as it does for Sleep, the maintenance toast is still owed.
        if (reply.Failed || reply.Is(Words.OtherLogin) || reply.Is(WorldBossRequests.Sleep))
        {
            gm.loading(2);
            if (!gm.CommonFailure(reply))
                SayMaintenance();
            return;
        }
        if (reply.Is(WorldBossRequests.TimeError))
            gm.alarm_msg(
                "월드던전이 마무리되었습니다.\n매일밤 23시~24시 사이에 랜덤 마감됩니다.\n다음날 새벽 4시 이후부터 다시 도전 가능합니다."
            );
        else if (reply.Is(WorldBossRequests.TimeError2))
            gm.alarm_msg("월드던전이 마무리되었습니다.\n새벽 4시 이후부터 다시 도전 가능합니다.");
        else if (reply.Is(GuildWorldRequests.NoExist) && gm.m_Guild_My_Master >= 3)
        {
            gm.alarm_msg(World_Boss_Script.WaitForMaster);
            gm.FamilyWaits();
        }
        else
        {
            // A master's "NO_EXIST", or a reply short of fields, is a family with no world open.
            var fields = reply.Text.Split('#');
            // "3#2#500" is passed on as 3, 2 and "500"; "NO_EXIST" is a single field and no
            // number, so it becomes 0, 1 and "0".
            gm.FamilyChecked(
                Whole(fields, 0, 0, GuildWorldRequests.Worlds),
                Whole(fields, 1, 1, int.MaxValue),
                fields.Length > 2 ? fields[2] : "0"
            );
        }
        gm.loading(2);
    }

    /// <summary>
    /// Falls back to least when the field is missing, is no whole number or lies out of range. It
    /// does not clamp: with bounds 0 and 8, "9" gives 0.
    /// </summary>
    private static int Whole(string[] fields, int i, int least, int most) =>
        fields.Length > i && int.TryParse(fields[i], CultureInfo.InvariantCulture, out var n) && n >= least && n <= most
            ? n
            : least;

    /// <summary>Whether the player may fight in the family's world n, or must open or change it first.</summary>
    public void Btn_Guild_World_Check(int n) => Restart(ref co_World_Check_Coroutine, () => Guild_World_Check(n));

    private async Routine Guild_World_Check(int n)
    {
        var reply = await Server.Send(GuildWorldRequests.World_Check.With(n));
        if (gm.CommonFailure(reply))
            return;
        if (reply.Is(WorldBossRequests.Sleep))
            SayMaintenance();
        else if (reply.Is(GuildWorldRequests.MoreMember))
            gm.alarm_msg("패밀리원이 10명 이상 되어야 패밀리 월드보스를 참여할 수 있습니다.");
        else if (reply.Is(GuildWorldRequests.TimeError))
            gm.alarm_msg("월드던전이 마무리되었습니다.\n월요일 0시 ~ 토요일 자정까지 참여가 가능합니다.");
        else if (reply.Is(WorldBossRequests.TimeError2))
            gm.alarm_msg("월드던전이 마무리되었습니다.\n새벽 4시 이후부터 다시 도전 가능합니다.");
        else if (reply.Is(GuildWorldRequests.NoMaster))
            gm.alarm_msg("짱/부짱이 던전을 오픈해야 참여할 수 있습니다.\n짱/부짱에게 문의하시기 바랍니다.");
        else if (reply.Is(GuildWorldRequests.Diff))
        {
            // World n is stored before the box or the fight comes up; the refusals above leave the
            // stored world as it was.
            gm.StoreFamilyWorld(n);
            gm.AskChange();
        }
        else if (reply.Is(GuildWorldRequests.NoExist))
        {
            gm.StoreFamilyWorld(n);
            gm.AskOpening();
        }
        else if (reply.Is(Words.Ok))
        {
            gm.StoreFamilyWorld(n);
            gm.GoFamilyFight(confirmed: false);
        }
        else
            gm.alarm_msg("알 수 없는 에러 발생 :" + reply.Text);
    }
}
