using Dorvik.Balance;

namespace Dorvik.Game;

// The engraving window: one engraving of the chosen slot, rolled once a press or, in continuous mode, again and again
// until the server takes a value, the currencies run out or the player switches the mode off.
public sealed partial class Star_Manager
{
    public const string RollingCloseLater = "현재 각인 옵션 변경중 입니다.\n 중지 후 닫기 버튼을 눌러주세요.";
    public const string RollingStopFirst = "현재 각인 옵션 변경중 입니다.\n 중지 하려면 연속 설정 버튼을 눌러주세요.";
    public const string EngravingChanged = "옵션이 변경 되었습니다.";
    public const string GoodsLacking = "보유 재화가 부족합니다.";
    public const string UnderMaintenance = "점검중 입니다. 카페 공지사항을 참고해 주세요.";

    /// <summary>What the close button of the engraving window passes.</summary>
    public const int CloseEngraving = 999;

    /// <summary>The pause after a value that was not taken, before continuous mode rolls again.</summary>
    private const double FailPause = 0.5;

    /// <summary>The engraving shown, 1 to 5; 0 while the window is closed.</summary>
    public int Select_Aw_Num { get; private set; }

    public StarEngravingWindow Aw_Panel =>
        field ??= Layers.Popups.Put(
            new StarEngravingWindow(() => Set_Aw_Window(CloseEngraving), Set_Lotto, Auto_Chack)
        );

    public bool Is_AutoBtn { get; private set; }

    /// <summary>A roll runs: from the press until its reply has been handled, the pause after a "Fail" included.</summary>
    public bool Is_Lotto { get; private set; }

    private Routine? Set_LottoStat_;

    /// <summary>Opens the window on engraving 1 to 5, or closes it with <see cref="CloseEngraving"/>.</summary>
    public void Set_Aw_Window(int num)
    {
        Click();
        if (num == CloseEngraving)
        {
            if (Is_Lotto)
            {
                alarm_msg_long(RollingCloseLater);
                return;
            }
            Aw_Panel.Active = false;
            Select_Aw_Num = 0;
            return;
        }
        Aw_Panel.ShowInFront();
        Select_Aw_Num = num;
        Show_Property();
        Aw_Panel.Title.Text = $"각인 옵션 {num}";
        Aw_Panel.Cur_Stat.Text = StatLine(Chosen.Awake_Att[num - 1]);
        Aw_Panel.New_Stat.Text = "";
        Aw_Panel.Aw_HelpText.Text = StarEngravings.Of(num).CostLine;
    }

    /// <summary>The continuous-mode switch. Turning it on rolls nothing; turning it off ends a running roll at once.</summary>
    public void Auto_Chack()
    {
        effect.Play(clip[1], 0.5f);
        if (!Is_AutoBtn)
        {
            Aw_Panel.ShowAuto(Is_AutoBtn = true);
            return;
        }
        Aw_Panel.ShowAuto(Is_AutoBtn = false);
        Set_LottoStat_?.Stop();
        Is_Lotto = false;
    }

    /// <summary>The roll button.</summary>
    public void Set_Lotto()
    {
        if (Is_Lotto)
        {
            alarm_msg_long(RollingStopFirst);
            return;
        }
        Is_Lotto = true;
        Restart(ref Set_LottoStat_, Server_Lotto);
    }

    private async Routine Server_Lotto()
    {
        var engraving = StarEngravings.Of(Select_Aw_Num);
        Reply reply;
        loading(1);
        try
        {
            reply = await Server.Send(StarRequests.OptionGacha.With(Select_Aw_Num, SelectSpaceNum, SelectJariNum));
        }
        finally
        {
            loading(2); // also when the switch stops the roll before its reply
        }

        if (reply.Is(Words.OtherLogin, Words.KeyError))
        {
            OTHER_LOGIN();
            return;
        }
        var failure =
            reply.Failed ? NetworkUnsteady
            : reply.Is(Closing) ? UnderMaintenance
            : reply.Is(Words.Sleep) ? ClosedForEarlyBackup
            : reply.Is(StarRequests.Lack) ? GoodsLacking
            : null;
        if (failure is not null)
            alarm_msg_long(failure);
        if (failure is not null || !reply.TryParse(Drawn, out var drawn))
        {
            EndRoll();
            // The server may have taken the roll whose reply was lost: its values show again.
            if (reply.Failed)
                Reload();
            return;
        }

        var star = Chosen;
        var before = star.Awake_Att[engraving.Number - 1];
        if (drawn.Taken)
        {
            alarm_msg_long(EngravingChanged);
            if (Is_AutoBtn)
                Auto_Chack();
        }
        Pay(engraving);
        Aw_Panel.Cur_Stat.Text = StatLine(before);
        Aw_Panel.New_Stat.Text = StatLine(drawn.Value);
        if (!drawn.Taken)
        {
            Show_Property();
            effect.Play(clip[2], 0.5f);
            await Wait(FailPause);
            Is_Lotto = false;
            if (Is_AutoBtn)
                Set_Lotto();
            return;
        }

        Aw_Panel.New_Stat.Scale = new(2);
        Aw_Panel.New_Stat.ScaleTo(1, 0.5);
        star.Awake_Att[engraving.Number - 1] = drawn.Value;
        effect.Play(clip[2], 0.5f);
        Is_Lotto = false;
        Show_Property();
        star.Set_AttStat();
        Show_My_StarburstInfo();
    }

    /// <summary>"New#value" or "Fail#value"; a value is a whole number.</summary>
    private static (bool Taken, BigFloat Value) Drawn(FieldReader fields)
    {
        var taken = fields.Text() switch
        {
            StarRequests.New => true,
            StarRequests.Fail => false,
            _ => throw new FormatException("The reply is no roll."),
        };
        return (taken, fields.Big()); // a whole number, kept as a multiplier
    }

    /// <summary>The roll ends without a value: the switch goes off and the roll button works again.</summary>
    private void EndRoll()
    {
        if (Is_AutoBtn)
            Auto_Chack();
        Is_Lotto = false;
    }

    /// <summary>Takes a roll's costs off the scene's currencies, as the server has.</summary>
    private void Pay(StarEngraving engraving)
    {
        _Stardust -= engraving.Stardust;
        if (engraving.Other is not var (currency, amount))
            return;
        switch (currency)
        {
            case StarCurrency.Dalgona:
                _Dalgona -= amount;
                break;
            case StarCurrency.Cube:
                _Cube -= amount;
                break;
            case StarCurrency.Dia:
                _Dia -= amount;
                break;
            case StarCurrency.BitCoin:
                _BitCoin -= amount;
                break;
        }
    }
}
