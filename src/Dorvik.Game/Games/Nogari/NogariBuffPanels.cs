/*
 * Builds the dialogs through which the family flight's buff sets are viewed and refined. They
 * decide nothing themselves: each button hands its press to NogariGuild_Jerun_Script, which
 * creates each dialog on first use and keeps it. A flex run is confirmed in RefineConfirmBox,
 * opened through the script's Box; its left button then starts the run.
 */
namespace Dorvik.Game;

/// <summary>
/// The buff board of the family flight: the two sets of five lines with their products, each with its apply caption
/// and its refine button.
/// </summary>
public sealed class NogariBuffBoard : Dialog
{
    /// <summary>
    /// Closing goes through the script to the scene's Btn_Nogari_Buff_Board(2) instead of hiding
    /// the dialog here.
    /// </summary>
    public NogariBuffBoard(NogariGuild_Jerun_Script jerun)
        : base("노가리버프", () => jerun.Close(), width: 1200)
    {
        Name = "Nogari_Buff_Board";
        var sets = new Row(gap: 24);
        foreach (var set in new[] { 1, 2 })
        {
            // The line texts and the apply button belong to the script, so what it changes on them
            // shows here with no refresh call. Sets count from 1 but Apply from 0: set 2 takes
            // Apply[1].
            sets.Add(
                new Plate(Theme.CardPlate)
                {
                    new Column(gap: 10, Align.Center)
                        .Holding([
                            new Label($"버프 세트 {set}", 32, Theme.Accent).Outlined(),
                            .. jerun.SetTexts(set),
                            new Row(gap: 14)
                            {
                                new Button("변경", Tone.Craft, () => jerun.Btn_Jerun_Popup(set))
                                    .Named($"Btn_Jerun_Popup{set}")
                                    .Grow(),
                                jerun.Apply[set - 1].Grow(),
                            },
                        ])
                        .Anchored(Engine.Anchor.Fill, (18, 16)),
                }.Grow()
            );
        }
        Body.Add(sets.High(500));
        Body.Add(
            new Label("두 버프 세트 중 더 높은 곱산이 패밀리 노가리 비거리에 곱해집니다.", 26, Theme.Muted).Wrapped()
        );
        // The script's Board getter builds this on first read, so it starts hidden lest a mere
        // read show it.
        Active = false;
    }
}

/// <summary>The refine popup of the set not applied, with flex runs of 100, 500 and 1000 rolls.</summary>
public sealed class NogariRefinePopup : RefinePopup
{
    public NogariRefinePopup(NogariGuild_Jerun_Script jerun)
        : base("노가리버프 변경", jerun, width: 1100)
    {
        var style = jerun.Style;
        var sizes = new Row(gap: 14);
        foreach (var (count, cubes, bits) in style.FlexSizes)
        {
            // Only the count goes to the script; cubes and bits just fill the caption. Each button
            // captures its own count, as the loop variable is new on each pass.
            sizes.Add(
                new Column(gap: 4, Align.Center)
                {
                    new Button($"{count}회", Tone.Buy, () => jerun.Btn_FlexMode(count)).Named($"Btn_FlexMode{count}"),
                    new Label($"큐브 {cubes} · 비뜨 {bits}", 22, Theme.Muted),
                }.Grow()
            );
        }
        Body.Add(
            new Plate(Theme.WellPlate)
            {
                new Column(gap: 10)
                {
                    new Label("옵션 플렉스", 30, Theme.Accent).Outlined(),
                    new Label(
                        "적용중인 버프보다 좋은 옵션이 나올때까지 자동으로 변경합니다. "
                            + $"(1회 큐브 {style.FlexRoll.Cubes} · 비뜨코인 {style.FlexRoll.Bits})",
                        24,
                        Theme.Muted
                    ).Wrapped(),
                    sizes,
                }.Anchored(Engine.Anchor.Fill, (16, 14)),
            }
        );
    }
}

/// <summary>The board's question before a flex run, with its go and cancel buttons.</summary>
public sealed class RefineConfirmBox : Dialog
{
    /// <summary>
    /// The dialog's own close and the cancel button share one handler, which only hides the box and
    /// takes no busy flag.
    /// </summary>
    public RefineConfirmBox(NogariGuild_Jerun_Script jerun)
        : base("확인", jerun.Btn_Right_Box_Button)
    {
        Name = "s_Box";
        Box_Title = AddText().Named("Box_Title");
        (Left, Right) = (
            new Button("진행", Tone.Confirm, jerun.Btn_Left_Box_Button).Named("Btn_Left_Box_Button"),
            new Button("취소", Tone.Plain, jerun.Btn_Right_Box_Button).Named("Btn_Right_Box_Button")
        );
        AddButtons(Left, Right);
        Active = false;
    }

    public Label Box_Title { get; }
    public Button Left { get; }
    public Button Right { get; }

    /// <summary>
    /// Call it through the script's Box, which first sets m_Box_Code: the left button acts on that
    /// code, not on these captions, and only code 1 starts a flex run.
    /// </summary>
    public void Open(string title, string left, string right)
    {
        (Box_Title.Text, Left.Text, Right.Text) = (title, left, right);
        this.ShowInFront();
    }
}
