namespace Dorvik.Game;

// The family war: its lobby, buff board and line-up board live on their own script.
public sealed partial class GuildManager
{
    public Guild_Fight_Script gf => field ??= new(this);

    private void SetUpWar() => gf.SetUp();

    /// <summary>Bottom button 7: the war's lobby, loaded from the server.</summary>
    private void OpenWarLobby()
    {
        loading(1);
        gf.GetGuildData();
    }

    /// <summary>The family load's flex tickets and the minutes left of a running one, for the refine board.</summary>
    private void FlexTicketsLoaded(int tickets, int minutes) => gf.fi_jerun.TicketsLoaded(tickets, minutes);
}
