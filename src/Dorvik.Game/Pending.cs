namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// The title's daily events.
public sealed partial class intromanager
{
    /// <summary>Asks whether today's event of the title is on, and offers it. It runs beside the login.</summary>
    private void Event_Check_Day() { }
}

// The bead dungeon's boards that the load and the saves redraw.
public sealed partial class Online_Dungeon_Manager
{
    private void Print_Gold_JJang_Value() { }

    /// <summary>The exchange's follow-ups of a listing, a cancelled listing and a purchase, once the state is fresh.</summary>
    private void Inter_SellEnd() { }

    private void Inter_SellCancel() { }

    private void Inter_BuyEnd() => ob_auction.Inter_BuyEnd();
}

// The exchange's panel: its tabs, menus and sell side.
public sealed partial class Online_Dungeon_Auction_Script
{
    /// <summary>Opens the exchange with 1, closes it with 2.</summary>
    private void Open_Auction_Panel(int n)
    {
        if (n == 1)
            odm.SayNotReady();
    }

    /// <summary>Shows a top tab: 1 buy, 2 sell, 3 settlement.</summary>
    private void Btn_Menu_Touch(int n) { }

    /// <summary>Shows the low-price board of the code and asks for its lowest unit price.</summary>
    private void Get_Server_Low_Price_Data(int code) { }

    /// <summary>Works out the fee of the listing being prepared.</summary>
    private void Cal_Dia_Value() { }
}

// The bead dungeon's field: the panels of later features.
public sealed partial class Online_Dungeon_Manager
{
    /// <summary>Whether a menu panel is open (the doll board; the exchange later): polls slow down.</summary>
    private bool LaterPanelOpen => ob_doll.IsOpen;

    /// <summary>Whether the yut board is open: dropped connections are not counted then.</summary>
    public bool YutBoardOpen => false;

    /// <summary>The yut board of the medal machines.</summary>
    public Yut_Manager YUT { get; } = new();
}

// The screens over which the honey-jar sale does not open: the medal machine and its shop, and the exchange.
public sealed partial class Online_Dungeon_Honey_Script
{
    private bool MachineOpen => false;
    private bool ExchangeOpen => false;
}

// The yut board.
public sealed class Yut_Manager
{
    /// <summary>Rewrites the board's ticket counters and its bit-coin and cube labels.</summary>
    public void Reload_Ticket() { }
}

// The doll board's equipping and pages, upgrades and saves, combining, summoning, ticket shop, options and extraction.
public sealed partial class Online_Dungeon_Doll_Script
{
    /// <summary>Sends the levels, copies, awakened dolls and pages that changed on the board.</summary>
    private void Doll_SaveData() { }

    public void Btn_Doll_Slot(int position) => odm.SayNotReady();

    public void Btn_Doll_Equip() => odm.SayNotReady();

    public void Btn_Doll_Upgrade() => odm.SayNotReady();

    public void Btn_Doll_Decomposition() => odm.SayNotReady();

    public void Btn_Doll_Option_Parent_Open() => odm.SayNotReady();

    public void Btn_M_Doll_Decomposition() => odm.SayNotReady();

    public void Btn_Doll_Combi_Auto() => odm.SayNotReady();

    public void Btn_Doll_Combi() => odm.SayNotReady();

    public void Btn_Doll_Total_Combi() => odm.SayNotReady();

    public void Btn_Doll_Lotto(int count) => odm.SayNotReady();

    public void Btn_Doll_Lotto_Shop(int type) => odm.SayNotReady();
}

// The ddakji collection, draws and option pattern.
public sealed partial class ddak_manager
{
    public void Btn_Option() => SayNotReady();

    /// <summary>The flex hour's countdown.</summary>
    private void FlexTicketStart() { }

    /// <summary>The locks of the option pages not opened.</summary>
    private void SlotLocks(int opened) { }

    /// <summary>Whether an option animation plays: the option panels stay open meanwhile.</summary>
    private bool Is_AniPlaying => false;

    /// <summary>A dragon entry's multiplier as the board shows it below level 991.</summary>
    public static double GetArtValue(int n) => n <= 1 ? 1 : MathF.Pow(1.007f, n);

    /// <summary>A dragon entry's multiplier in units, from level 991; the main scene's rounding for now.</summary>
    public static string GetArtValueText(int n) => n <= 1 ? "1" : BalanceManager.Get_treasure_spValueText(n);
}
