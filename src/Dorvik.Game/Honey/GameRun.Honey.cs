namespace Dorvik.Game;

// What the honey dungeon keeps across reloads of its scene, for as long as the game runs.
public sealed partial class GameRun
{
    /// <summary>The honey server of the rooms, room list, live data and chats: the one chosen in the main scene.</summary>
    public ServerBase HoneyRoomServer => _HONEY_SERVER2 == 2 ? ServerBase.Honey2 : ServerBase.Honey;
}
