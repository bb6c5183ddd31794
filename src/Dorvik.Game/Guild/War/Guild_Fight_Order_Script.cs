namespace Dorvik.Game;

/// <summary>
/// The war's line-up board: members claim a place with their strength of the moment from Monday to Thursday, and on
/// Friday the master and vice master swap two members' places. In the battle's hours the board gives way to the
/// battle. No press here waits for the scene's click guard.
/// </summary>
public sealed class Guild_Fight_Order_Script : GameScript
{
    public static readonly Color Own = new(0.9f, 0.4f, 0.4f),
        Taken = new(0.5f, 0.5f, 0.5f),
        Free = new(0.3f, 0.5f, 0.7f),
        Picked = new(0.9f, 0.4f, 0.7f);

    public Guild_Fight_Order_Script(GuildManager gm, Guild_Fight_Script gf)
        : base(gm)
    {
        (this.gm, this.gf) = (gm, gf);
        Fight_Order_Table_Parent = gm.Layers.Popups.Put(new WarOrderBoard(this));
    }

    public GuildManager gm { get; }
    private readonly Guild_Fight_Script gf;

    public WarOrderBoard Fight_Order_Table_Parent { get; }

    /// <summary>The swap mode, and the first and second place picked in it (0 for none yet).</summary>
    public bool _ChangePos { get; private set; }
    public int _ChangeA { get; private set; }
    public int _ChangeB { get; private set; }

    private Routine? co_FIGHT_GET_ORDER_Coroutine,
        co_FIGHT_ORDER_Coroutine;

    private static readonly Dictionary<string, string> LoadRefusals = new()
    {
        [GuildFightRequests.NoDay] = "일요일에는 이용이 불가능합니다.",
        [GuildFightRequests.NoPermission] = "금요일에는 짱/부짱만 이용 가능하며 짱/부짱은 유저 위치 변경이 가능합니다.",
        [Words.Sleep2] = "서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.",
        [Words.Sleep] = "23시 56분 ~ 0시 5분까지는 해당 컨텐츠를 이용하실 수 없습니다.",
        [GuildFightRequests.TimeError] = "패밀리 대전은 18시~23시까지 참여(관람) 가능합니다.",
    };

    private static readonly Dictionary<string, string> OrderRefusals = new()
    {
        [GuildFightRequests.NoDay] = "월~목요일에만 신청이 가능합니다.",
        [GuildFightRequests.NoPermission] = "짱/부짱만 이용 가능하며 짱/부짱은 유저 위치 변경이 가능합니다.",
        [GuildFightRequests.Already] = "이미 다른 유저가 신청하였습니다.\n다른 위치를 선택해주세요.",
        [Words.Sleep2] = "서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.",
        [Words.Sleep] = "23시 56분 ~ 0시 5분까지는 해당 컨텐츠를 이용하실 수 없습니다.",
    };

    private void Click()
    {
        if (gm.effect.Enabled)
            gm.effect.Play("clip/click", 0.6f);
    }

    /// <summary>1 loads and shows the board; any other closes it.</summary>
    public void Btn_Fight_Order_Table_Parent(int n)
    {
        Click();
        if (n == 1)
            FIGHT_GET_ORDER();
        else
            Fight_Order_Table_Parent.Active = false;
    }

    public void FIGHT_GET_ORDER() => Restart(ref co_FIGHT_GET_ORDER_Coroutine, FIGHT_GET_ORDER_PLAY);

    private async Routine FIGHT_GET_ORDER_PLAY()
    {
        var reply = await Server.Send(GuildFightRequests.GET_ORDER.With());
        gm.loading(2);
        if (gm.CommonFailure(reply) || Expelled(reply))
            return;
        if (reply.Is(GuildFightRequests.FightStart))
        {
            gm.loading(1);
            gf.FIGHT_GetGuildFightData();
            return;
        }
        if (LoadRefusals.TryGetValue(reply.Text, out var refusal))
        {
            alarm_msg(refusal);
            return;
        }
        var records = reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (i, place) in Fight_Order_Table_Parent.Places.Index())
        {
            var f = records.ElementAtOrDefault(i)?.Split('#', StringSplitOptions.RemoveEmptyEntries) ?? [];
            (place.Label.Text, place.Fill) = f.ElementAtOrDefault(0) switch
            {
                "2" => ("재신청", Own),
                "1" => (f.ElementAtOrDefault(1) ?? " ", Taken),
                _ => ("신청", Free),
            };
        }
        Fight_Order_Table_Parent.Active = true;
    }

    /// <summary>The player is no member any more: the scene again a second later.</summary>
    private bool Expelled(Reply reply)
    {
        if (!reply.Is(GuildFightRequests.NoGuild))
            return false;
        alarm_msg("권한이 없습니다.\n주요 사유 : 패밀리 강퇴");
        gm.Invoke(gm.Delay_Go_Scene, 1);
        return true;
    }

    /// <summary>A press on place n: a claim, or in the swap mode the first or second place of the swap.</summary>
    public void Btn_Order(int n)
    {
        Click();
        Restart(ref co_FIGHT_ORDER_Coroutine, () => FIGHT_ORDER(n));
    }

    private async Routine FIGHT_ORDER(int n)
    {
        gm.FillHero();
        if (_ChangePos)
        {
            if (_ChangeA == 0)
            {
                _ChangeA = n;
                Fight_Order_Table_Parent.Places[n - 1].Fill = Picked;
            }
            else if (_ChangeB == 0)
                _ChangeB = n;
            else
                return;
        }
        var reply = await Server.Send(GuildFightRequests.ORDER.With([n, .. Strength()]));
        gm.loading(2);
        if (gm.CommonFailure(reply) || Expelled(reply))
            return;
        if (OrderRefusals.TryGetValue(reply.Text, out var refusal))
        {
            alarm_msg(refusal);
            return;
        }
        switch (reply.Text)
        {
            case GuildFightRequests.Renewed:
                alarm_msg("현재 스펙으로 신청이 갱신되었습니다.\n버프는 토요일 0시 기준으로 자동적용됩니다.");
                break;
            case GuildFightRequests.Swapped:
                alarm_msg("유저 위치가 변경되었습니다.");
                (_ChangePos, _ChangeA, _ChangeB) = (false, 0, 0);
                FIGHT_GET_ORDER();
                break;
            case GuildFightRequests.SwapPicked:
                alarm_msg("위치 변경할 유저를 선택해주세요.");
                break;
            default:
                alarm_msg("신청이 완료되었습니다.\n목요일까지 위치 변경을 자유롭게 할 수 있습니다.");
                FIGHT_GET_ORDER();
                break;
        }
    }

    /// <summary>The claim's values after the place: each kind's power and chance, with the swap's three between.</summary>
    private IEnumerable<object> Strength()
    {
        foreach (var (i, _) in GuildFightRequests.Strength.Index())
        {
            var kind = AttackKind.Et + i;
            yield return gm.HeroPower[kind].ToString();
            yield return gm.HeroChance[kind];
            if (kind == AttackKind.Avt)
            {
                yield return _ChangePos ? "True" : "False";
                yield return _ChangeA;
                yield return _ChangeB;
            }
        }
    }

    /// <summary>Switches the swap mode, for the master and vice master on Friday.</summary>
    public void Btn_ChangePos()
    {
        Click();
        if (gm.m_Guild_My_Master >= 3)
        {
            alarm_msg("권한이 없습니다.\n짱,부짱만 다른 유저의 위치 변경이 가능합니다.");
            return;
        }
        if (gf._WEEKEND != 2)
        {
            alarm_msg("금요일에만 위치 변경이 가능합니다.");
            return;
        }
        if (_ChangePos)
        {
            (_ChangePos, _ChangeA, _ChangeB) = (false, 0, 0);
            alarm_msg(
                "위치 변경이 취소되었습니다.\n위치 변경시 변경 버튼 누른 후 위치 변경할 유저(2명)를\n선택해주세요."
            );
            return;
        }
        _ChangePos = true;
        alarm_msg("위치 변경시 변경 버튼 누른 후 위치 변경할 유저(2명)를\n선택해주세요.");
    }
}
