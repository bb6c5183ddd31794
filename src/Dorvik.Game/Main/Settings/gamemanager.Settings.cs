/*
 * Routes each SettingCode from the settings panel to its effect and keeps the panel in step with
 * the stored settings. The setting method opens or closes the rename popup, starts the nickname
 * change, or turns a switch and redraws through ShowSettings. The board is built on the first read
 * of SettingsBoard, together with its buttons.
 */
namespace Dorvik.Game;

// The settings panel and its switches.
public sealed partial class gamemanager
{
    private static readonly Color SwitchedOff = Color.Hex(0xB0ACC4);

    public SettingsBoard SettingsBoard => field ??= BuildSettingsBoard();

    public void setting(SettingCode sc)
    {
        switch (sc)
        {
            case SettingCode.OpenRename:
                (RenameBoard.nick_input.Text, RenameBoard.Portrait.Picture) = ("", SettingsBoard.Portrait.Picture);
                OpenPopup(Mode.Nickname);
                break;
            case SettingCode.CloseRename:
                ClosePopup(Mode.Nickname, under: Mode.Settings);
                break;
            case SettingCode.Rename:
                Start(ChangeNick(RenameBoard.nick_input.Text));
                break;
            default:
                // A code that no switch carries finds null, so nothing is turned and the panel is
                // only redrawn.
                SettingSwitch.All.FirstOrDefault(option => option.Code == sc)?.Turn(Stage.Settings);
                ShowSettings();
                break;
        }
    }

    /// <summary>Opens a page outside the game: 1 the maker's other games, 2 the community, 3 a partner's game, 4 this game.</summary>
    public void site_link(int sn)
    {
        var settings = Run.Settings;
        string[] pages = [settings.OtherGamesPage, settings.CommunityPage, settings.PartnerPage, settings.StorePage];
        // ElementAtOrDefault gives null outside the four entries, so 1 reads index 0, while 0 or 5
        // opens nothing instead of throwing.
        if (pages.ElementAtOrDefault(sn - 1) is { } page)
            OpenURL(page);
    }

    private void SetUpSettings()
    {
        AddMenu(Mode.Settings, () => SettingsBoard, ShowSettings);
        AddMenu(Mode.Nickname, () => RenameBoard);
    }

    private SettingsBoard BuildSettingsBoard()
    {
        var board = Layers.Menus.Put(new SettingsBoard(this));
        // The property's field stays null until this method returns, so reading SettingsBoard in
        // here would start a second build; the local is passed on instead.
        new UISettingManager(this, board).ShowButtons();
        return board;
    }

    private void ShowSettings()
    {
        ApplyStoredSettings();
        foreach (var (option, tile) in SettingsBoard.Switches)
        {
            var on = option.IsOn(Stage.Settings);
            (tile.Label.Text, tile.Label.Color) = on ? (option.OnText, Color.White) : (option.OffText, SwitchedOff);
            (tile.Label.FontSize, tile.Icon.Opacity) = (Theme.Body, on ? 1 : 0.3f);
        }

        (SettingsBoard.Nickname.Text, SettingsBoard.Portrait.Picture) = (my_nick, $"armor_thumbnail/tn{armor_code}");
    }
}
