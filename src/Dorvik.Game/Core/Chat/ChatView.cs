/*
 * Builds one view of the chat and passes its presses on to the SceneChat, which decides what
 * happens and calls back to change the text, the tab colours or the scale. The chat makes its
 * views in its own constructor, so its Channels must be set before that.
 */
namespace Dorvik.Game;

/// <summary>One view of a <see cref="SceneChat"/>: its tabs, the lines with the house rules under them, and the input.</summary>
public sealed class ChatView : Plate
{
    private const string RulesHead =
            "<color=#FFFF00>[공지]비방/욕설/음란/광고 등 불건전 행위는 운영 정책에 의거 제재 대상이 되며, ",
        RulesTail = "피해가 발생 할 수 있으므로 결제정보 및 개인정보는 절대 타인에게 공개하지 마시기 바랍니다.</color>";

    private static readonly Color ChosenTab = new(0.5f, 0.5f, 0.5f, 0.59f),
        OtherTab = new(0, 0, 0, 0.8f);

    private readonly SceneChat chat;
    private readonly bool big;
    private readonly FlatButton[] tabs;
    private readonly Label lines;
    private readonly Label rules;
    private readonly ScrollView scroll_rect;

    public ChatView(SceneChat chat, bool big, Action? moderate)
        : base(big ? Theme.WindowPlate : Theme.ChatPlate)
    {
        (this.chat, this.big) = (chat, big);
        var (rowHeight, textSize, gap) = big ? (68f, 30f, 12f) : (42f, Theme.Tiny, 4f);
        // Tabs keep the order of the channels, so one index serves both here and in ShowTabs.
        tabs = [.. chat.Channels.Select(Tab)];
        lines = new Label("", textSize).Named("chat_msg").Wrapped().AlignLeft();
        rules = new Label(RulesHead + (big ? "\n" : "") + RulesTail, Theme.Tiny).Wrapped().AlignLeft().Hidden();
        scroll_rect = new ScrollView(new Column(gap) { lines, rules }.Padded((6, 0)));
        chat_field = new InputBox("메시지 입력", ChatRequests.LongestLine, textSize)
            .Named("chat_field")
            .High(rowHeight);
        // The input and the button share send_chat, which ignores an empty line or a disabled
        // button, so submitting from the input can't get round the pause between lines.
        chat_field.Submitted += _ => chat.send_chat(this);
        send_btn = Caption("전송", () => chat.send_chat(this)).Named("send_btn");
        send_btn.Fill = Theme.Good;

        var header = new Row(gap).Holding(tabs).Holding(new Spacer());
        if (moderate is not null)
            header.Add(Tool("ban_btn", "icon/warning", moderate));
        // The button asks for the other view: 2 leads from the big one to the small one, 1 the
        // other way.
        header.Add(Tool("size_btn", big ? "icon/minus" : "icon/plus", () => chat.chat_size(big ? 2 : 1)));
        header.Add(Tool("hide_btn", "icon/down", () => chat.chat_on_off(1)));

        this.Named(big ? "big_chat" : "small_chat").Sized(big ? 1160 : 460, big ? 690 : 196).Padded(big ? 26 : 8);
        Pivot = new Vector2(-0.5f, -0.5f);
        Node page = big ? new Well { scroll_rect } : scroll_rect;
        Add(
            new Column(gap)
            {
                header,
                page.Grow(),
                new Row(gap) { chat_field.Grow(), send_btn },
            }
        );
        // Needs the tabs filled above, and colours them for the channel chosen at the start.
        ShowTabs();

        FlatButton Caption(string text, Action click) =>
            new FlatButton(text, click, height: rowHeight) { Label = { FontSize = textSize } }.Wide(big ? 170 : 92);

        // A lone channel offers no choice.
        FlatButton Tab(ChatChannel channel, int index)
        {
            // chat_set counts from 1, so the tab at index 0 passes 1.
            var tab = Caption(channel.Caption, () => chat.chat_set(index + 1)).Named(channel.Name);
            tab.Active = chat.Channels.Count > 1;
            return tab;
        }

        FlatButton Tool(string name, string icon, Action click) =>
            new FlatButton("", click, icon, rowHeight).Named(name).Wide(rowHeight + 4);
    }

    public InputBox chat_field { get; }
    public FlatButton send_btn { get; }

    public void ClearLines() => (lines.Text, rules.Active) = ("", false);

    /// <summary>Replaces the text. The rules would fill the small view, so there they stay just out of sight.</summary>
    public void Show(string text)
    {
        (lines.Text, rules.Active) = (text.TrimEnd('\n'), true);
        scroll_rect.Offset = big ? scroll_rect.Range : lines.Size.Y - scroll_rect.Size.Y;
    }

    public void ShowTabs()
    {
        foreach (var (index, tab) in tabs.Index())
        {
            var chosen = index == chat.chat_cate;
            // Only whether the channel has a Family function matters here; it isn't called, so a
            // player without a family sees the same colours.
            tab.Scaled(chosen ? 1 : 0.85f).Fill = (chat.Channels[index].Family, chosen, big) switch
            {
                (null, _, _) => chosen ? ChosenTab : OtherTab,
                (_, true, true) => new(0.25f, 0.4f, 0.65f, 0.8f),
                (_, true, false) => new(0.26f, 0.45f, 0.7f, 1),
                (_, false, true) => new(0.14f, 0.22f, 0.37f, 0.8f),
                (_, false, false) => new(0.2f, 0.33f, 0.5f, 0.8f),
            };
        }
    }

    public void Zoom(float scale, double seconds, double delay = 0)
    {
        // Drops a zoom still under way, so that hiding the chat just after a change of size isn't
        // undone by the earlier one. At scale 0 the back key passes the view over.
        this.KillTweens();
        this.ScaleTo(scale, seconds).After(delay);
    }
}
