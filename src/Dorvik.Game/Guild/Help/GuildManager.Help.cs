/*
 * Opens the family help in the scrolling popup, whose text is set to read tags.
 */
namespace Dorvik.Game;

public sealed partial class GuildManager
{
    private void SetUpHelp() => s_Popup_Scroll.Text.ReadsTags = true;

    /// <summary>Bottom button 5: the family help.</summary>
    public void Btn_Help()
    {
        if (ClickGuard())
            Popup_Scroll(FamilyHelp.Text);
    }
}
