/*
 * Lays out one input box with a label for refusals, and leaves the decisions to its owner through
 * two callbacks. Submitting the box and pressing the OK button both run confirm, while the square
 * button beside the box runs suggest. The owner reads the name from the box and answers through
 * Suggest, which fills it, or Refuse, which shows a reason until the text changes or a suggestion
 * replaces it.
 */
namespace Dorvik.Game;

/// <summary>Asks a new player for a nickname.</summary>
public sealed class NicknamePanel : Dialog
{
    private readonly Label nickname_alarm = new Label("", Theme.Body, Theme.Bad).High(44);

    public NicknamePanel(Action confirm, Action suggest)
        : base("닉네임 정하기", width: 1100)
    {
        Name = "nickname_panel";
        company_nick_area.Released += PointerUp;

        // A refusal speaks of the name that was asked for, not of the one being typed.
        company_nick_area.Changed += _ => nickname_alarm.Text = "";
        company_nick_area.Submitted += _ => confirm();
        Body.Add(
            new Row(gap: 32)
            {
                new Well { new Image("armor_thumbnail/tn1", 280) },
                new Column(gap: 18, Align.Center)
                {
                    new Label("모험을 함께할 이름을 지어 주세요", Theme.Heading).AlignLeft(),
                    new Label(
                        $"{LoginRequests.NicknameLength}자까지, 기호 # | , < > 는 빼고",
                        Theme.Small,
                        Theme.Muted
                    ).AlignLeft(),
                    new Row
                    {
                        company_nick_area.Grow(),
                        Button.Square("suggest_btn", "icon/reset", suggest, Tone.Craft),
                    },
                    nickname_alarm.AlignLeft(),
                }.Grow(),
            }
        );
        AddButtons(new Button("확인", Tone.Confirm, confirm).Named("ok_btn"));
    }

    public InputBox company_nick_area { get; } =
        new InputBox("닉네임을 입력하세요", LoginRequests.NicknameLength).Named("nickname");

    /// <summary>
    /// Overwrites whatever the box holds, so a suggestion that arrives late replaces what the
    /// player has typed meanwhile.
    /// </summary>
    public void Suggest(string nickname) => (company_nick_area.Text, nickname_alarm.Text) = (nickname, "");

    public void Refuse(string reason)
    {
        nickname_alarm.Text = reason;
        nickname_alarm.KillTweens();
        // Stopping a shake midway leaves the label where it had swung to, so without this quick
        // repeated refusals could shift it sideways.
        nickname_alarm.X = 0;
        nickname_alarm.PunchPosition(new Vector2(16, 0), 0.4, swings: 5);
    }

    /// <summary>A click into the field makes room for a name of the player's own.</summary>
    private void PointerUp() => company_nick_area.Text = "";
}
