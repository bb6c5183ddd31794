/*
 * Lists the server's notices in a popup; each Show call refills the list and brings the board to
 * the front, and an empty list leaves the placeholder text.
 */
namespace Dorvik.Game;

public sealed record Notice(string Title, string Body);

public sealed class NoticeBoard : Dialog
{
    private readonly ListView<NoticeRow> _Notice = new(_ => new(), empty: "새로운 공지가 없습니다.");

    public NoticeBoard(Action close)
        : base("공지사항", close, width: 1400, height: 760) => this.Named("Notice_Panel").Body.Add(_Notice);

    public void Show(IReadOnlyList<Notice> notices)
    {
        _Notice.Show(notices, (row, notice) => (row.Title.Text, row.Body.Text) = notice);
        this.ShowInFront();
    }

    private sealed class NoticeRow : Card
    {
        public NoticeRow() =>
            this.Padded((24, 28))
                .Add(new Row(gap: 24) { new Image("menu/notice", 104), new Column { Title, Body }.Grow() });

        /// <summary>
        /// These initializers run before the constructor body, which already places both labels in
        /// the row.
        /// </summary>
        public Label Title { get; } = new Label("", Theme.Heading, Theme.Accent).AlignLeft();
        public Label Body { get; } = new Label("", 30).Wrapped().AlignLeft();
    }
}
