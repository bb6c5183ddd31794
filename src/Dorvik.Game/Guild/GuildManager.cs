namespace Dorvik.Game;

/// <summary>
/// The family scene: the player's family with its board, members, goods, relics, shops and daily dungeon, or the
/// list to join or found one. The server books every change; the scene saves nothing and goes home through the moon.
/// </summary>
[SceneName("GuildScene")]
public sealed partial class GuildManager : FamilyScene
{
    public const string SceneName = "GuildScene";

    /// <summary>The family dungeon's floors, and the relics' level caps by step.</summary>
    public const int MAX_STAGE = FamilyDungeon.Floors,
        MAX_ART_LEVEL = 3000,
        MAX_ART_LEVEL_2 = 5000,
        MAX_ART_LEVEL_3 = 5500,
        MAX_ART_LEVEL_4 = 7000;

    public GuildManager(GameRun run)
        : base(run)
    {
        Board = new GuildBoard(this);
        Layers.Board.Add(Board);
        s_Popup = Layers.Popups.Put(new SceneNotice("알림", Popup_Close, scrolls: false).Named("s_Popup"));
        SetUpBack();
        SetUpFeatures();
    }

    /// <summary>Each feature of the scene adds its panels, buttons, box codes and back-key rows here.</summary>
    private void SetUpFeatures()
    {
        SetUpJoining();
        SetUpSettings();
        SetUpAttendance();
        SetUpHelp();
        SetUpShop();
        SetUpRelics();
        SetUpDdakji();
        SetUpDungeonLobby();
        SetUpMembers();
        SetUpBits();
        SetUpWar();
    }

    /// <summary>The top bar, the menus and the family's own board.</summary>
    public GuildBoard Board { get; }

    private void SetUpBack()
    {
        OnBack(1, () => s_Popup_Scroll.Active, Popup_Scroll_Close);
        OnBack(2, () => s_Popup.Active, Popup_Close);
        OnBack(3, () => s_Box.Active, Btn_Right_Box_Button);
    }
}
