/*
 * Builds the settings window and exposes the controls whose look depends on the player or the
 * platform. Presses go to gamemanager, or to the preset script it holds in zuv; nothing is stored
 * here. Chat_Ban_Script colours Slot_Btn and lifts SlotLocks, while UISettingManager shows or
 * hides the coupon row and the platform buttons.
 */
namespace Dorvik.Game;

/// <summary>The switches, the presets, the account and the links.</summary>
public sealed class SettingsBoard : Window
{
    public SettingsBoard(gamemanager gm)
        : base("설정", gm.close_cr_panel)
    {
        Name = "setting_board";
        // The remainder keeps the last two digits of m_Ver without padding: 1234 would show as
        // 3.34, and 1205 as 3.5.
        Tools.Add(
            new Label($"Ver 3.{gamemanager.m_Ver % 100} ({ReleaseVersion.Text})", Theme.Small, Theme.Muted).Named(
                "version"
            )
        );

        // One tile for each entry of SettingSwitch.All, keyed by the entry itself, so a new switch
        // there gets its tile without a change here. The caption starts empty because it depends
        // on the stored value.
        Switches = SettingSwitch.All.ToDictionary(
            option => option,
            option => new TileButton(option.Icon, "", () => gm.setting(option.Code), iconSize: 92).Named(option.Key)
        );
        // Pages count from 0 in code and from 1 on screen: the button captioned 1 passes 0 to
        // Btn_Change_Slot.
        Slot_Btn =
        [
            .. Enumerable
                .Range(0, PlayerRecord.Presets)
                .Select(page =>
                    new Button($"{page + 1}번", Tone.Plain, () => gm.zuv.Btn_Change_Slot(page)).Named(
                        $"slot_btn ({page + 1})"
                    )
                ),
        ];
        // Skips the free presets, so lock 0 lies over page FreePresets, and Show_Slot_Btn compares
        // the lock's index directly with OpenSlotCount. Slot_Btn must be filled first.
        SlotLocks = [.. Slot_Btn[SettingsRequests.FreePresets..].Select(button => button.Add(new Cover(locked: true)))];

        // These buttons are kept in properties because UISettingManager switches them by platform.
        otherGames = new Button("다른 게임", Tone.Plain, () => gm.site_link(1), "menu/mini_game");
        Apple_Logout = new Button("로그아웃", Tone.Plain, () => gm.LogoutWindow(1), "menu/exit");
        Account_Delete = new Button("계정 삭제", Tone.Danger, () => gm.DeleteWindow(1));
        apply_btn = new Button("적용", Tone.Confirm, gm.coupon_insert).Named("apply_btn");
        // Image, input and button share one row, so hiding coupon removes all three together.
        coupon = new Row { new Image("menu/coupon", 72), coupon_input.Grow(), apply_btn }.Named("coupon_area");

        var account = new Column(gap: 12)
        {
            new Row
            {
                Portrait,
                Nickname.AlignLeft().Grow(),
                new Button("닉네임 변경", Tone.Buy, () => gm.setting(SettingCode.OpenRename), "icon/edit"),
            },
            new Row { Apple_Logout.Grow(), Account_Delete.Grow() },
        };
        var links = new Column(gap: 12)
        {
            coupon.High(88),
            new Row(gap: 12)
            {
                new Button("공식 카페", Tone.Craft, () => gm.site_link(2), "icon/chat").Grow(),
                new Button("리뷰", Tone.Plain, () => gm.site_link(4), "icon/star").Grow(),
                otherGames.Grow(),
            },
        };

        // Everything placed here was made above. The switches share the width equally through
        // Grow, as do the presets in their row.
        Body.Holding(
            new Row().Holding(Switches.Values.Select(tile => tile.High(176).Grow())),
            Section(
                "슬롯",
                "구슬, 용구슬, 인형, 석판, 딱지 옵션을 한 번에 바꿉니다. 6번과 7번은 구슬던전에서 엽니다.",
                new Row().Holding(Slot_Btn.Select(button => button.Grow()))
            ),
            new Row { Section("계정", "", account).Grow(), Section("쿠폰과 소식", "", links).Grow() }.Grow()
        );
    }

    public IReadOnlyDictionary<SettingSwitch, TileButton> Switches { get; }

    public Button[] Slot_Btn { get; }

    /// <summary>Over the presets that must first be opened.</summary>
    public Cover[] SlotLocks { get; }

    public ItemIcon Portrait { get; } = new(size: 88);
    public Label Nickname { get; } = new("", Theme.Heading);

    public Button otherGames { get; }
    public Button Apple_Logout { get; }
    public Button Account_Delete { get; }

    public Row coupon { get; }
    public InputBox coupon_input { get; } = new InputBox("쿠폰 번호를 입력하세요", maxLength: 30).Named("coupon_input");
    public Button apply_btn { get; }

    /// <summary>
    /// Frames a titled block. The hint may be empty, as it is for the account and the links; its
    /// label is added all the same.
    /// </summary>
    private static Card Section(string title, string hint, Node content) =>
        new Card
        {
            new Column(gap: 14, Align.Center)
            {
                new Row(gap: 24)
                {
                    new Label(title, Theme.Body, Theme.Accent),
                    new Label(hint, Theme.Small, Theme.Muted),
                },
                content,
            },
        }
            .Padded((24, 20))
            .Anchored(Engine.Anchor.Fill);
}
