namespace Dorvik.Game;

// The player's honey jars: the roster as loaded, and what the board does with it in memory. Merges, strengthenings
// and sales wait for the next save; a hero-slot change is saved at once.
public sealed partial class HoneyManager
{
    public const string CantMergeItself = "자기자신을 합성할 수 없습니다";
    public const string FewJars = "꿀단지가 부족합니다";
    public const string AtLimit = "더 이상 강화할 수 없습니다";
    public const string FewDogHoney = "개꿀이 부족합니다";
    public const string NoFreeSlot = "빈 슬롯이 없습니다";
    public const string LastJar = "마지막 꿀단지는 판매할 수 없습니다";

    private Routine? c_merge_jar;
    private Routine? c_str_doghoney_pet;

    /// <summary>The grade, count and strengthen level of jar slots 1 to 30; slots 23 to 30 are no kind.</summary>
    public int[] m_Honey_Grade => Data.Grade;
    public long[] m_Honey_Count => Data.Count;
    public int[] m_Honey_Level => Data.Level;

    /// <summary>The kind in each of hero slots 1 to 10, or 0.</summary>
    public int[] m_Honey_Hero => Data.Hero;

    public ref long m_Dog_Honey => ref Data.DogHoney;

    public ref long m_Honey_Dia => ref Data.Dia;

    public ref BigInt m_Honey_Shrimp => ref Data.Shrimp;

    public ref BigInt m_Honey_Gold => ref Data.Gold;

    public ref int m_Honey_JJang_Ticket => ref Data.JJangTicket;

    /// <summary>Set while a held merge repeats; clearing it stops the repeat at its next turn.</summary>
    public bool merging_jar { get; set; }

    /// <summary>Set while a held strengthening repeats.</summary>
    public bool str_doghoney_jar { get; set; }

    /// <summary>Seconds between two steps of a held merge or strengthening.</summary>
    public float honey_gap { get; set; } = 0.02f;

    /// <summary>The kind that the sale panel shows.</summary>
    public int m_jar_num { get; private set; }

    private HoneySalePanel SalePanel => field ??= Layers.Popups.Put(new HoneySalePanel(this));

    /// <summary>Hero slots beyond the main scene's count stay locked.</summary>
    private int UsableSlots => Math.Clamp(m_Honey_Get_Hero_Pet_Max_Count, 0, HoneyJars.MAX_HONEY);

    public int Honey_Get_m_Honey_Level(int n) => HoneyJars.Level(m_Honey_Grade[n], m_Honey_Level[n]);

    public int Honey_Get_Grade(int n) => m_Honey_Grade[n];

    /// <summary>The piece jars show and spend the jars that they are made of.</summary>
    public long Honey_Get_Count(int n) => m_Honey_Count[HoneyJars.MergeSource(n)];

    public int Honey_Get_Hero_Honey(int n) => m_Honey_Hero[n];

    public static string Get_Honey_Name(int n) => HoneyJars.Name(n);

    public static string honey_item_grade(int n) => HoneyJars.TierLabel(n);

    public static int Get_Honey_Max_Level(int n) => HoneyJars.MaxLevel(n);

    public long Honey_Get_Need_Combi(int n) => HoneyJars.MergeNeed(n, m_Honey_Grade[n], Honey_Get_m_Honey_Level(n));

    public long Get_Power_Need_DogHoney(int pet, int max_flag, int tmp_lv) =>
        HoneyJars.StrengthenCost(pet, max_flag == 1 ? tmp_lv : m_Honey_Level[pet], Honey_Get_m_Honey_Level(pet));

    public string Honey_Get_Value_String(int n) =>
        HoneyJars.YieldText(n, HoneyJars.IsKind(n) ? Honey_Get_m_Honey_Level(n) : 0, m_Honey_Fever);

    public BigInt Honey_Balance_Gold(int minute) => HoneyJars.Gold(m_Honey_Fever, minute);

    /// <summary>1 merged, 0 too few jars, −1 at the highest level.</summary>
    public int Honey_Combi_Play(int n)
    {
        if (Honey_Get_m_Honey_Level(n) >= Get_Honey_Max_Level(n))
            return -1;
        var (source, need) = (HoneyJars.MergeSource(n), Honey_Get_Need_Combi(n));
        // The jar on the board is never spent.
        if (m_Honey_Count[source] <= need)
            return 0;
        m_Honey_Count[source] -= need;
        m_Honey_Grade[n]++;
        return 1;
    }

    /// <summary>1 strengthened, 0 too little dog honey, −1 blocked or at the strengthening limit.</summary>
    public int DogHoney_PowerUP(int n)
    {
        if (m_Click_Blocked)
            return -1;
        var limit = HoneyJars.IsTicketKind(n) ? HoneyJars.MAX_HONEY_LEVEL_JJANG : HoneyJars.StrengthenLimit;
        if (Honey_Get_m_Honey_Level(n) >= limit)
            return -1;
        var cost = Get_Power_Need_DogHoney(n, 0, 0);
        if (m_Dog_Honey < cost)
            return 0;
        m_Dog_Honey -= cost;
        m_Honey_Level[n]++;
        // A first strengthening owns the kind.
        if (m_Honey_Level[n] == 1 && m_Honey_Grade[n] == 0)
            m_Honey_Grade[n] = 1;
        return 1;
    }

    /// <summary>1 placed, −1 no usable slot free, −2 already in a slot, −3 not owned.</summary>
    public int Set_Hero_Honey(int n)
    {
        if (m_Honey_Grade[n] == 0)
            return -3;
        if (Array.IndexOf(m_Honey_Hero, n, 1) >= 1)
            return -2;
        var free = Array.IndexOf(m_Honey_Hero, 0, 1, UsableSlots);
        if (free < 1)
            return -1;
        m_Honey_Hero[free] = n;
        return 1;
    }

    /// <summary>1 released, −1 blocked or in no slot.</summary>
    public int Release_Hero_Honey(int n)
    {
        var slot = Array.IndexOf(m_Honey_Hero, n, 1);
        if (m_Click_Blocked || slot < 1)
            return -1;
        m_Honey_Hero[slot] = 0;
        return 1;
    }

    public static long Get_Sell_Honey_DogHoney(int n) => HoneyJars.SalePrice(n);

    public long Get_Total_Sell_Honey_DogHoney(int n) => HoneyJars.TotalSalePrice(n, m_Honey_Count[n]);

    /// <summary>Sells one spare jar of its own slot: 1, or −1 when only the board's jar is left.</summary>
    public long Sell_Honey(int n)
    {
        if (m_Honey_Count[n] < 2)
            return -1;
        var price = Get_Sell_Honey_DogHoney(n);
        m_Honey_Count[n]--;
        m_Dog_Honey += price;
        alarm_msg($"{price}개의 개꿀을 획득하였습니다");
        return 1;
    }

    /// <summary>Sells every spare jar: the dog honey paid, or −1 blocked or with nothing to spare.</summary>
    public long Sell_Honey_Total(int n)
    {
        if (m_Click_Blocked || m_Honey_Count[n] <= 1)
            return -1;
        var total = Get_Total_Sell_Honey_DogHoney(n);
        m_Honey_Count[n] = 1;
        m_Dog_Honey += total;
        alarm_msg($"{GameUtil.num_show(total)}개의 개꿀을 획득하였습니다");
        return total;
    }

    public void merge_jar(int jc)
    {
        if (m_Click_Blocked)
            return;
        if (Honey_Get_Count(jc) == 1)
        {
            alarm_msg(CantMergeItself);
            return;
        }
        switch (Honey_Combi_Play(jc))
        {
            case 1:
                PlaySuccess();
                honey_reload();
                break;
            case 0:
                alarm_msg(FewJars);
                break;
            default:
                alarm_msg(AtLimit);
                ShowMax(Board.Jars.Rows[jc - 1].enchant_btn_jar, Board.Jars.Rows[jc - 1].enchant_btn_jar.Note);
                break;
        }
    }

    public void str_jar_doghoney(int jc)
    {
        if (m_Click_Blocked)
            return;
        if (m_Dog_Honey < 2)
        {
            alarm_msg(FewDogHoney);
            return;
        }
        switch (DogHoney_PowerUP(jc))
        {
            case 1:
                PlaySuccess();
                honey_reload();
                break;
            case 0:
                alarm_msg(FewDogHoney);
                break;
            default:
                alarm_msg(AtLimit);
                var row = Board.Jars.Rows[jc - 1];
                ShowMax(row.str_btn_honey, row.str_btn_honey.PriceLabel);
                break;
        }
    }

    /// <summary>The merge steps at once, again half a second later, and then every <see cref="honey_gap"/> while held.</summary>
    public void merge_jar_c(int pn)
    {
        merging_jar = true;
        Restart(ref c_merge_jar, () => merge_jar_routine(pn));
    }

    public void str_doghoney_jar_c(int pn)
    {
        if (m_Click_Blocked)
            return;
        str_doghoney_jar = true;
        Restart(ref c_str_doghoney_pet, () => str_jar_doghoney_routine(pn));
    }

    private Routine merge_jar_routine(int pn) => HeldSteps(() => merging_jar, () => merge_jar(pn));

    private Routine str_jar_doghoney_routine(int pn) => HeldSteps(() => str_doghoney_jar, () => str_jar_doghoney(pn));

    /// <summary>Whatever a step answers the repeat goes on, until its flag is cleared or 3000 steps have followed.</summary>
    private Routine HeldSteps(Func<bool> held, Action step) =>
        this.Repeat(
            () =>
            {
                if (!held())
                    return false;
                step();
                return true;
            },
            pause: 0.5,
            gap: honey_gap,
            most: 3001
        );

    /// <summary>A held jar control: the merge or the strengthening repeats from the press to the release.</summary>
    public void HoldJarControl(Button control, int code) => button_c_honey.Hold(control, code, this);

    public void equip_unequip_jar(int jc)
    {
        if (m_Click_Blocked)
            return;
        if (Array.IndexOf(m_Honey_Hero, jc, 1) >= 1)
        {
            PlayEffect("clip/equip_w");
            if (Release_Hero_Honey(jc) != 1)
                return;
            honey_reload();
            Honey_Server_SaveData(HoneyJarRequests.Released, jc);
            Show_RewardTime();
            return;
        }
        switch (Set_Hero_Honey(jc))
        {
            case -1:
                alarm_msg(NoFreeSlot);
                break;
            case 1:
                PlayEffect("clip/equip_a");
                honey_reload();
                Honey_Server_SaveData(HoneyJarRequests.Placed, jc);
                break;
        }
    }

    public void sell_jar(int jc)
    {
        if (m_Click_Blocked)
            return;
        honey_stage_moving = false;
        (m_jar_num, m_Honey_Mode) = (jc, 1030);
        SalePanel.logo_jar.Picture = $"honey_imgs_loaded2/h{jc}";
        SalePanel.jar_name.Text = $"{Get_Honey_Name(jc)}  x{GameUtil.num_show(m_Honey_Count[jc])}";
        ShowSalePrices(jc);
        SalePanel.ShowInFront();
    }

    public void ok_sell_jar() => sell_jar2(m_jar_num);

    /// <summary>One sale of a held sale button: false once no spare jar is left.</summary>
    public bool ok_sell_jar_step()
    {
        ok_sell_jar();
        return m_Honey_Count[m_jar_num] >= 2 && !m_Click_Blocked;
    }

    public void ok_sell_total_jar() => sell_jar3(m_jar_num);

    public void sell_jar2(int pn)
    {
        if (m_Click_Blocked)
            return;
        if (Sell_Honey(pn) == -1)
            alarm_msg(LastJar);
        else
        {
            PlaySuccess();
            ShowSalePrices(m_jar_num);
            SalePanel.jar_name.Text = $"{Get_Honey_Name(pn)}  x{GameUtil.num_show(m_Honey_Count[pn])}";
        }
        honey_reload();
    }

    public void sell_jar3(int pn)
    {
        if (m_Click_Blocked)
            return;
        if (Sell_Honey_Total(pn) == -1)
            alarm_msg(LastJar);
        else
        {
            PlaySuccess();
            CloseSalePanel();
        }
        honey_reload();
    }

    private void ShowSalePrices(int jc)
    {
        SalePanel.ok_btn.Price = $"x{GameUtil.num_show(Get_Sell_Honey_DogHoney(jc))}";
        SalePanel.ok_total_btn.Price = $"x{GameUtil.num_show(Get_Total_Sell_Honey_DogHoney(jc))}";
    }

    private void CloseSalePanel()
    {
        SalePanel.Active = false;
        m_Honey_Mode = 42;
    }

    private static void ShowMax(Button control, Label label)
    {
        label.Text = "MAX";
        control.Interactable = false;
    }

    private void PlaySuccess() => PlayEffect("clip/str_success");

    private void PlayEffect(string clip)
    {
        if (effect.Enabled)
            effect.Play(clip);
    }
}

/// <summary>
/// Ties a jar row's merge or strengthen control to its repeat: the press starts it, unless the control is switched off,
/// and the release clears its flag.
/// </summary>
public static class button_c_honey
{
    public static void Hold(Button control, int code, HoneyManager hm)
    {
        var merges = control.Name == "enchant_btn_jar";
        control.OnHold(
            () =>
            {
                if (!control.Interactable)
                    return;
                if (merges)
                    hm.merge_jar_c(code);
                else
                    hm.str_doghoney_jar_c(code);
            },
            () =>
            {
                if (merges)
                    hm.merging_jar = false;
                else
                    hm.str_doghoney_jar = false;
            }
        );
    }
}
