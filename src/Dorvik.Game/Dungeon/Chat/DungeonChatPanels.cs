/*
 * Builds the visible parts of the dungeon chat: a one-line view, a scrolling view of rows under
 * tabs, and an input line. Online_Dungeon_Chat_Script passes the click actions into the
 * constructors, then shows or hides whole panels as the view changes. It sets Line directly and
 * fills the rows through Show, while sending reads chat_field and is held back through send_btn.
 */
namespace Dorvik.Game;

/// <summary>The chat's one-line view, with the buttons that open it wider or close it.</summary>
public sealed class DungeonChatLine : Chip
{
    public DungeonChatLine(Action plus, Action minus)
    {
        Style = Theme.ChatPlate;
        this.Named("Chat_Panel_Small").Wide(DungeonChatRows.ViewWidth).Padded((16, 8));
        Add(
            new Row(gap: 10, Align.Center)
            {
                Line.Grow().High(62),
                DungeonChatRows.Tool("Btn_Small_Plus", "icon/plus", plus),
                DungeonChatRows.Tool("Btn_Small_Minus", "icon/down", minus),
            }
        );
    }

    /// <summary>The newest line; a long one takes two.</summary>
    public Label Line { get; } = new Label("", Theme.Tiny).Named("text_Small_Chat").Wrapped().AlignLeft();
}

/// <summary>The chat's view of 8 or 50 rows under its tabs, the newest at the foot.</summary>
public sealed class DungeonChatRows : Plate
{
    /// <summary>
    /// Shared by the three panels so that they line up; the chat script also halves it to place the
    /// closed chat's button, at -75 - 465 + 46 = -494.
    /// </summary>
    public const float ViewWidth = 930;

    private const float RowHeight = 30;

    private readonly ScrollView scroll;

    public DungeonChatRows(Online_Dungeon_Chat_Script chat, int rows, Action? plus, Action minus)
        : base(Theme.ChatPlate)
    {
        // Picks the node names and the scroll height: 8 rows get 8 * 30 + 20 = 260, while 50 rows
        // scroll within 620.
        var big = rows > 8;
        // The index runs from 0 but tabs count from 1, so the first caption calls
        // Btn_Chat_Cate(1).
        Tabs =
        [
            .. Online_Dungeon_Chat_Script.TabNames.Select(
                (caption, i) =>
                    new FlatButton(caption, () => chat.Btn_Chat_Cate(i + 1), height: 48)
                        .Named($"Chat_Tab{i + 1}")
                        .Wide(120)
            ),
        ];
        Rows =
        [
            .. Enumerable
                .Range(0, rows)
                .Select(row => new Label("", Theme.Tiny).Named($"chat_row{row}").Wrapped().AlignLeft()),
        ];
        scroll = new ScrollView(new Column(gap: 4).Holding(Rows).Padded((6, 0)));

        var header = new Row(gap: 8, Align.Center).Holding(Tabs).Holding(new Spacer());
        if (plus is not null)
            header.Add(Tool(big ? "Btn_Big_Plus" : "Btn_Normal_Plus", "icon/plus", plus));
        header.Add(Tool(big ? "Btn_Big_Minus" : "Btn_Normal_Minus", "icon/minus", minus));

        this.Named(big ? "Chat_Panel_Big" : "Chat_Panel_Normal").Wide(ViewWidth).Padded((16, 12));
        Add(new Column(gap: 8) { header, scroll.High(big ? 620 : 8 * RowHeight + 20) });
    }

    public FlatButton[] Tabs { get; }

    public Label[] Rows { get; }

    /// <summary>Writes each row and keeps the newest in sight.</summary>
    public void Show(Func<int, string> row)
    {
        foreach (var (index, label) in Rows.Index())
        {
            // The callback may read this label's present text, as the backup notice does to keep
            // the older rows, so it runs before the label is overwritten.
            label.Text = row(index);
            label.Active = label.Text != "";
        }
        // Comes last, because the new texts and the hidden empty rows can change how far the view
        // scrolls.
        scroll.Offset = scroll.Range;
    }

    public static FlatButton Tool(string name, string icon, Action click) =>
        new FlatButton("", click, icon, 52).Named(name).Wide(56);
}

/// <summary>The line to send, under the two larger views.</summary>
public sealed class DungeonChatInput : Chip
{
    public DungeonChatInput(Action send)
    {
        chat_field = new InputBox("메시지 입력", ChatRequests.LongestLine, Theme.Tiny).Named("chat_field").High(60);
        // Submitting the field runs the same action as the button; that action checks
        // send_btn.Interactable itself, so submitting during the pause sends nothing.
        chat_field.Submitted += _ => send();
        send_btn = new FlatButton("전송", send, height: 60) { Fill = Theme.Good }
            .Named("send_btn")
            .Wide(130);
        Style = Theme.ChatPlate;
        this.Named("Chat_Panel_Input").Wide(DungeonChatRows.ViewWidth).Padded((16, 8));
        Add(new Row(gap: 10, Align.Center) { chat_field.Grow(), send_btn });
    }

    public InputBox chat_field { get; }

    public FlatButton send_btn { get; }
}
