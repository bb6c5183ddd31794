namespace Dorvik.Game;

// The upgrade window: one level, up to a hundred, or as many as the stardust pays for, all on the client; the
// levels go to the server when the window closes.
public sealed partial class Star_Manager
{
    public const string NetworkUnsteady = "네트워크 상태가 불안정합니다";

    /// <summary>Levels were raised since the last save that the server took.</summary>
    public bool is_Upgrade { get; private set; }

    /// <summary>The levels that the up-to-100 and the as-many-as-possible ways buy, as of the last cost.</summary>
    public int TmpUpType2 { get; private set; }
    public int TmpUpType3 { get; private set; }

    private Routine? Set_StarLv_Data;

    /// <summary>1 opens the window; anything else closes it and saves what was raised.</summary>
    public void Set_UpgradeWindow(int num)
    {
        Click();
        if (num == 1)
        {
            Upgrade.ShowInFront();
            Show_UpgradeWindow();
            return;
        }
        Upgrade.Active = false;
        if (is_Upgrade)
            Set_MyLvData();
    }

    public void Show_UpgradeWindow()
    {
        var star = Chosen;
        Upgrade.ShowHeader(Board.JariObj[Changenum(SelectJariNum)], star, StatLine(star.Base_Att));
        var level = (int)star.Level;
        if (level >= MaxLevel)
        {
            Upgrade.ShowCosts(0, 0, 0, TmpUpType2);
            return;
        }
        var one = Need_StarProperty(level, 1, SelectJariNum);
        var hundred = Need_StarProperty(level, 2, SelectJariNum);
        var levels = TmpUpType2;
        var most = Need_StarProperty(level, 3, SelectJariNum);
        Upgrade.ShowCosts(one, hundred, most, levels);
    }

    /// <summary>
    /// What one way of levelling costs from this level with the stardust held: 1 one level, 2 up to a hundred, 3 as
    /// many as it pays for. Ways 2 and 3 count their levels in <see cref="TmpUpType2"/> and <see cref="TmpUpType3"/>.
    /// </summary>
    public long Need_StarProperty(int Level, int Type, int SelectJariNum)
    {
        (TmpUpType2, TmpUpType3) = (0, 0);
        var slot = Changenum(SelectJariNum);
        switch (Type)
        {
            case 1:
                if (Level >= MaxLevel)
                    return 0;
                var cost = StarBalance.LevelCost(slot, Level);
                return cost <= _Stardust ? cost : 0;
            case 2:
            case 3:
                long sum = 0;
                var levels = 0;
                for (long i = Level; i < MaxLevel && (Type == 3 || i < Level + 100); i++)
                {
                    var next = StarBalance.LevelCost(slot, i);
                    if (sum + next > _Stardust)
                        break;
                    sum += next;
                    levels++;
                }
                if (Type == 2)
                    TmpUpType2 = levels;
                else
                    TmpUpType3 = levels;
                return sum;
            default:
                return 0;
        }
    }

    /// <summary>The window's buttons: 1 one level, 2 up to a hundred, 3 as many as the stardust pays for.</summary>
    public void Star_Upgrade(int num)
    {
        var slot = Changenum(SelectJariNum);
        var star = MyStarburst[slot];
        if (star.Level >= MaxLevel)
        {
            alarm_msg_long("최대 레벨 입니다.");
            return;
        }
        var cost = Need_StarProperty((int)star.Level, num is 2 or 3 ? num : 1, SelectJariNum);
        if (_Stardust < cost || cost < 1)
        {
            alarm_msg_long("별가루가 부족합니다.");
            return;
        }
        _Stardust -= cost;
        Use_Stardust += cost;
        star.Level += num switch
        {
            2 => TmpUpType2,
            3 => TmpUpType3,
            _ => 1,
        };
        is_Upgrade = true;
        star.Set_BaseAtt(slot);
        star.Set_AttStat();
        Show_UpgradeWindow();
        Show_Property();
        Show_My_StarburstInfo();
        effect.Play(clip[2], 0.5f);
        Slot_Open_Chack();
    }

    public void Set_MyLvData() => Restart(ref Set_StarLv_Data, Server_SaveLV_Data);

    /// <summary>
    /// Sends all twelve levels with the stardust spent since the last save that the server took; anything but "OK"
    /// keeps both, so the next close sends them again.
    /// </summary>
    private async Routine Server_SaveLV_Data()
    {
        var request = StarRequests.SaveLevel.With(
            MyStarburst.Select(star => star.Level),
            _Stardust,
            Use_Stardust,
            _Dia,
            _Cube,
            _Dalgona,
            _BitCoin,
            SelectSpaceNum,
            SelectJariNum
        );
        var reply = await Server.Send(request);
        loading(2);
        if (reply.Failed)
            alarm_msg_long(NetworkUnsteady);
        else if (reply.Is(Words.OtherLogin, Words.KeyError))
            OTHER_LOGIN();
        else if (reply.Is(Closing))
            alarm_msg_long("점검중 입니다. 카페 공지사항을 참고해 주세요.");
        else if (reply.Is(Words.Sleep))
            alarm_msg_long(ClosedForEarlyBackup);
        else if (reply.Is(Words.Ok))
        {
            (TmpUpType2, TmpUpType3, Use_Stardust) = (0, 0, 0);
            var slot = Changenum(SelectJariNum);
            MyStarburst[slot].Set_BaseAtt(slot);
            MyStarburst[slot].Set_AttStat();
            Show_UpgradeWindow();
            Show_Property();
            Show_My_StarburstInfo();
            is_Upgrade = false;
        }
    }
}
