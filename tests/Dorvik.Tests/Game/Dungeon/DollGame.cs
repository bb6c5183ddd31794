using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The doll board opened from the field of a player with the given dolls, and what the tests look at.</summary>
internal static class DollGame
{
    public static TestGame Board(Action<PlayerRecord> edit) =>
        TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(edit)).Tap("입장").Wait(1).Tap("Btn_Doll_Board");

    public static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    public static DollBoard BoardOf(TestGame game) => Odm(game).ob_doll.Doll_Board;

    public static string Toast(TestGame game) => Odm(game).alarm_parent.Text;
}
