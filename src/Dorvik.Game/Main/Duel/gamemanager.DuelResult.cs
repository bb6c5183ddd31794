namespace Dorvik.Game;

// The duel's end: the server names the winner from both sums, the arena shows it, and the lobby comes back.
public sealed partial class gamemanager
{
    /// <summary>What the takeover notice reports for the result.</summary>
    private const int ResultCode = 51;

    private const double VerdictSeconds = 3;

    /// <summary>The result request of the last fight.</summary>
    private Routine? pvp_result;

    /// <param name="My">What the hero dealt.</param>
    /// <param name="Other">What the opponent dealt.</param>
    public async Routine Server_PvPResult(BigFloat My, BigFloat Other)
    {
        var (rnd1, rnd2) = (Random.Between(1, 100_000_000), Random.Between(1, 100_000_000));
        var request = DuelRequests
            .PvPResult.Of(PVP_TYPE)
            .With(My.ToString("F0"), Other.ToString("F0"), rnd1, rnd2, Change_pvp_Power(My), Change_pvp_Power(Other));
        var reply = await Server.Send(request);
        if (reply.Is(DuelRequests.Won))
            PVP_WIN();
        else if (reply.Is(DuelRequests.Lost))
            PVP_LOSE();
        else if (reply.Is(Words.OtherLogin))
            Accept(reply, otherLogin: ResultCode);
        else
        {
            // No verdict, and none is counted: the fight is lost to the record, but not the lobby.
            alarm_msg_long(reply.Failed ? "서버와의 접속이 끊겼습니다" : RequestFailed);
            return_to_pvpmain();
        }
    }

    /// <inheritdoc cref="DuelRequests.Deal"/>
    public static long Change_pvp_Power(BigFloat power) => DuelRequests.Deal(power);

    public void PVP_WIN() => ShowVerdict("you win", Theme.Accent, pvp_hun_anim, pvp_enemy_anim, DuelWins);

    public void PVP_LOSE() => ShowVerdict("you lose", Theme.Muted, pvp_enemy_anim, pvp_hun_anim, DuelLosses);

    private void ShowVerdict(string text, Color color, Hero winner, Hero loser, int counter)
    {
        (DuelBoard.alarm_text.Text, DuelBoard.alarm_text.Color) = (text, color);
        winner.Play("char_dance");
        loser.Play("char_lose");
        DuelBoard.texts.ScaleTo(1.2f, 0.1).After(0.5);
        mission_clear_count[counter]++;
        ShowDuelStanding();
        Invoke(return_to_pvpmain, VerdictSeconds);
    }

    /// <summary>Back to the lobby, whose refresh brings the new tickets, points and tier.</summary>
    public void return_to_pvpmain()
    {
        pvp_hun_anim.Play("char_reset");
        pvp_enemy_anim.Play("char_reset");
        DuelLobby.enemy_info.Empty();
        DuelLobby.vs_img.Rotation = Vector3.Zero;
        DuelLobby.Active = true;
        DuelBoard.door_L.Rotation = DuelBoard.door_R.Rotation = Vector3.Zero;
        (Run.mode, anti_touch) = (Mode.Duel, false);
        Restart(ref refreshRoutine, pvp_refresh);
    }
}
