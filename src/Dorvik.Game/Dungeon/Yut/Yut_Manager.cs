namespace Dorvik.Game;

/// <summary>
/// The yut board. A start takes the bet in tickets on the server; the sticks are thrown here, the horse walks the path,
/// and after each walk the player takes the square's prize (Stop) or throws again (Go). Seven squares and the goal end
/// the game at once. The end names the square to the server, which pays it, and the board adds what the dungeon counts.
/// </summary>
public sealed class Yut_Manager(Online_Dungeon_Manager odm) : GameScript(odm), IHttpOwner
{
    public const string NoTickets = "윷놀이 티켓이 부족합니다.\n윷놀이 티켓은 우측하단 상점에서 구매할 수 있습니다.";
    public const string Maintenance = "점검중입니다.";
    public const string ServerError = "서버에러가 감지되었습니다.\n";
    public const string UnknownError = "알 수 없는 오류 발생 : ";
    public const string Bought = "구매가 완료되었습니다.";
    public const string TooFewGoods = "구매 재화가 부족합니다.";

    public const string Help =
        "\n★ 윷놀이 도움말 ★\n\n1. 윷놀이 티켓\n\n윷놀이를 플레이하기 위해서는 윷놀이 티켓이 필요하며\n윷놀이 티켓은 윷놀이 화면의 우측하단 상점을 통해\n구매할 수 있습니다.\n\n2. 윷놀이 플레이\n\n시작을 누르면 윷이 랜덤으로 나오게되며\n윷의 앞뒷면은 각각 50% 확률로 나오게 됩니다.\n(매번 독립시행 , 현재 말의 위치가 확률에 영향받지 않음)\n\nX가 그려지지 않은 윷 1개당 1칸씩 이동하게 되며\nX가 그려진 윷이 4개가 동시에 나올 경우에는 5칸 이동하게 됩니다.\n\n3. Go Stop\n\n윷을 던져서 말을 움직인 후 해당칸의 상품을 받을지\n계속 진행할지 결정할 수 있습니다.\n\n상품을 받을 경우 윷놀이 게임은 종료되며 \n계속 진행시 해당칸의 상품은 받을 수 없습니다.\n\n만약 황짬 마일리지칸에 걸릴 경우에는 무조건 황짬 마일리지를\n받고 게임이 종료됩니다.\n\n4. 랜덤보상\n\n가장 마지막 칸인 랜덤보상까지 도달시\n미르테곤 유물이 150개~300개 사이 랜덤으로\n나오게 됩니다.\n\n\n\n";

    /// <summary>How long the sticks fly before the horse walks.</summary>
    public const double ThrowSeconds = 1.5;

    private const double HopSeconds = 0.4,
        DropSeconds = 0.5;
    private const float HopHeight = 80,
        DropHeight = 160;

    /// <summary>Where the horse figure slides on a square that ends the game.</summary>
    private static readonly Vector2 EndSlide = YutWindow.FigureRest + new Vector2(50, -60);

    private YutWindow? board;
    private Routine? co_Walk;

    /// <summary>The end request has gone out and not failed: Go and Stop no longer answer.</summary>
    private bool endSent;

    public YutWindow Yut_Board => board ??= WithBackKey(odm.Layers.Popups.Put(new YutWindow(this)));

    /// <summary>The back key closes the prize's card and the shop as their own buttons do.</summary>
    private YutWindow WithBackKey(YutWindow window)
    {
        odm.ClosedByBack(window.Yut_Result_Panel, ResetYut);
        odm.ClosedByBack(window.Yut_Shop, Close_Shop);
        return window;
    }

    public bool IsOpen => board is { Active: true };

    public IReadOnlyList<Yut_Item_Script> Sticks => Yut_Board.Sticks;
    public Column Start_Board => Yut_Board.Start_Board;
    public Button Btn_Exit => Yut_Board.Btn_Exit;
    public Button Btn_Shop => Yut_Board.Btn_Shop;
    public Button Btn_Help => Yut_Board.Btn_Help;
    public Node s_Horse => Yut_Board.s_Horse;
    public Card Go_Stop_Board => Yut_Board.Go_Stop_Board;
    public Card Yut_Result_Panel => Yut_Board.Yut_Result_Panel;
    public Card Yut_Shop => Yut_Board.Yut_Shop;

    /// <summary>Squares still to walk in this throw.</summary>
    public int tmp_YutCount { get; private set; }

    /// <summary>The horse's place: 0 the start, 1 to 40 the squares, 41 to 44 the goal.</summary>
    public int NowPos { get; private set; }

    /// <summary>The bet: 1, 10 or 100.</summary>
    public int _Yut_Play_Count { get; private set; } = 1;

    /// <summary>A forced throw of a privileged player, 1 to 5; 0 throws the sticks.</summary>
    public int _AdminCode { get; private set; }

    public ref int _Yut_Ticket => ref odm.Record._Yut_Ticket;

    /// <summary>The start and Go buttons' guard.</summary>
    public BusyFlag m_Click_Blocked => field ??= NewBusyFlag();

    /// <summary>Between the start or Go and the throw: a little that is the same for the whole run.</summary>
    private double ThrowDelay => Run.m_LoginCode % 1000 * 0.0001 + 0.01;

    private bool Privileged => Run.Settings.YutPrivilegedIds.Contains(odm.gid);

    public void Open_Popup()
    {
        odm.PlayClip(10);
        Yut_Board.ShowInFront();
        Yut_Board.Admin.Active = Privileged;
        ResetYut2();
        Reload_Ticket();
        (tmp_YutCount, NowPos, _Yut_Play_Count) = (0, 0, 1);
        Btn_Check(1);
    }

    public void Popup_Close()
    {
        odm.CloseSound();
        Yut_Board.Active = false;
    }

    /// <summary>Bet x1, x10 or x100, by button 1 to 3.</summary>
    public void Btn_Check(int n)
    {
        Click();
        foreach (var (i, check) in Yut_Board.Checks.Index())
            check.Active = i == n - 1;
        _Yut_Play_Count = YutBoard.Bets[n - 1];
        Reload_Board();
    }

    public void Btn_Check1() => Btn_Check(1);

    public void Btn_Check2() => Btn_Check(2);

    public void Btn_Check3() => Btn_Check(3);

    /// <summary>Writes every square's prize at the bet.</summary>
    public void Reload_Board()
    {
        for (var i = 1; i <= YutBoard.Squares; i++)
            Yut_Board.TextOf(i).Text = YutBoard.ByScreen[i - 1].Caption(_Yut_Play_Count);
    }

    /// <summary>Rewrites the ticket counters and the shop's cubes and bit coins; the window may not be built yet.</summary>
    public void Reload_Ticket()
    {
        if (board is null)
            return;
        board.txt_Ticket.Text = board.txt_Yut_Ticket.Text = $"{_Yut_Ticket}";
        board.txt_Yut_Bit.Text = $"{odm._My_Bitcoin}";
        board.txt_Cube_Bit.Text = $"{odm._my_Jerun}";
    }

    public void Start_Yut_Pre()
    {
        if (!m_Click_Blocked.Press(0.5))
            return;
        Click();
        ShowStart(false);
        Yut_Shop.Active = false;
        if (!odm.HTTP.HTTP(YutRequests.StartYut.With(_Yut_Play_Count), HttpCode.StartYut, true))
            ShowStart(true);
    }

    /// <summary>The start panel with the exit, shop and help buttons, which a game keeps hidden.</summary>
    private void ShowStart(bool shown)
    {
        Start_Board.Active = shown;
        ShowButtons(shown);
    }

    private void ShowButtons(bool shown) => Btn_Exit.Active = Btn_Shop.Active = Btn_Help.Active = shown;

    public void RETURN_HTTP(int code, string res)
    {
        switch (code)
        {
            case HttpCode.StartYut:
                Started(res);
                break;
            case HttpCode.EndYut:
                Ended(res);
                break;
            case >= HttpCode.YutBuy and < HttpCode.YutBuy + 4:
                Bought_(YutOffer.All[code - HttpCode.YutBuy], res);
                break;
        }
    }

    public void HTTP_FAIL(int code)
    {
        if (code == HttpCode.StartYut)
            ShowStart(true);
        else if (code == HttpCode.EndYut)
            OfferEndAgain();
    }

    private void Started(string res)
    {
        switch (res)
        {
            case Words.Ok:
                foreach (var stick in Sticks)
                    stick.Active = true;
                _Yut_Ticket -= _Yut_Play_Count;
                Reload_Ticket();
                endSent = false;
                Invoke(Start_Yut, ThrowDelay);
                break;
            case YutRequests.NoPoint:
                alarm_msg(NoTickets);
                ShowStart(true);
                break;
            case YutRequests.Fix:
                alarm_msg(Maintenance);
                Btn_Exit.Active = true;
                break;
            default:
                alarm_msg_long(ServerError + res);
                ShowStart(true);
                break;
        }
    }

    /// <summary>Throws the four sticks: each plain face counts a square, and four X faces count five.</summary>
    public void Start_Yut()
    {
        odm.PlayClip(14, 1);
        var speeds = Sticks.Select(_ => Random.Between(15, 21) * 0.1).ToArray();
        var steps = 0;
        foreach (var (i, stick) in Sticks.Index())
        {
            var mo = Random.Next(2) == 1;
            stick.Throw(speeds[i], mo);
            if (!mo)
                steps++;
        }
        if (steps == 0)
            steps = 5;
        if (_AdminCode > 0 && Privileged)
            steps = _AdminCode;
        tmp_YutCount = steps;
        Invoke(MovingYut, ThrowSeconds);
    }

    public void MovingYut() => Restart(ref co_Walk, Walk);

    /// <summary>
    /// Walks the horse: hops along a row, drops to the next row at its end and goes on the other way, and drops into
    /// the goal past the last square.
    /// </summary>
    private async Routine Walk()
    {
        var horse = s_Horse;
        while (tmp_YutCount > 0)
        {
            if (NowPos == 0)
            {
                await Hop(horse, 1, 1);
                continue;
            }
            var rowEnd = (NowPos - 1) / 10 * 10 + 10;
            var along = Math.Min(tmp_YutCount, rowEnd - NowPos);
            if (along > 0)
            {
                // The second and fourth rows run leftwards.
                Yut_Board.HorseFigure.Rotation = rowEnd is 20 or 40 ? new Vector3(0, 180, 0) : Vector3.Zero;
                await Hop(horse, NowPos + along, along);
                continue;
            }
            PlayHop();
            if (rowEnd == YutBoard.Squares)
            {
                horse.JumpTo(YutWindow.HorseAt(YutBoard.Squares + 1), DropHeight, DropSeconds);
                (NowPos, tmp_YutCount) = (NowPos + tmp_YutCount, 0);
            }
            else
            {
                horse.JumpTo(YutWindow.HorseAt(NowPos + 1), DropHeight, DropSeconds);
                (NowPos, tmp_YutCount) = (NowPos + 1, tmp_YutCount - 1);
            }
            await Wait(DropSeconds);
        }
        NowPosCheck();
    }

    /// <summary>Hops so many squares in one stretch, each with its sound.</summary>
    private async Routine Hop(Node horse, int to, int hops)
    {
        horse.JumpTo(YutWindow.HorseAt(to), HopHeight, HopSeconds * hops, hops);
        for (var i = 0; i < hops; i++)
        {
            PlayHop();
            await Wait(HopSeconds);
        }
        (NowPos, tmp_YutCount) = (to, tmp_YutCount - hops);
    }

    private void PlayHop() => odm.PlayClip(13, 1);

    /// <summary>On a square that ends the game the horse slides off and the prize is asked for; elsewhere the choice.</summary>
    public void NowPosCheck()
    {
        if (NowPos <= YutBoard.Squares && YutBoard.EndsAt(NowPos))
        {
            Yut_Board.HorseFigure.MoveTo(EndSlide, 0.5).Eased(Ease.Linear);
            Invoke(Show_Result_Board, 1.5);
            return;
        }
        Invoke(Next_Start, 1);
    }

    public void Next_Start()
    {
        if (NowPos > YutBoard.Squares)
        {
            Show_Result_Board();
            return;
        }
        ShowChoice(go: true);
        foreach (var stick in Sticks)
            stick.Active = false;
    }

    /// <summary>The Go/Stop panel with the square's prize; without Go where the game has ended.</summary>
    private void ShowChoice(bool go)
    {
        var screen = YutBoard.ChangeNum(NowPos);
        var square = YutBoard.ByScreen[screen - 1];
        Yut_Board.GoStopPicture.Picture = square.Picture;
        Yut_Board.GoStopText.Text =
            screen == YutBoard.GoalScreen
                ? $"{square.Name}\n{YutBoard.GoalLeast * _Yut_Play_Count}~{YutBoard.GoalMost * _Yut_Play_Count}{square.Unit}"
                : square.Caption(_Yut_Play_Count);
        Yut_Board.Btn_Go.Active = go;
        Go_Stop_Board.Active = true;
    }

    public void Go()
    {
        if (endSent || !m_Click_Blocked.Press(0.5))
            return;
        Click();
        Go_Stop_Board.Active = false;
        foreach (var stick in Sticks)
            stick.Active = true;
        Invoke(Start_Yut, ThrowDelay);
    }

    public void Stop()
    {
        if (endSent)
            return;
        Click();
        SendEnd(pressed: true);
    }

    /// <summary>The game ends on a square that ends it, or at the goal.</summary>
    public void Show_Result_Board() => SendEnd(pressed: false);

    private void SendEnd(bool pressed)
    {
        endSent = true;
        var request = YutRequests
            .EndYut.With(NowPos, _Yut_Play_Count)
            .Set("Rand1", Random.Between(1, YutRequests.MostRand))
            .Set("Rand2", Random.Between(1, YutRequests.MostRand));
        if (!odm.HTTP.HTTP(request, HttpCode.EndYut, true, guarded: pressed))
            endSent = false;
    }

    /// <summary>A failed or refused end: the end may be asked for again, or the window left.</summary>
    private void OfferEndAgain()
    {
        endSent = false;
        ShowChoice(go: !YutBoard.EndsAt(NowPos));
        Btn_Exit.Active = true;
    }

    private void Ended(string res)
    {
        var parts = res.Split('#', StringSplitOptions.RemoveEmptyEntries);
        var atGoal = NowPos > YutBoard.Squares;
        long amount = 0;
        if (parts is not [Words.Ok, ..] || atGoal && (parts.Length < 2 || !long.TryParse(parts[1], out amount)))
        {
            alarm_msg(UnknownError + res);
            OfferEndAgain();
            return;
        }

        var square = YutBoard.AtPath(NowPos);
        if (!atGoal)
            amount = square.Amount * _Yut_Play_Count;
        Go_Stop_Board.Active = false;
        Yut_Result_Panel.Active = true;
        Yut_Board.ResultPicture.Picture = square.Ends ? $"onlinedungeon/dt{YutSquare.Relic}" : square.Picture;
        Yut_Board.ResultText.Text = $"{square.Name} {amount}{square.Unit}";

        if (square.Mailed || atGoal && amount > YutBoard.MostGoalCounted)
            return;
        square.Credit(odm.Record, amount);
        switch (square.Kind)
        {
            case YutPrizeKind.Cube:
                odm.ReloadGoodsBoard();
                break;
            case YutPrizeKind.DollTicket:
                odm.ob_doll.Print_Ticket();
                break;
            case YutPrizeKind.YutTicket:
                Reload_Ticket();
                break;
        }
    }

    /// <summary>The result's button: back to the start panel a moment later; the bet stays.</summary>
    public void ResetYut()
    {
        var indicator = ShowIndicator();
        Invoke(
            () =>
            {
                indicator.Dispose();
                ResetYut2();
            },
            0.5
        );
    }

    public void ResetYut2()
    {
        ShowStart(true);
        NowPos = tmp_YutCount = 0;
        endSent = false;
        co_Walk?.Stop();
        Yut_Result_Panel.Active = Go_Stop_Board.Active = Yut_Shop.Active = false;
        s_Horse.KillTweens();
        s_Horse.Position = YutWindow.Start;
        Yut_Board.HorseFigure.KillTweens();
        Yut_Board.HorseFigure.Rotation = Vector3.Zero;
        Yut_Board.HorseFigure.Position = YutWindow.FigureRest;
        foreach (var stick in Sticks)
            stick.Active = false;
    }

    public void Open_Shop()
    {
        Click();
        Reload_Ticket();
        Yut_Shop.Active = true;
    }

    public void Close_Shop()
    {
        Click();
        Yut_Shop.Active = false;
    }

    /// <summary>Offer 1 to 4: sent at once; the server checks the cubes and bit coins.</summary>
    public void Buy(int n)
    {
        Click();
        odm.HTTP.HTTP(YutOffer.All[n - 1].Operation.With(), HttpCode.YutBuy + n - 1, true);
    }

    public void Btn_Shop1() => Buy(1);

    public void Btn_Shop2() => Buy(2);

    public void Btn_Shop3() => Buy(3);

    public void Btn_Shop4() => Buy(4);

    private void Bought_(YutOffer offer, string res)
    {
        if (res == Words.Ok)
        {
            _Yut_Ticket += offer.Tickets;
            odm._my_Jerun -= offer.Price;
            odm._My_Bitcoin -= offer.Price;
            odm.ReloadGoodsBoard();
            Reload_Ticket();
            alarm_msg(Bought);
        }
        else if (res == YutRequests.NoPoint)
            alarm_msg(TooFewGoods);
    }

    public void Btn_Yut_Help()
    {
        Click();
        odm.s_Popup_Scroll.Show(Help);
    }

    /// <summary>A privileged player's forced throw of 1 to 5 squares.</summary>
    public void Btn_Admin(int n)
    {
        if (Privileged && n is >= 1 and <= 5)
            _AdminCode = n;
    }

    private void Click() => odm.PlayClip(10);
}
