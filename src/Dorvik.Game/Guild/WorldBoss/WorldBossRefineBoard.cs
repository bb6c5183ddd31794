/*
 * Builds the two dialogs around refining a buff set: the refine board and the price list that its
 * help button opens. Both start inactive, and their buttons only call World_Boss_Script, which is
 * also told of the close. The refine board exposes its labels, buttons and check mark so that
 * other code can fill in the set, the roll and the price. The price list needs no refresh, since
 * its text is put together once from WorldBossPrices.
 */
namespace Dorvik.Game;

/// <summary>
/// The buff option board: the current options of one set beside the latest roll, the refine button with the set's
/// price (one line for sets 1 and 2, two for the others), the automatic refine's check box and the price list.
/// </summary>
public sealed class WorldBossRefineBoard : Dialog
{
    /// <summary>
    /// Closing sends -1 through the same method that the lobby's cards call with a set number from
    /// 1.
    /// </summary>
    public WorldBossRefineBoard(World_Boss_Script gm)
        : base("버프 옵션 변경", () => gm.Btn_Buff_Option(-1), width: 1100)
    {
        Name = "Buff_Run_Board";
        Window.AddHelp(() => gm.Btn_Popup_Panel(1));
        // The helper gives back two things: the plate to lay out here, through the out parameter,
        // and the labels to be filled later.
        Txt_NowBuff = Column(out var now, Buff_Txt_Title1);
        Txt_NewBuff = Column(out var fresh, Buff_Txt_Title2);
        Body.Add(new Row(gap: 20) { now.Grow(), fresh.Grow() }.High(560));
        Btn_Option_Change = new Button("옵션 변경", Tone.Craft, () => gm._SERVER.Server_Jerun(0))
            .Named("Btn_Option_Change")
            .Wide(420);
        Btn_Option_Change.Add(
            new Row(gap: 8, Align.Center) { new Image(Currency.Cube.Icon, 44), Txt_Need_Value }.Floating(
                Engine.Anchor.Bottom,
                0,
                10
            )
        );
        // Sends the same request as the first button; only the price differs, with a second amount
        // and its icon. Both are put in the row, and the choice between them is not made here.
        Btn_Option_Change2 = new Button("옵션 변경", Tone.Craft, () => gm._SERVER.Server_Jerun(0))
            .Named("Btn_Option_Change2")
            .Wide(420);
        Btn_Option_Change2.Add(
            new Row(gap: 8, Align.Center)
            {
                new Image(Currency.Cube.Icon, 44),
                Txt_Need_Value2,
                Need_Item_Icon,
                Txt_Need_Value3,
            }.Floating(Engine.Anchor.Bottom, 0, 10)
        );
        // The check mark is off at first, and its Active flag is what shows the automatic refine
        // as chosen; the box around it only reports the press.
        _Auto_Check_Img.Active = false;
        var check = new CardButton(gm.Btn_CheckBox).Named("Btn_CheckBox").Sized(64, 64);
        check.Content.Add(_Auto_Check_Img.Anchored(Engine.Anchor.Fill));
        Body.Add(
            new Row(gap: 18, Align.Center)
            {
                check,
                new Label("자동 변경", 28),
                new Spacer(),
                Btn_Option_Change.High(130),
                Btn_Option_Change2.High(130),
            }
        );
        Active = false;
    }

    public Label Buff_Txt_Title1 { get; } = new Label("현재 옵션 1", 32, Theme.Accent).Named("Buff_Txt_Title1");
    public Label Buff_Txt_Title2 { get; } = new Label("새로운 옵션 1", 32, Theme.Accent).Named("Buff_Txt_Title2");
    public Label[] Txt_NowBuff { get; }
    public Label[] Txt_NewBuff { get; }
    public Button Btn_Option_Change { get; }
    public Button Btn_Option_Change2 { get; }
    /// <summary>
    /// These amounts are only the first texts of the labels and are not computed from
    /// WorldBossPrices, unlike the price list below.
    /// </summary>
    public Label Txt_Need_Value { get; } = new Label("x10000", 26).Named("Txt_Need_Value");
    public Label Txt_Need_Value2 { get; } = new Label("x40000", 26).Named("Txt_Need_Value2");
    public Label Txt_Need_Value3 { get; } = new Label("x10000", 26).Named("Txt_Need_Value3");
    public Image Need_Item_Icon { get; } = new Image("onlinedungeon/dia", 44).Named("Need_Item_Icon");
    public Label _Auto_Check_Img { get; } = new Label("✔", 44, Theme.Good).Named("_Auto_Check_Img");

    /// <summary>A column of six options and the product under its title.</summary>
    private static Label[] Column(out Node column, Label title)
    {
        // The last label, at index OptionsPerSet, takes the accent color because it holds the
        // product. All of them read tags, since PrintJerun colors high multipliers with tags.
        Label[] texts =
        [
            .. Enumerable
                .Range(0, WorldBossRequests.OptionsPerSet + 1)
                .Select(i => new Label("", 30, i == WorldBossRequests.OptionsPerSet ? Theme.Accent : null)
                {
                    ReadsTags = true,
                }),
        ];
        // With new, Column means the layout type; without it, the call means this method of the
        // same name.
        column = new Plate(Theme.CardPlate)
        {
            new Column(gap: 14, Align.Center).Holding([title, .. texts]).Anchored(Engine.Anchor.Fill, (16, 18)),
        };
        return texts;
    }
}

/// <summary>What the board's help button opens: how the refine works and what each set costs.</summary>
public sealed class WorldBossPricePanel : Dialog
{
    public WorldBossPricePanel(World_Boss_Script gm)
        : base("버프 옵션 안내", () => gm.Btn_Popup_Panel(0), width: 900)
    {
        Name = "Popup_Panel";
        // One line per set, numbered from 1. The query is lazy and runs when string.Join reads it
        // below.
        var lines = Enumerable
            .Range(1, WorldBossRequests.Sets)
            .Select(set =>
            {
                // The diamond price is looked at first, then the bit price, and at most one is
                // added after the cubes. A set with neither ends after its cube amount.
                var second =
                    WorldBossPrices.RefineDia(set) > 0 ? $" + 다이아 {WorldBossPrices.RefineDia(set):N0}"
                    : WorldBossPrices.RefineBits(set) > 0 ? $" + 비뜨 {WorldBossPrices.RefineBits(set):N0}"
                    : "";
                return $"버프 {set} : 큐브 {WorldBossPrices.RefineCubes(set):N0}{second}";
            });
        AddText(
            "옵션 변경 한 번에 여섯 개의 새로운 옵션이 나옵니다.\n"
                + "새로운 옵션의 곱산이 현재 옵션보다 높을 때만 적용됩니다.\n"
                + "옵션 하나는 1.01배에서 2배까지 나오며, 꽝(1배)도 나옵니다.\n\n"
                + string.Join("\n", lines)
        );
        Active = false;
    }
}
