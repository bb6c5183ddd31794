/*
 * Declares the main scene's web pages as operations: Page builds those that need only a file and
 * query fields, while the mailbox and the two duel rankings call the constructor themselves
 * because they also name a request type.
 */
namespace Dorvik.Protocol;

/// <summary>The pages that the main scene shows in its web view.</summary>
public static class PageRequests
{
    public static readonly Operation DragRanking = Page("DragRank3.php", "UID GameMode");
    public static readonly Operation DragHelp = Page("DragHelp2.php");

    /// <summary>
    /// Its type and key head match those of the mailbox list in MailRequests.
    /// </summary>
    public static readonly Operation MailboxList = new("/Dorvik/DorBox4.php", "List") { KeyHead = "{Prefix} {UID}" };

    public static readonly Operation DuelRanking = new("/Dorvik/DorRank.php", "PVP", "UID");
    public static readonly Operation MasterDuelRanking = new("/Dorvik/DorRank2.php", "PVP", "UID");
    public static readonly Operation DuelHelp = Page("DorHelp_pvp2.php");

    public static readonly Operation DrawHelp = Page("DorHelp16.php", "UID");
    public static readonly Operation DragDrawHelp = Page("DragLottoHelp.php", "UID");
    public static readonly Operation TreasureHelp = Page("TreasureHelp.php", "UID");
    public static readonly Operation TileHelp = Page("TreasureHelp_Go.php", "UID");

    public static readonly Operation PetHelp = Page("pet_help7.html");
    public static readonly Operation PetStageHelp = Page("PetHelp.php", "Stage");
    public static readonly Operation RaidHelp = Page("raid_help.html", "Ver");
    public static readonly Operation GirlfriendHelp = Page("girl_help3.html");

    /// <summary>
    /// Passes null as the type and adds the folder: "PetHelp.php" with "Stage" gives
    /// /Dorvik/PetHelp.php and the query field Stage.
    /// </summary>
    private static Operation Page(string file, string query = "") => new($"/Dorvik/{file}", type: null, query);
}
