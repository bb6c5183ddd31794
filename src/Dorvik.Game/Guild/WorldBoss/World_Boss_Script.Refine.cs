using System.Globalization;

namespace Dorvik.Game;

// The buff option board with its refine, the price list, the world entry with its paid move, and the tabs of the
// ranking and reward boards.
public sealed partial class World_Boss_Script
{
    /// <summary>The paid move's box.</summary>
    public const int MoveBox = 1;

    public WorldBossRefineBoard Buff_Run_Board => field ??= Layers.Panels.Put(new WorldBossRefineBoard(this));

    public WorldBossPricePanel Popup_Panel => field ??= Layers.Popups.Put(new WorldBossPricePanel(this));

    public WorldBossRankingBoard Ranking { get; }

    public WorldBossRewardBoard Rewards { get; }

    /// <summary>The set on the board, 1 to 7; -1 once the board is closed.</summary>
    public int _Sel_Jerun { get; private set; } = 1;

    /// <summary>Refine again and again until a roll is taken into the set.</summary>
    public bool _Auto_Enter { get; private set; }

    private bool BuffBoardOpen => Buff_Run_Board.Active;

    private void SetUpRefine()
    {
        OnBack(
            1,
            () => BuffBoardOpen || Popup_Panel.Active,
            () =>
            {
                if (BuffBoardOpen)
                    Btn_Buff_Option(-1);
                if (Popup_Panel.Active)
                    Btn_Popup_Panel(0);
            }
        );
        OnBox(MoveBox, PayMove);
    }

    private void Click()
    {
        if (effect.Enabled)
            effect.Play("clip/click", 0.6f);
    }

    /// <summary>Opens the buff option board on set 1 to 7, or closes it with -1; not while a refine runs.</summary>
    public void Btn_Buff_Option(int n)
    {
        Click();
        if (m_Click_Blocked_Force)
            return;
        _Sel_Jerun = n;
        var board = Buff_Run_Board;
        if (n == -1)
        {
            board.Active = false;
            return;
        }
        board.ShowInFront();
        board.Btn_Option_Change.Active = n <= 2;
        board.Btn_Option_Change2.Active = n >= 3;
        (board.Buff_Txt_Title1.Text, board.Buff_Txt_Title2.Text) = ($"현재 옵션 {n}", $"새로운 옵션 {n}");
        var codes = _Buff[n - 1];
        for (var i = 0; i < codes.Length; i++)
            board.Txt_NowBuff[i].Text = PrintJerun(codes[i]);
        board.Txt_NowBuff[^1].Text = ProductText(codes);
        foreach (var text in board.Txt_NewBuff)
            (text.Text, text.Scale) = ("", System.Numerics.Vector2.One);
        var cubes = $"x{WorldBossPrices.RefineCubes(n)}";
        if (n <= 2)
            board.Txt_Need_Value.Text = cubes;
        else
        {
            board.Txt_Need_Value2.Text = cubes;
            var dia = WorldBossPrices.RefineDia(n);
            board.Txt_Need_Value3.Text = $"x{(dia > 0 ? dia : WorldBossPrices.RefineBits(n))}";
            board.Need_Item_Icon.Picture = n == 3 ? Currency.Diamond.Icon : Currency.Bit.Icon;
        }
    }

    public void Btn_CheckBox()
    {
        Click();
        _Auto_Enter = !_Auto_Enter;
        Buff_Run_Board._Auto_Check_Img.Active = _Auto_Enter;
        if (_Auto_Enter)
            alarm_msg("더 좋은 옵션이 나올때까지 계속 진행됩니다.\n멈추려면 다시 체크박스를 해제하면 됩니다.");
    }

    /// <summary>1 opens the price list, anything else closes it.</summary>
    public void Btn_Popup_Panel(int n)
    {
        Click();
        if (n == 1)
            Popup_Panel.ShowInFront();
        else
            Popup_Panel.Active = false;
    }

    /// <summary>Chooses world 1 to 20 for the fight and asks the server whether the player may go there.</summary>
    public void Btn_Fight_World_Boass(int n)
    {
        Click();
        Stage.Settings.Set("WFNum", n);
        Stage.Settings.Save();
        Run._World_Mode = 1;
        _SERVER.Btn_World_Check(n);
    }

    /// <summary>The price of the next move, and whether it is paid in bits.</summary>
    public (long Price, bool InBits) MovePrice()
    {
        var price = WorldBossPrices.Move(Math.Max(0, _Other_Count));
        return (price, WorldBossPrices.MoveInBits(price));
    }

    /// <summary>The box of a move: the record of the other world goes, at the price of the week's next move.</summary>
    public void AskMove()
    {
        Box(
            "이미 다른 던전을 도전한 기록이 있습니다.\n도전시 다른던전 기록은 사라집니다. 도전하시겠습니까?\n던전을 이동할때마다 필요 재화가 늘어나며 매주 초기화됩니다.",
            "도전",
            "취소",
            MoveBox
        );
        var (price, inBits) = MovePrice();
        s_Box.ShowPrice(
            inBits ? Currency.Bit.Icon : Currency.Diamond.Icon,
            price == WorldBossPrices.Move(0) ? "무료" : $"x{price}"
        );
    }

    /// <summary>
    /// The move's left button: the fight, if the player holds the price (the first move too asks 500 diamonds held);
    /// the server books the move with the first save there.
    /// </summary>
    private void PayMove()
    {
        var (price, inBits) = MovePrice();
        if ((inBits ? _World_Bit : _World_Dia) < price)
        {
            alarm_msg(inBits ? "비뜨가 부족합니다.\n비뜨는 구슬던전에서 획득할 수 있습니다." : "다이아가 부족합니다.");
            return;
        }
        Run._World_Mode = 1;
        GoFight();
    }

    /// <summary>The fight of the stored world.</summary>
    public void GoFight()
    {
        StopAllRoutines();
        Run.LoadScene(FightScene);
    }

    public void Btn_Rank_Show(int n)
    {
        Ranking.Choose(n);
        _SERVER.Server_Game_Get_Rank(n);
    }

    public void Btn_Reward_Show(int n)
    {
        Rewards.Choose(n);
        _SERVER.Server_Game_Get_Reward(n);
    }

    /// <summary>A roll's product, as the board's last line of a column reads it.</summary>
    public static string RollText(double product) => $"곱산 : {product.ToString("N2", CultureInfo.InvariantCulture)}배";
}

public sealed partial class World_Boss_Script
{
    public const string JerunSound = "sound/line";

    /// <summary>
    /// A reward amount as its world counts it: shrimps in trillions and pets in units, both "마리"; the rest as sent,
    /// "개".
    /// </summary>
    public static string RewardText(int world, string amount) =>
        world switch
        {
            5 or 19 when BigInt.TryParse(amount, out var shrimps) =>
                $"{GameUtil.num_show(shrimps * BigInt.Pow(10, 12))}마리",
            6 when long.TryParse(amount, CultureInfo.InvariantCulture, out var pets) =>
                $"{GameUtil.num_show(pets)}마리",
            _ => $"{amount}개",
        };
}
