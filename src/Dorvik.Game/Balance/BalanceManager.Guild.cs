namespace Dorvik.Game;

// The family dungeon's hit points and re-opening price.
public sealed partial class BalanceManager
{
    public static BigFloat GuildDungeonHP(int stage, int floor) => FamilyDungeon.HP(stage, floor);

    public static int Get_Need_Dungeon_Open_Ruby(int stage) => FamilyDungeon.ReopenRuby(stage);
}
