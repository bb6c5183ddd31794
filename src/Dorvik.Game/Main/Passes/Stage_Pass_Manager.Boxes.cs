/*
 * Connects the season box opener to the pass panel. The open buttons start the opener, which
 * reports each opening to Counted and hands a prize to Open_SeasonRandomBox_Interchagne for the
 * pop-up. Run.mode tells the two states apart: StagePass with the panel alone, StagePassBoxResult
 * while the pop-up is up.
 */
namespace Dorvik.Game;

// The season boxes that the pass panel opens, beside the ladders.
public sealed partial class Stage_Pass_Manager
{
    /// <summary>The main quest's task of opening a box here.</summary>
    private const int BoxQuestTask = 25;

    /// <summary>What the open buttons offer.</summary>
    private static readonly int[] BoxCounts = [1, 10, 100];

    /// <summary>Boxes opened here since the game started.</summary>
    public int m_Misson_OpenCount;

    /// <summary>
    /// Made on first use and then kept, so the box corner, the pop-up and the forwarding members
    /// share one opener and its state.
    /// </summary>
    public SeasonBoxOpener Boxes => field ??= MakeBoxOpener();

    /// <summary>
    /// Returns a reference, so a write through this property lands in the opener's own field.
    /// </summary>
    public ref int _Random_Box_Count => ref Boxes._Random_Box_Count;
    public bool m_ClickBlock => Boxes.m_ClickBlock;

    /// <summary>The box-count note, over the open buttons and in the pop-up.</summary>
    public Label MyRandText { get; } = new Label("", Theme.Tiny).Wrapped();

    private SeasonBoxPopup result_popup =>
        field ??= gm.Layers.Popups.Put(new SeasonBoxPopup(close_random_box, Boxes.Open_SeasonRandomBox_relay));

    public string MyRandBox() =>
        $"랜덤 박스 보유 개수 : {gm.Record.Season.m_Season_Misson_RandomBox}개 \n\n <color=#DB5934>※ 100개 사용시 하나의 상품이 100배 나옵니다.</color>";

    public void Open_SeasonRandomBox_Interchagne(int head, long count)
    {
        // A prize may come from the bare panel or, when boxes are opened in a row, over the pop-up
        // of the previous one. In other modes it only shows the error code and leaves the mode
        // alone.
        if (Run.mode is not (Mode.StagePass or Mode.StagePassBoxResult))
        {
            alarm_msg_long($"비정상 오류\n이 메세지가 보이면 개발자에게 제보바랍니다.\n에러코드 {(int)Run.mode}");
            return;
        }
        // Close reads this mode to learn that the pop-up must be shut along with the panel.
        Run.mode = Mode.StagePassBoxResult;
        ShowBoxCount();
        // The pop-up gets the same note without its blank line.
        result_popup.Note.Text = MyRandText.Text.Replace("\n\n", "\n");
        result_popup.ShowInFront();
        gm.PlayBoxPrize(result_popup, head, count, Boxes.randombox_relay);
    }

    public void close_random_box()
    {
        // The relay stops before the pop-up goes. Close sets the home mode only after calling
        // this, since the last line here puts the mode back to StagePass.
        Boxes.StopRelay();
        result_popup.Active = false;
        Run.mode = Mode.StagePass;
    }

    private SeasonBoxOpener MakeBoxOpener()
    {
        var opener = new SeasonBoxOpener(gm, SeasonRequests.Season_Lotto[1], Open_SeasonRandomBox_Interchagne);
        // Boxes calls this method once, so there is one subscription; a second would count each
        // opening twice.
        opener.Opened += Counted;
        return opener;
    }

    private void ShowBoxCount() => MyRandText.Text = MyRandBox();

    private void Counted(int count)
    {
        // Adds boxes, not presses: the button for 10 adds 10 when all of them open. The quest task
        // completes whatever the count.
        m_Misson_OpenCount += count;
        gm.mqs.Complete(BoxQuestTask);
        ShowBoxCount();
        SetPropertyText();
    }

    private Node BuildBoxCorner()
    {
        var open = BoxCounts.Select(count =>
            new Button($"{count}개 열기", Tone.Buy, () => Boxes.Open_SeasonRandomBox_Count(count))
                .Named($"open_box ({count})")
                .High(76)
        );
        var relay = new Button(Boxes.RelayCaption, Tone.Craft, Boxes.Open_SeasonRandomBox_relay)
            .Named("relay_btn")
            .High(100);
        // The opener is given the button itself, which starts out with the opener's caption.
        Boxes.relay_text = relay;
        return new Card
        {
            new Column(gap: 10, Align.Center)
            {
                new Label("시즌 랜덤박스", Theme.Heading).Outlined(),
                new Image("ui/season_randombox", 130),
                new Well { MyRandText }.Padded(12),
            }
                .Holding(open)
                .Holding(relay)
                .Anchored(Engine.Anchor.Fill),
        }.Padded(16);
    }
}
