using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// A roulette that plays for nothing: the arrow is stopped once for a kind of goods, then for a first number, then for
/// a sign and a number in turn; after the second and the third number the player goes on or stops. The machine only
/// shows the arithmetic and its sum: it sends, grants and stores nothing.
/// </summary>
[SceneName("offline_roulette")]
public sealed class jjang2_manager : GameScene
{
    /// <summary>Seconds that each string of bulbs stays lit in turn.</summary>
    private const double LampSeconds = 1;

    /// <summary>Seconds from the end of a game, stopped or played out, to the idle machine.</summary>
    private const double ResetDelay = 3;

    /// <summary>The arrow leans back on its X axis as it turns.</summary>
    private const float Tilt = 40;

    /// <summary>Clips: 12 a minus, 14 a plus, 15 to 17 the goods; a number plays its own.</summary>
    private const int MinusClip = 12,
        PlusClip = 14,
        GoodsClip = 15;

    private static readonly Color btn_off = new(0.7f, 0.7f, 0.7f);

    private readonly OfflineRouletteMachine machine;
    private Routine? co_play;

    public jjang2_manager(GameRun run)
        : base(run)
    {
        machine = new OfflineRouletteMachine(play_game, stop_game);
        Ui.Add(machine);
    }

    public OfflineRouletteMachine Machine => machine;

    public SoundSource effect => field ??= new(Stage);

    /// <summary>The stage of the game: 0 idle, 1 to 10 as the presses go, 11 played out.</summary>
    public int wave;

    /// <summary>The arithmetic as it is built: "7 + 3 - 12 ".</summary>
    public string cal_show = "";

    public int result_sum;

    public readonly IReadOnlyList<string> result_type_1 = ["비뜨", "큐브", "유물"];

    /// <summary>The signs: 0 minus, 1 plus.</summary>
    public readonly IReadOnlyList<string> result_type_2 = ["-", "+"];

    /// <summary>The numbers of the first to the fourth number by dish 1 to 12; entry 0 is not used.</summary>
    public readonly int[] result_1 = Numbers(),
        result_2 = Numbers(),
        result_3 = Numbers(),
        result_4 = Numbers();

    /// <summary>The signs of the second, third and fourth numbers at 1 to 3: true for plus.</summary>
    public readonly bool[] pm = new bool[4];

    /// <summary>Seconds per turn of the arrow.</summary>
    public float roulette_speed = 0.4f;

    private Button btn_start => machine.btn_start;
    private Button btn_1 => machine.btn_1;
    private Button btn_2 => machine.btn_2;
    private Button btn_3 => machine.btn_3;
    private RouletteWheel wheel => machine.wheel;

    protected override void OnStart()
    {
        light_con();
        reset_machine();
    }

    /// <summary>The start button, the arrow's stop button and GO.</summary>
    public void play_game()
    {
        co_play?.Stop();
        co_play = Start(play_routine());
    }

    /// <summary>STOP, after the second or the third number: the sum stands until the machine resets.</summary>
    public void stop_game()
    {
        foreach (var button in new[] { btn_2, btn_3 })
            RouletteWheel.StopBlinking(button, RouletteWheel.Grey);
        Invoke(reset_machine, ResetDelay);
    }

    public void reset_machine()
    {
        (result_sum, cal_show) = (0, "");
        machine.t_result.Text = machine.t_cal.Text = machine.t_sum.Text = machine.t_type.Text = "";
        for (var cell = 1; cell <= PlusMinusRoulette.Cells; cell++)
            (Dish(cell).FontSize, Dish(cell).Color) = (30, RouletteWheel.Invisible);
        Array.Clear(pm);
        wheel.roulette.Color = RouletteWheel.Grey;
        wheel.arrow.KillTweens();
        wheel.arrow.Rotation = new Vector3(Tilt, 0, 0);
        btn_start.Interactable = true;
        foreach (var button in new[] { btn_1, btn_2, btn_3 })
            RouletteWheel.StopBlinking(button, btn_off);
        wave = 0;
    }

    private async Routine play_routine()
    {
        var pn = wave;
        switch (pn)
        {
            case 0:
                await StartGame();
                return;
            case 5 or 8:
                wave++;
                foreach (var button in new[] { btn_2, btn_3 })
                    RouletteWheel.StopBlinking(button, RouletteWheel.Grey);
                await SignChase();
                return;
            case > 10:
                return;
        }

        wave++;
        var cell = wheel.Pointed;
        indicate_show(pn);
        RouletteWheel.StopBlinking(btn_1, Color.White);
        wheel.StopAt(cell);
        if (pn == 10)
        {
            Invoke(reset_machine, ResetDelay);
            return;
        }
        await Wait(pn == 2 ? 2 : 1.5);
        switch (pn)
        {
            case 1 or 3 or 6 or 9:
                await NumberChase();
                break;
            case 2:
                await SignChase();
                break;
            case 4 or 7:
                btn_2.Color = RouletteWheel.Grey;
                RouletteWheel.Blink(btn_2);
                btn_3.Interactable = true;
                Invoke(BlinkStop, 0.1);
                break;
        }
    }

    /// <summary>STOP flashes a moment after GO, unless the player has already chosen.</summary>
    private void BlinkStop()
    {
        if (wave is 5 or 8 && btn_3.Interactable)
            RouletteWheel.Blink(btn_3);
    }

    private async Routine StartGame()
    {
        wave = 1;
        btn_start.Interactable = false;
        btn_1.Interactable = true;
        wheel.roulette.Color = Color.White;
        for (var cell = 1; cell <= PlusMinusRoulette.Cells; cell++)
            (Dish(cell).FontSize, Dish(cell).Text) = (30, result_type_1[(cell - 1) % 3]);
        await wheel.Chase();
        Live(first: true);
    }

    private async Routine NumberChase()
    {
        await wheel.Chase((cell, dish) => (dish.FontSize, dish.Text) = (40, result_1[cell].ToString()));
        Live();
    }

    private async Routine SignChase()
    {
        await wheel.Chase((cell, dish) => (dish.FontSize, dish.Text) = (50, cell % 2 == 1 ? "+" : "-"));
        Live();
    }

    /// <summary>The wheel lights up, the arrow turns, and the stop button flashes for a press.</summary>
    private void Live(bool first = false)
    {
        wheel.Spin(roulette_speed, wheel.arrow.Rotation, Tilt);
        if (!first)
            btn_1.Color = RouletteWheel.Grey;
        RouletteWheel.Blink(btn_1);
    }

    /// <summary>Takes the dish under the arrow for stage <paramref name="pn"/>, and rewrites the arithmetic.</summary>
    public void indicate_show(int pn)
    {
        var z = ArrowAngle;
        var b = PlusMinusRoulette.CellAt(z);
        var result = machine.t_result;
        switch (pn)
        {
            case 1:
                var kind = result_type_1[(b - 1) % 3];
                machine.msg.Text = machine.t_type.Text = result.Text = kind;
                result.FontSize = 50;
                Play(GoodsClip + (b - 1) % 3);
                break;
            case 2:
                result_sum = result_1[b];
                (result.FontSize, result.Text) = (100, result_sum.ToString());
                cal_show = $"{result_sum} ";
                machine.msg.Text = Trace(z, b, b);
                Play(result_sum);
                break;
            case 3 or 6 or 9:
                var plus = b % 2 == 1;
                pm[pn / 3] = plus;
                (result.FontSize, result.Text) = (130, result_type_2[b % 2]);
                cal_show += result_type_2[b % 2] + " ";
                if (pn == 9)
                    machine.msg.Text = Trace(z, b, b % 2);
                Play(plus ? PlusClip : MinusClip);
                break;
            case 4 or 7 or 10:
                var v = (
                    pn switch
                    {
                        4 => result_2,
                        7 => result_3,
                        _ => result_4,
                    }
                )[b];
                result_sum += pm[pn / 3] ? v : -v;
                machine.msg.Text = result.Text = v.ToString();
                result.FontSize = 100;
                cal_show += $"{v} ";
                Play(v);
                break;
        }
        machine.t_cal.Text = cal_show;
        machine.t_sum.Text = result_sum.ToString();
    }

    /// <summary>The arrow's angle in [0, 360): the spin turns it below 0.</summary>
    private float ArrowAngle => (wheel.arrow.Angle % 360 + 360) % 360;

    private static string Trace(float z, int b, int file) => $"방위는 = {z:0.##} / rn = {b} / 파일번호 = {file}";

    private Label Dish(int cell) => wheel.dish[cell]!;

    private void Play(int clip)
    {
        if (effect.Enabled)
            effect.Play($"roulette/{clip}");
    }

    /// <summary>The strings of bulbs blink in turn for as long as the machine stands.</summary>
    private void light_con()
    {
        (wheel.light_1.Active, wheel.light_2.Active) = (true, false);
        Invoke(light_con2, LampSeconds);
    }

    private void light_con2()
    {
        (wheel.light_1.Active, wheel.light_2.Active) = (false, true);
        Invoke(light_con, LampSeconds);
    }

    /// <summary>With these lists a dish's number is its own: 1 to 12.</summary>
    private static int[] Numbers() => [6, .. Enumerable.Range(1, PlusMinusRoulette.Cells)];
}
