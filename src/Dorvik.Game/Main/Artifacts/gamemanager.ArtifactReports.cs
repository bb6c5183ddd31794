namespace Dorvik.Game;

// What the server is told of the artifacts' merges, and the refund of spare pieces.
public sealed partial class gamemanager
{
    /// <summary>Pieces spent on artifacts that have not been reported yet.</summary>
    private long m_Add_Art_Combi_Count;

    private Routine? co_ART_FAIL_Coroutine;

    /// <summary>Sells the spare pieces of an artifact at its cap. The next save, and a move, wait until this has ended.</summary>
    public async Routine Refund_Art(int n)
    {
        const string RefundFailed = "환불 실패. 해당증상이 반복되면 고객센터에 문의하시기 바랍니다.";

        var pieces = gear3_pcs[n];
        var reply = await Server.Send(ArtifactRequests.RefundOf(n));
        art_tc = 0;
        if (!Accept(reply, fields => fields.Long(), out var diamonds, failure: Silent))
        {
            if (!reply.Failed && !reply.Is(Words.OtherLogin))
                alarm_msg_long(RefundFailed);
            return;
        }

        ruby += diamonds;
        gear3_pcs[n] -= pieces;
        property_show(Counters.Diamonds);
        alarm_msg_long($"다이아 {diamonds}개가 환불되었습니다");
        panel_set(Mode.Artifacts);
    }

    private void ART_FAIL_START(int tc) => Restart(ref co_ART_FAIL_Coroutine, () => ART_FAIL_SERVER(tc));

    /// <summary>A failure that can't be reported ends the game, or pulling the cable would undo it.</summary>
    private async Routine ART_FAIL_SERVER(int tc)
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(ArtifactRequests.SetArtFail.With(tc));
        if (reply.Failed)
        {
            _Other_Login_Code = 20;
            OTHER_LOGIN();
        }
        else
        {
            Accept(reply, failure: Silent, otherLogin: 22);
        }
    }

    private async Routine ArtCombi_Update()
    {
        var pieces = m_Add_Art_Combi_Count;
        m_Add_Art_Combi_Count = 0;
        var reply = await Server.Send(ArtifactRequests.ArtCombi_Update.With(pieces));
        if (!Accept(reply, Words.Ok, Silent, otherLogin: 54))
            m_Add_Art_Combi_Count += pieces;
    }
}
