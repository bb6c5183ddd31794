/*
 * Builds two views of the family's ddakji: a panel with the stock and the upgrade lines, and a
 * dialog for donating. Both constructors only lay out controls and hand each button a method of
 * the GuildManager they are given, so a click goes straight there and neither class keeps counts,
 * prices or a selection. What changes later is reached through public arrays of labels and check
 * marks, whose positions are the contract: stock arrays count from 0 in the order of the kinds,
 * while check marks count from 1 like the amounts.
 */
namespace Dorvik.Game;

/// <summary>
/// The family ddakji beside the left menu: the family's stock and the player's own of the three kinds, the donation
/// button, and the four levels with their upgrades by batch.
/// </summary>
public sealed class DdakjiPanel : Plate
{
    /// <summary>
    /// The order fixes the index of both count arrays: red is 0, blue 1, dragon 2. Reordering the
    /// entries moves the captions and pictures but not the meaning that callers give to each index.
    /// </summary>
    private static readonly (string Name, string Picture)[] Kinds =
    [
        ("빨간 딱지 9성", "ddakji/r9"),
        ("파란 딱지 9성", "ddakji/b9"),
        ("용딱지 3성", "ddakji/s3"),
    ];

    public DdakjiPanel(GuildManager gm)
        : base(Theme.CardPlate)
    {
        Name = "p_DDakList";
        this.Anchored(Engine.Anchor.Fill, GuildManager.ListRoom);
        // Created before the rows below, which embed these same label objects. Node names count
        // from 1 while the array counts from 0, so index 0 is named t_DDak_Count1.
        t_DDak_Count = [.. Kinds.Select((_, i) => new Label("0", 28, Theme.Accent).Named($"t_DDak_Count{i + 1}"))];
        t_My_Now_DDak_Count =
        [
            .. Kinds.Select((_, i) => new Label("0", 24, Theme.Muted).Named($"t_My_Now_DDak_Count{i + 1}")),
        ];
        var stock = new Row(gap: 16, Align.Center);
        foreach (var (i, (name, picture)) in Kinds.Index())
        {
            stock.Add(
                new Plate(Theme.WellPlate)
                {
                    new Row(gap: 12, Align.Center)
                    {
                        new Image(picture, 70),
                        new Column(gap: 2)
                        {
                            new Label(name, 24, Theme.Muted),
                            t_DDak_Count[i],
                            new Row(gap: 6) { new Label("보유", 22, Theme.Muted), t_My_Now_DDak_Count[i] },
                        },
                    }.Padded((14, 8)),
                }.Grow()
            );
        }
        // Five labels, one for each entry of the levels below and matched by position. They start
        // empty, so a line shows only its caption and buttons until its text is set.
        t_DDak_Upgrade_Ment = [.. Enumerable.Range(1, 5).Select(Ment)];
        // Each level's line with its effect and its upgrades by batch: caption, picture, and the buttons' batches.
        (string Caption, string Picture, (string Batch, Action Click, string Name)[] Buttons)[] levels =
        [
            (
                "패밀리 컨텐츠",
                "ddakji/r9",
                [("+1", gm.Btn_DDAK_Upgrade, "Btn_DDAK_Upgrade"), ("+50", gm.Btn_DDAK50_Upgrade, "Btn_DDAK50_Upgrade")]
            ),
            (
                "패밀리 컨텐츠 대량",
                "ddakji/r9",
                [
                    ("+2500", gm.Btn_DDAK2500_Upgrade, "Btn_DDAK2500_Upgrade"),
                    ("+50000", gm.Btn_DDAK50000_Upgrade, "Btn_DDAK50000_Upgrade"),
                ]
            ),
            (
                "패밀리 대전",
                "ddakji/b9",
                [
                    ("+1", gm.Btn_DDAK_FIGHT_Upgrade, "Btn_DDAK_FIGHT_Upgrade"),
                    ("+50", gm.Btn_DDAK_FIGHT_Upgrade50, "Btn_DDAK_FIGHT_Upgrade50"),
                    ("+1000", gm.Btn_DDAK_FIGHT_Upgrade1000, "Btn_DDAK_FIGHT_Upgrade1000"),
                ]
            ),
            (
                "패밀리 월드",
                "ddakji/b9",
                [
                    ("+1", gm.Btn_DDAK_WORLD_Upgrade, "Btn_DDAK_WORLD_Upgrade"),
                    ("+50", gm.Btn_DDAK_WORLD_Upgrade50, "Btn_DDAK_WORLD_Upgrade50"),
                    ("+1000", gm.Btn_DDAK_WORLD_Upgrade1000, "Btn_DDAK_WORLD_Upgrade1000"),
                ]
            ),
            (
                "패밀리 던전",
                "ddakji/s3",
                [
                    ("+1", gm.Btn_DDAK2_Upgrade, "Btn_DDAK2_Upgrade"),
                    ("+50", gm.Btn_DDAK2_50_Upgrade, "Btn_DDAK2_50_Upgrade"),
                    ("+1000", gm.Btn_DDAK2_1000_Upgrade, "Btn_DDAK2_1000_Upgrade"),
                ]
            ),
        ];
        // A sixth level without a sixth label would run past the end of the label array here, so
        // both must grow together.
        var list = new Column(gap: 10).Holding(
            levels.Select((level, i) => Level(level.Caption, level.Picture, t_DDak_Upgrade_Ment[i], level.Buttons))
        );
        // Only the level list sits in the scroll view, so the heading, the donation button and the
        // stock stay in place while it scrolls.
        this.Holding(
            new Column(gap: 14)
            {
                new Row(gap: 16, Align.Center)
                {
                    new Label("패밀리 딱지", Theme.Title, Theme.Accent).Outlined(),
                    new Spacer(),
                    new Button("딱지 기부", Tone.Confirm, gm.Btn_DDAK_Send_Popup).Named("Btn_DDAK_Send_Popup"),
                },
                stock,
                new ScrollView(list.Anchored(Engine.Anchor.Across)).Grow(),
            }.Anchored(Engine.Anchor.Fill, (20, 16))
        );
    }

    /// <summary>The family's stock and the player's own: red, blue, dragon.</summary>
    public Label[] t_DDak_Count { get; }
    public Label[] t_My_Now_DDak_Count { get; }

    /// <summary>The effect lines: content, content by the fifty, war, world, dungeon.</summary>
    public Label[] t_DDak_Upgrade_Ment { get; }

    /// <summary>
    /// The first line's name has no number: 1 gives t_DDak_Upgrade_Ment, 2 gives
    /// t_DDak_Upgrade_Ment2.
    /// </summary>
    private static Label Ment(int i) =>
        new Label("", 24) { ReadsTags = true }
            .Wrapped()
            .AlignLeft()
            .Named(i == 1 ? "t_DDak_Upgrade_Ment" : $"t_DDak_Upgrade_Ment{i}");

    private static Plate Level(
        string caption,
        string picture,
        Label ment,
        (string Caption, Action Click, string Name)[] buttons
    )
    {
        // The text column grows and the buttons keep a fixed width, so a level with three buttons
        // leaves its effect line less room to wrap in than one with two.
        var row = new Row(gap: 16, Align.Center)
        {
            new Image(picture, 56),
            new Column(gap: 2) { new Label(caption, 26, Theme.Accent).AlignLeft(), ment }.Grow(),
        };
        foreach (var (text, click, name) in buttons)
            row.Add(new Button(text, Tone.Buy, click).Named(name).Wide(150));
        return new Plate(Theme.WellPlate) { row.Anchored(Engine.Anchor.Fill, (16, 6)) }.High(110);
    }
}

/// <summary>The donation popup: the amount of five, and a button for each kind.</summary>
public sealed class DdakjiDonation : Dialog
{
    /// <summary>
    /// Index 0 holds a 0 that is never offered, so that choices 1 to 5 index the array directly:
    /// choice 3 is 1,000.
    /// </summary>
    public static readonly int[] Amounts = [0, 10, 100, 1_000, 50_000, 1_000_000];

    public DdakjiDonation(GuildManager gm)
        : base("딱지 기부", gm.Btn_DDAK_Send_Popup_Close)
    {
        Name = "p_DDak_Send_Popup";
        AddText("패밀리에 기부할 수량을 고르세요.");
        var amounts = new Row(gap: 12, Align.Center);
        for (var n = 1; n < Amounts.Length; n++)
        {
            // A for loop shares one variable among its lambdas. Without this copy every amount
            // button would send 6, the value of n after the loop.
            var choice = n;
            var check = new Image("icon/check", 36).Named($"Img_Checked{n}").Floating(Engine.Anchor.TopRight, 6, 6);
            // The first amount, 10, starts out checked. This sets only the picture and calls
            // nothing on the manager, so the manager's own starting choice has to be 1 as well.
            check.Active = n == 1;
            Img_Checked[n] = check;
            amounts.Add(
                new Button(GameUtil.CommaText(Amounts[n]), Tone.Plain, () => gm.Btn_DDak_Send_Popup_CheckBox(choice))
                {
                    check,
                }.Named($"amount{n}")
            );
        }
        Body.Add(amounts);
        // These handlers receive no amount. The choice reaches the manager only through the amount
        // buttons above, and each button here settles just the kind.
        AddButtons(
            new Button("빨간 딱지 9성", Tone.Buy, gm.Btn_DDAK_Send_DDak9, "ddakji/r9").Named("Btn_DDAK_Send_DDak9"),
            new Button("파란 딱지 9성", Tone.Buy, gm.Btn_DDAK_Send_DDak19, "ddakji/b9").Named("Btn_DDAK_Send_DDak19"),
            new Button("용딱지 3성", Tone.Buy, gm.Btn_DDAK_Send_DorDDak3, "ddakji/s3").Named("Btn_DDAK_Send_DorDDak3")
        );
    }

    /// <summary>The check marks of amounts 1 to 5.</summary>
    public Image[] Img_Checked { get; } = new Image[Amounts.Length];
}
