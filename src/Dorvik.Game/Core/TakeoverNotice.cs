namespace Dorvik.Game;

/// <summary>Tells that the account is in use elsewhere, and ends the game after a countdown. It can't be closed.</summary>
public sealed class TakeoverNotice : Dialog
{
    public TakeoverNotice()
        : base("접속 종료")
    {
        Reason = AddText("다른 기기에서 같은 계정으로 접속했습니다.");
        Seconds = Body.Add(new Label("5", 96, Theme.Accent).Named("time"));
        Notice = AddText("초 후 연결을 종료합니다.");
    }

    public Label Reason { get; }
    public Label Seconds { get; }
    public Label Notice { get; }

    public void Open()
    {
        if (Active)
            return;
        Active = true;
        Start(exit_after_5s());
    }

    private async Routine exit_after_5s()
    {
        await Wait(0.5);
        for (var left = 4; left >= 0; left--)
        {
            await Wait(1);
            Seconds.Text = $"{left}";
        }
        await Wait(0.2);
        Stage.Quit();
    }
}
