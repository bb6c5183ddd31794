namespace Dorvik.Game;

// The claim of what the slotted jars have made: a save of the jars, then the payout that the server works out.
public sealed partial class HoneyManager
{
    public const string JarsEmpty = "꿀단지가 비어있습니다";
    public const string ClaimBackup =
        "새벽 5시 50분~6시10분까지는 서버백업이 진행되는 관계로\n득템 메뉴를 이용하실 수 없습니다.";
    public const string ClaimNotOpen = "아직 해당 기능을 이용하실 수 없습니다.\n정식 오픈시 다시 활성화됩니다.";

    private Routine? co_Honey_Server_Get_Honey_Reward_Coroutine;

    public HoneyRewardBoard RewardBoard => field ??= Layers.Popups.Put(new HoneyRewardBoard(() => menu_link(135)));

    /// <summary>Saves the jars and then asks for their payout; the claim stays off until its reply is handled.</summary>
    public void get_honeyjar_reward()
    {
        // Before a load, or while one after a lost reply is out, there is nothing to save the claim on.
        if (m_Click_Blocked || !IsLoaded)
            return;
        (honey_stage_moving, merging_jar, str_doghoney_jar) = (false, false, false);
        Board.get_btn.Interactable = RewardBoard.ok_btn.Interactable = false;
        loading(1);
        Honey_Server_SaveData(HoneyJarRequests.BeforeClaim, 0);
        Invoke(enable_honey_reward_btn, 1.8);
    }

    public void Honey_Server_Get_Honey_Reward()
    {
        if (!m_Click_Blocked)
            Honey_Server_SaveData(HoneyJarRequests.BeforeClaim, 0);
    }

    /// <summary>Follows the save before a claim, whether or not it reached the server.</summary>
    private void Honey_Server_Get_Honey_Reward_Next() =>
        Restart(ref co_Honey_Server_Get_Honey_Reward_Coroutine, Honey_Server_Get_Honey_Reward_Result);

    private async Routine Honey_Server_Get_Honey_Reward_Result()
    {
        int[] levels = [.. Enumerable.Range(1, HoneyJars.Kinds).Select(Honey_Get_m_Honey_Level)];
        var reply = await Server.Send(HoneyShopRequests.GetHoneyReward.With(levels).To(t_Honey_Server));
        if (reply.Is(Words.OtherLogin))
        {
            Honey_ServerLoad_OtherLogin();
            loading(0);
            return;
        }
        if (reply.Is(HoneyShopRequests.NoReward, Words.Sleep, Words.Error))
        {
            enable_get_honeyjar_btn();
            if (reply.Is(HoneyShopRequests.NoReward))
                Honey_Server_Complete(9);
            else
            {
                alarm_msg_long(reply.Is(Words.Sleep) ? ClaimBackup : ClaimNotOpen);
                loading(0);
            }
            return;
        }
        if (!reply.Failed && reply.TryParse(HoneyRewardReply.Read, out var paid))
        {
            Honey_Server_Complete_Get_Honey_Reward(paid);
            return;
        }
        Honey_ServerLoad_Fail();
        loading(0);
        enable_get_honeyjar_btn();
        // The server may have paid what the reply would have told.
        ReloadAfterLostReply();
    }

    private void Honey_Server_Complete_Get_Honey_Reward(HoneyRewardReply paid)
    {
        loading(0);
        for (var kind = 1; kind <= HoneyJars.Kinds; kind++)
            RewardTime[kind - 1] = ShortTime(paid.Times[kind - 1]);
        m_Honey_Mode = 72;
        var gold = Honey_Balance_Gold(paid.Minutes);
        RewardBoard.Show(gold, paid);
        RewardBoard.ShowInFront();

        if (paid.Bait > 0)
            m_Honey_DDukbob += paid.Bait;
        if (paid.DogHoney > 0)
            m_Dog_Honey += paid.DogHoney;
        if (paid.Diamonds > 0)
            m_Honey_Dia += paid.Diamonds;
        if (paid.Shrimp > 0)
            m_Honey_Shrimp += paid.Shrimp;
        if (paid.Tickets > 0)
            m_Honey_JJang_Ticket += paid.Tickets;
        // Gold is the client's to add, and to save.
        if (paid.Minutes > 0)
        {
            m_Honey_Gold += gold;
            Honey_Server_SaveData(HoneyJarRequests.AfterClaim, 0);
        }
        Show_RewardTime();
        property_show(0);
        enable_get_honeyjar_btn();
    }

    /// <summary>The honey gold of so many minutes of a first-tier gold jar at level 1.</summary>
    public BigInt Honey_Balance_Gold(BigInt minutes) => HoneyJars.Gold(m_Honey_Fever, minutes);

    public void enable_get_honeyjar_btn() => Board.get_btn.Interactable = !honey_lock;

    public void enable_honey_reward_btn() => RewardBoard.ok_btn.Interactable = true;

    /// <summary>
    /// A reply that did not come may have been booked on the server: the honey data are loaded again, and no save goes
    /// out before they are in, for it would write the stale roster over what the server booked.
    /// </summary>
    internal void ReloadAfterLostReply()
    {
        m_Package1 = 0;
        Get_Honey_Data();
    }
}

/// <summary>What a claim paid: gold as minutes, six amounts, each kind's reward time and two kinds of pieces.</summary>
public sealed record HoneyRewardReply(
    int Minutes,
    int Bait,
    BigInt Shrimp,
    long DogHoney,
    int Tickets,
    int Diamonds,
    string[] Times,
    int GearPieces,
    int TabletPieces
)
{
    public static HoneyRewardReply Read(FieldReader fields)
    {
        var (minutes, bait, shrimp, dogHoney) = (fields.Int(), fields.Int(), fields.Big(), fields.Long());
        var (tickets, diamonds) = (fields.Int(), fields.Int());
        var times = fields.Many(
            HoneyJars.Kinds,
            f => f.Text() is var time && time.Contains(' ') ? time : throw new FormatException()
        );
        return new(minutes, bait, shrimp, dogHoney, tickets, diamonds, times, fields.Int(), fields.Int());
    }
}

/// <summary>The reward board: what a claim brought, by kind.</summary>
public sealed class HoneyRewardBoard : Dialog
{
    public HoneyRewardBoard(Action close)
        : base("꿀단지 득템", width: 1200)
    {
        Name = "honey_get_panel";
        var board = new Grid(4, 22).Named("honey_get_board");
        board.Add(Tile("icon/gold", "골드", t_gold));
        board.Add(Tile(Currency.Bait.Icon, "떡밥", t_dduk));
        board.Add(Tile("honey/honey", "개꿀", t_doghoney));
        board.Add(Tile("honey/daia_n3", "다이아", t_ruby));
        board.Add(Tile("honey/shrimp", "새우", t_shrimp));
        board.Add(Tile("honey/scissors_icon", "짱깸뽀", t_roulette));
        board.Add(Tile("weapon/Gear_Pcs", "장비 조각", t_gear_pcs));
        board.Add(Tile("VEK/Pattern_Pcs", "석판 조각", t_pattern_pcs));
        Board = Body.Add(board);
        ok_btn = new Button("확인", Tone.Confirm, close).Named("ok_btn");
        AddButtons(ok_btn);
    }

    public Grid Board { get; }
    public Label t_gold { get; } = Amount("t_gold");
    public Label t_dduk { get; } = Amount("t_dduk");
    public Label t_doghoney { get; } = Amount("t_doghoney");
    public Label t_ruby { get; } = Amount("t_ruby");
    public Label t_shrimp { get; } = Amount("t_shrimp");
    public Label t_roulette { get; } = Amount("t_roulette");
    public Label t_gear_pcs { get; } = Amount("t_gear_pcs");
    public Label t_pattern_pcs { get; } = Amount("t_pattern_pcs");
    public Button ok_btn { get; }

    public void Show(BigInt gold, HoneyRewardReply paid)
    {
        t_gold.Text = GameUtil.num_show(gold);
        t_dduk.Text = GameUtil.num_show(paid.Bait);
        t_doghoney.Text = GameUtil.num_show(paid.DogHoney);
        t_ruby.Text = GameUtil.num_show(paid.Diamonds);
        t_shrimp.Text = GameUtil.num_show(paid.Shrimp);
        t_roulette.Text = GameUtil.num_show(paid.Tickets);
        t_gear_pcs.Text = GameUtil.num_show(paid.GearPieces);
        t_pattern_pcs.Text = GameUtil.num_show(paid.TabletPieces);
        Board.KillTweens();
        Board.Scale = new(1.2f, 1.2f);
        Board.ScaleTo(1, 0.3).Eased(Ease.InCirc);
    }

    private static Label Amount(string name) => new Label("", Theme.Body, Theme.Accent).Outlined().Named(name);

    private static Node Tile(string picture, string caption, Label amount) =>
        new Card
        {
            new Column(gap: 6, Align.Center)
            {
                new Image(picture, 96),
                new Label(caption, Theme.Small, Theme.Muted),
                amount,
            },
        }.Padded((12, 10));
}
