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
}
