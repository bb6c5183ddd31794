using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The plus-minus roulette: for one coin a game on the wheel. The first cell taken chooses the goods, the second the
/// first number, and then signs and numbers follow; after the second and the third number the player keeps the total
/// (STOP) or goes on (GO). The total, in thousands of the goods, is reported to the server, which grants it.
/// </summary>
public sealed partial class christmas_event_manager : Node, IUpdating
{
    /// <summary>The music plays at a fifth of full volume during a game.</summary>
    private const float MusicVolume = 0.2f;

    /// <summary>Seconds that each lamp stays lit in turn.</summary>
    private const double LampSeconds = 0.345;

    /// <summary>Clips: a press, the three goods from 15 on, the signs, the result; a number plays its own.</summary>
    private const int PressClip = 19,
        GoodsClip = 15,
        PlusClip = 14,
        MinusClip = 12,
        ResultClip = 20;

    private static readonly Color btn_off = new(0.7f, 0.7f, 0.7f);
    private static readonly Color invisible = new(0, 0, 0, 0);
    private static readonly Color blue_1 = new(0.3f, 0.4f, 0.5f);
    private static readonly Color grey = new(0.5f, 0.5f, 0.5f);

    private readonly RouletteMachine machine;
    private bool started;

    /// <summary>The step of the game: 0 ready, 1 to 10 as the presses go, 10 also after STOP, 11 when played out.</summary>
    public int wave;

    /// <summary>The goods of the game, chosen by its first press.</summary>
    public RouletteGoods goods_type;

    /// <summary>The total, in thousands of the goods.</summary>
    public int result_sum;

    /// <summary>The calculation as the player sees it: "1만+6천".</summary>
    public string cal_show = "";

    /// <summary>Empty until the goods are chosen.</summary>
    public string unit1 = "",
        unit2 = "";

    /// <summary>The signs of the three sign steps at 1 to 3, true for plus.</summary>
    public readonly bool[] pm = new bool[4];

    /// <summary>The numbers of cells 1 to 12, in thousands.</summary>
    public readonly int[] result_1 = new int[PlusMinusRoulette.Cells + 1];

    /// <summary>Games finished since the panel opened.</summary>
    public int seq;

    /// <summary>The last notice set by a reset or by STOP.</summary>
    public string notice_contents = "";

    /// <summary>Seconds per turn of the arrow.</summary>
    public float roulette_speed = 0.4f;

    private Routine? co_play;

    public christmas_event_manager(intromanager im)
    {
        this.im = im;
        machine = new RouletteMachine(play_game, stop_game, quit_scene, effect_on_off, quit_scene);
        this.Named("christmas_event_manager").Anchored(Engine.Anchor.Fill).Holding(machine);
        foreach (var button in new[] { btn_1, btn_2, btn_3 })
            button.Interactable = false;
    }

    public intromanager im { get; }

    /// <summary>The opening scene's music: the title's tune falls silent as the panel starts.</summary>
    public SoundSource bgm => im.bgm;

    public SoundSource effect => im.effect;

    public RouletteMachine Machine => machine;

    private Button btn_start => machine.btn_start;
    private RoundButton btn_quit => machine.btn_quit;
    private Button btn_1 => machine.btn_1;
    private Button btn_2 => machine.btn_2;
    private Button btn_3 => machine.btn_3;

    /// <summary>The text of the calculation, which the report logs.</summary>
    public Label t_cal => machine.t_cal;

    /// <summary>The panel starts the first time that it is shown.</summary>
    void IUpdating.Update()
    {
        if (started)
            return;
        started = true;
        bgm.Stop();
        (bgm.Enabled, effect.Enabled) = (true, true);
        reset_machine();
        Wobble(
            btn_start,
            1.2,
            [(0.95f, 1.1f), (1.05f, 0.9f), (0.9f, 1.1f), (1.05f, 0.9f), (0.9f, 1.1f), (1.05f, 0.95f)]
        );
        ShowCoins();
        machine.light_3.Color = blue_1;
    }

    /// <summary>The start button, the press button and GO.</summary>
    public void play_game()
    {
        btn_start.Interactable = false;
        co_play?.Stop();
        co_play = Start(play_routine());
        PlayClip(PressClip);
    }

    /// <summary>The leave button: the opening scene starts over.</summary>
    public void quit_scene() => im.ClosePanel();

    /// <summary>The back key: the way out, which a game under way keeps shut until its report is in.</summary>
    public void Back()
    {
        if (btn_quit.Interactable || machine.popup_panel.Active)
            quit_scene();
        else
            im.alarm_msg("게임 중에는 나갈 수 없습니다");
    }

    /// <summary>The sound switch: on, it takes the effects away and lets the music play; off, the other way round.</summary>
    public void effect_on_off()
    {
        if (effect.Enabled)
        {
            bgm.Stop();
            effect.Enabled = false;
            machine.effect_icon.Color = grey;
        }
        else
        {
            bgm.Loop(RouletteMusic);
            effect.Enabled = true;
            machine.effect_icon.Color = Color.White;
        }
    }

    public void light3_off() => machine.light_3.Color = blue_1;

    private const string RouletteMusic = "music/roulette";

    private void ShowCoins() => machine.left_times_text.Text = $"(  {im.roulette_coin}회 남음  )";

    private void PlayClip(int clip)
    {
        if (effect.Enabled)
            effect.Play($"roulette/{clip}");
    }

    private async Routine play_routine()
    {
        if (wave == 0)
        {
            await StartGame();
            return;
        }

        var step = wave;
        var cell = PlusMinusRoulette.CellAt(machine.arrow.Angle);
        indicate_show(step, cell);
        wave++;
        if (step is 5 or 8)
        {
            StopFlashing(btn_2, grey);
            StopFlashing(btn_3, grey);
            await Fill(CellKind.Sign);
            return;
        }

        StopFlashing(btn_1, step is 4 or 7 ? grey : Color.White);
        machine.wheel.StopAt(cell);

        await Wait(step == 2 ? 2.0 : 1.5);
        switch (step)
        {
            case 1 or 3 or 6 or 9:
                await Fill(CellKind.Number);
                break;
            case 2:
                await Fill(CellKind.Sign);
                break;
            case 4 or 7:
                OfferGoOrStop();
                break;
        }
    }

    private enum CellKind
    {
        Goods,
        Number,
        Sign,
    }

    private Label Cell(int cell) => machine.dish[cell]!;

    /// <summary>The accepted start: a coin is spent, the lamps blink and the wheel offers the goods.</summary>
    private async Routine StartGame()
    {
        var reply = await im.Server.Send(EventRequests.AddMinusGameStart3.With());
        if (reply.Is(Words.KeyError))
        {
            im.Stage.Quit();
            return;
        }
        if (reply.Failed || ShowRefusal(reply))
            return;

        im.roulette_coin--;
        ShowCoins();
        light_con();
        reset_machine();
        SetNotice("원하는 상품을 가리킬 때 버튼을 누릅니다.");
        (btn_start.Interactable, btn_quit.Interactable) = (false, false);
        bgm.Volume = MusicVolume;
        bgm.Loop(RouletteMusic);
        machine.roulette.Color = Color.White;
        wave = 1;
        for (var cell = 1; cell <= PlusMinusRoulette.Cells; cell++)
        {
            Cell(cell).FontSize = 30;
            Cell(cell).Text = PlusMinusRoulette.GoodsNames[(int)PlusMinusRoulette.GoodsOf(cell)];
        }
        await Fill(CellKind.Goods);
    }

    /// <summary>Whether the start was refused; the machine then stays as it is until the player leaves.</summary>
    private bool ShowRefusal(Reply reply)
    {
        string? refusal = reply.Text switch
        {
            "NO_EVENT" => "이벤트 기간이 아닙니다.",
            EventRequests.Already => "코인이 부족합니다.",
            Words.Sleep => "23시 55분 ~ 0시 5분까지는\n이벤트 참여를 할 수 없습니다.",
            "MAX_IP" => "다중 계정 참여로\n오늘은 더이상 이벤트 참여가 불가능합니다.",
            _ => null,
        };
        if (refusal is not null)
            SetNotice(refusal);
        return refusal is not null;
    }

    /// <summary>Writes the cells one by one, greyed, lights them up and spins the arrow.</summary>
    private async Routine Fill(CellKind kind)
    {
        await machine.wheel.Chase(
            kind switch
            {
                CellKind.Number => (cell, label) => (label.FontSize, label.Text) = (40, result_1[cell].ToString()),
                CellKind.Sign => (cell, label) =>
                    (label.FontSize, label.Text) = (50, PlusMinusRoulette.IsPlus(cell) ? "+" : "-"),
                _ => null,
            }
        );
        if (kind != CellKind.Goods)
            btn_1.Color = grey;
        machine.wheel.Spin(roulette_speed, new Vector3(0, 0, Random.Next(1, 360)), tilt: 40);
        Flash(btn_1);
    }

    private void OfferGoOrStop()
    {
        btn_2.Color = grey;
        Flash(btn_2);
        // STOP joins a moment later, unless GO has been pressed in that moment.
        Invoke(
            () =>
            {
                if (btn_2.Interactable)
                    Flash(btn_3);
            },
            0.1
        );
    }

    private static void Flash(Button button) => RouletteWheel.Blink(button);

    private static void StopFlashing(Button button, Color color) => RouletteWheel.StopBlinking(button, color);

    /// <summary>Takes the cell for the step, and rewrites the sums.</summary>
    private void indicate_show(int step, int cell)
    {
        var result = machine.t_result;
        switch (step)
        {
            case 1:
                goods_type = PlusMinusRoulette.GoodsOf(cell);
                machine.t_type.Text = result.Text = GoodsName;
                result.FontSize = 40;
                for (var each = 1; each <= PlusMinusRoulette.Cells; each++)
                    result_1[each] = PlusMinusRoulette.NumberOf(goods_type, each);
                (unit1, unit2) = ("천", "만");
                PlayClip(GoodsClip + (int)goods_type);
                break;
            case 2:
                result_sum = result_1[cell];
                ShowNumber(result_1[cell]);
                break;
            case 3 or 6 or 9:
                var plus = PlusMinusRoulette.IsPlus(cell);
                pm[step / 3] = plus;
                (result.FontSize, result.Text) = (130, plus ? "+" : "-");
                cal_show += plus ? "+" : "-";
                PlayClip(plus ? PlusClip : MinusClip);
                break;
            case 4 or 7 or 10:
                var number = result_1[cell];
                result_sum += pm[(step - 1) / 3] ? number : -number;
                ShowNumber(number);
                break;
        }

        t_cal.Text = cal_show;
        machine.t_sum.Text = PlusMinusRoulette.TotalText(result_sum);
        notice_show(step);
        if (step == 10)
            CountGame();
    }

    private string GoodsName => PlusMinusRoulette.GoodsNames[(int)goods_type];

    private string ResultText => $"{GoodsName} {PlusMinusRoulette.TotalText(result_sum)}개를 얻었습니다.";

    private void ShowNumber(int number)
    {
        (machine.t_result.FontSize, machine.t_result.Text) = (100, number.ToString());
        cal_show += PlusMinusRoulette.NumberText(number);
        PlayClip(number);
    }

    private void CountGame()
    {
        seq++;
        machine.AddGame($"{seq}회차 : {GoodsName} {PlusMinusRoulette.TotalText(result_sum)}");
    }

    /// <summary>Tells the player what the next press is for.</summary>
    private void notice_show(int step)
    {
        switch (step)
        {
            case 1:
                SetNotice("높은 숫자를 가리킬때 버튼을 누릅니다.");
                break;
            case 2 or 5 or 8:
                SetNotice("+를 가리킬때 버튼을 누릅니다.");
                break;
            case 3 or 6 or 9:
                SetNotice(
                    pm[step / 3] ? "높은 숫자를 가리킬때 버튼을 누릅니다." : "낮은 숫자를 가리킬때 버튼을 누릅니다."
                );
                break;
            case 4 or 7:
                SetNotice("계속하려면 GO, 멈추려면 STOP을 누릅니다.");
                break;
            case 10:
                SetNotice(ResultText);
                EndGame();
                break;
        }
    }

    /// <summary>STOP, after the second or the third number: the total is kept.</summary>
    public void stop_game()
    {
        wave = 10;
        StopFlashing(btn_2, grey);
        StopFlashing(btn_3, grey);
        SetNotice(notice_contents = ResultText);
        EndGame();
        CountGame();
    }

    private void EndGame()
    {
        bgm.Stop();
        PlayClip(ResultClip);
        send_result();
    }

    private void SetNotice(string text)
    {
        machine.notice.Text = text;
        var frame = machine.notice_frame;
        frame.KillTweens();
        frame.Scale = Vector2.One;
        frame.ScaleTo(new Vector2(0.9f, 1.1f), 0.2).After(0.2);
        frame.ScaleTo(new Vector2(1.1f, 0.9f), 0.2).After(0.4);
        frame.ScaleTo(Vector2.One, 0.3).After(0.6);
    }

    /// <summary>Readies the machine for the next game.</summary>
    public void reset_machine()
    {
        SetNotice(notice_contents = "게임시작 버튼을 눌러 룰렛을 돌립니다.");
        Wobble(btn_start, 0.2, [(0.9f, 1.1f), (1.1f, 0.9f), (0.9f, 1.1f), (1.1f, 0.9f)]);
        (cal_show, result_sum, goods_type) = ("", 0, RouletteGoods.Bits);
        for (var cell = 1; cell <= PlusMinusRoulette.Cells; cell++)
            (Cell(cell).FontSize, Cell(cell).Color) = (30, invisible);
        Array.Clear(pm);
        machine.t_result.Text = t_cal.Text = machine.t_sum.Text = machine.t_type.Text = "";
        machine.roulette.Color = grey;
        machine.arrow.KillTweens();
        machine.arrow.Rotation = new Vector3(40, 0, 0);
        (btn_start.Interactable, btn_quit.Interactable) = (true, true);
        foreach (var button in new[] { btn_1, btn_2, btn_3 })
            StopFlashing(button, btn_off);
        wave = 0;
        bgm.Stop();
    }

    /// <summary>The lamps blink in turn until the game has taken its last sign or stopped.</summary>
    private void light_con()
    {
        if (wave == 10)
        {
            (machine.light_1.Active, machine.light_2.Active) = (false, false);
            return;
        }
        (machine.light_1.Active, machine.light_2.Active) = (true, false);
        Invoke(light_con2, LampSeconds);
    }

    private void light_con2()
    {
        (machine.light_1.Active, machine.light_2.Active) = (false, true);
        Invoke(light_con, LampSeconds);
    }

    /// <summary>Squashes and stretches the button in turn, 0.2 s apart from the first delay, and settles it.</summary>
    private static void Wobble(Button button, double first, (float X, float Y)[] shapes)
    {
        button.KillTweens();
        foreach (var (index, (x, y)) in shapes.Index())
            button.ScaleTo(new Vector2(x, y), 0.2).After(first + 0.2 * index);
        button.ScaleTo(Vector2.One, 0.3).After(first + 0.2 * shapes.Length);
    }
}
