/*
 * Draws one dispatch slot from the shared DispatchState and changes nothing in it. Show reads the
 * slot's phase once and derives both buttons, the pet frames, the time and the prize from it, so
 * it has to be called again after each change or tick. The two buttons keep the same callbacks in
 * every phase, and whoever receives them must look at the phase to decide what a click means.
 */
namespace Dorvik.Game;

/// <summary>One dispatch slot: its rank and reward, the three pets that must go, and its two buttons.</summary>
public sealed class DispatchCard : Card
{
    /// <summary>
    /// Indexed by the rank's numeric value, so the order must follow the enum.
    /// </summary>
    private static readonly string[] RankColors =
    [
        "",
        "#D300FF",
        "#0041FF",
        "#2FFF00",
        "#FFC200",
        "#FF6000",
        "#FF0000",
    ];

    /// <summary>
    /// Frame colours of the pets: Away once the slot's party is sent, AtHome for a pet that can go,
    /// and Unavailable for one that is not owned or is out with another slot.
    /// </summary>
    private static readonly Color Away = Color.Bytes(0, 176, 80),
        AtHome = Color.Bytes(130, 126, 125),
        Unavailable = Color.Bytes(64, 64, 64);

    private readonly Label rank = new Label("", Theme.Title).Outlined(0.1f);
    private readonly Image prizeIcon = new(null, 140);
    private readonly Label prizeName = new("", Theme.Body);
    private readonly Label amount = new("", Theme.Small, Theme.Accent);
    private readonly Label time = new Label("", Theme.Body).Named("time");
    private readonly Label runningMark = new("파견 중", Theme.Small, Theme.Good);
    private readonly (ItemIcon Icon, Cover Cover)[] cells;
    private readonly Button main;
    private readonly PriceButton second;

    /// <param name="act">Sends, cancels or claims.</param>
    /// <param name="pay">Changes the offer, or finishes at once.</param>
    public DispatchCard(int slot, Action act, Action pay)
    {
        main = new Button("", Tone.Craft, act).Named("play_btn");
        second = new PriceButton(Currency.Cube, pay, "파견 변경", Tone.Plain).Named("change_btn");
        second.PriceLabel.FontSize = Theme.Small;
        // Creates the icons and covers once; Show later pairs them by position with the offer's
        // pets.
        cells =
        [
            .. Enumerable
                .Range(0, DispatchOffer.PartySize)
                .Select(_ => (new ItemIcon(size: 94), new Cover(radius: 18))),
        ];

        // The blue of rank B needs a pale ground.
        var rankPlate = new Plate(Theme.Muted, radius: 18) { rank }.Sized(130, 64);
        this.Named($"dispatch ({slot})").Padded(14);
        Add(
            new Column(gap: 10)
            {
                new Row { rankPlate, new Spacer(), runningMark },
                prizeIcon,
                new Column(gap: 0) { prizeName, amount },
                new Row(gap: 6, Align.Center).Holding(cells.Select(cell => cell.Icon.Holding(cell.Cover))),
                new Well
                {
                    new Row(gap: 10, Align.Center) { new Image("icon/clock", 40), time },
                },
                main,
                second,
            }
        );
    }

    public static string Pet_RankText(VEK_PetDisPatchRank rank) =>
        rank == VEK_PetDisPatchRank.None ? "" : $"<color={RankColors[(int)rank]}>{rank}</color>";

    public static string Pet_RewardText(VEK_PetDisPatchReward reward) =>
        DispatchPrize.All.GetValueOrDefault(reward)?.Name ?? "";

    public void Show(DispatchState state, int slot, PetManager pm, BigInt diamonds)
    {
        var (offer, phase) = (state.Offers[slot], state.Phase(slot));
        var isIdle = phase == DispatchPhase.Idle;
        ShowPrize(offer);

        // The main button is blocked only while idle with a pet missing or away. Cancelling and
        // claiming don't depend on the pets.
        main.Interactable = !isIdle || offer.Pets.All(CanGo);
        foreach (var ((icon, cover), kind) in cells.Zip(offer.Pets))
        {
            // Only an idle card covers pets. After sending, its own pets count as away and would
            // otherwise all be covered.
            cover.Active = isIdle && !CanGo(kind);
            icon.ShowingPet(kind).Frame =
                !isIdle ? Away
                : cover.Active ? Unavailable
                : AtHome;
        }

        // The parts are not padded, so 1 hour, 5 minutes and 9 seconds read "1:5:9". Only the
        // running branch below uses this value; an idle slot shows the full duration instead.
        var left = state.TimeLeft(slot);
        runningMark.Active = Highlighted = phase == DispatchPhase.Running;
        (main.Text, main.Tone, time.Text) = phase switch
        {
            DispatchPhase.Idle => ("파견하기", Tone.Craft, Pet_DP_TimerText(offer.Rank)),
            DispatchPhase.Running => ("파견 취소", Tone.Danger, $"{left.Hours}:{left.Minutes}:{left.Seconds}"),
            _ => ("보상 받기", Tone.Confirm, "파견 완료"),
        };

        // One button serves two purchases, so price and funds must be chosen together: cubes for a
        // change while idle, diamonds for completion otherwise.
        var (caption, currency, price, funds) = isIdle
            ? ("파견 변경", Currency.Cube, state.ChangePrice, state.My_Cube)
            : ("즉시 완료", Currency.Diamond, state.CompletionDia(slot), diamonds);
        (second.Text, second.Icon.Picture, second.Price) = (caption, currency.Icon, $"{GameUtil.num_show(price)}개");
        second.Affordable = funds >= price;
        // A finished slot has a completion price of 0, which would look affordable, so the button
        // is disabled by phase.
        second.Interactable = phase != DispatchPhase.Finished;

        // IsAway counts running dispatches only, so pets of a finished but unclaimed one can be
        // sent again.
        bool CanGo(int kind) => pm.Owns(kind) && !state.IsAway(kind);
    }

    /// <summary>
    /// The rank's numeric value is the duration in hours: a value of 3 gives "3:00:00".
    /// </summary>
    private static string Pet_DP_TimerText(VEK_PetDisPatchRank rank) =>
        rank == VEK_PetDisPatchRank.None ? "--:--:--" : $"{(int)rank}:00:00";

    private void ShowPrize(DispatchOffer offer)
    {
        // A reward without an entry gives null, which leaves the picture, name and amount empty.
        var prize = DispatchPrize.All.GetValueOrDefault(offer.Reward);
        (rank.Text, prizeName.Text) = (Pet_RankText(offer.Rank), Pet_RewardText(offer.Reward));
        prizeIcon.Picture = prize?.Icon;
        amount.Text =
            prize is null || offer.Rank == VEK_PetDisPatchRank.None
                ? ""
                : GameUtil.num_show(prize.Pet_RewardAmont(offer.Rank)) + prize.Unit;
    }
}
