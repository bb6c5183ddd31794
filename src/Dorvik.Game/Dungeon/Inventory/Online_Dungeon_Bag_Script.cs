using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The pouches: a count of each grade, the one equipped, which sets the walking speed, and the owned grades, which
/// open the bead slots. Five of a grade combine into one of the next; from UUU up they sell for bit coins. The board
/// opens from the bead inventory and saves what changed when it closes; a sale saves at once.
/// </summary>
public sealed class Online_Dungeon_Bag_Script : GameScript
{
    public const int MAX_TOTAL_BAG = Pouches.MaxGrade;

    /// <summary>The lowest grade that sells.</summary>
    public const int LowestSold = 18;

    /// <summary>Seconds between the combines of a held button.</summary>
    public const float honey_gap = 0.01f;

    /// <summary>The most combines of one hold.</summary>
    public const int MostHeldSteps = 3000;

    public static readonly Color RowColor = new(0.2f, 0.25f, 0.3f),
        EquippedRowColor = new(0.25f, 0.4f, 0.6f);

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Bag_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        Repeat = new HeldRepeat(this);
    }

    public int[] m_Bag_Grade => odm.Record.m_Bag_Grade;

    public long[] m_Bag_Count => odm.Record.m_Bag_Count;

    public ref int _MyBag => ref odm.Record._MyBag;

    /// <summary>The combine button's hold.</summary>
    public HeldRepeat Repeat { get; }

    public bool merging_jar => Repeat.merging_jar;

    /// <summary>The grade that the sale popup offers.</summary>
    public int _sel_Bag_Num { get; private set; }

    public PouchBoard Bag_Panel => field ??= odm.Layers.Popups.Put(new PouchBoard(this));

    public PouchSalePopup Bag_Sell_Popup => field ??= odm.Layers.Popups.Put(new PouchSalePopup(this));

    public void SetUp()
    {
        foreach (var row in Bag_Panel.bag_scroll.Rows)
            button_c_bead.Hold(row.Combine, Repeat, row.Grade, merge_jar_c);
    }

    /// <summary>Whether the backup window refuses a board action; then the board closes.</summary>
    private bool InBackup(bool sound = true)
    {
        if (!odm._SleepTime)
            return false;
        if (sound)
            odm.PlayClip(8);
        alarm_msg(Online_Dungeon_Manager.BackupWindow);
        Btn_Open_Bag_Board(2);
        return true;
    }

    /// <summary>1 opens the board in the bead inventory's place; anything else closes it and saves the pouches.</summary>
    public void Btn_Open_Bag_Board(int type)
    {
        odm.PlayClip(4);
        if (type == 1)
        {
            if (odm._SleepTime)
            {
                alarm_msg(Online_Dungeon_Manager.BackupWindow);
                return;
            }
            odm.ob_inven.Active = false;
            Bag_reload();
            Bag_Panel.ShowInFront();
            return;
        }
        if (!Bag_Panel.Active)
            return;
        Repeat.Stop();
        Bag_Sell_Popup.Active = false;
        Bag_Panel.Active = false;
        odm.ob_inven.ShowInFront();
        odm.Print_Bead_Inventory();
        odm.SaveServer(BeadSaveCategory.PouchBoard);
    }

    /// <summary>Redraws the 24 rows and walks at the equipped pouch's speed.</summary>
    public void Bag_reload()
    {
        foreach (var row in Bag_Panel.bag_scroll.Rows)
        {
            var grade = row.Grade;
            // A cover once lifted stays lifted.
            if (m_Bag_Grade[grade] > 0)
                row.Cover.Active = false;
            row.Equip.Text = "장착";
            row.Paint = grade == _MyBag ? EquippedRowColor : RowColor;
            row.Pcs.Text = $"x{m_Bag_Count[grade].ToString(CultureInfo.InvariantCulture)}";
        }
        odm.m_moving_gamdo = odm.bm.Get_Bag_Dor_Speed(_MyBag);
        Bag_Panel.Bits.Text = $"x{odm._My_Bitcoin.ToString("N0", CultureInfo.InvariantCulture)}";
    }

    /// <summary>Equips pouch grade n, if one was ever owned; the owned grades set the bead slots.</summary>
    public void equip_bag(int n)
    {
        if (m_Bag_Grade[n] < 1)
            return;
        odm.PlayClip(9);
        odm.Homework_Clear(8);
        _MyBag = n;
        odm.SetMaxSlot();
        Bag_reload();
    }

    /// <summary>A tap on combine: five of grade n become one of the next.</summary>
    public void Bag_Combi_Play(int n)
    {
        if (InBackup())
            return;
        if (n >= MAX_TOTAL_BAG)
        {
            odm.PlayClip(8);
            alarm_msg("더 이상 합성할 수 없습니다.");
            return;
        }
        odm.Homework_Clear(12);
        if (m_Bag_Count[n] > 4)
            Combine(n, 5, 1);
        else
            odm.PlayClip(8);
    }

    /// <summary>
    /// One step of a held combine: from large stacks it takes a thousand or a hundred at once. False when nothing is
    /// left to combine, which ends the hold.
    /// </summary>
    public bool Bag_Combi_Play_C(int n)
    {
        if (InBackup(sound: false))
            return false;
        if (n >= MAX_TOTAL_BAG)
        {
            alarm_msg("더 이상 합성할 수 없습니다.");
            return false;
        }
        odm.Homework_Clear(12);
        var (taken, made) = m_Bag_Count[n] switch
        {
            > 1000 => (1000, 200),
            > 100 => (100, 20),
            >= 5 => (5, 1),
            _ => (0, 0),
        };
        if (taken == 0)
        {
            odm.PlayClip(8);
            return true;
        }
        Combine(n, taken, made);
        return true;
    }

    private void Combine(int n, int taken, int made)
    {
        odm.PlayClip(4);
        m_Bag_Count[n] -= taken;
        m_Bag_Count[n + 1] += made;
        m_Bag_Grade[n + 1] = Math.Max(1, m_Bag_Grade[n + 1]);
        Bag_reload();
    }

    /// <summary>The press of a combine button: after half a second, held combines of the grade until it is let go.</summary>
    public void merge_jar_c(int code) => Repeat.Start(() => merge_jar(code), bound: MostHeldSteps, pace: honey_gap);

    public bool merge_jar(int jc) => Bag_Combi_Play_C(jc);

    /// <summary>Adds pouches of a grade, which becomes owned; the caller redraws.</summary>
    public void Add_Speed_Bag(int n, long add)
    {
        m_Bag_Count[n] += add;
        m_Bag_Grade[n] = Math.Max(1, m_Bag_Grade[n]);
    }

    /// <summary>Offers the sale of grade n: one, or all but one.</summary>
    public void Btn_Bag_Sell_Popup(int n)
    {
        odm.PlayClip(4);
        if (n < LowestSold)
        {
            alarm_msg("UUU 등급 이상부터 판매가 가능하며 판매시\n비뜨코인을 획득할 수 있습니다.");
            return;
        }
        if (InBackup(sound: false))
            return;
        if (m_Bag_Count[n] <= 1)
        {
            alarm_msg("1개 보유시에는 판매가 불가능합니다.\n(최소 2개 이상 보유시부터 판매 가능)");
            return;
        }
        _sel_Bag_Num = n;
        var price = Pouches.Get_Bag_Sell_Value(n);
        var popup = Bag_Sell_Popup;
        popup.Name_Text.Text = Pouches.bag_names(n);
        popup.text_Sell_Value1.Text = $"x{price}";
        popup.text_Sell_Value2.Text = $"x{SaleOf(n, m_Bag_Count[n] - 1)}";
        popup.ShowInFront();
    }

    public void Btn_Bag_Sell_Popup_Close()
    {
        odm.PlayClip(4);
        Bag_Sell_Popup.Active = false;
    }

    /// <summary>Sells one pouch of the grade offered.</summary>
    public void Btn_Bag_Sell_Play1() => Sell(all: false);

    /// <summary>Sells all pouches of the grade offered but one.</summary>
    public void Btn_Bag_Sell_Play2() => Sell(all: true);

    /// <summary>The bit coins of a sale, which no count of pouches can push past what a 64-bit sum holds.</summary>
    public static long SaleOf(int grade, long count)
    {
        var price = Pouches.Get_Bag_Sell_Value(grade);
        return price == 0 || count <= long.MaxValue / price ? count * price : long.MaxValue;
    }

    private void Sell(bool all)
    {
        odm.PlayClip(4);
        if (InBackup(sound: false))
            return;
        var n = _sel_Bag_Num;
        var held = m_Bag_Count[n];
        var sold = all ? held - 1 : 1;
        if (held < 1 || sold < 1)
        {
            alarm_msg("판매할 배낭이 없습니다.");
            return;
        }
        var bits = SaleOf(n, sold);
        alarm_msg($"{bits}개의 비뜨코인을 획득하였습니다.");
        odm._My_Bitcoin += bits;
        odm.t_Sell_GetBit = bits;
        m_Bag_Count[n] -= sold;
        odm.Record.MissionData.Unsent(DailyMission.PouchSale) += sold;
        odm.SaveServer(BeadSaveCategory.PouchSale);
        odm.ReloadGoodsBoard();
        Bag_reload();
        Bag_Sell_Popup.Active = false;
    }
}
