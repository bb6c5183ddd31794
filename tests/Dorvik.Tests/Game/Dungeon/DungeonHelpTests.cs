/*
 * Checks the help texts of the online dungeon from two sides. Some tests run a game, set the
 * dungeon, floor or accessory level in its run, press a help button and read the scroll popup's
 * text, in places along with the state of the joystick. The others call DungeonHelp directly, the
 * boss tests through Boss, which fills in neutral numbers so that a test names just what it
 * varies. The expected texts are literal fragments, so a changed word or line break in the help
 * fails here too.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DungeonHelpTests
{
    private static TestGame InLobby(SamplePlayer? player = null) =>
        TestGame.StartIn("OnlineDungeon", player ?? Players.Mid).Wait(1);

    [Fact]
    public void The_drop_rates_of_the_first_coin_floor_read_from_the_tables_and_the_back_key_gives_the_stick_back()
    {
        // Level 0 of this accessory pins the factor in the first expected line to 1.00, whatever
        // level the sample player carries.
        using var game = InLobby(Players.Mid.Edit(record => record.m_Acc_Level[29] = 0));
        // The pair goes into the run before the entry, and the title expected below, 코인던전 1층, is
        // the text for it.
        var odm = game.Scene<Online_Dungeon_Manager>();
        (game.Run._Dungeon, game.Run._Floor) = (1, 1);
        odm.Dungeon_Enter();
        game.Wait(2);

        odm.ob_party.Btn_Help();
        var text = odm.Popup_Scroll_Title.Text;
        Assert.False(odm.Hud.JoyStickUI.Active);
        Assert.StartsWith("\n★ 코인던전 1층 확률표 ★\n\n", text);
        // Each fragment is looked for on its own, so the order of the sections is not checked
        // here.
        foreach (
            var line in new[]
            {
                "악세사리(블랙스완) 드랍확률 증가 1.00배 적용중",
                "구슬/주머니 드랍확률 0.0012000%\n비뜨코인 드랍확률 0.0001000%\n던전유물 드랍확률 0.0002000%",
                "큐브 드랍확률 0.0006600%\n별가루 드랍확률 0.01%",
                "\n구슬 M등급 드랍확률 0.025%\n구슬 L등급 드랍확률 0.100%\n",
                "\n주머니 MMM등급 드랍확률 0.010%\n",
                "\n주머니 MM등급 드랍확률  0.030%\n",
                "\n주머니 C등급 드랍확률   10.865%\n",
            }
        )
            Assert.Contains(line, text);

        game.Back();
        Assert.False(odm.s_Popup_Scroll.Active);
        Assert.True(odm.Hud.JoyStickUI.Active);
    }

    [Theory]
    [InlineData(3, "Panel_Btn_PerBoard", "\n★ 비뜨던전 4층 확률표 ★")]
    [InlineData(8, "Panel_Btn_PerBoard", "기본 드랍개수 1개")]
    [InlineData(3, "Panel_Btn_Help", "◆ 구슬던전 아이템 / 재화 ◆")]
    public void The_fields_buttons_open_the_floors_drops_or_the_guide(int dungeon, string button, string part)
    {
        using var game = InLobby(Players.Mid.Edit(record => record._BossTicket = 9));
        var odm = game.Scene<Online_Dungeon_Manager>();
        (game.Run._Dungeon, game.Run._Floor) = (dungeon, 4);
        // The wait lets the field come up after the entry, since the tapped button belongs to the
        // field and not to the lobby.
        game.Tap("입장").Wait(2).Tap(button);
        Assert.True(odm.s_Popup_Scroll.Active);
        Assert.Contains(part, odm.Popup_Scroll_Title.Text);
    }

    /// <summary>
    /// The two rows fit one hundredth for each level above the first: 1 + (51 - 1) / 100 = 1.50.
    /// </summary>
    [Theory]
    [InlineData(1, "1.00")]
    [InlineData(51, "1.50")]
    public void The_drop_accessory_is_told_with_two_decimals(int level, string factor)
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Run._Acc29_Lv = level;
        odm.ob_party.Btn_Help();
        Assert.Contains($"드랍확률 증가 {factor}배 적용중", odm.Popup_Scroll_Title.Text);
    }

    /// <summary>
    /// Both jerun and doll are stored in hundredths, so their default of 100 reads as a factor of
    /// one. The tabs that lead the last two strings must be gone from the output, as the rows for
    /// dungeons 12 and 13 expect.
    /// </summary>
    private static string Boss(
        int dungeon,
        int floor,
        double jerun = 100,
        bool dalgona = false,
        bool flex = false,
        bool flex500 = false,
        double doll = 100,
        double doll2 = 1
    ) =>
        DungeonHelp.BossDrops(
            new(dungeon, floor, "던전", jerun, doll, doll2, dalgona, flex, flex500, "\t\t\t용", "\t\t\t석")
        );

    [Fact]
    public void The_boss_help_tells_the_relics_of_the_floor_and_the_extra_one_only_past_a_tenth()
    {
        // The amounts fit one relic plus one for each full ten floors, with the rest as tenths of
        // a chance: floor 15 gives 1 + 1 = 2 and 50%. Floor 10 has no rest, so its line about an
        // extra relic is left out.
        var fifteen = Boss(6, 15);
        Assert.Contains(
            "\n\n기본 드랍개수 2개\n+1개 추가 드랍확률 50%\n\n2배 드랍확률 20%\n5배 드랍확률 10%\n10배 드랍확률 5%\n20배 드랍확률 1%",
            fifteen
        );
        Assert.EndsWith("10개의 유물이 드랍됩니다.", fifteen);

        var ten = Boss(6, 10, dalgona: true);
        Assert.Contains("기본 드랍개수 2개\n\n2배", ten);
        Assert.DoesNotContain("추가 드랍확률", ten);
        Assert.EndsWith("드랍됩니다.\n\n\n\n<color=#FFFF00>보스던전 달고나 적용중(드랍량 x2배)</color>\n", ten);
    }

    /// <summary>
    /// The floors sit on both sides of a step. Dungeon 11 fits (floor - 1) / 100 + 1 pieces with
    /// the remainder as mileage: floor 100 gives 1 and 99, floor 101 gives 2 and 0. Dungeon 7 steps
    /// after floor 150, and the last item of dungeon 14 goes from 0 at floor 999 to 2 at floor
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(11, 100, "황금 짱깸뽀 1개\n+\n황금 짱깸뽀 마일리지 99점")]
    [InlineData(11, 101, "황금 짱깸뽀 2개\n+\n황금 짱깸뽀 마일리지 0점")]
    [InlineData(7, 150, "별가루 기본 드랍개수 1개\n")]
    [InlineData(7, 151, "별가루 기본 드랍개수 2개\n")]
    [InlineData(
        14,
        1,
        "[한나의 달고나] = 1개\n[해리의 봉고] = 1개\n[백호의 홍시] = 0개\n[천하장사의 소시지] = 0개\n[벽조목 염주] = 0개"
    )]
    [InlineData(14, 999, "[벽조목 염주] = 0개")]
    [InlineData(14, 5, "* 추가 드랍 확률\n-5 % 확률로 2배 드랍\n-1 % 확률로 5배 드랍\n\n* 랭커")]
    [InlineData(7, 5, "본국 랭킹 1등: 30 % 확률로 2배 드랍\n본국 랭킹 2등: 25 %")]
    [InlineData(14, 5, "본국 랭킹 3등: 20 % 확률로 2배 드랍\n본국 랭킹 4~6등: 15 % 확률로 2배 드랍\n본국 랭킹 7~10등")]
    [InlineData(14, 5, "본국 랭킹 11~100등: 5 % 확률로 2배 드랍\n\n- 랭킹")]
    [InlineData(14, 1000, "[벽조목 염주] = 2개")]
    [InlineData(14, 1099, "[벽조목 염주] = 2개")]
    [InlineData(
        9,
        5,
        "기본 드랍개수 1개\n+1개 추가 드랍확률 50%\n\n2배 드랍확률 10%\n3배 드랍확률 5%\n4배 드랍확률 1%"
    )]
    [InlineData(12, 3, "층 드랍 ★\n\n (보스던전 공격력 옵션 1.00배 x 1배(인형) 적용중)\n\n용")]
    [InlineData(13, 3, "적용중)\n\n석")]
    public void Each_boss_kind_tells_its_own_drops(int dungeon, int floor, string part) =>
        Assert.Contains(part, Boss(dungeon, floor));

    [Fact]
    public void The_star_boss_counts_its_dust_by_the_ticket_mode()
    {
        Assert.Contains("별가루 기본 드랍개수 50개(보스던전 x50)", Boss(7, 1, flex: true));
        Assert.Contains("별가루 기본 드랍개수 500개(보스던전 x500)", Boss(7, 1, flex500: true));
    }

    /// <summary>
    /// Stored hundredths keep two decimals up to exactly 100. Above that the number is rounded, not
    /// cut: 1,234,567 is 12,345.67 and reads 1만 2346.
    /// </summary>
    [Theory]
    [InlineData(9_876, "옵션 98.76배 x")]
    [InlineData(10_000, "옵션 100.00배 x")]
    [InlineData(10_001, "옵션 100배 x")]
    [InlineData(1_234_567, "옵션 1만 2346배 x")]
    public void The_bead_options_boss_factor_turns_whole_past_a_hundred(double stored, string part) =>
        Assert.Contains(part, Boss(6, 1, jerun: stored));

    /// <summary>
    /// Rounding comes before the multiplication: 170 is 1.7, rounds to 2 and gives 2 x 3 = 6, where
    /// 1.7 x 3 would give 5.
    /// </summary>
    [Theory]
    [InlineData(170, 3, "x 6배(인형)")]
    [InlineData(130, 3, "x 3배(인형)")]
    [InlineData(100, 10_000, "x 10000배(인형)")]
    [InlineData(100, 20_000, "x 2만배(인형)")]
    public void The_dolls_boss_factor_is_its_rounded_hundredth_times_the_second_and_in_units_past_ten_thousand(
        double doll,
        double doll2,
        string part
    ) => Assert.Contains(part, Boss(6, 1, doll: doll, doll2: doll2));

    [Fact]
    public void The_fixed_helps_tell_their_tables()
    {
        var extraction = DungeonHelp.Extraction();
        Assert.Contains("-Q등급 큐브 : 400000개", extraction);
        Assert.Contains("10구간 91~100개", extraction);
        Assert.Contains("-T, P, Q 등급 확률표\n1 구간 : 0.10%", extraction);
        Assert.Contains("8 구간 : 0.006%", extraction);
        Assert.Contains("16개 등급", DungeonHelp.Guide());
        var land = DungeonHelp.DorvikLand();
        Assert.StartsWith("<Color=#ffff11>▶ 도르빅랜드</color>\n", land);
        Assert.Contains("- 파랑 9성 (26%) : 5천 / 1만5천 / 3만 / 6만 / 30만", land);
        Assert.Contains("[D 그룹 1%]\n- 석판 조각 (100%)", land);
    }

    [Theory]
    [InlineData("draw")]
    [InlineData("dolls")]
    public void Closing_the_help_over_the_draw_panel_or_the_doll_board_leaves_the_stick_hidden(string panel)
    {
        using var game = InLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        if (panel == "draw")
            odm.Btn_Lotto_Panel(1);
        else
            odm.ob_doll.Btn_Open_Doll_Board(1);
        odm.ob_party.Btn_Help2();
        odm.ob_party.Btn_Help_Close();
        Assert.False(odm.Hud.JoyStickUI.Active);
        // The stick must stay hidden because the panel under the help is still open, which this
        // line confirms.
        Assert.True(panel == "draw" ? odm.Lotto_Panel.Active : odm.ob_doll.IsOpen);
    }
}
