using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// The golden machine's shop: mileage into tickets, and the grant of a golden-ticket pack bought in the store.
public sealed partial class Online_Dungeon_Jjang_Scipt
{
    public const string Bought = "구매가 완료되었습니다.";

    /// <summary>What the store's sheet shows as the pack's price.</summary>
    private const string PackPrice = "₩11,000";

    /// <summary>1 shows the shop, anything else hides it.</summary>
    public void Btn_Shop_Open(int n)
    {
        if (n == 1)
        {
            Print_Gold_JJang_Value();
            machine_panel_shop.ShowInFront();
        }
        else
            machine_panel_shop.Active = false;
    }

    public void Btn_Buy_Point()
    {
        if (odm._My_Gold_JJang_Point < GoldMedalGame.PointsPerTicket)
        {
            alarm_msg("마일리지 포인트가 100점 이상 있어야 전환이 가능합니다.");
            return;
        }
        odm.HTTP.HTTP(GoldMedalRequests.BuyPoint.With(), HttpCode.BuyPoint, true);
    }

    /// <summary>The pack is sold in the store; its confirmation asks the server for the grant.</summary>
    public void Btn_Buy_Pack()
    {
        if (odm._BuyJJangCount >= GoldMedalGame.PacksPerDay)
            return;
        odm.Purchase(GoldMachineShop.PackName, PackPrice, Buy_JJang_End, Goods.GoldenMedal.Picture);
    }

    /// <summary>A purchase of the pack has completed: the grant goes out, past the double-press guard.</summary>
    public void Buy_JJang_End() =>
        odm.HTTP.HTTP(GoldMedalRequests.BuyGoldJJang.With(), HttpCode.BuyGoldJJang, true, guarded: false);

    public void RETURN_HTTP(int code, string res)
    {
        Stage.Log.LogDebug("[RETURN_HTTP] code={Code}", code);
        switch (code)
        {
            case HttpCode.BuyPoint when res == Words.Ok:
                var tickets = odm._My_Gold_JJang_Point / GoldMedalGame.PointsPerTicket;
                odm._My_Gold_JJang_Point %= GoldMedalGame.PointsPerTicket;
                odm._My_Gold_JJang += tickets;
                Print_Gold_JJang_Value();
                alarm_msg($"{tickets}개의 황금짱깸뽀를 획득하였습니다.");
                start_roulette_chk();
                break;
            case HttpCode.BuyPoint when res == GoldMedalRequests.NoPoint:
                alarm_msg("마일리지 포인트가 부족합니다.");
                break;
            case HttpCode.BuyGoldJJang when res == Words.Ok:
                odm._My_Gold_JJang += GoldMedalGame.PackTickets;
                odm._BuyJJangCount++;
                Print_Gold_JJang_Value();
                odm._My_Bitcoin += GoldMedalGame.PackBits;
                odm.ReloadGoodsBoard();
                alarm_msg(Bought);
                start_roulette_chk();
                break;
            case HttpCode.BuyGoldJJang:
                alarm_msg($"알 수 없는 오류 발생 : {res}");
                break;
        }
    }

    /// <summary>The runner has told the player. The server may have booked the request all the same: the state is loaded again.</summary>
    public void HTTP_FAIL(int code) => ReloadCounters();
}
