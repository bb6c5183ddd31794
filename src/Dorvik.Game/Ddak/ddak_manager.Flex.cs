namespace Dorvik.Game;

// Flex tickets: an hour in which the option draws of the bit-coin type cost no bit coins. The server keeps the hour;
// the scene counts it down from what the load or the ticket's yes told it.
public sealed partial class ddak_manager
{
    public const string NoFlexTicket =
        "플렉스옵션 프리티켓이 없습니다. 프리티켓은 주간패키지 / 거래소를 통해 획득할 수 있습니다.";
    public const string FlexAlreadyRunning = "이미 적용중입니다.";
    public const string FlexUnknownReply = "알 수 없는 에러 발생 #JERUN290 ";

    /// <summary>The ticket window's code, over the draw panel.</summary>
    private const int FlexWindowCode = 105;

    /// <summary>An hour's seconds, as the server starts it.</summary>
    private const int FlexHour = 3600;

    /// <summary>1 while the hour is counted down; every option draw tells the server so.</summary>
    public int _FlexTicketMode { get; private set; }

    public FlexTicketWindow FlexWindow => field ??= Layers.Popups.Put(new FlexTicketWindow(this));

    /// <summary>The tickets held, or the time left of the hour: the draw panel places it with its button.</summary>
    public FlexTicketBox FlexTicketBox => field ??= new FlexTicketBox(this);

    public Label FlexAmountText => FlexTicketBox.Amount;

    private Routine? Set_UseFlexTicket;

    private void SetUpFlex() => OnPanel(FlexWindowCode, UseFlexWindow, ExitFlexWindow);

    public void UseFlexWindow()
    {
        FlexWindow.Held.Text = $"보유 프리티켓 : {_FlexTicket}개";
        FlexWindow.ShowInFront();
        SetMode(FlexWindowCode);
    }

    public void ExitFlexWindow()
    {
        FlexWindow.Active = false;
        SetMode(OptionDrawCode);
    }

    public void UseFlexTicket() => Restart(ref Set_UseFlexTicket, USE_FLEX_TICKET_PLAY);

    private async Routine USE_FLEX_TICKET_PLAY()
    {
        var reply = await Server.Send(DDakRequests.USE_FLEX_TICKET.With($" {_FlexTicket}"));
        if (reply.Failed)
        {
            alarm_msg(ServerFailed);
            loading(2);
            ExitFlexWindow();
            // The hour may have started on the server: the load tells.
            ReloadRecord();
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            ExitFlexWindow();
            OTHER_LOGIN();
            loading(2);
            return;
        }
        if (reply.Is(DDakRequests.NoTicket))
        {
            loading(2);
            alarm_msg(NoFlexTicket);
            return;
        }
        if (reply.Is(DDakRequests.FlexRunning))
        {
            alarm_msg(FlexAlreadyRunning);
            loading(2);
            // An hour that this visit doesn't count down started by a press whose answer was cut off: the load tells.
            if (_FlexTicketMode == 0)
                ReloadRecord();
            return;
        }
        if (!reply.Is(Words.Ok))
        {
            alarm_msg(FlexUnknownReply);
            return;
        }
        _FlexRemainTT = FlexHour;
        FlexTicketStart();
        _FlexTicket--;
        ExitFlexWindow();
        loading(2);
    }

    /// <summary>The hour runs: the countdown ticks every second from a second on, and the draw prices follow.</summary>
    private void FlexTicketStart()
    {
        _FlexTicketMode = 1;
        OptionPricesChanged();
        CancelInvoke(PrintTT);
        InvokeRepeating(PrintTT, 1, 1);
    }

    /// <summary>One second of the hour.</summary>
    public void PrintTT()
    {
        _FlexRemainTT--;
        FlexAmountText.Text = time_show(_FlexRemainTT) + " 남음";
        if (_FlexRemainTT >= 0)
            return;
        CancelInvoke(PrintTT);
        FlexAmountText.Text = $"x {_FlexTicket}";
        _FlexTicketMode = 0;
        // The bit coins are charged again.
        OptionPricesChanged();
    }
}

/// <summary>On the option draw panel: the flex tickets held, or the time left of the hour, and the way to use one.</summary>
public sealed class FlexTicketBox : Row
{
    public FlexTicketBox(ddak_manager dm)
        : base(gap: 10, Align.Center)
    {
        Name = "FlexTicketBox";
        Add(new Image("onlinedungeon/flex_big", 56));
        Amount = Add(new Label($"x {dm._FlexTicket}", Theme.Small, Theme.Accent).Named("FlexAmountText"));
        Add(new Button("프리티켓", Tone.Craft, dm.UseFlexWindow).Named("UseFlexWindow"));
    }

    public Label Amount { get; }
}

/// <summary>Spends a flex ticket on an hour of option draws without bit coins.</summary>
public sealed class FlexTicketWindow : Dialog
{
    public FlexTicketWindow(ddak_manager dm)
        : base("플렉스 프리티켓", dm.ExitFlexWindow, width: 900)
    {
        Name = "FlexWindow";
        Body.Add(new Image("onlinedungeon/flex_big", 140));
        AddText("프리티켓 1장을 사용하면 1시간 동안\n비뜨 옵션 뽑기에 비뜨가 들지 않습니다.");
        Held = AddText().Named("FlexTicketHeld");
        AddButtons(
            new Button("취소", Tone.Plain, dm.ExitFlexWindow).Named("ExitFlexWindow"),
            new Button("사용하기", Tone.Confirm, dm.UseFlexTicket).Named("UseFlexTicket")
        );
    }

    public Label Held { get; }
}
