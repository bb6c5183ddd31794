namespace Dorvik.Game;

/// <summary>Why the player can't get to the title, and the one thing to do about it.</summary>
public class LoginNotice : Dialog
{
    protected LoginNotice(string title, string picture, string text)
        : base(title)
    {
        Body.Add(new Image(picture, 200).Anchored(Engine.Anchor.Center));
        Text = AddText(text);
    }

    public Label Text { get; }

    public static LoginNotice Update(Action open) =>
        new LoginNotice(
            "업데이트 안내",
            "icon/gift",
            "새 버전이 나왔습니다.\n업데이트한 뒤에 다시 실행해 주세요."
        ).Offering(new Button("업데이트", Tone.Confirm, open).Named("update_btn"));

    public static LoginNotice Inspection(Action open) =>
        new LoginNotice(
            "서버 점검",
            "menu/settings",
            "지금은 서버를 점검하고 있습니다.\n자세한 내용은 카페 공지를 확인해 주세요."
        ).Offering(new Button("공식 카페", Tone.Craft, open).Named("Cafe_btn"));

    protected LoginNotice Offering(Button button)
    {
        AddButtons(button);
        return this;
    }
}

/// <summary>Counts down to the next attempt to reach the server.</summary>
public sealed class RestartPanel : LoginNotice
{
    private const string Unreachable = "서버에 접속할 수 없습니다.\n잠시 후 다시 시도합니다.",
        Full = "서버의 저장 공간이 가득 차서 시작할 수 없습니다.\n잠시 후 다시 시도합니다.",
        OwnFull =
            "게임 데이터 폴더가 있는 디스크가 가득 차서 시작할 수 없습니다.\n디스크에 공간을 비운 뒤 다시 시도해 주세요.";

    public RestartPanel(Action restart)
        : base("연결 실패", "icon/warning", Unreachable)
    {
        Name = "restart_panel";
        Body.Add(left_sec);
        Offering(new Button("지금 다시 시도", Tone.Confirm, restart).Named("restart_btn"));
    }

    public Label left_sec { get; } = new Label("", Theme.Huge, Theme.Accent).Named("left_sec");

    /// <summary>Says why: the server can't be reached, or it can't store the start for want of room on its disk.</summary>
    /// <param name="ownDisk">Whether the disk is the one of the game's own data folder.</param>
    public void Tell(bool diskFull, bool ownDisk)
    {
        Window.Title.Text = diskFull ? "저장 공간 부족" : "연결 실패";
        Text.Text =
            !diskFull ? Unreachable
            : ownDisk ? OwnFull
            : Full;
    }
}
