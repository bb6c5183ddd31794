namespace Dorvik.Game;

// Combining: five beads of one grade without any option make one of the next grade.
public sealed partial class Online_Dungeon_Manager
{
    public const string TooLittleMaterial =
        "재료구슬이 부족하여 합성이 불가능합니다.\n재료구슬에 옵션이 있는 경우 재료로 사용되지 않습니다.";

    public CombineBoard parent_item_combi_board => field ??= Layers.Popups.Put(new CombineBoard(this));

    /// <summary>Whether five beads of material were counted when the grade was chosen.</summary>
    public bool _Combi_Possible { get; private set; }

    /// <summary>1 opens the board with nothing chosen; 2 sorts the inventory and closes it.</summary>
    public void Btn_parent_item_combi_board_Popup(int type)
    {
        PlayClip(4);
        if (type == 1)
        {
            if (_SleepTime)
            {
                alarm_msg(BackupWindow);
                return;
            }
            (_sel_Combi_Res_Grade, _Combi_Possible) = (0, false);
            var board = parent_item_combi_board;
            foreach (var button in board.Grade_Buttons)
                button.Tone = Tone.Plain;
            board.Total_Combi_Bead_Text.Text = "일괄합성";
            foreach (var cell in board.s_Combi_Mat.Append(board.s_Combi_Res))
                DrawPlain(cell, 0);
            board.ShowInFront();
        }
        else if (type == 2)
        {
            Inven_Sort();
            Print_Bead_Inventory();
            parent_item_combi_board.Active = false;
        }
    }

    private void DrawPlain(BeadCell cell, int grade) => DrawCell(cell, new Item_Bead { grade = grade });

    /// <summary>The entries that hold material of a grade: beads of it without any option, in entry order.</summary>
    private IEnumerable<int> Material(int grade) =>
        Enumerable.Range(0, MAX_INVEN).Where(e => _bead[e].grade == grade && _bead[e].jerun.All(code => code <= 0));

    /// <summary>Chooses the result grade pos + 2 (B to Q) and counts its material.</summary>
    public void Btn_Combi_Sel_Grade(int pos)
    {
        PlayClip(4);
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        var g = pos is >= 0 and <= 14 ? pos + 2 : 0;
        (_sel_Combi_Res_Grade, _Combi_Possible) = (g, false);
        var board = parent_item_combi_board;
        foreach (var (index, button) in board.Grade_Buttons.Index())
            button.Tone = index + 2 == g ? Tone.Buy : Tone.Plain;
        DrawPlain(board.s_Combi_Res, g);
        var n = g == 0 ? 0 : Material(g - 1).Count();
        for (var i = 0; i < 5; i++)
            DrawPlain(board.s_Combi_Mat[i], i < n ? g - 1 : 0);
        _Combi_Possible = n >= 5;
        board.Total_Combi_Bead_Text.Text = n >= 5 ? $"{n / 5}개\n일괄합성" : "일괄합성";
    }

    /// <summary>What both buttons check first; false if the press goes no further.</summary>
    private bool CombineAllowed(bool batch)
    {
        PlayClip(4);
        _Log_Combi = "";
        if (!m_Click_Blocked.Press(0.5))
            return false;
        string? refusal =
            _SleepTime ? BackupWindow
            : _sel_Combi_Res_Grade == 0 ? "제작할 구슬을 선택해 주세요."
            : !_Combi_Possible ? TooLittleMaterial
            : batch && _Inven_Count >= PlayerRecord.InventorySize
                ? "인벤토리에 최소 1개 이상이 빈칸이 있어야 일괄 합성이 진행 가능합니다."
            : null;
        if (refusal is not null)
        {
            alarm_msg(refusal);
            return false;
        }
        Homework_Clear(11);
        _create_Bead_Count = 0;
        return true;
    }

    /// <summary>One bead of the chosen grade from the first five beads of material.</summary>
    public void Btn_Combi_Excute()
    {
        if (!CombineAllowed(batch: false))
            return;
        var g = _sel_Combi_Res_Grade;
        var material = Material(g - 1).Take(5).ToList();
        if (material.Count == 5)
        {
            foreach (var e in material)
                _bead[e].reset();
            MadeOne(g);
            Add_Bead(g);
        }
        loading(1);
        SaveServer(BeadSaveCategory.Combine);
    }

    /// <summary>As many beads of the chosen grade as the material makes.</summary>
    public void Btn_Combi_Total_Excute()
    {
        if (!CombineAllowed(batch: true))
            return;
        var g = _sel_Combi_Res_Grade;
        for (var n = Material(g - 1).Count(); n >= 5; n -= 5)
        {
            MadeOne(g);
            Add_Speed_Bead(g);
            foreach (var e in Material(g - 1).Take(5).ToList())
                _bead[e].reset();
        }
        Inven_Sort();
        Print_Bead_Inventory();
        loading(1);
        SaveServer(BeadSaveCategory.Combine);
    }

    private void MadeOne(int grade)
    {
        _Log_Combi += $"{grade}등급 구슬 합성,";
        _create_Bead_Count++;
        var mission = DailyMission.BeadMerge;
        var clears = Math.Min(Record.MissionData.Headroom(mission), 1);
        Record.MissionData.Pending(mission) += clears;
        Record.MissionData.Unsent(mission) += clears;
    }
}
