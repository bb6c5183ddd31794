namespace Dorvik.Game;

// The lobby's jar board, drawn whole from the roster after every change, and its button lock.
public sealed partial class HoneyManager
{
    /// <summary>Redraws the ways into a room, every jar row, the hero slots, the counters and the reward times.</summary>
    public void honey_reload()
    {
        var free = FreePlayCounts;
        foreach (var button in (Button[])[Board.create_room_btn_free, Board.participate_btn_free])
            (button.Active, button.Interactable) = (free, free);
        Board.create_room_btn.Active = Board.participate_btn.Active = !free;

        if (_SuperFlexMode)
            _FlexMode = false;
        if (_UltraFlexMode)
            (_FlexMode, _SuperFlexMode) = (false, false);
        var cost = NextPrice;
        if (m_Honey_DDukbob >= cost)
        {
            Board.create_room_btn.Interactable = Board.participate_btn.Interactable = true;
            (Board.create_room_btn.Text, Board.participate_btn.Text) = ("생 성", "참 가");
        }
        // The room requests check the bait themselves, and switch the buttons off while they are out.
        else
            Board.create_room_btn.Text = Board.participate_btn.Text = "떡밥부족";

        for (var n = 1; n <= HoneyJars.Kinds; n++)
            ShowJarRow(Board.Jars.Rows[n - 1], n);
        for (var k = 0; k < HoneyJars.MAX_HONEY; k++)
            ShowHeroSlot(Board.Jars.Slots[k], k);

        property_show(0);
        if (free)
            Board.create_room_btn_free.Note.Text = Board.participate_btn_free.Note.Text =
                $"무료 {m_Honey_Free_Ticket}회 남음";
        else
            Board.create_room_btn.Note.Text = Board.participate_btn.Note.Text = $"x{cost}";
        Board.stage.Text = $"{Stage.Settings.GetInt("honey_stage")}층";
        Board.dduk_reset_btn.Note.Text = $"{m_Honey_Vip_Reset_Card}회 남음";
        Show_RewardTime();
    }

    /// <summary>A row's buttons, once at "MAX", stay off for the rest of the visit.</summary>
    private void ShowJarRow(HoneyJarRow row, int n)
    {
        var (level, highest) = (Honey_Get_m_Honey_Level(n), Get_Honey_Max_Level(n));
        if (Honey_Get_Grade(n) >= 1)
            row.cover.Active = false;
        // The cover of a kind not owned already guards its controls.
        row.@lock.Active = honey_lock && !row.cover.Active;
        row.name.Text = Get_Honey_Name(n);
        row.desc.Text = Honey_Get_Value_String(n);
        row.pcs.Text = $"x{GameUtil.num_show(Honey_Get_Count(n))}";
        row.level.Text = $"{level}꿀";

        var (merge, strengthen) = (row.enchant_btn_jar, row.str_btn_honey);
        if (level < highest)
        {
            // The highest unit alone, as in "1125만": the button has no room for a second.
            strengthen.Price = GameUtil.num_show_top(Get_Power_Need_DogHoney(n, 0, 0));
            if (n == 15 && level >= HoneyJars.StrengthenLimit)
                ShowMax(strengthen, strengthen.PriceLabel);
            var need = Honey_Get_Need_Combi(n);
            merge.Note.Text = n switch
            {
                21 => $"짱깸뽀4뚝 {need}병 필요",
                22 => $"다이아4뚝 {need}병 필요",
                _ => $"{need}병 필요",
            };
            // The piece jars are raised by merging alone.
            if (n is 21 or 22)
                ShowMax(strengthen, strengthen.PriceLabel);
        }
        else
        {
            ShowMax(merge, merge.Note);
            ShowMax(strengthen, strengthen.PriceLabel);
        }

        row.IsSlotted = false;
        (row.equip_btn.Text, row.equip_btn.Tone) = ("장착", Tone.Confirm);
        row.honey_thumbnail.Image.Color = Honey_Get_Count(n) >= 1 ? Color.White : new Color(0.3f, 0.3f, 0.3f);
    }

    private void ShowHeroSlot(HoneyHeroSlot slot, int k)
    {
        slot.cover.Active = k >= UsableSlots;
        var c = Honey_Get_Hero_Honey(k + 1);
        slot.Image.Active = c >= 1;
        if (c < 1)
            return;
        slot.thumb_img.Picture = $"honey_imgs_loaded2/h{c}";
        slot.lv.Text = $"{Honey_Get_m_Honey_Level(c)}";
        slot.grade.Text = honey_item_grade(c);
        var row = Board.Jars.Rows[c - 1];
        row.IsSlotted = true;
        (row.equip_btn.Text, row.equip_btn.Tone) = ("해제", Tone.Plain);
    }

    /// <summary>The six currency counters; the code says nothing.</summary>
    public void property_show(int code)
    {
        var view = Board.top_view;
        view.t_gold.Text = GameUtil.num_show(m_Honey_Gold);
        view.t_ruby.Text = GameUtil.num_show(m_Honey_Dia);
        view.t_dduk.Text = GameUtil.num_show(m_Honey_DDukbob);
        view.t_shrimp.Text = GameUtil.num_show(m_Honey_Shrimp);
        view.t_doghoney.Text = GameUtil.num_show(m_Dog_Honey);
        view.t_roulette.Text = GameUtil.num_show(m_Honey_JJang_Ticket);
    }

    /// <summary>A slotted kind tells when it pays next, or when it paid last; the others tell nothing.</summary>
    public void Show_RewardTime()
    {
        foreach (var row in Board.Jars.Rows)
            row.RewardTimeText.Text = "";
        for (var j = 1; j <= HoneyJars.MAX_HONEY; j++)
        {
            var k = m_Honey_Hero[j];
            if (!HoneyJars.IsKind(k))
                continue;
            var prefix = HoneyJars.Of(k).StampsNextPayout ? "다음 득템 시간 : " : "마지막 득템 시간 : ";
            Board.Jars.Rows[k - 1].RewardTimeText.Text = prefix + RewardTime[k - 1];
        }
    }

    /// <summary>Switches the button lock over, and stores it at once.</summary>
    public void lock_str()
    {
        honey_lock = !honey_lock;
        Stage.Settings.Set("honeylock", honey_lock ? 1 : 0);
        Stage.Settings.Save();
        Board.Jars.lock_btn.Text = honey_lock ? "버튼잠금끄기" : "버튼잠금켜기";
        foreach (var row in Board.Jars.Rows)
            row.@lock.Active = honey_lock && !row.cover.Active;
        Board.get_cover.Active = Board.dduk_reset_cover.Active = honey_lock;
        Board.get_btn.Interactable = Board.dduk_reset_btn.Interactable = !honey_lock;
    }

    /// <summary>132 opens the help page, 136 closes the sale panel; either first stops a held floor move.</summary>
    public void seperate_menu_link(int code)
    {
        honey_stage_moving = false;
        if (code == 132)
        {
            (merging_jar, str_doghoney_jar) = (false, false);
            webview_on(10);
        }
        else if (code == 136)
            CloseSalePanel();
    }
}
