namespace Dorvik.Game;

// Closing the window: the last save goes first, and the window stays until the server has it or the player lets it go.
public abstract partial class GameScene
{
    private ClosingSaveDialog? closingSave;

    private bool closingSaveOut;

    private ClosingSaveDialog ClosingSave =>
        closingSave ??= overlay.Add(
            new ClosingSaveDialog(
                retry: () =>
                {
                    ClosingSave.Active = false;
                    CloseAfterSaving();
                },
                closeAnyway: Stage.Quit,
                stay: () => ClosingSave.Active = false
            )
        );

    /// <summary>
    /// The player closes the window. The scene sends what is not saved yet, and the run quits once the server has it;
    /// where the server refuses it, he is told so and chooses to try again, to close all the same or to play on.
    /// </summary>
    internal void CloseAfterSaving()
    {
        if (closingSaveOut || closingSave is { Active: true })
            return;
        closingSaveOut = true;
        Indicator.Active = true;
        SaveBeforeClosing(refusal =>
        {
            closingSaveOut = false;
            Indicator.Active = indicatorHolds > 0;
            if (refusal is null)
                Stage.Quit();
            // The takeover notice says why, and quits by itself.
            else if (!Takeover.Active)
                AskAfterRefusedSave(refusal);
        });
    }

    /// <summary>
    /// Sends what is not saved yet as the player closes the window, and hands on the reply that refused it, or null
    /// where the server has all of it. By default the scene's closing saves go out and nothing is awaited.
    /// </summary>
    protected internal virtual void SaveBeforeClosing(Action<Reply?> saved)
    {
        OnClosing();
        saved(null);
    }

    /// <summary>A save sent as the window closes: "OK" accepts it, and its own step then runs.</summary>
    public readonly record struct SentSave(Promise<Reply> Reply, Action<Reply>? Answered = null)
    {
        /// <summary>A save whose changes count as saved only once the server says "OK".</summary>
        public static SentSave Accepting(Promise<Reply> reply, Action accepted) =>
            new(
                reply,
                answer =>
                {
                    if (answer.Is(Words.Ok))
                        accepted();
                }
            );
    }

    /// <summary>
    /// Sends the saves once <paramref name="ready"/> holds, awaits their replies in the order sent, and hands on the
    /// first that did not accept its save, or null where all were accepted. What a refused save carried stays, so that
    /// the next try sends it again. A stop on the way hands on that no reply came, and never leaves the window unable
    /// to close.
    /// </summary>
    protected void AwaitClosingSaves(
        Action<Reply?> saved,
        Func<IEnumerable<SentSave>> send,
        Func<bool>? ready = null
    ) => Start(ClosingSaves(saved, send, ready));

    private async Routine ClosingSaves(Action<Reply?> saved, Func<IEnumerable<SentSave>> send, Func<bool>? ready)
    {
        var handedOn = false;
        try
        {
            if (ready is not null && !ready())
                await WaitUntil(ready);
            Reply? refusal = null;
            foreach (var save in send().ToList())
            {
                var reply = await save.Reply;
                save.Answered?.Invoke(reply);
                if (reply.Is(Words.OtherLogin))
                {
                    // The takeover says why, and quits by itself.
                    handedOn = true;
                    OTHER_LOGIN();
                    saved(reply);
                    return;
                }
                if (!reply.Is(Words.Ok))
                    refusal ??= reply;
            }
            handedOn = true;
            saved(refusal);
        }
        finally
        {
            if (!handedOn)
                saved(Reply.Failure);
        }
    }

    /// <summary>While the closing save is out or its question is open, the back key does nothing else.</summary>
    private bool BackWhileClosing()
    {
        if (closingSave is { Active: true })
            closingSave.Active = false;
        else if (!closingSaveOut)
            return false;
        return true;
    }

    private void AskAfterRefusedSave(Reply refusal)
    {
        alarm_parent.Collapse();
        ClosingSave.Reason.Text = WhyNotSaved(refusal);
        ClosingSave.Active = true;
    }

    private string WhyNotSaved(Reply refusal) =>
        refusal.Is(Words.DiskFull)
            ? (Run.OwnServer ? "디스크 공간이 부족하여" : "서버의 저장 공간이 부족하여") + NotSaved
        : refusal.Failed ? "서버와 연결되지 않아" + NotSaved
        : NotSaved.Trim();

    private const string NotSaved = "\n진행 상황을 저장하지 못했습니다.";
}

/// <summary>Says that the save made on closing was refused, and asks what to do.</summary>
public sealed class ClosingSaveDialog : Dialog
{
    public ClosingSaveDialog(Action retry, Action closeAnyway, Action stay)
        : base("저장 실패", stay)
    {
        this.Named("closing_save_popup");
        Reason = AddText().Named("desc");
        AddText("지금 종료하면 저장되지 않은 진행 상황은 사라집니다.").Color = Theme.Bad;
        AddButtons(
            new Button("그냥 종료", Tone.Danger, closeAnyway).Named("close_anyway_btn"),
            new Button("다시 시도", Tone.Confirm, retry).Named("retry_btn")
        );
    }

    public Label Reason { get; }
}
