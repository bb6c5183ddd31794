/*
 * Runs one pig purchase at a time: Buy_Pig checks the stocks held and raises buying_pig,
 * Set_BuyPig asks the server and moves the stocks only on its Ok, and delayed_pig_buy_able lowers
 * the flag and calms the pigs.
 */
namespace Dorvik.Game;

// The pig shop: an offer is checked here against the bit coins and cubes, and booked by the server.
public sealed partial class tarot_manager
{
    /// <summary>A purchase is under way.</summary>
    public bool buying_pig { get; private set; }

    private Routine? Set_Buy_Pig;

    public void Buy_Pig(int Type)
    {
        if (buying_pig || TarotRequests.Offer(Type) is not { } offer)
            return;
        // The price is due in full in both currencies, so a shortage of either one refuses.
        if (bit < offer.Price || cube < offer.Price)
        {
            alarm_msg("비뜨나 큐브가 부족합니다.");
            return;
        }
        foreach (var pig in pig_panel.Offers[Type - 1].Figures)
            pig.State = "shaman_pig_cry";
        if (effect.Enabled)
            effect.Play(clip[4]);
        buying_pig = true;
        Restart(ref Set_Buy_Pig, () => Set_BuyPig(Type, offer));
    }

    private async Routine Set_BuyPig(int type, TarotRequests.PigOffer offer)
    {
        // On a lost reply or a closed server, Request itself runs the undo, which frees the shop
        // at once instead of after 0.9 seconds.
        if (await Request(TarotRequests.Buy_Pig.With(type), delayed_pig_buy_able) is not { } reply)
            return;
        if (
            Refused(
                reply,
                (TarotRequests.Lack, "비뜨, 큐브가 부족합니다."),
                (TarotRequests.BitLack, "비뜨가 부족합니다."),
                (TarotRequests.CubeLack, "큐브가 부족합니다.")
            )
        )
        {
            Invoke(delayed_pig_buy_able, 0.9);
            return;
        }
        if (!reply.Is(Words.Ok))
            return;
        pig_ticket += offer.Pigs;
        bit -= offer.Price;
        cube -= offer.Price;
        alarm_msg($"꿀꿀이 {offer.Pigs}마리를 구매하셧습니다.");
        ShowStocks();
        Invoke(delayed_pig_buy_able, 0.9);
    }

    public void delayed_pig_buy_able()
    {
        buying_pig = false;
        // Resets the pigs of every offer, as the call does not carry the type bought.
        foreach (var pig in pig_panel.Offers.SelectMany(offer => offer.Figures))
            pig.State = "shaman_pig_idle";
    }
}
