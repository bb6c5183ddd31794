/*
 * Draws the attendance calendar and keeps no attendance state of its own. The gamemanager builds
 * it once, then calls Show on opening and after each accepted stamp; the tiles and the stamp
 * button all run the same attend action.
 */
namespace Dorvik.Game;

/// <summary>Thirty days and what each pays.</summary>
public sealed class AttendanceBoard : Dialog
{
    private readonly RewardTile[] days;
    private readonly Label summary = new("", Theme.Body, Theme.Muted);
    private readonly Button stamp;

    public AttendanceBoard(Action attend, Action close)
        : base("출석판", close, width: 1800)
    {
        Name = "Attend_Panel";
        days = [.. Enumerable.Range(1, AttendanceRewards.Days).Select(Cell)];
        stamp = new Button("출석하기", Tone.Confirm, attend, "menu/attendance").Sized(460, 100);
        Window.Lead.Add(summary);
        Body.Add(new Grid(columns: 10).Holding(days));
        Body.Add(stamp.Anchored(Engine.Anchor.Center));

        RewardTile Cell(int day) =>
            new RewardTile($"{day}일", attend, 96)
            {
                Reward = AttendanceRewards.Of(day),
                Caption = { Color = AttendanceRewards.IsSpecial(day) ? Theme.Accent : Theme.Muted },
            }
                .Named($"day ({day})")
                .High(186);
    }

    /// <param name="isDue">Today's stamp is still to be made.</param>
    public void Show(int attended, bool isDue)
    {
        summary.Text = $"{attended}일 출석 · " + (isDue ? "오늘의 보상이 기다리고 있습니다" : "내일 또 만나요");
        stamp.Badge.Active = isDue;
        // With 4 days attended and a stamp due, indexes 0 to 3 are taken, index 4 (day 5) can be
        // pressed and the rest are locked; once nothing is due, index 4 is locked too.
        foreach (var (i, cell) in days.Index())
        {
            cell.Interactable = isDue && i == attended;
            cell.Mark(locked: i >= attended && !cell.Interactable, taken: i < attended);
        }
    }
}
