/*
 * Lays out a card for each of the three attendances and keeps their buttons for GuildManager to
 * change. A press runs the manager's Attend, which disables the button and sends the request. Once
 * the server accepts, or when the popup opens with a kind already taken, ShowAttendances calls
 * ShowDone. Prices and rewards are read from FamilyAttendance.Kinds, which Attended also books
 * from.
 */
namespace Dorvik.Game;

/// <summary>The three attendances of the day: free, for diamonds, and for bits.</summary>
public sealed class AttendancePopup : Dialog
{
    public AttendancePopup(GuildManager gm)
        : base("패밀리 출석체크", gm.Leave_Attend_Popup, width: 1300)
    {
        Name = "p_Attend_Popup";
        (string Title, string Price, string? Icon, Action Attend)[] kinds =
        [
            ("일반 출석", "무료", null, gm.Btn_Attend1),
            ("다이아 출석", $"다이아 {FamilyAttendance.Kinds[2].Diamonds}개", "icon/diamond", gm.Btn_Attend2),
            ("비뜨 출석", $"비뜨 {FamilyAttendance.Kinds[3].Bits:N0}개", "onlinedungeon/bitcoin", gm.Btn_Attend3),
        ];
        var cards = new Row(gap: 20);
        foreach (var (i, (title, price, icon, attend)) in kinds.Index())
        {
            // Kinds is read from 1 but Buttons from 0: i = 1 takes Kinds[2], Buttons[1] and the
            // name b_Attend2.
            var kind = FamilyAttendance.Kinds[i + 1];
            Buttons[i] = new Button("출석하기", Tone.Confirm, attend, icon).Named($"b_Attend{i + 1}");
            // The success messages in AttendedMessages spell these amounts out separately, so a
            // changed reward must be changed there too.
            var rewards =
                $"패밀리 경험치 {kind.Exp}점\n패밀리 루비 {kind.Rubies}개\n활동점수 {kind.Points}점"
                + (kind.FamilyBits > 0 ? $"\n패밀리 비뜨 {kind.FamilyBits:N0}개" : "");
            cards.Add(
                new Plate(Theme.CardPlate)
                {
                    new Column(gap: 14, Align.Center)
                    {
                        new Label(title, 34, Theme.Accent).Outlined(),
                        new Label($"비용 : {price}", 28, Theme.Muted),
                        new Label(rewards, 26).Wrapped().High(176),
                        Buttons[i],
                    }.Anchored(Engine.Anchor.Fill, (16, 18)),
                }.Grow()
            );
        }
        Body.Add(cards);
        AddButtons(new Button("닫기", Tone.Plain, gm.Leave_Attend_Popup).Named("attend_close_btn"));
    }

    /// <summary>Attendance 1 to 3, from 0 here.</summary>
    public Button[] Buttons { get; } = new Button[3];

    /// <summary>A kind taken today: its button dead and saying so.</summary>
    public void ShowDone(int kind)
    {
        // kind runs from 1 to 3; calling again for the same kind sets the same values, so each
        // opening may repeat it.
        var button = Buttons[kind - 1];
        button.Interactable = false;
        button.Icon.Active = false;
        button.Text = "출석완료";
    }
}
