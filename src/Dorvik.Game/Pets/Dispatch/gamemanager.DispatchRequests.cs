/*
 * Sends the dispatch requests and writes their replies into the shared dispatches state. Loading
 * replaces the whole state and restarts the timer; the four actions all go through AskDispatch,
 * which holds a busy flag, turns known refusals into messages and applies a reply only once it is
 * accepted. Claiming and instant completion are one request, told apart by the price sent, which
 * is 0 unless the slot is running. The client's counts, balances and offers are taken from the
 * replies, not worked out here.
 */
namespace Dorvik.Game;

// What the dispatch window asks of the server.
public sealed partial class gamemanager
{
    /// <summary>Seconds for which the buttons stay guarded after a reply.</summary>
    private const double DispatchGuard = 0.5;

    /// <summary>
    /// Keyed by the reply's text. These replies close the whole feature, so a load remembers them
    /// in Pet_SleepCheck.
    /// </summary>
    private static readonly Dictionary<string, string> DispatchClosures = new()
    {
        [Words.Sleep] = "새벽 5시50분~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.",
        [DispatchRequests.Closed] = "펫파견 점검중 입니다.",
    };

    /// <summary>
    /// Starts as a copy of the closures, so an action refused for one of those reasons shows the
    /// same message.
    /// </summary>
    private static readonly Dictionary<string, string> DispatchRefusals = new(DispatchClosures)
    {
        [DispatchRequests.AlreadyRunning] = "이미 파견이 진행 중 입니다.",
        [DispatchRequests.CompletionClosed] = "즉시 완료 기능이 제한됩니다.",
        [DispatchRequests.CompletionsUsedUp] = "즉시 완료 가능 횟수가 부족 합니다.",
        [DispatchRequests.NotFinished] = DispatchBusy,
        [DispatchRequests.AlreadyClaimed] = "이미 받은 보상입니다.",
    };

    /// <summary>Why the last load found dispatches closed; null if it didn't.</summary>
    private string? Pet_SleepCheck;

    private Routine? Get_Pet_DispatchData;

    private void Get_PetDispatchData()
    {
        // Loads nothing while Run.drag is not 0; Set_PetDispatchWindow refuses to open the window
        // when it is above 0.
        if (Run.drag == 0)
            Restart(ref Get_Pet_DispatchData, GetPetDispatchData);
    }

    private async Routine GetPetDispatchData()
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(DispatchRequests.Get_PatDispatchData.With());
        // Set on every load, so a later normal reply clears an earlier closure. It is checked
        // before the reply is parsed, because a closure carries no state to read.
        Pet_SleepCheck = DispatchClosures.GetValueOrDefault(reply.Text);
        if (Pet_SleepCheck is not null || !Accept(AsDispatchReply(reply), DispatchState.Read, out var state))
            return;

        // Reached only with a complete new state; on a closure or an unaccepted reply the old one
        // stays and the timer is left alone.
        dispatches = state;
        RestartDispatchTimer();
    }

    private Routine Set_PetDispatchChange(int num) =>
        AskDispatch(
            DP_IsPlay2,
            DispatchRequests.Set_PatDispatchChange.With(num),
            f => (Offer: DispatchOffer.Read(f), Cubes: f.Big(), Changes: f.Int(), Completions: f.Int()),
            changed =>
            {
                // Compares with the old count, so it must come before the assignments below. If 4
                // changes were held, 5 is expected; a reply of 1 means the count was reset and the
                // price with it.
                if (changed.Changes != dispatches.Pet_Dis_ChangeCount + 1)
                    alarm_msg_long("파견 변경 횟수가 초기화 되어 큐브 소모량이 변경 되었습니다.");
                (dispatches.Offers[num], dispatches.My_Cube) = (changed.Offer, changed.Cubes);
                (dispatches.Pet_Dis_ChangeCount, dispatches.Pet_CompleCount) = (changed.Changes, changed.Completions);
            },
            tooPoor: TooFewCubesToChange
        );

    private Routine Set_PetDispatchPlay(int num) =>
        AskDispatch(
            DP_IsPlay,
            DispatchRequests.Set_PetDispatchPlay.With(num),
            f =>
                (
                    Now: DispatchRequests.ReadTime(f.Expect(Words.Ok)),
                    End: DispatchRequests.ReadTime(f),
                    Completions: f.Int()
                ),
            sent =>
            {
                // Only the end time is new; the pets, rank and reward of the offer stay. The end
                // and the server's current time come in one reply, so the time left doesn't depend
                // on the device's clock.
                dispatches.Offers[num] = dispatches.Offers[num] with { Time = sent.End };
                dispatches.Pet_DispatchingItem[num] = true;
                (dispatches.Pet_CurTime, dispatches.Pet_CompleCount) = (sent.Now, sent.Completions);
                alarm_msg_long("펫 파견을 보냈습니다.");
                // Starts the ticks afresh from the server time just stored.
                RestartDispatchTimer();
            }
        );

    private Routine Set_PetDispatchStop(int num) =>
        AskDispatch(
            DP_IsPlay,
            DispatchRequests.Set_PetDispatchStop.With(num),
            f => f.Expect(Words.Ok),
            _ =>
            {
                // The offer itself stays, so the same party can be sent again.
                dispatches.Pet_DispatchingItem[num] = false;
                alarm_msg_long("펫 파견을 취소 했습니다.");
            }
        );

    /// <summary>Claims a finished dispatch, or finishes a running one for diamonds.</summary>
    private Routine Get_PetDispatchReward(int num) =>
        AskDispatch(
            DP_IsPlay,
            DispatchRequests.Get_PetDispatchReward.With(num, dispatches.CompletionDia(num)),
            f => (Diamonds: f.Expect(Words.Ok).Big(), Next: DispatchOffer.Read(f), Completions: f.Int()),
            claimed =>
            {
                (ruby, dispatches.Pet_CompleCount) = (claimed.Diamonds, claimed.Completions);
                (dispatches.Offers[num], dispatches.Pet_DispatchingItem[num]) = (claimed.Next, false);
                // Comes after ruby is set, so that the counter shows the new balance.
                property_show(Counters.Diamonds);
                alarm_msg_long("보상이 우편함으로 지급 되었습니다.");
                // An instant completion leaves its question open until here; a plain claim has
                // none open, and the call does nothing.
                ExitDPUseDiaPanel();
            }
        );

    /// <summary>
    /// The common path of the four actions. The parse function must read the fields in the order of
    /// the reply, and apply runs only on accepted data. The tooPoor text depends on the currency,
    /// so a change passes the one for cubes and the rest keep the default.
    /// </summary>
    private async Routine AskDispatch<T>(
        BusyFlag flag,
        Request request,
        Func<FieldReader, T> parse,
        Action<T> apply,
        string tooPoor = TooFewDiamondsToComplete
    )
    {
        // Held until the method ends, so it also covers the wait at the bottom and is released if
        // something throws.
        using var busy = flag.Hold();
        Reply reply;
        // The indicator has its own block so that it goes away with the reply, not after the guard
        // time.
        using (ShowIndicator())
            reply = await Server.Send(request);

        // Refusals are looked up before Accept, so known ones show their own message and never
        // reach the parser.
        if ((reply.Is(DispatchRequests.TooPoor) ? tooPoor : DispatchRefusals.GetValueOrDefault(reply.Text)) is { } why)
            alarm_msg_long(why);
        else if (Accept(AsDispatchReply(reply), parse, out var data))
            apply(data);
        // Redraws after refusals too, so the cards match the state whichever way the request went.
        ShowDispatches();
        await Wait(DispatchGuard);
    }

    private static Reply AsDispatchReply(Reply reply) => reply.AsOtherLogin(Words.NotCode, Words.KeyError, "");
}
