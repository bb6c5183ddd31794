namespace Dorvik.Game;

/// <summary>
/// The star scene: twelve slots in three rows of four, one row each for 바르크타, 발발타 and 비디오타, that the player
/// raises with stardust and engraves; the property panel with the scene's currencies and the stardust drop. Its
/// features each add their part of this class. All its messages stay the long while.
/// </summary>
[SceneName(SceneName)]
public sealed partial class Star_Manager : SideScene
{
    public const string SceneName = "Star";

    public const string Closed = "별의개방 점검중 입니다.";

    /// <summary>The click, the switch and the success, all played at half volume.</summary>
    public static readonly string[] clip = ["clip/click", "clip/btn_page", "clip/str_success"];

    public Star_Manager(GameRun run)
        : base(run, SideFrame.Star)
    {
        Board = Layers.Board.Add(new StarBoard(this));
        Upgrade = Layers.Panels.Put(new StarUpgradeWindow(this));
        Help = Layers.Popups.Put(new SceneNotice("별의 개방 도움말", () => ShowHelp(0), scrolls: true).Named("Help"));
        PassShopGoObj = Layers.Popups.Put(
            new ConfirmDialog(
                "별패스",
                "별패스 구매 화면으로 이동하시겠습니까?",
                () => StarPass_BuyGO(1),
                () => StarPass_BuyGO(0),
                "이동"
            ).Named("PassShopGoObj")
        );
    }

    /// <summary>The scene has no back key: each of its windows closes by its own button, and the way home is 나가기.</summary>
    protected override void OnBack() { }

    public StarBoard Board { get; }
    public StarUpgradeWindow Upgrade { get; }
    public SceneNotice Help { get; }
    public ConfirmDialog PassShopGoObj { get; }

    public long _Cube { get; set; }
    public long _Stardust { get; set; }

    /// <summary>Stardust spent on levels since the last save that the server took.</summary>
    public long Use_Stardust { get; set; }

    public long _Dia { get; set; }
    public long _BitCoin { get; set; }
    public long _Dalgona { get; set; }

    /// <summary>The stardust packs bought, each of which doubles the dungeon's stardust drop.</summary>
    public int Buy_Package { get; set; }

    /// <summary>1 for each of the three packs that has been bought.</summary>
    public int[] Package { get; } = new int[StarDataReply.Packs];

    public const int MaxLevel = StarBalance.MaxLevel;

    public int SelectSpaceNum { get; private set; } = 1;

    /// <summary>The chosen slot's number: the space's hundred and the button's number; 1 until a load chooses one.</summary>
    public int SelectJariNum { get; private set; } = 1;

    public Starburst[] MyStarburst { get; } = Starburst.NewSlots();

    /// <summary>The record of the chosen slot.</summary>
    public Starburst Chosen => MyStarburst[Changenum(SelectJariNum)];

    private Routine? Get_Star_Data;

    protected override void OnStart()
    {
        // Slot 0 as it stands before the data, which is all that a failed load leaves.
        Show_My_StarburstInfo();
        Get_MyData();
    }

    public void Get_MyData() => Restart(ref Get_Star_Data, () => GetMyData(Apply));

    /// <summary>
    /// Loads the server's values again after a booking whose reply was lost, on the slot and the engraving shown.
    /// </summary>
    private void Reload() => Restart(ref Get_Star_Data, () => GetMyData(Retake));

    private async Routine GetMyData(Action<StarDataReply> take)
    {
        loading(1);
        var reply = await Server.Send(StarRequests.GetMyData);
        loading(2);
        if (reply.Failed)
        {
            alarm_msg_long(RequestFailed);
            return;
        }
        if (reply.Is(Words.Sleep))
        {
            alarm_msg_long(ClosedForEarlyBackup);
            return;
        }
        if (reply.Is(Closing))
        {
            alarm_msg_long(Closed);
            return;
        }
        if (reply.Is(Words.OtherLogin, Words.KeyError, ""))
        {
            OTHER_LOGIN();
            return;
        }
        // A reply of another shape leaves the scene as it started, as a lost one does.
        if (!reply.TryParse(fields => StarDataReply.Read(fields.Whole), out var data))
        {
            alarm_msg_long(RequestFailed);
            return;
        }
        take(data);
    }

    /// <summary>The script's word for its maintenance.</summary>
    public const string Closing = "CLOSE";

    /// <summary>Takes in the scene's data, and shows slot 101.</summary>
    public void Apply(StarDataReply data)
    {
        Take(data);
        Select_Space(1);
        Select_Jari(1);
        Slot_Open_Chack();
    }

    /// <summary>
    /// Takes in the scene's data in place of what it showed. The levels are the server's now, so nothing is left to
    /// save.
    /// </summary>
    private void Retake(StarDataReply data)
    {
        Take(data);
        (is_Upgrade, Use_Stardust) = (false, 0);
        Show_My_StarburstInfo();
        Slot_Open_Chack();
        if (Select_Aw_Num != 0)
            Aw_Panel.Cur_Stat.Text = StatLine(Chosen.Awake_Att[Select_Aw_Num - 1]);
    }

    private void Take(StarDataReply data)
    {
        foreach (var (slot, star) in MyStarburst.Index())
            star.Take(data.Slots[slot], slot);
        (_Stardust, _Dia, _Cube, _Dalgona, _BitCoin) = (
            data._Stardust,
            data._Dia,
            data._Cube,
            data._Dalgona,
            data._BitCoin
        );
        Buy_Package = data.Buy_Package;
        data.Package.CopyTo(Package, 0);
        Show_Property();
    }

    public void Click() => effect.Play(clip[0], 0.5f);

    public void Select_Space(int num) => SelectSpaceNum = num;

    /// <summary>A slot button: 1 to 4, 11 to 14 or 21 to 24.</summary>
    public void Select_Jari(int num)
    {
        Click();
        SelectJariNum = num + SelectSpaceNum * 100;
        Board.Mark(Changenum(SelectJariNum));
        Show_My_StarburstInfo();
    }

    /// <summary>The slot index of a slot number: 101 is 0, 104 is 3, 111 is 4, 124 is 11.</summary>
    public static int Changenum(int number) => number % 10 + 4 * (number / 10 % 10) - 1;

    /// <summary>The attack that a slot number raises, as every value line begins.</summary>
    public static string TarName(int number) =>
        number switch
        {
            >= 101 and <= 109 => "바르크타 ",
            >= 111 and <= 119 => "발발타 ",
            >= 121 and <= 129 => "비디오타 ",
            _ => "",
        };

    /// <summary>The star grade: a hundred levels each.</summary>
    public static long StarLv_Res(long level) => level / 100;

    /// <summary>
    /// A multiplier: in Korean units past 1000, else to six digits, so that each level still moves it: "1.00001",
    /// "12.5738".
    /// </summary>
    public static string StatText(BigFloat value) =>
        value > 1000
            ? GameUtil.num_showD(value)
            : ((double)value).ToString("G6", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A value line of the chosen slot.</summary>
    public string StatLine(BigFloat value) => TarName(SelectJariNum) + " x" + StatText(value);

    public void Show_My_StarburstInfo()
    {
        var star = Chosen;
        var info = Board.Info;
        info.ShowHeader(Board.JariObj[Changenum(SelectJariNum)], star, StatLine(star.Base_Att));
        Aw_OpenChack((int)Math.Min(StarLv_Res(star.Level), int.MaxValue));
        for (var i = 0; i < Starburst.Max_AW_Count; i++)
            info.Info_Aw_Stat_Text[i].Text = TarName(SelectJariNum) + " x" + GameUtil.num_showD(star.Awake_Att[i]);
        info.Info_TotalStat_Text.Text = TarName(SelectJariNum) + " x" + GameUtil.num_showD(star.Total_Att);
    }

    /// <summary>Uncovers an engraving for each hundred star grades: option k from level 10,000 × k.</summary>
    public void Aw_OpenChack(int StarLv)
    {
        var covers = Board.Info.Info_Aw_Cover;
        foreach (var cover in covers)
            cover.Active = true;
        if (StarLv < 100)
            return;
        for (var i = 0; i < Math.Min(StarLv / 100, covers.Length); i++)
            covers[i].Active = false;
    }

    /// <summary>A slot of the first two rows opens once the slot before it has reached the highest level.</summary>
    public void Slot_Open_Chack()
    {
        for (var k = 1; k <= 7; k++)
            Board.JariObj[k].Lock.Active = MyStarburst[k - 1].Level < MaxLevel;
    }

    public void LockSlotTouch() => alarm_msg_long($"이전 자리의 레벨을 {MaxLevel}달성 시 오픈됩니다.");

    public void ShowHelp(int num)
    {
        if (num == 1)
            Help.Open(StarHelp.Text);
        else
            Help.Active = false;
    }

    public void HelpWindow() => Click();

    public void StarPass_BuyWindow() => PassShopGoObj.ShowInFront();

    /// <summary>1 goes to the main scene's star pass; anything else only closes the question.</summary>
    public void StarPass_BuyGO(int num)
    {
        if (num != 1)
        {
            PassShopGoObj.Active = false;
            return;
        }
        Run.PassShopOn = true;
        Fail_Go_Main();
    }

    /// <summary>Home behind the moon. Nothing is saved on the way: the levels went with the upgrade window's close.</summary>
    public void Fail_Go_Main() => Go_Main();

    public void Show_Property()
    {
        Board.ShowProperty(this);
        Upgrade.ShowProperty(this);
        Aw_Panel.ShowProperty(this);
    }

    /// <summary>The drop label: 2 to the power of the packs bought.</summary>
    public string DropText => Buy_Package < 1 ? "1배 드랍 적용중" : $"{BigInt.Pow(2, Buy_Package)}배 드랍 적용중";
}
