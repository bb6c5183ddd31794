namespace Dorvik.Game;

// The doll board: its tabs, the grade menu, the nine dolls of a grade, the selection, the worn page and the lines.
public sealed partial class Online_Dungeon_Doll_Script
{
    public const string EquipLabel = "장  착",
        UnequipLabel = "해  제";

    /// <summary>Grade colours by menu grade: empty, C, B, A, S, R, then U for 6 to 19, L 20 and M 21.</summary>
    public static Color? GradeColor(int grade) =>
        grade switch
        {
            0 => new Color(0.23f, 0.32f, 0.45f),
            1 => new Color(0.70f, 0.72f, 0.74f),
            2 => new Color(0.61f, 0.73f, 0.45f),
            3 => new Color(0.52f, 0.68f, 0.93f),
            4 => new Color(0.78f, 0.36f, 0.21f),
            5 => new Color(0.82f, 0.39f, 0.85f),
            >= 6 and <= 19 => new Color(0.84f, 0.14f, 0.15f),
            20 => new Color(0.52f, 0.14f, 0.83f),
            21 => new Color(0.13f, 1.00f, 0.82f),
            _ => null,
        };

    public static readonly Color ChosenIcon = new(0.80f, 0.82f, 0.04f),
        OwnedPicture = Color.White,
        NotOwnedPicture = new(0.34f, 0.34f, 0.34f);

    /// <summary>The U variant letters of the menu grades 6 to 13, and of the board codes 501 to 1299.</summary>
    public static string VariantLetter(int code) =>
        code is >= 501 and <= 1299 ? ((char)('A' + code / 100 - 5)).ToString() : "";

    /// <summary>The grade letter of a code, or null where a label keeps what it showed.</summary>
    public static string? Letter(int code) =>
        code switch
        {
            0 => "",
            >= 1 and <= 99 => "C",
            >= 101 and <= 199 => "B",
            >= 201 and <= 299 => "A",
            >= 301 and <= 399 => "S",
            >= 401 and <= 499 => "R",
            >= 501 and <= 599 => "U",
            >= 601 and <= 1399 or >= 2000 and <= 2099 => "L",
            _ => null,
        };

    /// <summary>The background grade of a slot or card code, or -1 where it keeps its colour.</summary>
    public static int PictureGrade(int code) =>
        code switch
        {
            0 => 0,
            >= 1 and <= 99 => 1,
            >= 101 and <= 199 => 2,
            >= 201 and <= 299 => 3,
            >= 301 and <= 399 => 4,
            >= 401 and <= 499 => 5,
            >= 501 and <= 1399 => GradeU,
            >= 2000 and <= 2099 => GradeL,
            _ => -1,
        };

    public DollBoard Doll_Board => field ??= BuildBoard();

    private bool Board_Built { get; set; }

    private DollBoard BuildBoard()
    {
        Board_Built = true;
        return odm.Layers.Popups.Put(new DollBoard(this));
    }

    public bool IsOpen => Board_Built && Doll_Board.Active;

    /// <summary>The menu grade shown: 1 to 5 for C to R, 6 to 13 for U's variants, 20 L, 21 M.</summary>
    public int _Doll_Grade_Sel { get; private set; } = GradeC;

    /// <summary>The chosen doll kind, or -1.</summary>
    public int _Sel_Doll { get; private set; } = -1;

    public int _U_Jerun_Sel { get; private set; } = 1;

    /// <summary>While true the equip button equips; false while the chosen doll is worn on the page shown.</summary>
    public bool _Doll_Equip { get; private set; } = true;

    /// <summary>The collection or a page changed since the last doll save.</summary>
    public bool _Change_Doll_Info { get; set; }

    private BusyFlag DupSound => field ??= NewBusyFlag();

    /// <summary>A button's sound, never two at once.</summary>
    private void Sound(int clip)
    {
        if (DupSound.Press(0.2))
            odm.PlayClip(clip);
    }

    /// <summary>1 opens the board on the C dolls; any other value closes it, saving what changed.</summary>
    public void Btn_Open_Doll_Board(int n)
    {
        var board = Doll_Board;
        if (n == 1)
        {
            odm.ShowFieldControls(false);
            _Doll_Grade_Sel = GradeC;
            Btn_Doll_Left_Bead(GradeC);
            Btn_Combi_Left_Menu(GradeC);
            Show_Doll();
            Print_Doll_Slot();
            Print_Ticket();
            Get_Doll_Power();
            board.ShowInFront();
            odm.PopupCheck = true;
            return;
        }
        if (_Change_Doll_Info)
        {
            _Change_Doll_Info = false;
            Server_SaveData();
        }
        board.Active = false;
        odm.ob_power.Power_Reload();
        odm.ShowFieldControls(true);
        odm.PopupCheck = false;
    }

    /// <summary>1 the dolls, 2 combining (saving what changed first), 3 summoning.</summary>
    public void Btn_menu_group(int n)
    {
        if (!Busy.Press(0.5))
            return;
        var board = Doll_Board;
        board.Tabs.Selected = n - 1;
        switch (n)
        {
            case 3:
                Sound(4);
                board.Pages.Show(2);
                Print_Ticket();
                break;
            case 2:
                board.Pages.Show(1);
                if (_Change_Doll_Info)
                {
                    _Change_Doll_Info = false;
                    Server_SaveData();
                }
                Btn_Combi_Left_Menu(GradeC);
                break;
            case 1:
                board.Pages.Show(0);
                Btn_Doll_Left_Bead(GradeC);
                break;
        }
    }

    /// <summary>Shows a grade's nine dolls, without a choice.</summary>
    public void Btn_Doll_Left_Bead(int n)
    {
        var board = Doll_Board;
        board.U_Btn_Group.Active = n == GradeU;
        board.M_Doll_Decomposition_Btn.Active = n == GradeL;
        Sound(4);
        board.ChooseGrade(n);
        _Doll_Grade_Sel = n;
        if (n == GradeU)
            ShowVariant(1);
        Print_Jerun_Option_Reset();
        Doll_Sel_Reset();
        board.Jeron_Privacy.Text = Get_Doll_Power_Txt(0);
        Show_Doll();
    }

    /// <summary>Redraws the nine dolls of the grade shown: level, copies against the next level's price, and a bar.</summary>
    public void Show_Doll()
    {
        var board = Doll_Board;
        var grade = _Doll_Grade_Sel;
        var family = FamilyOf(grade);
        if (family < 0 && grade != GradeM)
            return;
        for (var kind = 1; kind <= 9; kind++)
        {
            var icon = board.Doll_Icon[kind];
            long level,
                count;
            string counted;
            float fill;
            if (grade == GradeM)
            {
                (level, count) = (Awakened(kind), odm.Awake_M_Doll.Awake_Doll_Pcs[kind]);
                var need = AwakeDollBalance.NeedPcs(level);
                counted = $"{count}/ {need}";
                fill = need > 0 ? Math.Min(1f, (float)count / need) : 1;
            }
            else if (family == FamilyL)
            {
                (level, count) = (_Doll_Lv[family][kind], _Doll_Count[family][kind]);
                counted = $"{count}/ 1";
                fill = Math.Min(count, 1);
            }
            else
            {
                (level, count) = (_Doll_Lv[family][kind], _Doll_Count[family][kind]);
                counted = $"{count}/{level + 1}";
                fill = Math.Min(1f, (float)count / (level + 1));
            }
            var owned = count != 0 || level != 1;
            icon.Show(
                owned ? $"Lv.{level}" : "",
                owned ? counted : "",
                owned ? fill : null,
                owned ? OwnedPicture : NotOwnedPicture
            );
        }
    }

    /// <summary>Chooses a doll of the grade shown; it reads "해  제" when the page shown wears it.</summary>
    public void Btn_Center_Doll(int n)
    {
        var board = Doll_Board;
        var grade = _Doll_Grade_Sel;
        var isU = grade is >= GradeU and < GradeL;
        board.U_Btn_Group.Active = isU;
        Sound(11);
        _Doll_Equip = true;
        board.txt_Equip.Text = EquipLabel;
        if (isU)
            Btn_U_Jerun_Sel(grade - 5);
        _Sel_Doll = n;
        var code = (_Doll_Grade_Sel - 1) * 100 + n;
        if (_slot[odm._SelSlot].AsSpan(1, 8).Contains(code))
        {
            board.txt_Equip.Text = UnequipLabel;
            _Doll_Equip = false;
        }
        PaintIcons();
        board.Doll_Icon[n].Choose(ChosenIcon);
        Print_Jerun_Option();
    }

    /// <summary>Drops the choice: no doll, the equip button's first caption, the icons in the grade's colour.</summary>
    public void Doll_Sel_Reset()
    {
        _Sel_Doll = -1;
        Doll_Board.txt_Equip.Text = EquipLabel;
        PaintIcons();
    }

    private void PaintIcons()
    {
        var color = GradeColor(_Doll_Grade_Sel);
        for (var kind = 1; kind <= 9; kind++)
            Doll_Board.Doll_Icon[kind].Unchoose(color);
    }

    /// <summary>Shows U's variant n: its options are another set, its levels and copies the same.</summary>
    public void Btn_U_Jerun_Sel(int n)
    {
        ShowVariant(n);
        Print_Jerun_Option_Reset();
        Doll_Sel_Reset();
        Doll_Board.Jeron_Privacy.Text = Get_Doll_Power_Txt(0);
    }

    private void ShowVariant(int n)
    {
        _U_Jerun_Sel = n;
        _Doll_Grade_Sel = n + 5;
        Doll_Board.ChooseVariant(n);
    }

    /// <summary>Draws the eight positions of the page shown, with U's variant letters under them.</summary>
    public void Print_Doll_Slot()
    {
        var board = Doll_Board;
        board.SlotPage.Text = $"프리셋 {(char)('A' + odm._SelSlot)}";
        board.ShowPage(odm._SelSlot, Record.OpenSlotCount);
        for (var p = 1; p <= 8; p++)
        {
            var code = _slot[odm._SelSlot][p];
            var cell = board.Slots[p - 1];
            PaintPicture(cell, code);
            cell.Letter.Text = VariantLetter(code);
        }
    }

    /// <summary>The picture of a slot or card code and the grade colour behind it.</summary>
    public static void PaintPicture(BeadCell cell, int code)
    {
        var kind = code % 100;
        if (kind == 0)
            cell.Icon.Picture = "onlinedungeon/blank";
        else if (kind is >= 1 and <= 9)
            cell.Icon.Picture = $"onlinedungeon/doll_{kind}";
        Print_Back_Color(PictureGrade(code), cell);
    }

    /// <summary>Paints a cell in a menu grade's colour; a grade without one leaves it.</summary>
    public static void Print_Back_Color(int grade, BeadCell cell)
    {
        if (GradeColor(grade) is { } color)
            cell.CellColor = color;
    }

    /// <summary>The chosen doll's six option lines and its own bonus.</summary>
    public void Print_Jerun_Option()
    {
        var board = Doll_Board;
        for (var i = 1; i <= 6; i++)
            board.Jerun_Lobby_Text[i].Text = "";
        var set = OptionSetOf(_Doll_Grade_Sel);
        if (set >= 0 && _Sel_Doll is >= 1 and <= 9)
            for (var i = 1; i <= 6; i++)
            {
                var value = Record._Doll_Jerun[set][_Sel_Doll][i];
                var kind = OptionKind(value);
                var line = board.Jerun_Lobby_Text[i];
                if (kind == 0)
                    continue;
                var factor = OptionFactor(value);
                line.Text = $"{odm.bm.GetJerunTitle(kind)} {factor:N2}배";
                odm.ob_jerun.Jerun_Text_Color(kind, line, factor);
            }
        board.Jeron_Privacy.Text = Get_Doll_Power_Txt((_Doll_Grade_Sel - 1) * 100 + _Sel_Doll);
    }

    /// <summary>Empties the board's option lines.</summary>
    public void Print_Jerun_Option_Reset()
    {
        for (var i = 1; i <= 6; i++)
            Doll_Board.Jerun_Lobby_Text[i].Text = "";
    }

    public void Print_Ticket()
    {
        Doll_Board.txt_Ticket.Text = _Doll_Ticket.ToString();
        Doll_Board.txt_Ticket2.Text = _Doll_Pri_Ticket.ToString();
    }

    public void Btn_Doll_Help()
    {
        odm.PlayClip(4);
        odm.Hud.JoyStickUI.Active = false;
        odm.s_Popup_Scroll.Show(DollHelp.Board);
    }
}
