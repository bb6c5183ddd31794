/*
 * Runs the collection board, where ddakji are spent to raise the levels of red, blue and special
 * rows. A row's button calls Col_Complete, which asks the server; on Ok, ApplyCompletion books the
 * same cost and levels in the manager's own arrays and lobby_set follows. The code of a row holds
 * its colour in the hundreds and its number in the last two digits. The col_ methods redraw names,
 * pictures, bonuses and prices from those arrays. SetUpCollection must run before any of them,
 * because it creates the panel they write to.
 */
using System.Globalization;
using Dorvik.Balance;

namespace Dorvik.Game;

// The collection board: rows completed by the server, level by level or a hundred or five thousand at a press.
public sealed partial class ddak_manager
{
    public const string ShortOfDdakji = "딱지 보유 개수가 부족합니다";
    public const string BlueTab100 = "파란 딱지는 100회 적용을 이용할 수 없습니다.",
        BlueTab5000 = "파란 딱지는 5000회 적용을 이용할 수 없습니다.",
        Blue100 = "파란딱지는 100회 기능을 이용할 수 없습니다.",
        Blue5000 = "파란딱지는 5000회 기능을 이용할 수 없습니다.";

    /// <summary>The collection's panel code.</summary>
    public const int CollectionCode = 4;

    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Null until SetUpCollection has run, despite its type.
    /// </summary>
    public CollectionPanel col_panel { get; private set; } = null!;

    /// <summary>The tab shown: 1 red, 2 blue, 3 special.</summary>
    public int sel_ddak_mode { get; private set; } = 1;

    /// <summary>The switches; never both on.</summary>
    public bool _100_Upgrade { get; private set; }
    public bool _5000_Upgrade { get; private set; }

    private Routine? col_complete;

    /// <summary>
    /// Calls ShowTab rather than ddak_category, which would also play a sound. Tab 1 matches the
    /// starting value of sel_ddak_mode.
    /// </summary>
    private void SetUpCollection()
    {
        col_panel = AddPanel(CollectionCode, new CollectionPanel(this));
        ShowTab(1);
    }

    public void Btn_Collection()
    {
        play_clip(0);
        menu_link(CollectionCode);
    }

    /// <summary>Levels a press completes, by the switches.</summary>
    private int SwitchLevels =>
        _5000_Upgrade ? 5000
        : _100_Upgrade ? 100
        : 1;

    /// <summary>
    /// Blue rows go up one level at a time, so entering their tab turns off whichever switch is on
    /// and says so. The switches stay off when the player moves on to another tab.
    /// </summary>
    public void ddak_category(int dc)
    {
        sel_ddak_mode = dc;
        if (dc == 2)
        {
            if (_5000_Upgrade)
            {
                alarm_msg(BlueTab5000);
                Set5000(false);
            }
            if (_100_Upgrade)
            {
                alarm_msg(BlueTab100);
                Set100(false);
            }
        }
        // Any other code hides all the pages and leaves the tab buttons as they were.
        if (dc is < 1 or > 3)
        {
            foreach (var page in col_panel.Pages)
                page.Active = false;
            play_clip(0);
            return;
        }
        ShowTab(dc);
        play_clip(0);
    }

    /// <summary>
    /// Tabs count from 1 but the lists from 0: dc = 2 lights the button and the page at index 1.
    /// </summary>
    private void ShowTab(int dc)
    {
        foreach (var (index, button) in col_panel.TabButtons.Index())
        {
            var chosen = index == dc - 1;
            button.Tone = chosen ? Tone.Buy : Tone.Plain;
            button.Label.Color = chosen ? Color.White : Theme.Muted;
        }
        foreach (var (index, page) in col_panel.Pages.Index())
            page.Active = index == dc - 1;
    }

    /// <summary>
    /// Turning this switch on turns the other off, which keeps the two from being on together.
    /// Turning it off leaves the other alone. The blue tab refuses the press.
    /// </summary>
    public void Btn_100_Upgrade()
    {
        if (sel_ddak_mode == 2)
        {
            alarm_msg(Blue100);
            return;
        }
        var on = !_100_Upgrade;
        Set100(on);
        if (on)
            Set5000(false);
    }

    public void Btn_5000_Upgrade()
    {
        if (sel_ddak_mode == 2)
        {
            alarm_msg(Blue5000);
            return;
        }
        var on = !_5000_Upgrade;
        Set5000(on);
        if (on)
            Set100(false);
    }

    /// <summary>
    /// Sets the flag and its check mark in one assignment, so they cannot disagree. Change the flag
    /// only through here.
    /// </summary>
    private void Set100(bool on) => col_panel.img_100_check.Active = _100_Upgrade = on;

    private void Set5000(bool on) => col_panel.img_5000_check.Active = _5000_Upgrade = on;

    private void col_val_naming()
    {
        foreach (var row in Enumerable.Range(1, DdakCollection.RedRows))
            col_panel.r_col[row].pcs.Text = col_val_name(1, row);
        foreach (var row in Enumerable.Range(1, DdakCollection.BlueRows))
            col_panel.b_col[row].pcs.Text = col_val_name(2, row);
        foreach (var row in Enumerable.Range(1, DdakCollection.SpecialRows))
            col_panel.s_col[row].pcs.Text = col_val_name(3, row);
        // The dragon entries share the special numbering after its three rows, so entry 0 is
        // number 4 and entry 4 is number 8.
        foreach (var (entry, view) in col_panel.entries.Index())
            view.pcs.Text = col_val_name(3, 4 + entry);
    }

    /// <summary>
    /// The kinds of bonus repeat every ten red rows: row 13 takes index 2, with the amount for row
    /// 13 in place of {0}. The order therefore decides which bonus a row claims.
    /// </summary>
    private static readonly string[] RedNames =
    [
        "기본공격력 증가 {0}%",
        "치명타 공격력 증가 {0}%",
        "관통 공격력 증가 {0}%",
        "바르크타 공격력 증가 {0}%",
        "아수라발발타 공격력 증가 {0}%",
        "여친 공격력 증가 {0}%",
        "기본공격력 최대레벨 +{0} 증가",
        "치명타공격력 최대레벨 +{0} 증가",
        "관통공격력 최대레벨 +{0} 증가",
        "맞짱 추가 공격력 {0}% 증가",
    ];

    private static readonly string[] BlueNames =
    [
        "펫던전 몹체력  최종의 -0.5%",
        "일반수배범 체력 최종의 -0.5%",
        "보스수배범 체력 최종의 -0.5%",
        "펫던전 특산유물 2배 보상확률 +0.5%",
        "꿀던전 추가\n2배 보상확률 +0.5%",
    ];

    private static readonly string[] SpecialNames =
    [
        "안봐도비디오타 공격력 증가 5%",
        "길   동   타\n공격력 증가 5%",
        "나 미 아 불 타\n공격력 증가 5%",
    ];

    /// <summary>
    /// Each name starts with a line break because col_val_name puts the level in front, which gives
    /// the level a line of its own.
    /// </summary>
    private static readonly string[] DragonNames =
    [
        "\n해   리   타\n공격력 증가",
        "\n쿵   쿵   타\n공격력 증가",
        "\n에네르기타\n공격력 증가",
        "\n원기타\n공격력 증가",
        "\n번개타\n공격력 증가",
    ];

    /// <summary>A row's bonus text; the dragon entries' carry their levels.</summary>
    public string col_val_name(int ct, int cn) =>
        (ct, cn) switch
        {
            (1, >= 1 and <= DdakCollection.RedRows) => string.Format(
                CultureInfo.InvariantCulture,
                RedNames[(cn - 1) % 10],
                BalanceManager.col_multi_r(cn)
            ),
            (2, >= 1 and <= DdakCollection.BlueRows) => BlueNames[cn - 1],
            (3, >= 1 and <= DdakCollection.SpecialRows) => SpecialNames[cn - 1],
            (3, >= 4 and <= 8) => $"Lv.{s_lv[cn]}{DragonNames[cn - 4]}",
            _ => "",
        };

    /// <summary>
    /// Pictures depend on the row and the place alone, not on levels, so they need no redrawing
    /// after a completion. The balance functions count places from 1, hence place + 1.
    /// </summary>
    private void col_img_set()
    {
        foreach (var row in Enumerable.Range(1, DdakCollection.RedRows))
        foreach (var (place, icon) in col_panel.r_col[row].places.Index())
            icon.Picture = $"ddakji/r{BalanceManager.col_dn_r(row, place + 1)}";
        foreach (var row in Enumerable.Range(1, DdakCollection.BlueRows))
        foreach (var (place, icon) in col_panel.b_col[row].places.Index())
            icon.Picture = $"ddakji/b{BalanceManager.col_dn_b(row, place + 1)}";
        foreach (var row in Enumerable.Range(1, DdakCollection.SpecialRows))
        {
            var places = col_panel.s_col[row].places;
            (places[0].Picture, places[1].Picture, places[2].Picture) = ("ddakji/r9", "ddakji/b9", $"ddakji/s{row}");
            // Only the three kinds that the row takes show.
            places[3].Active = places[4].Active = false;
        }
    }

    private void col_val_show()
    {
        for (var line = 1; line <= DdakBonuses.RedLines; line++)
        {
            var sum = DdakBonuses.RedLine(line, r_lv);
            var text = line is >= 7 and <= 9 ? $"+{sum}" : $"+{sum}%";
            col_panel.show_r[line].Text = sum == 0 ? "-" : text;
        }
        for (var row = 1; row <= DdakCollection.BlueRows; row++)
        {
            // Level 1 is the starting point and gives no bonus. With a multiplier of 5 at level
            // 11, step is 5: rows 1 to 3 lower something and show the 95.0% that remains, while
            // later rows show the 5.0% gained.
            var step = 0.1f * BalanceManager.col_multi_b(row) * (b_lv[row] - 1);
            var f = row <= 3 ? 100 - step : step;
            var text = f.ToString("N1", CultureInfo.InvariantCulture) + "%";
            // What remains of a lowered value never reads as zero: once it rounds to 0.0%, a tiny
            // figure is shown instead. The later rows may show 0.0%, as they do at level 1.
            col_panel.show_b[row].Text = row <= 3 && text == "0.0%" ? "0.001%" : text;
        }
        for (var row = 1; row <= DdakCollection.SpecialRows; row++)
            col_panel.show_s[row].Text = $"+{BalanceManager.col_multi_s(row) * (s_lv[row] - 1)}%";
        foreach (var (entry, view) in col_panel.entries.Index())
        {
            var level = s_lv[4 + entry];
            view.Value.Text =
                level >= 991
                    ? $"x{GetArtValueText(level)}"
                    : $"x{GetArtValue(level).ToString("N2", CultureInfo.InvariantCulture)}";
            // The entry's name contains its level, so it has to be written again whenever the
            // bonus is.
            view.pcs.Text = col_val_name(3, 4 + entry);
        }
    }

    private void col_reload()
    {
        // Red rows have no top level here, so only the pieces held can close their buttons.
        for (var row = 1; row <= DdakCollection.RedRows; row++)
            Reload(
                col_panel.r_col[row],
                r_lv[row],
                ddak_pcs_r,
                BalanceManager.col_dn_r,
                BalanceManager.col_pcs_r,
                top: false
            );
        for (var row = 1; row <= DdakCollection.BlueRows; row++)
            Reload(
                col_panel.b_col[row],
                b_lv[row],
                ddak_pcs_b,
                BalanceManager.col_dn_b,
                BalanceManager.col_pcs_b,
                b_lv[row] >= DdakCollection.BlueTop
            );

        for (var row = 1; row <= DdakCollection.SpecialRows; row++)
        {
            var view = col_panel.s_col[row];
            var (red9, blue9, own) = DdakCollection.SpecialPrice(row);
            // In the order of the row's places, so met[place] below belongs to the icon at that
            // place.
            bool[] met = [ddak_pcs_r[9] >= red9, ddak_pcs_b[9] >= blue9, ddak_pcs_s[row] >= own];
            foreach (var (place, icon) in view.places.Index())
            {
                icon.Count.Text = $"{BalanceManager.col_pcs_s(row, place + 1)}";
                // The row has more places than conditions; without this test the hidden places
                // would read past the end of met.
                if (place < met.Length)
                    icon.Image.Color = met[place] ? Color.White : Greyed;
            }
            var all = met.All(m => m);
            Enable(view.get_btn, all);
            // Brings a row that can be completed to the front. The loop runs upwards, so with rows
            // 1 and 3 ready, row 3 ends up first and row 1 second.
            if (all)
                view.SetIndex(0);
        }

        // One condition for each entry, in the order of col_panel.entries; the third needs five of
        // both kinds. The icons below take their colour from each view's own Needs, so a changed
        // price must be changed in both places.
        bool[] entriesOpen =
        [
            ddak_pcs_s[4] >= 1,
            ddak_pcs_s[5] >= 1,
            ddak_pcs_s[4] >= 5 && ddak_pcs_s[5] >= 5,
            ddak_pcs_s[6] >= 1,
            ddak_pcs_s[6] >= 5,
        ];
        foreach (var (entry, view) in col_panel.entries.Index())
        {
            Enable(view.btn, entriesOpen[entry]);
            foreach (var (star, count, icon) in view.Needs)
                icon.Image.Color = ddak_pcs_s[star] >= count ? Color.White : Greyed;
        }
    }

    /// <summary>A red or blue row: what each place costs at the level reached, and whether the row can be completed.</summary>
    private static void Reload(
        CollectionRow view,
        int level,
        long[] held,
        Func<int, int, int> star,
        Func<int, int, int> pieces,
        bool top
    )
    {
        var row = view.Code % 100;
        var all = true;
        foreach (var (place, icon) in view.places.Index())
        {
            // The price of one level grows with the level reached: 30 pieces at level 5 cost 150.
            // It ignores the switches. The cast comes before the multiplication, so the product is
            // worked out as a long and does not overflow an int.
            var need = (long)pieces(row, place + 1) * level;
            icon.Count.Text = $"{need}";
            var met = held[star(row, place + 1)] >= need;
            icon.Image.Color = met ? Color.White : Greyed;
            all &= met;
        }
        Enable(view.get_btn, all && !top);
        view.get_btn.Text = all && top ? "MAX" : "완료";
    }

    private static void Enable(Button button, bool on)
    {
        button.Interactable = on;
        button.Label.Color = on ? Color.White : Greyed;
    }

    /// <summary>A row's button; the dragon entries step here, the other rows ask the server.</summary>
    public void Col_Complete(int cn)
    {
        // Entry codes are turned into an index from 0 and leave here, before the loading screen is
        // raised.
        if (cn is >= DdakCollection.FirstEntry and < DdakCollection.FirstEntry + DdakCollection.Entries)
        {
            EntryClick(cn - DdakCollection.FirstEntry);
            return;
        }
        // Paired with loading_invisible(0) at the end of Server_Col_Complete, which each kind of
        // reply reaches.
        loading_invisible(1);
        Restart(ref col_complete, () => Server_Col_Complete(cn));
    }

    private async Routine Server_Col_Complete(int ColNum)
    {
        // Copied before the wait because the player may flip a switch while the request is out.
        // The levels booked afterwards must be those that were asked for.
        var (x100, x5000) = (_100_Upgrade, _5000_Upgrade);
        var reply = await Server.Send(
            DDakRequests.Col_Complete.With(ColNum, x100 ? "True" : "False", x5000 ? "True" : "False")
        );
        // Tested before CommonFailure, which can also be true for a failed reply and would then
        // skip the reload. A reply that matches no branch changes nothing.
        if (reply.Failed)
        {
            // The server may have completed the row: its counts, or the engine's next save would be refused.
            alarm_msg(ServerFailed);
            ReloadRecord();
        }
        else if (CommonFailure(reply)) { }
        else if (reply.Is(DDakRequests.NoDak))
            alarm_msg(ShortOfDdakji);
        else if (reply.Is(Words.Ok))
        {
            ApplyCompletion(
                ColNum,
                x5000 ? 5000
                    : x100 ? 100
                    : 1
            );
            lobby_set();
            await Wait(0.25);
        }
        loading_invisible(0);
    }

    /// <summary>
    /// Call this only after the server's Ok: it tests no counts and simply repeats the booking
    /// locally.
    /// </summary>
    private void ApplyCompletion(int code, int levels)
    {
        var row = code % 100;
        if (code < 200)
        {
            for (var place = 1; place <= DdakCollection.Places; place++)
                ddak_pcs_r[BalanceManager.col_dn_r(row, place)] -= DdakCollection.Cost(
                    BalanceManager.col_pcs_r(row, place),
                    r_lv[row],
                    levels
                );
            // Raised only after the loop, since Cost needs the level from before the completion
            // for each place.
            r_lv[row] += levels;
        }
        else if (code < 300)
        {
            // Takes the price of a single level whatever levels says: 3 pieces at level 4 cost 12.
            // The level stops at BlueTop.
            for (var place = 1; place <= DdakCollection.Places; place++)
                ddak_pcs_b[BalanceManager.col_dn_b(row, place)] -=
                    (long)BalanceManager.col_pcs_b(row, place) * b_lv[row];
            b_lv[row] = Math.Min(b_lv[row] + 1, DdakCollection.BlueTop);
        }
        else
        {
            // Special rows cost the same at each level, so the price is just multiplied: an own
            // price of 2 takes 200 for a hundred levels.
            var (red9, blue9, own) = DdakCollection.SpecialPrice(row);
            ddak_pcs_r[9] -= (long)red9 * levels;
            ddak_pcs_b[9] -= (long)blue9 * levels;
            ddak_pcs_s[row] -= own * levels;
            s_lv[row] += levels;
        }
    }
}
