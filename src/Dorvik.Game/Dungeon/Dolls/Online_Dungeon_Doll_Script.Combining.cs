namespace Dorvik.Game;

// Combining: copies of one grade are registered by hand or automatically, the server rolls each combine, and the board
// books the results itself and shows them on the reveal board. The total combine combines every full group at once.
public sealed partial class Online_Dungeon_Doll_Script
{
    public const string CopiesMismatchMessage = "인형 수량이 올바르지 않습니다. 게임을 재접속해보시기 바랍니다.";

    /// <summary>The most registrations, and of U, whose combines take two.</summary>
    private const int MostRegistrations = 500,
        MostURegistrations = 100;

    /// <summary>The grade that copies are taken from: 1 C to 6 U.</summary>
    public int _Doll_Combi_Grade_Sel { get; private set; } = GradeC;

    /// <summary>Registered material codes (combine grade × 100 + kind) at 1 to 500; 0 is a free place.</summary>
    public int[] _Combi_Slot_Num { get; } = new int[MostRegistrations + 1];

    public int _Combi_Card_Num { get; private set; }

    /// <summary>Copies registered, by family (C 0 to 7) and kind.</summary>
    public int[][] _Doll_Combi_Count { get; } = [.. Enumerable.Range(0, 8).Select(_ => new int[13])];

    /// <summary>The family codes of the last combine of several, in the reply's order.</summary>
    public int[] m_Combi_Tmp_res { get; } = new int[DollTables.MostCombines + 1];

    private Routine? co_DollCombi,
        co_DollTotalCombi,
        combineReveal;

    private DollCombiPanel CombiPanel => Doll_Board.Combining;

    /// <summary>The record family that a combine grade takes its copies from, or -1.</summary>
    private int MaterialFamily => _Doll_Combi_Grade_Sel is >= 1 and <= 6 ? _Doll_Combi_Grade_Sel - 1 : -1;

    private bool CombinesU => _Doll_Combi_Grade_Sel == GradeU;

    /// <summary>The result board of one combine.</summary>
    public RevealBoard Combi_Lotto1 => field ??= CombineBoard(1, "Combi_Lotto1");

    /// <summary>The result board of several combines and of the total combine, with ten places.</summary>
    public RevealBoard Combi_Lotto11 => field ??= CombineBoard(11, "Combi_Lotto11");

    private RevealBoard CombineBoard(int cards, string name)
    {
        var board = new RevealBoard(cards, Btn_Combi_Lotto1_Close, () => { }, () => { });
        board.Named(name);
        (board.Again.Active, board.More.Active, board.Diamonds.Active) = (false, false, false);
        if (cards == 11)
            board.Cards[10].Active = false;
        resultBoards.Add(board);
        return odm.Layers.Popups.Put(board);
    }

    /// <summary>Chooses the grade to combine, which clears the registrations. L can't be combined.</summary>
    public void Btn_Combi_Left_Menu(int n)
    {
        Sound(4);
        if (n == 7)
        {
            alarm_msg("L등급 인형은 합성을 할 수 없습니다.");
            return;
        }
        CombiPanel.txt_Combi_Need_Count.Text =
            n == GradeU ? "합성할 같은 종류의 2개의 인형을 등록해주세요." : "합성할 10개의 인형을 등록해주세요.";
        CombiPanel.ChooseGrade(n);
        _Doll_Combi_Grade_Sel = n;
        ClearRegistrations();
    }

    private int Available(int kind) =>
        MaterialFamily < 0 ? 0 : _Doll_Count[MaterialFamily][kind] - _Doll_Combi_Count[MaterialFamily][kind];

    /// <summary>Redraws the nine dolls with the copies that are not registered.</summary>
    public void Show_Combi_Item()
    {
        var color = GradeColor(_Doll_Combi_Grade_Sel);
        for (var kind = 1; kind <= 9; kind++)
        {
            var icon = CombiPanel.Doll_Combi_Icon[kind];
            var available = Available(kind);
            icon.Count.Text = $"x{available}";
            icon.Cell.Icon.Color = available >= 2 ? OwnedPicture : NotOwnedPicture;
            if (color is { } c)
                icon.Cell.CellColor = c;
        }
    }

    /// <summary>The clear button.</summary>
    public void Btn_Combi_Slot_Reset()
    {
        Sound(4);
        ClearRegistrations();
    }

    private void ClearRegistrations()
    {
        foreach (var family in _Doll_Combi_Count)
            Array.Clear(family);
        Array.Clear(_Combi_Slot_Num);
        _Combi_Card_Num = 0;
        CombiPanel._Combi_Btn_Text = "합 성";
        Combi_Print_Slot();
        Show_Combi_Item();
    }

    /// <summary>Registers one copy of a kind; the last copy stays.</summary>
    public void Btn_Combi_Item(int n)
    {
        Sound(11);
        if (MaterialFamily >= 0 && Available(n) <= 1)
        {
            alarm_msg("최소 2개 이상의 인형을 보유해야 합성 재료로 사용이 가능합니다.");
            return;
        }
        Add_Slot_Item(n);
    }

    /// <summary>Stores a registration in the lowest free place. False if it was refused.</summary>
    public bool Add_Slot_Item(int n)
    {
        if (_Combi_Card_Num >= MostRegistrations)
            return Refuse("최대 500개까지 동시 합성이 가능합니다.");
        if (CombinesU && _Combi_Card_Num >= MostURegistrations)
            return Refuse("최대 100개까지 동시 합성이 가능합니다.");
        if (CombinesU && _Combi_Card_Num > 0 && _Doll_Combi_Count[FamilyU][n] == 0)
            return Refuse("U등급은 같은 종류의 인형 2개로만 합성할 수 있습니다.");
        var free = Array.IndexOf(_Combi_Slot_Num, 0, 1);
        if (free < 0)
            return Refuse("더 이상 등록할 수 없습니다.");

        _Combi_Slot_Num[free] = _Doll_Combi_Grade_Sel * 100 + n;
        if (MaterialFamily >= 0)
            _Doll_Combi_Count[MaterialFamily][n]++;
        _Combi_Card_Num++;
        var combines = _Combi_Card_Num / DollTables.GroupSize(MaterialFamily);
        CombiPanel._Combi_Btn_Text = _Combi_Card_Num >= (CombinesU ? 3 : 10) ? $"합 성 x{combines}" : "합 성";
        Combi_Print_Slot();
        Show_Combi_Item();
        return true;

        bool Refuse(string message)
        {
            alarm_msg(message);
            return false;
        }
    }

    /// <summary>The ten places of the last registered ten: a free one with its mark, a taken one with its doll.</summary>
    public void Combi_Print_Slot()
    {
        var last = Array.FindLastIndex(_Combi_Slot_Num, code => code != 0);
        var first = (last - 1) / 10 * 10 + 1;
        for (var i = 0; i < 10; i++)
        {
            var code = _Combi_Slot_Num[first + i];
            var cell = CombiPanel._Combi_Img[i + 1];
            CombiPanel._Combi_Img_plus[i + 1].Active = code == 0;
            cell.Icon.Picture = code == 0 ? "onlinedungeon/blank" : $"onlinedungeon/doll_{code % 100}";
            Print_Back_Color(code == 0 ? 0 : _Doll_Combi_Grade_Sel, cell);
        }
    }

    /// <summary>Registers as many whole combines as the spare copies make, one kind after the other.</summary>
    public void Btn_Combi_Add_Auto()
    {
        Sound(4);
        if (CombinesU)
        {
            alarm_msg("U등급 인형은 자동등록 기능을 지원하지 않습니다.");
            return;
        }
        ClearRegistrations();
        var spare = Math.Min(MostRegistrations, Enumerable.Range(1, 9).Sum(kind => Math.Max(Available(kind) - 1, 0)));
        if (spare <= 9)
        {
            alarm_msg("합성 재료 인형이 최소 10개 이상 있어야 합니다.");
            return;
        }
        var target = spare / 10 * 10;
        var registered = true;
        while (registered && _Combi_Card_Num < target)
        {
            registered = false;
            for (var kind = 1; kind <= 9 && _Combi_Card_Num < target; kind++)
                if (Available(kind) >= 2 && Add_Slot_Item(kind))
                    registered = true;
        }
    }

    /// <summary>The combine button: whole combines go to the server at once.</summary>
    public void RunCombi()
    {
        Sound(4);
        var count = _Combi_Card_Num;
        if (CombinesU && count == 0)
            alarm_msg("합성할 인형을 최소 2개 이상 등록해주세요.");
        else if (CombinesU && count % 2 != 0)
            alarm_msg("합성할 인형 개수가 올바르지 않습니다. U등급 인형은 2개씩 등록해야 합성이 가능합니다.");
        else if (!CombinesU && count == 0)
            alarm_msg("합성할 인형을 최소 10개 이상 등록해주세요.");
        else if (!CombinesU && count % 10 != 0)
            alarm_msg("합성할 인형 개수가 올바르지 않습니다. 10개씩 등록해야 합성이 가능합니다.");
        else
            Restart(ref co_DollCombi, DollCombi_Run);
    }

    private async Routine DollCombi_Run()
    {
        var family = MaterialFamily;
        var combines = _Combi_Card_Num / DollTables.GroupSize(family);
        // Registrations may go on while the reply is awaited: what was sent is what is paid.
        var paid = _Doll_Combi_Count[family].ToArray();
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(DollRequests.DollCombi.With(_Combi_Slot_Num[1..]));
        if (
            odm.DungeonCommonReplies(reply)
            || Refused(
                reply,
                (DollRequests.CopiesMismatch, CopiesMismatchMessage),
                (Words.Sleep, GameScene.ClosedForBackup)
            )
            || !Accept(
                reply,
                fields => fields.Many(fields.Count, code => code.Int(1, 699)),
                out var results,
                GameScene.RequestFailed
            )
        )
            return;
        if (results.Length != combines || !results.All(code => code / 100 - family is 0 or 1))
        {
            alarm_msg(GameScene.RequestFailed);
            return;
        }

        foreach (var code in results)
            AddResult(code);
        for (var kind = 1; kind <= 9; kind++)
            _Doll_Count[family][kind] -= paid[kind];
        ClearRegistrations();
        Get_Doll_Power();
        if (results.Length == 1)
        {
            var board = Combi_Lotto1;
            board.Open("인형 합성");
            board.Buttons.Active = true;
            board.Cards[0].Turn(CombineFace(results[0], family, new CardPop(0.05, 0.05, 0.1, 0.2)));
            return;
        }
        results.CopyTo(m_Combi_Tmp_res, 0);
        Restart(ref combineReveal, () => Doll_Combi_Ani_Start(results, family));
    }

    /// <summary>Adds a combine's result to the copies of its family and kind.</summary>
    private void AddResult(int code)
    {
        if (code is >= 1 and <= 699 && code % 100 != 0)
            _Doll_Count[code / 100][code % 100]++;
    }

    /// <summary>The card of a result; one of the grade above sparks. L is drawn with the codes from 2000.</summary>
    private static CardFace CombineFace(int code, int family, CardPop pop) =>
        DollFace(code / 100 == FamilyL ? 2000 + code % 100 : code, code / 100 > family, pop);

    /// <summary>A doll card by its card code: its picture, letter and kind, on its grade's colour.</summary>
    private static CardFace DollFace(int code, bool special, CardPop pop, string grade = "", string? name = null)
    {
        var kind = code % 100;
        var known = kind is >= 1 and <= 9;
        var picture = known ? $"onlinedungeon/doll_{kind}" : "onlinedungeon/blank";
        var tint = GradeColor(PictureGrade(code)) ?? Color.White;
        var kindName = known ? BonusTexts[kind].Trim() : "";
        return new CardFace(
            picture,
            tint,
            name ?? kindName,
            name is null ? "" : kindName,
            grade is "" ? Letter(code) ?? "" : grade
        )
        {
            IsSpecial = special,
            Pop = pop,
        };
    }

    /// <summary>
    /// Turns the results one after the other in the ten places, again from the first after the tenth, so that each
    /// place keeps the last that it showed. Fifty results go fast, without the swell.
    /// </summary>
    private async Routine Doll_Combi_Ani_Start(int[] results, int family)
    {
        var board = Combi_Lotto11;
        OpenCombineBoard(board, Math.Min(results.Length, 10));
        var fast = results.Length == DollTables.MostCombines;
        var pop = fast ? new CardPop(0, 0, 0, 0.005) : new CardPop(0.01, 0.01, 0, 0.005);
        for (var r = 0; r < results.Length; r++)
        {
            var cell = r % 10;
            if (cell is 0 or 3 or 7)
                odm.PlayClip(12);
            board.Cards[cell].Turn(CombineFace(results[r], family, pop));
            await Wait(fast ? 0.05 : next_tt);
        }
    }

    private static void OpenCombineBoard(RevealBoard board, int cells)
    {
        board.Open("인형 합성");
        board.Buttons.Active = true;
        for (var cell = cells; cell < 10; cell++)
            board.Cards[cell].Scale = System.Numerics.Vector2.Zero;
    }

    /// <summary>Closes both result boards.</summary>
    public void Btn_Combi_Lotto1_Close()
    {
        combineReveal?.Stop();
        Combi_Lotto1.Active = Combi_Lotto11.Active = false;
    }

    /// <summary>Asks before every full group of the grade is combined.</summary>
    public void Run_Total_Combi()
    {
        Sound(4);
        odm.ob_box.On(BoxCode.DollTotalCombine, Run_Total_Combi_InterChange);
        odm.ob_box.Box(
            "일괄 합성을 진행하시겠습니까? 보유한 인형 전체가 한번에\n상급 인형으로 합성됩니다.",
            "일괄합성",
            "취소",
            BoxCode.DollTotalCombine
        );
    }

    public void Run_Total_Combi_InterChange() => Restart(ref co_DollTotalCombi, Doll_Total_Combi_Run);

    private async Routine Doll_Total_Combi_Run()
    {
        var grade = _Doll_Combi_Grade_Sel;
        if (grade is < 1 or > 6)
            return;
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(DollRequests.DollTotalCombi.With(grade));
        var tooFew = grade == GradeU ? "2개" : "10개";
        if (
            odm.DungeonCommonReplies(reply)
            || Refused(
                reply,
                (
                    Words.Error,
                    $"합성할 인형 수량이 부족합니다.\n일괄합성은 최소 한종류의 인형을 {tooFew} 이상\n보유해야 진행됩니다."
                ),
                (DollRequests.CopiesMismatch, CopiesMismatchMessage),
                (Words.Sleep, GameScene.ClosedForBackup)
            )
            || !Accept(reply, fields => fields.Many(9, gain => gain.Int(0, int.MaxValue)), out var gains)
        )
            return;

        // A group that stayed in its grade is used up as well: each kind keeps only what falls short of a group.
        var family = grade - 1;
        var size = DollTables.GroupSize(family);
        for (var kind = 0; kind < _Doll_Count[family].Length; kind++)
            _Doll_Count[family][kind] %= size;
        for (var kind = 1; kind <= 9; kind++)
            _Doll_Count[family + 1][kind] += gains[kind - 1];
        ClearRegistrations();
        Get_Doll_Power();
        Restart(ref combineReveal, () => Doll_Total_Combi_Ani_Start(family + 1, gains));
    }

    /// <summary>Turns the nine kinds of the grade above, each with what it gained.</summary>
    private async Routine Doll_Total_Combi_Ani_Start(int made, int[] gains)
    {
        var board = Combi_Lotto11;
        OpenCombineBoard(board, 9);
        var pop = new CardPop(0.01, 0.01, 0, 0.005);
        for (var n = 0; n < 9; n++)
        {
            var code = made == FamilyL ? 2001 + n : made * 100 + n + 1;
            if (n is 0 or 3 or 7)
                odm.PlayClip(12);
            board.Cards[n].Turn(DollFace(code, gains[n] > 0, pop, name: $"{gains[n]}개"));
            await Wait(next_tt);
        }
    }

    public void Btn_Combi_Help()
    {
        Sound(4);
        odm.Hud.JoyStickUI.Active = false;
        odm.s_Popup_Scroll.Show(DollTables.CombineHelp());
    }
}
