/*
 * Lays out the chat moderation dialog as two tabs over two pages, one of recent lines with block
 * and report buttons, the other of blocks with a field for lifting one. It holds no chat data
 * itself: tabs and buttons call Chat_Ban_Script, which loads each page and writes the result back
 * through ShowLines and BanList.
 */
namespace Dorvik.Game;

/// <summary>A page of recent chat lines to block or report, and one of the blocks in force.</summary>
public sealed class ChatBanPanel : Dialog
{
    private readonly Tabs tabs;
    private readonly Pages pages;
    private readonly ListView<LineRow> Chat_List;

    public ChatBanPanel(Chat_Ban_Script script)
        : base("채팅 관리", () => script.Open_Board(0), width: 1500, height: 860)
    {
        Name = "Chat_Ban_Panel";
        // Tabs count from 0 and Menu from 1, so the second tab calls Menu(2).
        tabs = Window.Lead.Add(new Tabs(tab => script.Menu(tab + 1), "최근 채팅", "차단 목록"));
        Chat_List = new(line => new LineRow(script, line), empty: "다른 유저의 채팅이 없습니다.");
        var Ban_User_Board = new Column(gap: 16)
        {
            new Well { new ScrollView(BanList) }
                .Padded(28)
                .Grow(),
            new Row { BanCancelNum.Grow(), new Button("차단 해제", Tone.Confirm, script.Btn_BanUserCancel).Wide(280) },
        };
        // The pages stand in the order of the tab labels, since Page uses one index for both.
        pages = Body.Add(new Pages(Chat_List, Ban_User_Board).Grow());
    }

    public Label BanList { get; } = new Label().Wrapped().AlignText(Engine.Anchor.TopLeft);
    public InputBox BanCancelNum { get; } =
        new InputBox("해제할 차단번호", 12) { DigitsOnly = true }.Named("BanCancelNum");

    /// <summary>From 1.</summary>
    public int Page
    {
        get => pages.Shown + 1;
        // Moves tab and page together: 2 selects index 1 in both.
        set => pages.Show(tabs.Selected = value - 1);
    }

    public void ShowLines(IReadOnlyList<ModeratedLine> lines) =>
        Chat_List.Show(lines, (row, line) => (row.Nick.Text, row.Chat.Text) = (line.Nick, line.Chat));

    private sealed class LineRow : Card
    {
        /// <summary>
        /// A row knows its position, not its line. ShowLines only changes the texts, and a click
        /// sends the position, which the script looks up in the list it last showed.
        /// </summary>
        public LineRow(Chat_Ban_Script script, int line) =>
            this.Named($"line ({line + 1})")
                .High(112)
                .Add(
                    new Row
                    {
                        new Image("icon/chat", 64),
                        Nick.Wide(240),
                        Chat.Grow(),
                        new Button("차단", Tone.Plain, () => script.SendBanUser(line)),
                        new Button("신고", Tone.Danger, () => script.SendPoliceUser(line)),
                    }
                );

        public Label Nick { get; } = new Label("", Theme.Body, Theme.Ice).AlignLeft();
        public Label Chat { get; } = new Label("", Theme.Small).Wrapped().AlignLeft();
    }
}
