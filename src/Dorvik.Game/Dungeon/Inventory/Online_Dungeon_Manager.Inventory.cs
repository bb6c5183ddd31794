using System.Globalization;

namespace Dorvik.Game;

// The two inventory panels over the field, the bead board and the dragon-bead board: their doors, the equip page that
// both choose, the sixth and seventh pages that are bought, and the extraction of high beads into cubes.
public sealed partial class Online_Dungeon_Manager
{
    public const string BossRefusal = "보스던전 모드에서는 이용하실 수 없습니다.";

    public const string ExtractionRefusal = "U등급 이상 구슬만 추출 가능하며 큐브를 획득할 수 있습니다.";

    /// <summary>The lowest grade that can be extracted: U.</summary>
    public const int LowestExtracted = 6;

    private Routine? co_SaveSlot_Coroutine,
        co_DrgSaveSlot_Coroutine,
        co_OpenSlot_Coroutine;

    /// <summary>
    /// The inventory bead touched since the bead panel opened, if it is still there. Extraction takes only that one:
    /// the sort on opening and a dragon-bead touch move the selected entry, and no bead goes that was not touched.
    /// </summary>
    private Item_Bead? extractionPick;

    /// <summary>Whether a worn position of the bead board was touched since it opened, not one of the dragon beads.</summary>
    private bool wornPicked;

    public Online_Dungeon_Bag_Script ob_bag => field ??= new(this);

    /// <summary>The offers of the sixth and seventh page, over the bead board and over the dragon-bead board.</summary>
    public PageOffer SlotOpen_Box_Panel => field ??= Layers.Popups.Put(new PageOffer(this, 6, "SlotOpen_Box_Panel"));

    public PageOffer SlotOpen2_Box_Panel => field ??= Layers.Popups.Put(new PageOffer(this, 7, "SlotOpen2_Box_Panel"));

    public PageOffer DrgSlotOpen_Box_Panel =>
        field ??= Layers.Popups.Put(new PageOffer(this, 6, "DrgSlotOpen_Box_Panel"));

    public PageOffer DrgSlotOpen2_Box_Panel =>
        field ??= Layers.Popups.Put(new PageOffer(this, 7, "DrgSlotOpen2_Box_Panel"));

    private IEnumerable<PageOffer> PageOffers =>
        [SlotOpen_Box_Panel, SlotOpen2_Box_Panel, DrgSlotOpen_Box_Panel, DrgSlotOpen2_Box_Panel];

    /// <summary>The field's inventory door, the ways between the boards, and their rows of the back key.</summary>
    private void SetUpInventory()
    {
        ob_party.Keep(
            new Button("인벤토리", Tone.Plain, () => Open_Inven_Panel(1), "onlinedungeon/flex_big").Named("Btn_Inven")
        );
        var tools = ob_inven.Tools;
        tools.Add(new Button("zi슬", Tone.Plain, () => Open_DrgInven_Panel(1)).Named("Btn_To_DrgBeads")).SetIndex(0);
        tools.Add(new Button("주머니", Tone.Plain, () => ob_bag.Btn_Open_Bag_Board(1)).Named("Btn_Bag")).SetIndex(1);
        ob_inven.Actions.Add(new Button("추    출", Tone.Danger, Bead_Sell).Named("btn_Bead_Sell").Wide(220));
        ob_box.On(BoxCode.Extraction, ConfirmExtraction);
        ob_bag.SetUp();
        backRows.InsertRange(
            backRows.Count - 1,
            [
                (() => PageOffers.Any(offer => offer.Active), OpenSlotBoxClose),
                (() => ob_bag.Bag_Sell_Popup.Active, ob_bag.Btn_Bag_Sell_Popup_Close),
                (() => ob_bag.Bag_Panel.Active, () => ob_bag.Btn_Open_Bag_Board(2)),
                (() => ob_inven.Active, () => Open_Inven_Panel(0)),
                (() => ob_Drg_inven.Active, () => Open_DrgInven_Panel(2)),
            ]
        );
    }

    /// <summary>Whether a menu panel may open or close now: never in a boss dungeon. The click sounds either way.</summary>
    private bool PanelAllowed()
    {
        if (Run._Dungeon > 5)
        {
            alarm_msg(BossRefusal);
            return false;
        }
        PlayClip(4);
        return true;
    }

    /// <summary>A panel over the field hides its stick, boards and buttons, and the own character stops hunting.</summary>
    private void CoverField(bool covered)
    {
        Common_goods_board.Active = !covered;
        ShowFieldControls(!covered && Run._Dungeon_Enter);
        Inven_Mode = covered;
    }

    /// <summary>1 opens the bead panel, sorted and with nothing touched; anything else closes it.</summary>
    public void Open_Inven_Panel(int n) =>
        ShowInventory(
            ob_inven,
            ob_Drg_inven,
            n == 1,
            () =>
            {
                (extractionPick, wornPicked) = (null, false);
                Inven_Sort();
                Print_Bead_Inventory();
            }
        );

    /// <summary>1 opens the dragon-bead panel, sorted; anything else closes it.</summary>
    public void Open_DrgInven_Panel(int n) =>
        ShowInventory(
            ob_Drg_inven,
            ob_inven,
            n == 1,
            () =>
            {
                DrgInven_Sort();
                Print_DrgBead_Inventory();
                Print_DrgBeadSpec(0, 0);
            }
        );

    /// <summary>
    /// Opens one of the two boards over the field in the other's place, with nothing selected on either, or closes it.
    /// In the backup window it only closes.
    /// </summary>
    private void ShowInventory(Window board, Window other, bool open, Action draw)
    {
        if (!PanelAllowed())
            return;
        if (open && _SleepTime)
        {
            alarm_msg(BackupWindow);
            open = false;
        }
        if (!open)
        {
            board.Active = false;
            CoverField(false);
            return;
        }
        other.Active = false;
        ResetBeadSelection();
        ResetDragonSelection();
        draw();
        ShowPageLocks();
        CoverField(true);
        board.ShowInFront();
    }

    /// <summary>The locks of the sixth and seventh page tabs, on both boards, as far as the pages are bought.</summary>
    private void ShowPageLocks()
    {
        foreach (var locks in new[] { ob_inven.PageLocks, ob_Drg_inven.PageLocks })
        {
            locks[0].Active = Record.OpenSlotCount < 1;
            locks[1].Active = Record.OpenSlotCount < 2;
        }
    }

    /// <summary>
    /// Whether page num can be chosen now. In the backup window the panel closes instead; a page not bought shows the
    /// offer of the first page still to buy.
    /// </summary>
    private bool PageChoice(int num, PageOffer sixth, PageOffer seventh, Action closePanel)
    {
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            closePanel();
            return false;
        }
        var offer =
            num > 4 && Record.OpenSlotCount == 0 ? sixth
            : num > 5 && Record.OpenSlotCount == 1 ? seventh
            : null;
        offer?.ShowInFront();
        return offer is null;
    }

    /// <summary>A page tab of the bead board: the page counts for every board and for the powers, and is stored.</summary>
    public void Select_Slot(int num)
    {
        if (!PageChoice(num, SlotOpen_Box_Panel, SlotOpen2_Box_Panel, () => Open_Inven_Panel(0)))
            return;
        _SelSlot = num;
        Print_Bead_Inventory();
        Btn_Slot_Touch(0);
        PageChanged();
        Restart(ref co_SaveSlot_Coroutine, SaveSlot);
    }

    /// <summary>A page tab of the dragon-bead board: the same page as the bead board's, with its own save.</summary>
    public void Select_DrgSlot(int num)
    {
        if (!PageChoice(num, DrgSlotOpen_Box_Panel, DrgSlotOpen2_Box_Panel, () => Open_DrgInven_Panel(2)))
            return;
        _SelSlot = num;
        Print_DrgBead_Inventory();
        Btn_DrgSlot_Touch(0);
        PageChanged();
        Print_DrgBeadSpec(SlotSelected, 0);
        Restart(ref co_DrgSaveSlot_Coroutine, SaveSlot);
    }

    /// <summary>The dolls and the powers follow the page; the doll board drops its selection.</summary>
    private void PageChanged()
    {
        Get_Doll_Power();
        ob_power.Power_Reload();
        Doll_Sel_Reset();
        Print_Doll_Slot();
        Print_Jerun_Option_Reset();
    }

    /// <summary>Stores the page shown. The server keeps its last page when this fails, so nothing is told.</summary>
    public async Routine SaveSlot() => await Server.Send(SettingsRequests.SaveSlot.With(_SelSlot));

    /// <summary>Closes the page offers of both boards.</summary>
    public void OpenSlotBoxClose()
    {
        foreach (var offer in PageOffers)
            offer.Active = false;
    }

    /// <summary>Buys page num, 6 or 7; the server takes the bit coins.</summary>
    public void Btn_OpenSlot(int num)
    {
        PlayClip(4);
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            OpenSlotBoxClose();
            // The offer stands over either board: the one beneath closes.
            if (ob_Drg_inven.Active)
                Open_DrgInven_Panel(2);
            else
                Open_Inven_Panel(0);
            return;
        }
        // The purchase under way answers first: a second one would find the page bought and leave the first unanswered.
        if (co_OpenSlot_Coroutine is { IsRunning: true })
            return;
        Restart(ref co_OpenSlot_Coroutine, () => OpenSlot(num));
    }

    public async Routine OpenSlot(int num)
    {
        var reply = await Server.Send(BeadPageRequests.OpenSlot.With(num));
        if (reply.Failed)
        {
            ServerLoad_Fail();
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        if (reply.Is(BeadPageRequests.TooFewBits))
        {
            alarm_msg("비뜨코인이 부족합니다.");
            OpenSlotBoxClose();
            return;
        }
        if (!reply.Is(Words.Ok))
            return;
        Record.OpenSlotCount = num - BeadPageRequests.FirstBought + 1;
        _My_Bitcoin -= BeadPageRequests.Price(num);
        ShowPageLocks();
        ReloadGoodsBoard();
        OpenSlotBoxClose();
        alarm_msg($"{num}번째 슬롯이 오픈되었습니다.");
    }

    /// <summary>Asks to extract the inventory bead touched last, if it is U or higher.</summary>
    public void Bead_Sell()
    {
        PlayClip(4);
        if (_SelType == SlotSelected && wornPicked)
        {
            alarm_msg("슬롯에 장착된 구슬은 추출이 불가능합니다.");
            return;
        }
        var bead = _bead[lastpos];
        if (!ReferenceEquals(bead, extractionPick) || bead.grade < LowestExtracted)
        {
            alarm_msg(ExtractionRefusal);
            return;
        }
        _Save_Extract_BeadNum = bead.grade;
        var note = bead.grade switch
        {
            16 => "* 석판소탕권, 폐지 획득이 가능합니다.",
            >= 12 => "* 석판소탕권 획득이 가능합니다.",
            _ => "",
        };
        ob_box.Box(
            $"구슬을 추출하시겠습니까?\n{BeadExtraction.CubesOf(bead.grade).ToString("N0", CultureInfo.InvariantCulture)}개의 큐브를 획득할 수 있으며 구슬은 소멸됩니다.\n{note}",
            "추출",
            "취소",
            BoxCode.Extraction
        );
    }

    /// <summary>The bead is gone; the save's reply says what it paid.</summary>
    private void ConfirmExtraction()
    {
        _bead[lastpos].reset();
        extractionPick = null;
        // The touched entry is empty: it can be neither equipped nor rolled.
        SetBoardButtons(false);
        Print_Spec(InventorySelected, lastpos);
        loading(1);
        SaveServer(BeadSaveCategory.Extraction);
    }

    /// <summary>An inventory touch on the bead board: that bead may be extracted while the panel stays open.</summary>
    private void PickForExtraction(int pos) => extractionPick = _bead[pos].grade > 0 ? _bead[pos] : null;

    /// <summary>A worn position touched on the bead board: extraction names it as the reason it refuses.</summary>
    private void PickWornForExtraction() => wornPicked = true;
}

/// <summary>The offer of a page to buy: its price and a button that buys it.</summary>
public sealed class PageOffer : Dialog
{
    public PageOffer(Online_Dungeon_Manager odm, int page, string name)
        : base("슬롯 오픈", odm.OpenSlotBoxClose, width: 820)
    {
        Name = name;
        Page = page;
        AddText(
            $"{page}번째 장착 슬롯을 오픈하시겠습니까?\n비뜨코인 {BeadPageRequests.Price(page).ToString("N0", CultureInfo.InvariantCulture)}개가 소모됩니다.\n(구슬, zi슬, 인형, 석판이 함께 사용합니다.)"
        );
        AddButtons(
            new Button("취소", Tone.Plain, odm.OpenSlotBoxClose).Named("Btn_OpenSlot_Cancel"),
            new Button("오픈", Tone.Buy, () => odm.Btn_OpenSlot(page)).Named($"Btn_OpenSlot{page}")
        );
    }

    public int Page { get; }
}

/// <summary>The locks over the page tabs of the pages that are bought.</summary>
public static class BoughtPageLocks
{
    /// <summary>Puts a lock on the sixth and seventh tab, named with the prefix and the page number.</summary>
    public static Node[] On(Button[] tabs, string prefix) =>
        [
            .. new[] { BeadPageRequests.FirstBought, BeadPageRequests.LastBought }.Select(page =>
                tabs[page - 1]
                    .Add(new Image("icon/lock", 34) { CatchesPointer = false }.Floating(Engine.Anchor.TopRight, -4, -4))
                    .Named($"{prefix}{page}")
            ),
        ];
}
