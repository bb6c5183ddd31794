namespace Dorvik.Game;

// The bead inventory and the worn pages: which bead the board has selected, and the moves between them.
public sealed partial class Online_Dungeon_Manager
{
    /// <summary>What the bead board has selected: the worn position <see cref="lastslotpos"/>, or the inventory entry <see cref="lastpos"/>.</summary>
    public const int SlotSelected = 1,
        InventorySelected = 2;

    /// <summary>Inventory entries in use.</summary>
    public int MAX_INVEN { get; } = PlayerRecord.InventorySize;

    /// <summary>Beads in the inventory at the board's last redraw.</summary>
    public int _Inven_Count { get; private set; }

    public int _SelType { get; set; } = SlotSelected;

    public int lastpos { get; set; }

    public int lastslotpos { get; set; }

    /// <summary>The bead that the bead screens work on, if any.</summary>
    public Item_Bead? SelectedBead =>
        _SelType switch
        {
            SlotSelected => _slot[_SelSlot][lastslotpos],
            InventorySelected => _bead[lastpos],
            _ => null,
        };

    /// <summary>The scene's sounds by number: 0 the camera, 4 a button's click, 5 a close.</summary>
    private static readonly Dictionary<int, string> Clips = new()
    {
        [0] = "clip/btn_page",
        [4] = "clip/click",
        [5] = "clip/btn_close",
        [7] = "sound/sword",
        [8] = "sound/line",
        [10] = "clip/btn_click",
        [12] = "sound/jing",
        [13] = "clip/tick",
        [14] = "clip/whip",
    };

    /// <summary>Plays one of the scene's sounds, by default at half volume, when the sound is on.</summary>
    public void PlayClip(int clip, float volume = 0.5f)
    {
        if (_Sound)
            effect.Play(Clips.GetValueOrDefault(clip, Clips[4]), volume);
    }

    /// <summary>Empties an inventory entry (type 2) or a worn position of the selected page (type 1).</summary>
    public void resetBead(int type, int pos)
    {
        if (type == InventorySelected)
            _bead[pos].reset();
        else if (type == SlotSelected)
            _slot[_SelSlot][pos].reset();
    }

    /// <summary>Puts a bead without options into the first empty entry, and redraws the board.</summary>
    public void Add_Bead(int grade)
    {
        Add_Speed_Bead(grade);
        Print_Bead_Inventory();
    }

    /// <summary>
    /// Puts a bead without options into the first empty entry; nothing when the inventory is full. It is a new record,
    /// so that what was selected in that entry is not taken for it.
    /// </summary>
    public void Add_Speed_Bead(int grade)
    {
        if (FreeEntry() is { } entry)
            _bead[entry] = new Item_Bead { grade = grade };
    }

    /// <summary>The lowest empty inventory entry.</summary>
    private int? FreeEntry()
    {
        for (var e = 0; e < MAX_INVEN; e++)
        {
            if (_bead[e].grade == 0)
                return e;
        }
        return null;
    }

    /// <summary>
    /// Highest grade first and the empty entries last; beads of one grade keep their order. The records move, so that
    /// a roll under way still finds its bead.
    /// </summary>
    public void Inven_Sort()
    {
        var sorted = _bead.Take(MAX_INVEN).OrderByDescending(bead => bead.grade).ToList();
        for (var e = 0; e < sorted.Count; e++)
            _bead[e] = sorted[e];
    }
}
