using Dorvik.Art;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class GirlfriendDressTests
{
    /// <remarks>The wings are every fifth accessory from the fourth on.</remarks>
    [Theory]
    [InlineData(4, "girlfriend/w1_1")]
    [InlineData(14, "girlfriend/w3_1")]
    [InlineData(24, "girlfriend/w5_1")]
    [InlineData(0, null)]
    public void She_wears_the_wings_among_the_heros_accessories(int worn, string? picture)
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        Array.Clear(gm.am.m_Acc_Hero);
        gm.am.m_Acc_Hero[1] = worn;

        gm.equip_acc();

        Assert.Equal(picture, gm.girl_anim.Wears("acc_wing1"));
    }

    /// <remarks>Pins are every fifth accessory from the first to the 21st, and bags from the fifth to the 30th.</remarks>
    [Theory]
    [InlineData(1, GirlfriendFigure.Pin)]
    [InlineData(21, GirlfriendFigure.Pin)]
    [InlineData(5, GirlfriendFigure.Bag)]
    [InlineData(30, GirlfriendFigure.Bag)]
    public void She_wears_the_pin_and_the_bag_among_the_heros_accessories(int worn, string part)
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        Array.Clear(gm.am.m_Acc_Hero);
        gm.equip_acc();
        Assert.Null(gm.girl_anim.Wears(part));

        gm.am.m_Acc_Hero[1] = worn;
        gm.equip_acc();
        Assert.Equal(AccManager.Get_Acc_Sprite(worn), gm.girl_anim.Wears(part));
    }
}
