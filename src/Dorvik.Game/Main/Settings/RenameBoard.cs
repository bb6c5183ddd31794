/*
 * Lays out the rename pop-up and leaves the work to its two callbacks: confirm is reached by the
 * pay button or by submitting the input, close by the cancel button or the dialog itself. The
 * owner reads the name from nick_input.
 */
namespace Dorvik.Game;

/// <summary>Asks for the new nickname, and shows its price.</summary>
public sealed class RenameBoard : Dialog
{
    public RenameBoard(Action confirm, Action close)
        : base("닉네임 변경", close, width: 1000)
    {
        Name = "nick_panel";
        nick_input.Submitted += _ => confirm();
        Body.Add(
            new Row(gap: 28)
            {
                Portrait,
                new Column(gap: 16, Align.Center)
                {
                    new Label("새 이름을 지어 주세요", Theme.Heading).AlignLeft(),
                    new Label(
                        $"{LoginRequests.NicknameLength}자까지, 기호 # | , < > 는 빼고",
                        Theme.Small,
                        Theme.Muted
                    ).AlignLeft(),
                    nick_input,
                }.Grow(),
            }
        );

        var pay = new PriceButton(Currency.Diamond, confirm, "변경").Named("ok_btn");
        // The same constant that ChangeNick takes off the diamonds after a successful rename, so
        // the price shown and the price booked agree.
        pay.SetPrice(SettingsRequests.RenamePrice);
        AddButtons(new Button("취소", Tone.Plain, close).Named("cancel_btn").High(104), pay);
    }

    public ItemIcon Portrait { get; } = new(size: 220);
    /// <summary>
    /// The limit is the constant quoted in the hint above the box.
    /// </summary>
    public InputBox nick_input { get; } =
        new InputBox("닉네임을 입력하세요", LoginRequests.NicknameLength).Named("nick_input");
}
