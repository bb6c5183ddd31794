namespace Dorvik.Game;

// The daily slot box: the server draws the day's prizes, and the six reels spin to show them.
public sealed partial class intromanager
{
    /// <summary>How far each reel travels: six cells, bringing its last cell into the window.</summary>
    private const float ReelTravel = SlotBox.StopCell * SlotBoxPanel.CellPitch;

    public readonly SlotBoxPanel dorvikland_panel;

    /// <summary>The title's group that holds the slot box's button.</summary>
    public readonly Node event_obj2;

    /// <summary>Keeps a second press of the play button, or a second spin, from counting.</summary>
    public bool m_Click_Blocked;

    private Routine? co_LottoBitbox_Coroutine;

    /// <summary>1 opens the slot box from the title; any other value closes it and brings the title's button back.</summary>
    public void Btn_Open_DorLand(int n)
    {
        var open = n == 1;
        lobby = open ? Lobby.SlotBox : Lobby.Title;
        event_obj2.Active = !open;
        dorvikland_panel.Active = open;
    }

    /// <summary>The play button: asks for the day's draw.</summary>
    public void open_dorvikland()
    {
        dorvikland_panel.ok_play.Active = false;
        effect.Play("clip/btn_click", 0.5f);
        if (m_Click_Blocked)
            return;
        m_Click_Blocked = true;
        Invoke(ResetKey, 0.5);
        Restart(ref co_LottoBitbox_Coroutine, Bitbox_Server);
        dorvikland_panel.Active = true;
        dorvikland_panel.Btn_Slot_OK.Active = false;
    }

    public void ResetKey() => m_Click_Blocked = false;

    private async Routine Bitbox_Server()
    {
        var reply = await Server.Send(EventRequests.Bitbox.With(Run._Dungeon, Run._Floor));
        if (reply.Failed)
        {
            alarm_msg("서버 통신 오류");
            return;
        }
        if (reply.Is(Words.OtherLogin, Words.KeyError))
            return;
        var refusal = reply.Text switch
        {
            EventRequests.Already => "오늘 이미 참여하였습니다.\n하루 1회만 참여하실 수 있습니다.",
            "NO_EVENT" => "이벤트 기간이 아닙니다.",
            Words.Sleep => ClosedForBackup,
            _ => null,
        };
        if (refusal is not null)
        {
            alarm_msg(refusal);
            dorvikland_panel.Active = false;
            lobby = Lobby.Title;
            return;
        }

        // A reply that holds no item at all is no draw, whatever it says.
        var items = reply
            .Text.Split('#', StringSplitOptions.RemoveEmptyEntries)
            .Take(SlotBox.Cells)
            .Select(item =>
                item.Split(',') is [var head, var tail]
                && int.TryParse(head, out var type)
                && long.TryParse(tail, out var count)
                    ? (type, count)
                    : ((int, long)?)null
            )
            .ToList();
        if (!items.Any(item => item is not null))
        {
            alarm_msg("서버 통신 오류");
            return;
        }

        m_Click_Blocked = false;
        foreach (var (item, n) in items.Select((item, n) => (item, n)))
        {
            if (item is var (type, count))
                Print_Slot_Item(n, type, count);
        }
        box_open2();
    }

    /// <summary>Shows item n of the draw in its cell: cell n mod 7 of reel n div 7.</summary>
    public void Print_Slot_Item(int n, int head, long tail)
    {
        var cell = dorvikland_panel.slot_item[n / SlotBox.CellsPerReel].Cells[n % SlotBox.CellsPerReel];
        cell.Picture = (SlotGoods)head switch
        {
            SlotGoods.Bits => "onlinedungeon/bitcoin",
            SlotGoods.Diamonds => "onlinedungeon/dia",
            SlotGoods.Cubes => "onlinedungeon/cube",
            SlotGoods.DungeonItem => "onlinedungeon/dt8",
            SlotGoods.Medals => "honey/scissors_icon",
            _ => "honey/shrimp",
        };
        ((Label)cell.Children[0]).Text = GameUtil.num_show(tail);
    }

    /// <summary>Spins the reels, each stopping 0.2 s after the one before; the OK button follows.</summary>
    public void box_open2()
    {
        effect.Play("clip/run_slot", 0.2f);
        dorvikland_panel.box_result2.Active = true;
        if (m_Click_Blocked)
            return;
        m_Click_Blocked = true;
        Invoke(ResetKey, 4);
        var reels = dorvikland_panel.slot_item;
        for (var k = 1; k <= reels.Count; k++)
        {
            var reel = reels[k - 1];
            reel.KillTweens();
            reel.Y = SlotBoxPanel.Reel.StartY;
            reel.MoveYTo(SlotBoxPanel.Reel.StartY - ReelTravel, 3.1).Eased(Ease.OutCubic).After(0.2 * k);
        }
        Invoke(box_open3, 5.1);
    }

    public void box_open3() => dorvikland_panel.ok_btn.Active = true;

    /// <summary>The OK after a draw: the panel closes and the title's buttons are back.</summary>
    public void Btn_ok_btn()
    {
        dorvikland_panel.ok_btn.Active = true;
        dorvikland_panel.Active = false;
        event_obj2.Active = true;
        lobby = Lobby.Title;
    }
}
