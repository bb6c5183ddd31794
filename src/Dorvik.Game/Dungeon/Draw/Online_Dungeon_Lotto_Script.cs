namespace Dorvik.Game;

/// <summary>
/// The diamond bead draw of 1, 11 or 55 results. The server draws and books; the scene puts the beads into its inventory
/// and the pouches into their counts, saves, takes the price off its diamonds and turns the cards one by one on the
/// result board of the draw's size. After 55 it can combine the plain low beads on its own.
/// </summary>
public sealed class Online_Dungeon_Lotto_Script(Online_Dungeon_Manager odm) : GameScript(odm)
{
    public const string ShortOfDiamonds = "다이아가 부족합니다";
    public const string ShortOfRoom = "인벤토리 여유 공간이 부족합니다.";

    /// <summary>A draw of 55 needs room for all of them: at most this many beads before it.</summary>
    public const int MostBeadsFor55 = 200;

    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f),
        Gold = new(1, 0.9f, 0.5f),
        Red = new(0.9f, 0.1f, 0.1f);

    private Routine? co_Bead_Lotto1_Coroutine,
        co_Bead_Lotto11_Coroutine,
        co_Bead_Lotto55_Coroutine,
        reveal;

    /// <summary>The press guard of the draw buttons, for half a second.</summary>
    private BusyFlag m_Click_Blocked => Busy;

    public int m_Lotto_Need_Dia1 { get; } = BeadDraws.Price1;
    public int m_Lotto_Need_Dia11 { get; } = BeadDraws.Price11;
    public int m_Lotto_Need_Dia55 { get; } = BeadDraws.Price55;

    public int m_Lotto_Tmp_res { get; private set; }
    public int[] m_Lotto10_Tmp_res { get; } = new int[11];
    public int[] m_Lotto55_Tmp_res { get; } = new int[56];

    /// <summary>
    /// Seconds between the cards of a draw of 1 or 11. A reveal of 55 sets it to a thousandth, and nothing sets it back,
    /// so the later reveals of the scene run as fast.
    /// </summary>
    public double next_tt { get; private set; } = 0.1;

    /// <summary>The card being turned; -1 once a reveal has ended.</summary>
    public int gacha_ani_num { get; private set; } = -1;

    public bool _Lotto_Auto_Combi { get; private set; }

    /// <summary>The reveal of the open board has ended: the back key may close it.</summary>
    public bool _Lotto_Ending { get; private set; }

    public RevealBoard gacha_show_1_panel =>
        field ??= Board(1, "gacha_show_1_panel", () => close_panel(1), () => DDak_Lotto(1));

    public RevealBoard gacha_show_11_panel =>
        field ??= Board(11, "gacha_show_11_panel", () => close_panel(2), () => DDak_Lotto(11));

    public RevealBoard gacha_show_55_panel =>
        field ??= Board(55, "gacha_show_55_panel", () => close_panel(3), () => DDak_Lotto(55));

    private RevealBoard Board(int size, string name, Action close, Action again)
    {
        var board = new RevealBoard(size, close, again, () => DDak_Lotto(55));
        board.Named(name);
        return odm.Layers.Popups.Put(board);
    }

    private RevealBoard BoardOf(int size) =>
        size switch
        {
            1 => gacha_show_1_panel,
            11 => gacha_show_11_panel,
            _ => gacha_show_55_panel,
        };

    /// <summary>Starts a draw of 1, 11 or 55; a price equal to the diamonds held is enough.</summary>
    public void DDak_Lotto(int gc)
    {
        if (!m_Click_Blocked.Press())
            return;
        if (gc is not (1 or 11 or 55))
            return;
        if (odm._my_Dia < BeadDraws.PriceOf(gc))
        {
            alarm_msg(ShortOfDiamonds);
            if (gc == 1)
                gacha_show_1_panel.Active = false;
            return;
        }
        if (gc == 55 && odm._Inven_Count > MostBeadsFor55)
        {
            alarm_msg(ShortOfRoom);
            return;
        }
        if (gc == 55)
            gacha_show_11_panel.Active = false;
        var board = BoardOf(gc);
        // The currency board stands over the title's place, and the board shows its diamonds itself.
        board.Open("");
        board.Diamonds.Text = GameUtil.num_show(odm._my_Dia);
        _Lotto_Ending = false;
        if (gc == 1)
            Restart(ref co_Bead_Lotto1_Coroutine, () => Bead_Lotto_Coroutine(1));
        else if (gc == 11)
            Restart(ref co_Bead_Lotto11_Coroutine, () => Bead_Lotto_Coroutine(11));
        else
            Restart(ref co_Bead_Lotto55_Coroutine, () => Bead_Lotto_Coroutine(55));
    }

    private async Routine Bead_Lotto_Coroutine(int gc)
    {
        var board = BoardOf(gc);
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(BeadDrawRequests.Of(gc).With(odm._Channel, Run._Dungeon, Run._Floor));
        if (reply.Failed)
        {
            // The server may have drawn and booked the results: the way home leaves them there, where a save from
            // here would write them away.
            board.Active = false;
            alarm_msg("서버와의 통신에 실패하였습니다");
            Invoke(odm.ServerLoad_Fail2, 2);
            return;
        }
        if (
            Refused(
                reply,
                (BeadDrawRequests.NoDiamonds, ShortOfDiamonds),
                (Words.Sleep, Online_Dungeon_Party_Script.BackupWindow),
                (BeadDrawRequests.NoInventory, "인벤토리 공간이 부족하여 진행하실 수 없습니다.")
            )
            || !Accept(
                reply,
                fields => fields.Many(gc, card => card.Int()),
                out var codes,
                "서버와의 통신에 실패하였습니다"
            )
            || !codes.All(IsResult)
        )
        {
            board.Active = false;
            return;
        }

        // Everything is applied and saved before the first card turns, so that leaving the board early loses nothing.
        var results = gc switch
        {
            1 => [m_Lotto_Tmp_res = codes[0]],
            11 => m_Lotto10_Tmp_res,
            _ => m_Lotto55_Tmp_res,
        };
        if (gc > 1)
            codes.CopyTo(results, 0);
        foreach (var code in codes)
            Apply(code, homework: true);
        odm._Log_Lotto =
            (
                gc switch
                {
                    1 => "Res:",
                    11 => "Res11:",
                    _ => "Res55:",
                }
            ) + string.Join("", codes.Select(code => gc == 1 ? $"{code}" : $"{code},"));
        if (gc == 55 && _Lotto_Auto_Combi)
            AutoCombine();
        odm.SaveServer(
            gc switch
            {
                1 => BeadSaveCategory.Draw1,
                11 => BeadSaveCategory.Draw11,
                _ => BeadSaveCategory.Draw55,
            }
        );
        odm._my_Dia -= BeadDraws.PriceOf(gc);
        odm.ReloadGoodsBoard();
        odm.Print_Bead_Inventory();
        odm.ob_bag.Bag_reload();
        board.Diamonds.Text = GameUtil.num_show(odm._my_Dia);
        odm._Ad_Show = true;

        Restart(ref reveal, () => Bead_Play_Gacha_Ani_Start(board, gc, codes));
    }

    private static bool IsResult(int code) =>
        code is >= 1 and <= DungeonItems.LastBead or >= DungeonItems.FirstPouch and <= DungeonItems.LastPouch;

    /// <summary>A bead without options into the first empty place, or a pouch into its count.</summary>
    private void Apply(int code, bool homework)
    {
        if (code <= 100)
        {
            odm.Add_Speed_Bead(code);
            if (homework)
                odm.Homework_Clear(3);
        }
        else
            odm.ob_bag.Add_Speed_Bag(code - 100, 1);
    }

    /// <summary>Turns the cards one by one, then shows the board's buttons.</summary>
    private async Routine Bead_Play_Gacha_Ani_Start(RevealBoard board, int gc, int[] codes)
    {
        gacha_ani_num = 0;
        if (gc == 55)
            next_tt = 0.001;
        for (var n = 0; n < codes.Length; n++, gacha_ani_num = n)
        {
            var plays = gc switch
            {
                1 => true,
                11 => n is 0 or 3 or 7,
                _ => n % 10 == 0,
            };
            if (plays)
                odm.PlayClip(12);
            board.Cards[n].Turn(Face(codes[n]));
            await Wait(gc == 55 ? 0.02 : Math.Max(next_tt, 0.001));
        }
        if (gc == 55)
            await Wait(0.5);
        gacha_ani_num = -1;
        ShowPrice(board.Again, BeadDraws.PriceOf(gc));
        board.More.Active = gc == 11 && odm._my_Dia >= BeadDraws.Price55;
        ShowPrice(board.More, BeadDraws.Price55);
        board.Buttons.Active = true;
        _Lotto_Ending = true;
    }

    private void ShowPrice(PriceButton button, int price)
    {
        button.Price = $"x {price}";
        button.Affordable = odm._my_Dia >= price;
    }

    private CardFace Face(int code)
    {
        var special = code is >= 7 and <= 99 or > 120;
        var tint =
            special ? Red
            : code is 5 or 6 or >= 115 and <= 120 ? Gold
            : code > 100 ? Grey
            : Color.White;
        var name = code <= 100 ? DungeonItems.Name(code) : Pouches.bag_names(code - 100);
        return new CardFace(DungeonItems.Picture(code) ?? "", tint, name, Grade: DungeonItems.Letters(code) ?? "")
        {
            IsSpecial = special,
        };
    }

    /// <summary>1 hides the board of one, 2 that of eleven, 3 that of eleven and then that of 55.</summary>
    public void close_panel(int pc)
    {
        switch (pc)
        {
            case 1:
                gacha_show_1_panel.Active = false;
                break;
            case 2:
                gacha_show_11_panel.Active = false;
                break;
            case 3:
                gacha_show_11_panel.Active = false;
                gacha_show_55_panel.Active = false;
                break;
        }
    }

    /// <summary>Whether a result board is open, for the back key.</summary>
    public bool BoardOpen => gacha_show_1_panel.Active || gacha_show_11_panel.Active || gacha_show_55_panel.Active;

    /// <summary>The back key closes an open board once its reveal has ended, and does nothing before.</summary>
    public void Back()
    {
        if (!_Lotto_Ending)
            return;
        if (gacha_show_1_panel.Active)
            close_panel(1);
        else if (gacha_show_11_panel.Active)
            close_panel(2);
        else if (gacha_show_55_panel.Active)
            close_panel(3);
    }

    public void Btn_AutoCheck()
    {
        odm.PlayClip(4);
        SetAutoCombi(!_Lotto_Auto_Combi);
    }

    public void SetAutoCombi(bool on)
    {
        _Lotto_Auto_Combi = on;
        odm.Lotto_Panel.Img_Auto_Check.Active = on;
    }

    public void Btn_Lotto_Help()
    {
        odm.PlayClip(10);
        odm.s_Popup_Scroll.Show(BeadDraws.RateText());
    }

    /// <summary>
    /// Five plain beads of a grade from C to R make one of the next, grade by grade, so that one pass can climb from C
    /// to U. A bead with any option is never used.
    /// </summary>
    public void AutoCombine()
    {
        var beads = odm._bead;
        for (var grade = 1; grade <= 5; grade++)
        {
            bool Plain(Item_Bead bead) => bead.grade == grade && bead.jerun.All(code => code <= 0);
            var count = beads.Take(odm.MAX_INVEN).Count(Plain);
            while (count >= 5)
            {
                Apply(grade + 1, homework: false);
                var used = 0;
                for (var e = 0; e < odm.MAX_INVEN && used < 5; e++)
                {
                    if (!Plain(beads[e]))
                        continue;
                    beads[e].reset();
                    used++;
                }
                count -= 5;
            }
        }
        odm.Inven_Sort();
    }
}
