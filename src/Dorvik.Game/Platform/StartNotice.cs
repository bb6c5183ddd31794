using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// A word to the player before the game begins, in the game's own window and kit: a notice over the title's town with a
/// button for each answer. Once one is pressed the stage quits; the back key takes the first answer.
/// </summary>
public sealed class StartNotice : Scene
{
    /// <summary>The answer of <see cref="StoreLost"/> that starts a new game.</summary>
    public const int StartAfresh = 1;

    private StartNotice(Stage stage, string title, string text, params (string Caption, Tone Tone)[] answers)
        : base(stage)
    {
        var notice = new Dialog(title) { Active = true }.Named("start_notice");
        notice.Body.Add(new Image("icon/warning", 160).Anchored(Engine.Anchor.Center));
        notice.AddText(text).Named("desc");
        notice.AddButtons([.. answers.Select((answer, i) => new Button(answer.Caption, answer.Tone, () => Choose(i)))]);
        Ui.Holding(new Image("title/backdrop").Anchored(Engine.Anchor.Center), notice);
    }

    /// <summary>The number of the answer chosen, in the order given; null until one is.</summary>
    public int? Answer { get; private set; }

    /// <param name="made">When the copy was made, in the player's own time.</param>
    public static StartNotice Restored(Stage stage, DateTime made) =>
        new(
            stage,
            "저장 데이터 복구",
            "저장 파일이 손상되어 진행 상황을\n"
                + made.ToString("yyyy년 M월 d일 HH:mm", CultureInfo.InvariantCulture)
                + "의 백업으로 되살렸습니다.\n손상된 파일은 데이터 폴더에 그대로 남겨 두었습니다.",
            ("확인", Tone.Confirm)
        );

    public static StartNotice StoreLost(Stage stage) =>
        new(
            stage,
            "저장 파일 손상",
            "저장 파일이 손상되었고, 되살릴 수 있는 백업이 없습니다.\n새로 시작해도 손상된 파일은 데이터 폴더에 남겨 둡니다.",
            ("종료", Tone.Plain),
            ("새로 시작", Tone.Danger)
        );

    protected override void OnBack() => Choose(0);

    private void Choose(int answer)
    {
        Answer ??= answer;
        Stage.Quit();
    }
}
