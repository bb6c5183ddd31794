/*
 * Shows the mailbox's gifts in two columns, with a counter, a button on each row and one that
 * takes everything. The panel keeps no list of its own: BoxManager passes the whole list to Show
 * after each change, and presses go back to it through the delegates.
 */
namespace Dorvik.Game;

public sealed class MailboxPanel : Dialog
{
    private readonly ListView<MailRow> slots;
    private readonly Label count = new("", Theme.Body, Theme.Muted);
    private readonly Image emptyBox = new Image("icon/box_open", 220).At(0, 140);

    public MailboxPanel(BoxManager box)
        : this(box.Close_Popup, box.GetItem_Total, box.GetItem) { }

    /// <param name="take">Takes the gift of a slot, from 1.</param>
    public MailboxPanel(Action close, Action takeAll, Action<int> take)
        : base("선물함", close, width: 1600, height: 900)
    {
        Name = "mailbox";
        Window.Lead.Add(count);
        Window.Tools.Add(new Button("모두 받기", Tone.Buy, takeAll, "icon/gift").Named("take_all_btn").High(80));
        // Slots count from 0 here and from 1 outside, so the first row is named "mail (1)" and
        // calls take(1).
        slots = Body.Add(
            new ListView<MailRow>(
                slot => new MailRow(() => take(slot + 1)).Named($"mail ({slot + 1})"),
                columns: 2,
                empty: "도착한 선물이 없습니다."
            )
        );
        slots.Add(emptyBox);
    }

    public void Show(IReadOnlyList<MailEntry> gifts)
    {
        (count.Text, emptyBox.Active) = ($"{gifts.Count} / {MailRequests.Slots}", gifts.Count == 0);
        // The order of the gifts matters, since a row's button sends its position and not the
        // gift's number.
        slots.Show(gifts, (row, gift) => row.Show(gift));
    }
}

/// <summary>
/// The button is bound to the row's slot when the row is built; Show changes just the picture and
/// the two texts, so the same row can serve one gift after another.
/// </summary>
public sealed class MailRow : Card
{
    private readonly ItemIcon item_icon = new ItemIcon(size: 108).Named("item_icon");
    private readonly Label title = new Label("", 30).AlignLeft();
    private readonly Label pcs = new Label("", Theme.Body, Theme.Accent).AlignLeft();

    public MailRow(Action take)
    {
        Height = 134;
        Add(
            new Row
            {
                item_icon,
                new Column(gap: 4, Align.Center) { title, pcs }.Grow(),
                new Button("받기", Tone.Confirm, take),
            }
        );
    }

    public void Show(MailEntry gift) =>
        (item_icon.Picture, title.Text, pcs.Text) = (gift.Picture, gift.Name, gift.Amount);
}
