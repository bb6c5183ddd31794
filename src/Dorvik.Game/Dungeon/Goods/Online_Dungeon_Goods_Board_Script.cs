namespace Dorvik.Game;

/// <summary>
/// The board of the dungeon's currencies that the panels show beside them, and the dalgona boost: x1, flex or super
/// flex multiply what the field's kills yield for 1, 5 or 10,000 dalgona a kill.
/// </summary>
public sealed class Online_Dungeon_Goods_Board_Script : GameScript
{
    public const string TooFewDalgona = "달고나가 부족합니다. \n달고나는 꿀단지를 판매해서 획득할 수 있습니다.";

    /// <summary>Each strength's caption and the dalgona that it needs at least; 0 is off.</summary>
    private static readonly (string Caption, long Needs)[] Strengths =
    [
        ("달고나 사용", 0),
        ("달고나 사용중", 1),
        ("달고나 플렉스", 5),
        ("달고나 슈퍼플렉스", 10_000),
    ];

    private static readonly Color Flexing = new(1, 0.4f, 0.4f);
    private static readonly Color Resting = new(0.7f, 0.7f, 0.7f);

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Goods_Board_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        Board = odm.Layers.Goods.Add(new GoodsBoard(reload).Hidden());
        odm.ob_box.On(BoxCode.Dalgona, () => Choose(1));
        odm.ob_box.On(BoxCode.DalgonaStop, StopBoost);
    }

    public GoodsBoard Board { get; }

    public Label text_Ethcoin => Board.text_Ethcoin;
    public Label text_Dia => Board.text_Dia;
    public Label text_Jerun => Board.text_Jerun;
    public Label text_Dalgona => Board.text_Dalgona;
    public Label text_BitCoin => Board.text_BitCoin;

    /// <summary>The dalgona held, as the boost's choice shows it.</summary>
    public Label text_Dalgona_bw => odm.ob_box.s_Box2.Held;

    /// <summary>The boost button of the field.</summary>
    public Image img_Dalgona_Use => odm.ob_party.Panel_Btn_Dalgona.Icon;

    public Label text_Dalgona_Use => odm.ob_party.Panel_Btn_Dalgona.Label;

    /// <summary>Rewrites every count and the boost button; a boost that is off is reported as ended.</summary>
    public void reload()
    {
        text_Ethcoin.Text = GameUtil.num_show(odm._my_EthCoin);
        text_Dia.Text = odm._my_Dia.ToString();
        text_Jerun.Text = $"{odm._my_Jerun}";
        text_Dalgona.Text = text_Dalgona_bw.Text = $"{odm._My_Dalgona}";
        text_BitCoin.Text = $"{odm._My_Bitcoin}";
        odm.YUT.Reload_Ticket();

        var state = Math.Clamp(Run._useDalgona, 0, Strengths.Length - 1);
        text_Dalgona_Use.Text = Strengths[state].Caption;
        text_Dalgona_Use.Color = state >= 2 ? Flexing : Color.White;
        img_Dalgona_Use.Picture = state == 0 ? "onlinedungeon/dalgona_off" : "onlinedungeon/dalgona_on";
        img_Dalgona_Use.Color = state == 0 ? Resting : Color.White;
        if (state == 0)
            odm._useDalgona_Server = -1;
    }

    /// <summary>The boost button: the choice while the boost is off, else the question whether to stop it.</summary>
    public void Btn_Dalgona_Use()
    {
        odm.PlayClip(4);
        odm.Hud.JoyStickUI.Active = false;
        if (Run._useDalgona < 1)
            odm.ob_box.Box2();
        else
            odm.ob_box.Box("달고나 사용을 중단하시겠습니까?", "중단", "취소", BoxCode.DalgonaStop);
    }

    /// <summary>A strength of the choice: on if the dalgona cover it, else refused and off.</summary>
    public void Choose(int state)
    {
        if (odm._My_Dalgona >= Strengths[state].Needs)
        {
            odm.Homework_Clear(7);
            Run._useDalgona = odm._useDalgona_Server = state;
            reload();
            return;
        }
        alarm_msg(TooFewDalgona);
        Run._useDalgona = odm._useDalgona_Server = 0;
    }

    private void StopBoost()
    {
        Run._useDalgona = 0;
        odm._useDalgona_Server = -1;
        reload();
    }
}

/// <summary>The dungeon's currencies in a row: hero coins, diamonds, cubes, dalgona and bit coins.</summary>
public sealed class GoodsBoard : Chip
{
    private readonly Action shown;

    /// <param name="shown">Rewrites the counts whenever the board comes into view.</param>
    public GoodsBoard(Action shown)
    {
        this.shown = shown;
        Name = "Common_goods_board";
        this.Floating(Engine.Anchor.Top, 0, -12);
        Add(
            new Row(gap: 26, Align.Center)
            {
                Entry("icon/gold", text_Ethcoin),
                Entry(Currency.Diamond.Icon, text_Dia),
                Entry(Currency.Cube.Icon, text_Jerun),
                Entry(Currency.Dalgona.Icon, text_Dalgona),
                Entry(Currency.Bit.Icon, text_BitCoin),
            }
        );
    }

    protected override void OnActiveChanged()
    {
        if (Active)
            shown();
    }

    private static Row Entry(string icon, Label amount) => new(gap: 8, Align.Center) { new Image(icon, 44), amount };

    public Label text_Ethcoin { get; } = Amount("text_Ethcoin", Theme.Accent);
    public Label text_Dia { get; } = Amount("text_Dia", Currency.Diamond.Color);
    public Label text_Jerun { get; } = Amount("text_Jerun", Currency.Cube.Color);
    public Label text_Dalgona { get; } = Amount("text_Dalgona", Currency.Dalgona.Color);
    public Label text_BitCoin { get; } = Amount("text_BitCoin", Currency.Bit.Color);

    private static Label Amount(string name, Color color) => new Label("0", Theme.Small, color).Outlined().Named(name);
}

/// <summary>The boost's three strengths, what each takes a kill, and the dalgona held.</summary>
public sealed class DalgonaChoice : Dialog
{
    public DalgonaChoice(Action x1, Action flex, Action superFlex, Action close)
        : base("달고나 사용", close, width: 1000)
    {
        Name = "s_Box2";
        AddText("달고나를 사용하면 몬스터를 처치할 때마다 달고나를 소비하여\n더 많은 보상을 획득할 수 있습니다.");
        Body.Add(
            new Row(gap: 10, Align.Center) { new Image(Currency.Dalgona.Icon, 48), new Label("보유", Theme.Body), Held }
        );
        AddButtons(
            new Button("x1 (1개)", Tone.Confirm, x1).Named("Btn_Left_Box_Button2"),
            new Button("플렉스 (5개)", Tone.Buy, flex).Named("Btn_Left2_Box_Button2"),
            new Button("슈퍼플렉스 (1만개)", Tone.Danger, superFlex).Named("Btn_Left3_Box_Button2")
        );
    }

    public Label Held { get; } = new Label("0", Theme.Body, Currency.Dalgona.Color).Outlined().Named("text_Dalgona_bw");
}
