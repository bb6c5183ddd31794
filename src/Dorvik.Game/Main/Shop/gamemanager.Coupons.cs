/*
 * Redeems a typed coupon: coupon_insert checks what can be known locally, Server_Coupon sends the
 * code and sorts the reply, and COUPON_RES credits the diamonds. Replies are tried from refusals
 * through special words to a plain number, which is the diamond count.
 */
namespace Dorvik.Game;

// Coupons. The server decides everything about a code.
public sealed partial class gamemanager
{
    private static readonly (string Word, string Message)[] CouponRefusals =
    [
        (CouponRequests.Used, "이미 사용된 쿠폰입니다"),
        (CouponRequests.SameKindUsed, "이미 같은 종류의\n쿠폰을 사용하였습니다"),
        (CouponRequests.Unknown, "존재하지 않는 쿠폰입니다"),
        ("MAXTUBE", "BJ 쿠폰은 하루 3건만 가능합니다\n내일 다시 이용해주시기 바랍니다"),
        (CouponRequests.WrongMode, "해당 모드는 이용하실 수 없습니다"),
    ];

    public void coupon_insert()
    {
        if (Run.drag > 0)
            alarm_msg("용림픽 모드에서는 쿠폰 사용을 하실 수 없습니다.");
        else if (SettingsBoard.coupon_input.Text == "")
            alarm_msg("입력된 쿠폰이 없습니다");
        else if (SettingsBoard.apply_btn.Interactable)
            Start(Server_Coupon(SettingsBoard.coupon_input.Text, SettingsBoard.apply_btn));
    }

    private async Routine Server_Coupon(string coupon, Button apply)
    {
        apply.Interactable = false;
        // Turns the button back on at each way out, including the early return. While it is off,
        // coupon_insert ignores further presses, so one code isn't sent twice at once.
        using var pressed = new Release(() => apply.Interactable = true);
        var reply = await Server.Send(CouponRequests.Coupon.With(coupon));
        if (reply.Failed)
            ReloadAfterLostReply(GrantUnknown);
        if (reply.Failed || reply.Is(Words.KeyError) || Refused(reply, CouponRefusals))
            return;

        // The stage reply is split at its marker and must start with it: the marker followed by
        // 120 gives an empty part and "120", so stage 120 is named. Anything unmatched falls
        // through to Accept as a number.
        if (reply.Is("APRIL_ERROR1"))
            alarm_msg_long($"당신은 만우절 이벤트에 낚이셨습니다. 진짜 쿠폰 : {Run.Settings.FirstJokeCoupon}");
        else if (reply.Is("APRIL_ERROR2"))
            alarm_msg_long($"당신은 만우절 이벤트에 또 낚이셨습니다. 진짜 쿠폰 : {Run.Settings.SecondJokeCoupon}");
        else if (reply.Is(CouponRequests.Mailed))
            alarm_msg_long("보상이 우편함으로 지급 되었습니다.");
        else if (
            reply.Text.Split(CouponRequests.StageTooLow) is ["", var number]
            && int.TryParse(number, out var stage)
        )
            alarm_msg($"{stage}스테이지 이상 클리어시 이용 가능한 쿠폰입니다");
        else if (Accept(reply, fields => fields.Int(0, int.MaxValue), out var diamonds, otherLogin: 52))
            COUPON_RES(diamonds);
    }

    private void COUPON_RES(int res)
    {
        ruby += res;
        property_show(Counters.Diamonds);
        // The amount itself marks the bundle: only a reply of exactly BundleDiamonds also brings
        // gold and artifact pieces.
        if (res != CouponRequests.BundleDiamonds)
        {
            alarm_msg($"{res}개의 다이아가\n지급되었습니다");
            return;
        }

        gold += CouponRequests.BundleGold;
        property_show(Counters.Gold);
        for (var piece = 0; piece < CouponRequests.BundlePieces; piece++)
            gear3_pcs[Random.Between(1, CouponRequests.BundleArtifacts)]++;
        // Saved after the gold and the pieces are added, so that the save includes them.
        Server_SaveMyData();
        alarm_msg($"다이아 {res}개 + 골드 10만\n+ 유물 3종이 지급되었습니다");
        treasure_alarm_check();
    }
}
