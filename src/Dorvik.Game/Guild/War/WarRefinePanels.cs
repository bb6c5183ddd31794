/*
 * Adds the flex section to the common refine popup and provides the dialog that explains flex. The
 * popup only passes on the number of runs chosen, or the wish to use a ticket, to the refine
 * object; the cost and ticket labels are exposed for other code to write. The help dialog knows
 * nothing of flex itself and runs the close action it was given. Both start hidden.
 */
namespace Dorvik.Game;

/// <summary>
/// The refine popup of the set not applied: the applied set's product to compare with, the single re-roll, the eleven
/// rows, and flex with its three sizes, its help and the free ticket.
/// </summary>
public sealed class JerunPopup : RefinePopup
{
    public JerunPopup(Guild_Fight_Jerun jerun)
        : base("대전버프 변경", jerun, width: 1100)
    {
        // Made before the loop below, which places one label under each size.
        txt_FlexNeedBit =
        [
            .. Enumerable.Range(1, 3).Select(i => new Label("", 24, Theme.Accent).Named($"txt_FlexNeedBit{i}")),
        ];
        var sizes = new Row(gap: 14);
        // The index picks the cost label and the count goes into the button's text, name and
        // click: 500 pairs with entry 1. A fourth size needs a fourth label above, or the lookup
        // runs past the array.
        foreach (var (i, count) in new[] { 100, 500, 1000 }.Index())
        {
            sizes.Add(
                new Column(gap: 4, Align.Center)
                {
                    new Button($"{count}회", Tone.Buy, () => jerun.Btn_FlexMode(count)).Named($"Btn_FlexMode{count}"),
                    new Row(gap: 6, Align.Center) { new Label("비뜨코인", 22, Theme.Muted), txt_FlexNeedBit[i] },
                }.Grow()
            );
        }
        // The base constructor has already run, so this section follows anything it put in the
        // body.
        Body.Add(
            new Plate(Theme.WellPlate)
            {
                new Column(gap: 10)
                {
                    new Row(gap: 14, Align.Center)
                    {
                        new Label("옵션 플렉스", 30, Theme.Accent).Outlined().Grow(),
                        new Button("도움말", Tone.Plain, () => jerun.Open_Flex_Option_Help_Board(1)).Named(
                            "Btn_Flex_Help"
                        ),
                    },
                    new Label(
                        "적용중인 버프보다 좋은 옵션이 나올때까지 자동으로 변경합니다. (1회 큐브 100 · 비뜨코인 45)",
                        24,
                        Theme.Muted
                    ).Wrapped(),
                    sizes,
                    new Row(gap: 14, Align.Center)
                    {
                        new Label("플렉스옵션 프리티켓", 26).Grow(),
                        txt_FlexTicket_Count,
                        new Button("사용", Tone.Confirm, jerun.Btn_FlexTicket).Named("Btn_FlexTicket"),
                    },
                }.Anchored(Engine.Anchor.Fill, (16, 14)),
            }
        );
        Active = false;
    }

    /// <summary>
    /// Entries 0, 1 and 2 belong to 100, 500 and 1000 runs, and are empty until written.
    /// </summary>
    public Label[] txt_FlexNeedBit { get; }
    public Label txt_FlexTicket_Count { get; } = new Label("x0", 26, Theme.Accent).Named("txt_FlexTicket_Count");
}

/// <summary>What flex does and costs; closing it once lets flex run.</summary>
public sealed class WarFlexHelpBoard : Dialog
{
    /// <summary>
    /// The prices and sizes are plain text here, and the popup states the price of a run as well,
    /// so a change of either must be made in both places.
    /// </summary>
    private static readonly string[] Lines =
    [
        "옵션 플렉스는 적용중이 아닌 버프를 100회, 500회 또는 1000회까지 자동으로 변경합니다.",
        "적용중인 버프의 곱산보다 높은 옵션이 나오면 그 즉시 멈추고, 그때까지 실행한 횟수만큼만 재화가 사용됩니다.",
        "1회 실행마다 큐브 100개와 비뜨코인 45개가 사용됩니다.",
        "정해진 횟수 안에 더 좋은 옵션이 나오지 않으면 뽑기실패가 되며, 모든 횟수의 재화가 사용되고 버프는 그대로 남습니다.",
        "플렉스옵션 프리티켓을 사용하면 60분동안 비뜨코인 없이 이용할 수 있습니다. 티켓은 구슬던전, 딱지월드와 함께 사용됩니다.",
        "토요일에는 패밀리대전 진행으로 인해 이용할 수 없습니다.",
    ];

    public WarFlexHelpBoard(Action close)
        : base("옵션 플렉스 도움말", close, width: 1300)
    {
        Name = "Flex_Option_Help_Board";
        // The bullet is added here, so the entries of Lines carry none.
        foreach (var line in Lines)
            Body.Add(new Label("· " + line, Theme.Small).Wrapped().AlignLeft());
        // Runs the same action that the base dialog receives, so confirming counts as closing.
        AddButtons(new Button("확인", Tone.Confirm, close).Named("Btn_Flex_Help_Close"));
        Active = false;
    }
}
