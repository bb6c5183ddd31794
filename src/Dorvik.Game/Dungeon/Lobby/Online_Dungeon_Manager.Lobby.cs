namespace Dorvik.Game;

// What the manager carries for the lobby.
public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The holdings line of the dragon-bead and slab lobbies, shown for those two kinds only.</summary>
    public Well Intro_PropertyText_Img => ob_lobby.p_Lobby_Panel.Intro_PropertyText_Img;

    public Label Intro_PropertyText => ob_lobby.p_Lobby_Panel.Intro_PropertyText;

    /// <summary>The drop help of the dragon-bead and slab lobbies.</summary>
    public Button DrgHelpBtn => ob_lobby.p_Lobby_Panel.DrgHelpBtn;

    public Image _Boss_Flex_Img => ob_lobby.p_Lobby_Panel._Boss_Flex_Img;

    public Image _Boss_Flex500_Img => ob_lobby.p_Lobby_Panel._Boss_Flex500_Img;
}
