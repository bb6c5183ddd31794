namespace Dorvik.Game;

// The draw: a turn opened with pigs, the pick of a card, its reveal, the history board and the shaman's dance.
public sealed partial class tarot_manager
{
    /// <summary>The mode of the turn: 1, 2 or 3 for one, ten or a hundred pigs.</summary>
    public int tarot_mode { get; private set; } = 1;

    /// <summary>The card picked, 1 to 13; 0 before the pick.</summary>
    public int card_num { get; private set; }

    /// <summary>A card may be picked now.</summary>
    public bool card_able { get; private set; }

    /// <summary>A turn runs, from its start until its result is cleared.</summary>
    public bool card_opening { get; private set; }

    private Routine? Set_CardOpenPlay;

    /// <summary>Opens a turn of mode <paramref name="tc"/>, spending its pigs here; the server takes its own with the draw.</summary>
    public void start_tarot(int tc)
    {
        if (card_opening)
            return;
        var cost = TarotRequests.PigsOf(tc);
        if (cost > 0 && pig_ticket < cost)
        {
            alarm_msg("꿀꿀이가 부족합니다.");
            Board.WigglePigButton();
            return;
        }
        pig_ticket -= cost;
        Board.LockStarts(true);
        tarot_mode = tc;
        ShowStocks();
        history_seq++;
        reset_card();
        Set_CardOpenPlay?.Stop();
        shaman_move(2);
        card_able = card_opening = true;
        foreach (var card in Board.Cards)
            card.Picture.ColorTo(new Color(0.5f, 0.5f, 0.5f), 0.5);
    }

    /// <summary>The pick of card <paramref name="cc"/>, once a turn.</summary>
    public void Tarot_Play(int cc)
    {
        if (!card_able)
            return;
        card_able = false;
        Restart(ref Set_CardOpenPlay, () => Set_Tarot_Play(cc));
    }

    private async Routine Set_Tarot_Play(int cc)
    {
        if (await Request(TarotRequests.Tarot_Play.With(tarot_mode), CloseTurn) is not { } reply)
            return;
        if (!reply.TryParse(TarotDraw.Read, out var draw))
        {
            // Refused: the pigs were taken off here for nothing, so the server's count is shown again.
            CloseTurn();
            return;
        }

        history_card = draw.Window;
        NextDayCardInit();
        reward_sum[draw.Kind] += draw.Amount;
        card_num = cc;
        shaman_move(3);
        var result = Board.result_show;
        result.t_result.Text = card_name(draw.Kind) + "\n" + GameUtil.num_show(draw.Amount) + card_tale(draw.Kind);
        result.Streak.Text = draw.Multiplier > 1 ? "x" + draw.Multiplier : "";
        result.Mode.Text = tarot_mode == 2 ? "10배모드" : "";

        var card = Board.Cards[cc - 1];
        Board.Highlight(card);
        card.Picture.Color = Color.White;
        card.Scale = new Vector2(1.1f);
        card.ScaleTo(1, 0.1).After(0.1);
        Board.card_pt.Position = card.Position;
        await Wait(0.3);
        card.RotateTo(new Vector3(0, 90, 0), 0.1);
        await Wait(0.2);
        Board.card_pt.Play();
        card.Picture.Picture = TarotBoard.Face(draw.Kind);
        card.RotateTo(Vector3.Zero, 0.1);
        await Wait(0.5);
        ShowTurn();
        result.Open();
        ShowNewCard();
        await Wait(4);
        if (card_opening)
        {
            reset_card();
            shaman_move(0);
        }
        Board.LockStarts(false);
        loading(2);
    }

    /// <summary>Ends a turn that drew nothing, and loads the server's pigs again.</summary>
    private void CloseTurn()
    {
        reset_card();
        shaman_move(0);
        Board.LockStarts(false);
        Get_TarotData();
    }

    /// <summary>The history board takes the newest card of the window, in the first free slot or as the third.</summary>
    private void ShowNewCard()
    {
        var slots = Board.history_board;
        if (history_card[3] == 0)
        {
            slots[0].Reveal(history_card[2], RunLabel(2));
            return;
        }
        if (history_card[4] == 0)
        {
            slots[1].Reveal(history_card[3], RunLabel(3));
            return;
        }
        slots[0].Show(history_card[2], RunLabel(2), Color.White);
        slots[1].Show(history_card[3], RunLabel(3), Color.White);
        slots[2].Card.Color = Color.White.WithAlpha(0.8f);
        slots[2].Reveal(history_card[4], RunLabel(4));
    }

    /// <summary>After the day's first draw the sums and the turns start again, and the history is empty.</summary>
    public void NextDayCardInit()
    {
        if (history_card.Count(kind => kind == 0) < 4)
            return;
        Array.Fill(reward_sum, BigInt.Zero);
        history_seq = 1;
        foreach (var slot in Board.history_board)
            slot.Empty();
    }

    /// <summary>Clears the board: the result hidden, the cards face down and dark, no card picked.</summary>
    public void reset_card()
    {
        Board.result_show.Hide();
        Board.ParkHighlight();
        effect.Stop();
        bgm.Stop();
        Board.card_pt.Stop();
        foreach (var card in Board.Cards)
        {
            card.Scale = new Vector2(0.8f);
            card.Rotation = Vector3.Zero;
            card.Picture.Color = Color.Black.WithAlpha(0.5f);
            card.Picture.Picture = TarotBoard.Back;
        }
        card_num = 0;
        card_opening = false;
    }

    /// <summary>One step of the shaman and the dancing pig: 0 idle, 1 and 2 dances, 3 the stop at the card, 4 the bell.</summary>
    public void shaman_move(int sc)
    {
        var (shaman, pig) = (Board.shaman_anim, Board.dancing_pig_anim);
        switch (sc)
        {
            case 0:
                shaman.KillTweens();
                shaman.Position = TarotBoard.ShamanHome;
                shaman.State = "shaman_idle";
                pig.State = "dancing_pig_idle";
                Music(clip[0]);
                break;
            case 1:
                shaman.State = "shaman_dance_1";
                Music(clip[1]);
                break;
            case 2:
                shaman.State = "shaman_dance_2";
                pig.State = "dancing_pig_dance";
                Music(clip[1]);
                break;
            case 3:
                pig.State = "dancing_pig_stop";
                StopAt(shaman);
                if (effect.Enabled)
                {
                    bgm.Stop();
                    effect.Play(clip[2]);
                    Invoke(delayed_bell, 0.3);
                }
                break;
            case 4:
                Music(clip[3]);
                break;
        }
    }

    /// <summary>The shaman drops over the picked card: to its left for the first two, right of the third and fourth.</summary>
    private void StopAt(TarotFigure shaman)
    {
        shaman.KillTweens();
        var (state, x, end) = card_num switch
        {
            <= 2 => ("shaman_stop_L", -300f, 100f),
            3 => ("shaman_stop_R", 300f, 100f),
            4 => ("shaman_stop_R", 500f, 100f),
            _ => ("shaman_stop_M", Board.Cards[card_num - 1].Position.X, 0f),
        };
        shaman.State = state;
        shaman.Position = new Vector2(x, TarotBoard.ShamanHigh);
        shaman.MoveYTo(TarotBoard.ShamanLow + end, 0.2).After(0.2);
    }

    private void Music(string path)
    {
        if (bgm.Enabled)
            bgm.Loop(path);
    }

    public void delayed_bell()
    {
        if (effect.Enabled)
            effect.Play(clip[3]);
    }
}
