using Dorvik.Balance;

namespace Dorvik.Game;

// The report of a finished game, whose goods the server grants.
public sealed partial class christmas_event_manager
{
    /// <summary>Seconds from the reply to the machine's next state.</summary>
    private const double AfterReport = 2;

    private static readonly string[] LogHeads = ["BIT:", "DIA:", "CUBE:"];

    private Routine? co_send_result;

    /// <summary>Stops a report still running and sends this game's.</summary>
    public void send_result() => Restart(ref co_send_result, send_result_routine);

    private async Routine send_result_routine()
    {
        var (head, res, log) = ReportOf(goods_type, result_sum, t_cal.Text);
        var reply = await im.Server.Send(EventRequests.AddMinusGameResult2.With(head, res, log));
        if (reply.Is(Words.KeyError))
            im.Stage.Quit();
        else if (reply.Is(Words.Ok, EventRequests.Already, "NO_EVENT", "DAY_ERROR"))
            Invoke(result_flow, AfterReport);
        else
            // A lost report leaves the game on the wheel; the player can still leave.
            btn_quit.Interactable = true;
    }

    /// <summary>The report's Head, Res and Log: an unknown kind reports nothing.</summary>
    public static (int Head, long Res, string Log) ReportOf(RouletteGoods goods, int thousands, string calculation) =>
        Enum.IsDefined(goods)
            ? (PlusMinusRoulette.HeadOf(goods), thousands * 1000L, LogHeads[(int)goods] + calculation)
            : (0, 0, "");

    /// <summary>The next game, or the popup when no coin is left.</summary>
    public void result_flow()
    {
        if (im.roulette_coin < 1)
            machine.popup_panel.Active = true;
        else
            reset_machine();
    }
}
