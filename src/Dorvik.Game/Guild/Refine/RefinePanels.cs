namespace Dorvik.Game;

/// <summary>
/// The eleven rows of an eleven-row roll, each five options and its product on its own background, and the eleven
/// rows again.
/// </summary>
public sealed class Jerun11Panel : Dialog
{
    public Jerun11Panel(BuffRefineBoard jerun)
        : base("11회 변경 결과", jerun.Fight_Jerun11_Play_Close, width: 1700)
    {
        Name = "Slot11_Back";
        Rows = new Label[BuffRefineBoard.Rows][];
        Backs = new Plate[BuffRefineBoard.Rows];
        var list = new Column(gap: 6);
        for (var r = 0; r < BuffRefineBoard.Rows; r++)
        {
            Rows[r] =
            [
                .. Enumerable
                    .Range(0, BuffRefineBoard.OptionsPerSet + 1)
                    .Select(i => new Label("꽝", 24).Named($"Jerun11_Text{r + 1} ({i})")),
            ];
            var row = new Row(gap: 10, Align.Center);
            foreach (var text in Rows[r])
                row.Add(text.Grow());
            Backs[r] = new Plate(Theme.WellPlate) { row.Anchored(Engine.Anchor.Fill, (12, 4)) }.Named(
                $"Slot11 ({r + 1})"
            );
            Backs[r].Height = 52;
            list.Add(Backs[r]);
        }
        Body.Add(list);
        AddButtons(
            new Button("11회 다시 변경", Tone.Craft, jerun.Fight_Jerun11_Play).Named("Fight_Jerun11_Play_Again"),
            new Button("확인", Tone.Confirm, jerun.Fight_Jerun11_Play_Close).Named("Fight_Jerun11_Play_Close")
        );
        Active = false;
    }

    /// <summary>Row r is entry r - 1: five options, then the product.</summary>
    public Label[][] Rows { get; }

    public Plate[] Backs { get; }
}

/// <summary>The result of a flex run: the rolls and what they cost, the set it ended with, or the mark of a failure.</summary>
public sealed class FlexResultBox : Dialog
{
    public FlexResultBox(BuffRefineBoard jerun)
        : base("옵션 플렉스", jerun.Btn_Right_Box_Button3, width: 1000)
    {
        Name = "s_Box3";
        Body.Add(Box_Title_Flex);
        Body.Add(Box_Goods_Flex);
        txt_Box_Flex_Option =
        [
            .. Enumerable
                .Range(0, BuffRefineBoard.OptionsPerSet + 1)
                .Select(i => Body.Add(new Label("", 28).Named($"txt_Box_Flex_Option ({i})"))),
        ];
        Fail_Image = Body.Add(new Label("실패", Theme.Huge, Theme.Bad).Outlined().Named("Fail_Image").Hidden());
        AddButtons(new Button("확인", Tone.Confirm, jerun.Btn_Right_Box_Button3).Named("Btn_Right_Box_Button3"));
        Active = false;
    }

    public Label Box_Title_Flex { get; } = new Label("", 32, Theme.Accent).Named("Box_Title_Flex");
    public Label Box_Goods_Flex { get; } = new Label("", 26).Wrapped().Named("Box_Goods_Flex");
    public Label[] txt_Box_Flex_Option { get; }
    public Label Fail_Image { get; }
}
