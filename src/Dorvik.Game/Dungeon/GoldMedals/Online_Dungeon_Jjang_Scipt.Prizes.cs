namespace Dorvik.Game;

// The golden machine's prizes: the card, what the dungeon counts of them, and what the machine says.
public sealed partial class Online_Dungeon_Jjang_Scipt
{
    /// <summary>
    /// Shows the prize that the server has booked on its card, and adds what the dungeon counts itself. The beads, the
    /// six-star ddakji, the waste paper and the honey reset tickets count nowhere here: the next load brings them.
    /// </summary>
    private void GrantPrize(GoldMedalGame game, int lamp)
    {
        effect.Play("clip/card_export");
        if (GoldMedalPrize.Of(lamp) is not { } prize)
        {
            machine_panel.Face.ShowCard("", "");
            return;
        }
        machine_panel.Face.ShowCard(prize.CardPicture, prize.Label);

        var amount = prize.AmountFor(game);
        var goods = prize.Goods;
        if (goods == Goods.DragonDdakji[5])
            odm._DDak_Dor5 += amount;
        else if (goods == Goods.DragonDdakji[4])
            odm._DDak_Dor4 += amount;
        else if (goods == Goods.BoundDollTicket)
        {
            odm.Record._Doll_Pri_Ticket += (int)amount;
            odm.Print_Ticket();
        }
        else if (goods == Goods.TabletSweep)
            odm.Pattern_DATA.SweepCount += (int)amount;
        else if (goods == Goods.LandReset)
        {
            odm._LandResetCard += (int)amount;
            odm.ob_shop.p_Shop_Panel2.txt_LandResetCard.Text = $"{odm._LandResetCard}장";
        }
        else if (goods == Goods.Cube)
        {
            odm._my_Jerun += amount;
            odm.ob_shop.ReloadGoods();
        }
    }

    /// <summary>What the machine says of lamp jc for the game that runs; a game of one ticket where none runs.</summary>
    public string roulette_result_connect(int jc) => ResultText(RunningGame ?? GoldMedalGame.One, jc);

    public static string ResultText(GoldMedalGame game, int jc)
    {
        if (GoldMedalPrize.Of(jc) is not { } prize)
            return "";
        var amount = prize.AmountFor(game);
        // The cubes read in units; every other amount is written out.
        var shown = prize.Goods == Goods.Cube ? GameUtil.num_show(amount) : $"{amount}";
        return $"{prize.Text} {shown}{prize.Unit}\n획득";
    }
}
