namespace Dorvik.Game;

/// <summary>
/// The prize entry of the title: once a day the player enters the draw for one of three prizes, found by a shell game
/// of three cups, while the panel shows how many have entered for each.
/// </summary>
public sealed partial class event_manager : Node
{
    public const int Prizes = 3;

    /// <summary>The prizes' names by number 1 to 3, as the messages put them.</summary>
    private static readonly string[] PrizeNames = ["", "[노가리]", "[다이아]", "[황금박쥐]"];

    /// <summary>The entered messages, by prize: each name takes its own particle.</summary>
    private static readonly string[] Entered =
    [
        "",
        "[노가리]을 응모하였습니다.",
        "[다이아]를 응모하였습니다.",
        "[황금박쥐]를 응모하였습니다.",
    ];

    /// <summary>For each shuffle set 1 to 3, the prize that lies under cup 1, 2 and 3 once shuffled.</summary>
    public static readonly int[][] ShuffleSets =
    [
        [],
        [0, 1, 3, 2],
        [0, 3, 1, 2],
        [0, 2, 1, 3],
    ];

    /// <summary>The prize under each cup 1 to 3; entry 0 stays 0, and so does every entry before a shuffle.</summary>
    public readonly int[] pick = new int[Prizes + 1];

    /// <summary>The cup tapped last; 0 for the start button.</summary>
    public int pp;

    private Routine? co_Server_Event_Select_Item,
        co_Server_Event_Get_RealData;

    private DelayedCall? poll;

    public event_manager(intromanager im)
    {
        this.im = im;
        this.Named("prize_entry").Anchored(Engine.Anchor.Fill);
        BuildPanels();
    }

    public intromanager im { get; }

    public static string AlreadyEntered(int prize) =>
        $"이미 {PrizeNames[prize]}에 응모하였습니다.\n하루 1회만 응모 가능합니다.";

    /// <summary>The title's event button: the description, over which the back key does nothing.</summary>
    public void event_panel_desc_on()
    {
        im.lobby = Lobby.Story;
        event_desc_panel.Active = true;
    }

    public void event_panel_desc_off()
    {
        im.lobby = Lobby.Title;
        event_desc_panel.Active = false;
    }

    /// <summary>The description's button: the game, in the place of the title.</summary>
    public void event_panel_on()
    {
        event_desc_panel.Active = false;
        for (var k = 1; k <= Prizes; k++)
        {
            spr_gam[k].SetParent(gam[k].Slot);
            spr_gam[k].Position = Vector2.Zero;
        }
        im.OpenPanel(event_panel);
        event_start();
    }

    public void event_start()
    {
        Event_Get_RealData();
        poll = InvokeRepeating(Event_Get_RealData, 1, 1);
        alarm.Text = "";
        start_btn.Interactable = exit_btn.Interactable = true;
    }

    public void event_exit() => poll?.Cancel();

    public void event_panel_off() => im.ClosePanel();

    public void Event_Get_RealData() => Restart(ref co_Server_Event_Get_RealData, Server_Event_Get_RealData);

    private async Routine Server_Event_Get_RealData()
    {
        var reply = await im.Server.Send(EventRequests.GetRealData.With());
        if (!reply.TryParse(fields => (fields.Int(), fields.Int(), fields.Int()), out var counts))
            return;
        (han.Text, ga.Text, wi.Text) = ($"{counts.Item1}명", $"{counts.Item2}명", $"{counts.Item3}명");
    }

    /// <summary>The start button with 0, a cup with 1 to 3: asks for, or makes, the day's entry.</summary>
    public void Event_Select_Item(int n)
    {
        if (n == 0)
            start_btn.Interactable = exit_btn.Interactable = false;
        pp = n;
        var item = pick[n];
        Restart(ref co_Server_Event_Select_Item, () => Server_Event_Select_Item(item));
    }

    private async Routine Server_Event_Select_Item(int item)
    {
        var reply = await im.Server.Send(EventRequests.SelectItem.With(item));
        if (reply.Is("0"))
            start_game();
        else if (reply.Is("1", "2", "3"))
        {
            alarm.Text = AlreadyEntered(reply.Text[0] - '0');
            exit_btn.Interactable = true;
        }
        else if (reply.Is(Words.Ok))
        {
            anim.Play($"pick_{pp}");
            await Wait(1);
            if (item is >= 1 and <= Prizes)
                alarm.Text = Entered[item];
            exit_btn.Interactable = true;
        }
    }

    /// <summary>Hides the prizes under the cups by one of three shuffles.</summary>
    public void start_game()
    {
        var set = Random.Next(1, 4);
        for (var cup = 1; cup <= Prizes; cup++)
        {
            pick[cup] = ShuffleSets[set][cup];
            spr_gam[pick[cup]].SetParent(gam[cup].Slot);
        }
        Invoke(gam_pos, 1.5);
        anim.Play($"basic_set_{set}");
    }

    /// <summary>Drops each prize onto the cup that it now lies under.</summary>
    public void gam_pos()
    {
        for (var k = 1; k <= Prizes; k++)
            spr_gam[k].MoveTo(Vector2.Zero, 0.3).Eased(Ease.InQuad);
    }
}
