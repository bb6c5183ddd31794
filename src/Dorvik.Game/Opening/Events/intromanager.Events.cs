namespace Dorvik.Game;

// The title's events: what the event check learns, and the full-screen panels of the games.
public sealed partial class intromanager
{
    /// <summary>The answer of the event check: -99 until it has come.</summary>
    public const int NoAnswer = -99;

    /// <summary>How long a panel's cover keeps taps away as it opens.</summary>
    public const double CoverSeconds = 2;

    /// <summary>The event check's status; <see cref="NoAnswer"/> until the server has answered.</summary>
    public int evet_status = NoAnswer;

    /// <summary>The roulette coins that the player holds: the roulette's plays left.</summary>
    public int roulette_coin;

    /// <summary>The plus-minus roulette machine.</summary>
    public readonly christmas_event_manager roulette;

    /// <summary>The tiger derby; it keeps the races left today.</summary>
    public readonly tigerrace_manager tigerrace;

    /// <summary>The prize entry, with its description and its game.</summary>
    public readonly event_manager prize_entry;

    /// <summary>The roulette's panel, which holds its machine.</summary>
    public readonly TitlePanel christmas_event_panel;

    /// <summary>The tiger derby's panel.</summary>
    public readonly TitlePanel tiger_derby_panel;

    /// <summary>Shows a panel in the place of the title.</summary>
    public void OpenPanel(Node panel)
    {
        canvas1.Active = false;
        panel.Active = true;
    }

    /// <summary>A panel of the title closes by the scene loading anew, which also asks the event check again.</summary>
    public void ClosePanel() => restart_lobby();

    /// <summary>
    /// Opens the panel under its black cover, which keeps taps away for <see cref="CoverSeconds"/> and fades out
    /// after 0.8 s over 3.2 s.
    /// </summary>
    public void OpenCovered(TitlePanel panel, Action? coverOff = null)
    {
        var cover = panel.black_cover;
        cover.KillTweens();
        (cover.Active, cover.CatchesPointer, cover.Opacity) = (true, true, 1);
        OpenPanel(panel);
        cover.FadeTo(0, 3.2).After(0.8);
        Invoke(
            () =>
            {
                cover.CatchesPointer = false;
                coverOff?.Invoke();
            },
            CoverSeconds
        );
    }

    /// <summary>The layers of the events, over the title.</summary>
    private IEnumerable<Node> EventLayers() => [prize_entry, christmas_event_panel, tiger_derby_panel];
}
