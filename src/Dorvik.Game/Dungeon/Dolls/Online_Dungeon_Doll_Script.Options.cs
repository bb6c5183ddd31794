using System.Globalization;

namespace Dorvik.Game;

// A doll's options: the panel with its locks, the single roll that replaces them at once, and the eleven roll whose
// candidates the player applies one of, or none. Locks are kept on the device, per menu grade and doll kind.
public sealed partial class Online_Dungeon_Doll_Script
{
    public const string AllLocked = "옵션이 모두 잠겨있어서 진행이 불가능합니다.",
        NoCandidate = "선택된 옵션이 없습니다. \n11개의 옵션중 하나를 선택해주세요.",
        OptionApplied = "옵션이 적용되었습니다.";

    private DollOptionWindow? optionWindow;
    private DollCandidatesWindow? candidatesWindow;
    private Routine? co_DollOption_Coroutine,
        co_DollOption_Coroutine11;

    public DollOptionWindow Doll_Option_Parent => optionWindow ??= odm.Layers.Popups.Put(new DollOptionWindow(this));

    public DollCandidatesWindow Option_11times =>
        candidatesWindow ??= odm.Layers.Popups.Put(new DollCandidatesWindow(this));

    public bool OptionPanelOpen => optionWindow?.Active == true;

    public bool CandidatesOpen => candidatesWindow?.Active == true;

    /// <summary>The locks of options 1 to 6 of the chosen doll, from 1: 1 locked, 0 not.</summary>
    public int[] Option_Lock { get; } = new int[7];

    /// <summary>True while every option that the doll has is locked: no roll then.</summary>
    public bool _Run_Jerun { get; private set; } = true;

    /// <summary>1: rolls start without the question. It lasts until the scene is left.</summary>
    public int _Option_Auto { get; private set; }

    /// <summary>The 66 values of the last eleven roll, candidate after candidate.</summary>
    public int[] _Temp_Save_Option { get; } = new int[70];

    /// <summary>The candidate chosen, 1 to 11; -1 for none.</summary>
    public int _Sel_Doll_Jerun11_Pos { get; private set; } = -1;

    /// <summary>The digest of the last eleven roll's values, which the choice sends back.</summary>
    public string _Jerun11_Option_Key { get; private set; } = "";

    /// <summary>The board's busy flag: set while a roll or an extraction runs.</summary>
    public bool m_Click_Blocked { get; set; }

    private int[] OptionRow => Record._Doll_Jerun[OptionSetOf(_Doll_Grade_Sel)][_Sel_Doll];

    private int LockCount => Option_Lock.Skip(1).Sum();

    public static string LockKey(int grade, int kind, int option) => $"DG{grade}S{kind}N{option}";

    /// <summary>The board's option button.</summary>
    public void Btn_Doll_Option_Parent_Open() => Btn_Doll_Option_Parent(1);

    /// <summary>1 opens the panel for the chosen doll; any other value closes it and reckons the bonus again.</summary>
    public void Btn_Doll_Option_Parent(int n)
    {
        Sound(4);
        if (n != 1)
        {
            Doll_Option_Parent.Active = false;
            Get_Doll_Power();
            return;
        }
        var grade = _Doll_Grade_Sel;
        if (_Sel_Doll == -1)
        {
            alarm_msg("옵션을 변경할 인형을 선택해주세요.");
            return;
        }
        if (grade == GradeL || grade == GradeM)
        {
            alarm_msg(
                grade == GradeL
                    ? "L등급 인형은 옵션 세팅을 할 수 없습니다."
                    : "M등급 인형은 옵션 세팅을 할 수 없습니다."
            );
            return;
        }
        var family = FamilyOf(grade);
        if (family < 0 || !Owned(_Doll_Lv[family][_Sel_Doll], _Doll_Count[family][_Sel_Doll]))
        {
            alarm_msg("해당 인형을 보유하지 않고 있습니다.");
            return;
        }
        var panel = Doll_Option_Parent;
        var rows = DollTables.OptionRows(grade);
        for (var i = 1; i <= 6; i++)
        {
            panel.Option[i].Active = i <= rows;
            Option_Lock[i] = Stage.Settings.GetInt(LockKey(grade, _Sel_Doll, i)) == 1 ? 1 : 0;
        }
        ShowLocks();
        Print_Jerun_Option();
        PrintPanelOptions();
        PaintPicture(panel.Img_Option_Icon, _Sel_Doll);
        // Every U variant reads "U", not the letter of the board code that the variant's number would give.
        panel.Img_Option_Grade.Text = grade >= GradeU ? "U" : Letter((grade - 1) * 100 + 1) ?? "";
        Print_Back_Color(grade, panel.Img_Option_Icon);
        panel.ShowInFront();
    }

    public void Btn_Option_Check()
    {
        Sound(4);
        _Option_Auto = _Option_Auto == 1 ? 0 : 1;
        Doll_Option_Parent.img_Option_Check.Active = _Option_Auto == 1;
    }

    /// <summary>Locks or frees option n; an empty option can't be locked.</summary>
    public void Btn_Option_Lock(int n)
    {
        Sound(4);
        _Run_Jerun = false;
        if (_Doll_Grade_Sel is < 1 or > 13 || OptionRow[n] == 0)
            return;
        Option_Lock[n] = Option_Lock[n] == 1 ? 0 : 1;
        Stage.Settings.Set(LockKey(_Doll_Grade_Sel, _Sel_Doll, n), Option_Lock[n]);
        Stage.Settings.Save();
        ShowLocks();
    }

    /// <summary>The lock marks, the two costs by the lock count, and whether a roll is possible.</summary>
    private void ShowLocks()
    {
        var panel = Doll_Option_Parent;
        for (var i = 1; i <= 6; i++)
            panel.Lock_Mark[i].Active = Option_Lock[i] == 1;
        var locks = LockCount;
        var single = DollTables.RollCost(_Doll_Grade_Sel, locks, eleven: false);
        var eleven = DollTables.RollCost(_Doll_Grade_Sel, locks, eleven: true);
        _Run_Jerun = single is null;
        panel.txt_Need_Jerun_Cube.Text = single?.ToString(CultureInfo.InvariantCulture) ?? "-";
        panel.txt_Need_Jerun_Cube11.Text = eleven?.ToString(CultureInfo.InvariantCulture) ?? "-";
    }

    /// <summary>The panel's option lines, as the board's.</summary>
    private void PrintPanelOptions()
    {
        var row = OptionRow;
        for (var i = 1; i <= 6; i++)
            ShowOptionLine(Doll_Option_Parent.Jerun_Text[i], row[i]);
    }

    private void ShowOptionLine(Label line, int value)
    {
        line.Text = "";
        var kind = OptionKind(value);
        if (kind == 0)
            return;
        var factor = OptionFactor(value);
        line.Text = $"{odm.bm.GetJerunTitle(kind)} {factor.ToString("N2", CultureInfo.InvariantCulture)}배";
        odm.ob_jerun.Jerun_Text_Color(kind, line, factor);
    }

    private Request OptionRequest(Operation operation, params object[] more) =>
        operation.With([_Doll_Grade_Sel, _Sel_Doll, Option_Lock[1..], _U_Jerun_Sel, .. more]);

    public void Server_DollOption() =>
        AskRoll("인형 옵션을 변경하시겠습니까?", BoxCode.DollOption, RunOption_InterChange);

    /// <summary>A roll button: refused with every option locked, else the question, or the roll at once when asked to.</summary>
    private void AskRoll(string question, int code, Action start)
    {
        odm.PlayClip(4);
        if (_Run_Jerun)
        {
            alarm_msg(AllLocked);
            return;
        }
        if (_Option_Auto == 1)
            start();
        else if (!m_Click_Blocked)
        {
            odm.ob_box.On(code, start);
            odm.ob_box.Box(question, "옵션변경", "취소", code);
        }
    }

    public void RunOption_InterChange()
    {
        if (m_Click_Blocked)
            return;
        m_Click_Blocked = true;
        EnableRolls(false);
        odm.loading(1);
        Restart(ref co_DollOption_Coroutine, DollOption_Run);
    }

    private async Routine DollOption_Run()
    {
        var reply = await Server.Send(OptionRequest(DollRequests.DollOption));
        odm.loading(0);
        if (RollRefused(reply))
            return;
        if (!Online_Dungeon_Manager.TryReadCodes(reply.Text, 6, out var values))
        {
            ResetOptionButton();
            return;
        }
        values.CopyTo(OptionRow, 1);
        Print_Jerun_Option();
        PrintPanelOptions();
        Play_Jerun_Text(Doll_Option_Parent.Jerun_Text);
        var grade = _Doll_Grade_Sel;
        var delay = grade switch
        {
            <= 4 => 0.7 + 0.3 * grade,
            5 => 2.2 - 0.3 * LockCount,
            _ => 2.5 - 0.3 * LockCount,
        };
        Invoke(ResetOptionButton, delay);
        odm._my_Jerun -= DollTables.RollCost(grade, LockCount, eleven: false) ?? 0;
        odm.ReloadGoodsBoard();
    }

    /// <summary>The words that end a roll without a result; true when the reply was one of them.</summary>
    private bool RollRefused(Reply reply)
    {
        if (odm.DungeonCommonReplies(reply))
        {
            m_Click_Blocked = false;
            return true;
        }
        if (reply.Is(DollRequests.NoItem))
            alarm_msg("큐브가 부족합니다.");
        else if (reply.Is(Words.Sleep))
            alarm_msg(Online_Dungeon_Party_Script.BackupWindow);
        else
            return false;
        m_Click_Blocked = false;
        ResetOptionButton();
        return true;
    }

    public void Server_DollOption11() =>
        AskRoll(
            "인형 옵션을 변경하시겠습니까?\n주의 : 11개의 옵션중에서 1개의 옵션만\n사용할 수 있습니다.",
            BoxCode.DollOption11,
            RunOption_InterChange11
        );

    public void RunOption_InterChange11()
    {
        if (m_Click_Blocked)
            return;
        m_Click_Blocked = true;
        EnableRolls(false);
        PaintFrames(-1);
        foreach (var button in Option_11times.BottomButtons)
            button.Interactable = false;
        odm.loading(1);
        Restart(ref co_DollOption_Coroutine11, DollOption_Run11);
    }

    private async Routine DollOption_Run11()
    {
        var reply = await Server.Send(OptionRequest(DollRequests.DollOption11));
        odm.loading(0);
        if (RollRefused(reply))
            return;
        if (!Online_Dungeon_Manager.TryReadCodes(reply.Text, DollTables.CandidateValues, out var values))
        {
            ResetOptionButton();
            return;
        }
        var window = Option_11times;
        values.CopyTo(_Temp_Save_Option, 0);
        _Jerun11_Option_Key = DollRequests.CandidateDigest(values);
        for (var i = 0; i < values.Length; i++)
        {
            var line = window.Jerun11_Text[i / 6 + 1][i % 6];
            // A locked option is no part of the candidates.
            if (Option_Lock[i % 6 + 1] == 1)
                line.Text = "";
            else
                ShowOptionLine(line, values[i]);
        }
        var row = OptionRow;
        for (var i = 0; i < 6; i++)
            ShowOptionLine(window.NowJerun_Text[i], row[i + 1]);
        window.ShowInFront();
        for (var pos = 1; pos <= DollTables.Candidates; pos++)
            Play_Jerun_Text11(window.Jerun11_Text[pos], pos);
        Invoke(ResetOptionButton, 0.5);
        var cost = DollTables.RollCost(_Doll_Grade_Sel, LockCount, eleven: true) ?? 0;
        window._Bottom_Btn1.Text = $"다시뽑기 (큐브 {cost:N0}개)";
        odm._my_Jerun -= cost;
        odm.ReloadGoodsBoard();
    }

    public void Btn_Doll_Sel_Jerun(int pos)
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.PlayClip(4);
        _Sel_Doll_Jerun11_Pos = pos;
        PaintFrames(pos);
    }

    public void Btn_Doll_GoJerun11_Excute()
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.PlayClip(4);
        if (_Sel_Doll_Jerun11_Pos == -1)
        {
            alarm_msg(NoCandidate);
            return;
        }
        odm.loading(1);
        Restart(ref co_DollOption_Coroutine, Doll_GoJerun11_Excute_Run);
    }

    private async Routine Doll_GoJerun11_Excute_Run()
    {
        var request = OptionRequest(
            DollRequests.DollOption11_Save,
            _Jerun11_Option_Key,
            _Sel_Doll_Jerun11_Pos,
            _Temp_Save_Option[..DollTables.CandidateValues]
        );
        var reply = await Server.Send(request);
        odm.loading(0);
        if (odm.DungeonCommonReplies(reply))
        {
            m_Click_Blocked = false;
            return;
        }
        if (!TryReadOptions(reply.Text, out var values))
            return;
        values.CopyTo(OptionRow, 1);
        Print_Jerun_Option();
        PrintPanelOptions();
        alarm_msg(OptionApplied);
        Close11_InterChange();
    }

    private static bool TryReadOptions(string text, out int[] values)
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        values = new int[6];
        if (parts.Length != 6)
            return false;
        for (var i = 0; i < 6; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
                return false;
        }
        return true;
    }

    /// <summary>A new eleven roll at once; it clears the choice as it clears the frames.</summary>
    public void Btn_Doll_Jerun11_Retry_Popup()
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.PlayClip(4);
        odm.m_Click_Blocked2.Press(double.MaxValue);
        foreach (var button in Option_11times.BottomButtons)
            button.Interactable = false;
        Invoke(ResetKey2, 0.5);
        if (odm._SleepTime)
        {
            m_Click_Blocked = false;
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        _Sel_Doll_Jerun11_Pos = -1;
        RunOption_InterChange11();
    }

    public void Btn_Close_Option_11times()
    {
        if (odm.m_Click_Blocked2.IsHeld || m_Click_Blocked)
            return;
        odm.PlayClip(4);
        odm.ob_box.On(BoxCode.DollOption11Close, Close11_InterChange);
        odm.ob_box.Box(
            "선택된 옵션이 없습니다.\n옵션 적용을 하지 않으면 기존 옵션이 복원됩니다.",
            "복원",
            "취소",
            BoxCode.DollOption11Close
        );
    }

    public void Close11_InterChange()
    {
        _Sel_Doll_Jerun11_Pos = -1;
        Option_11times.Active = false;
    }

    /// <summary>Frees the candidates' buttons after a retry.</summary>
    private void ResetKey2()
    {
        odm.m_Click_Blocked2.Release();
        foreach (var button in Option_11times.BottomButtons)
            button.Interactable = true;
    }

    public void ResetOptionButton()
    {
        m_Click_Blocked = false;
        EnableRolls(true);
        if (candidatesWindow is { } window)
            foreach (var button in window.BottomButtons)
                button.Interactable = true;
    }

    private void EnableRolls(bool enabled) =>
        Doll_Option_Parent.Roll.Interactable = Doll_Option_Parent.Roll11.Interactable = enabled;

    private void PaintFrames(int chosen)
    {
        for (var p = 1; p <= DollTables.Candidates; p++)
            Tint(Option_11times.Frames[p], p == chosen ? DollCandidatesWindow.Chosen : DollCandidatesWindow.NotChosen);
    }

    private static void Tint(Plate plate, Color color) => plate.Style = plate.Style with { Fill = color };

    /// <summary>The new lines fall into place one after the other; a locked line does not move.</summary>
    public void Play_Jerun_Text(Label[] lines)
    {
        Turn(lines, 4);
        for (var i = 1; i <= 6; i++)
            lines[i].Scale = new System.Numerics.Vector2(i == 1 ? 10 : 0);
        odm.PlayClip(12);
        var at = 0.0;
        for (var i = 1; i <= 6; i++)
        {
            var line = lines[i];
            var duration = Option_Lock[i] == 1 ? 0 : 0.3;
            var start = at;
            Invoke(
                () =>
                {
                    line.Scale = new System.Numerics.Vector2(10);
                    line.ScaleTo(1, Math.Max(duration, 0.01)).Eased(Ease.InCubic);
                },
                start
            );
            at += duration;
            if (duration > 0)
                Invoke(() => odm.PlayClip(12), at);
        }
    }

    /// <summary>A candidate shows up 5 ms after the one before it, each with one sound.</summary>
    public void Play_Jerun_Text11(Label[] lines, int pos)
    {
        Tint(Option_11times.Frames[pos], DollCandidatesWindow.Shown);
        Turn(lines, 15, first: 0);
        foreach (var line in lines)
            line.Scale = System.Numerics.Vector2.Zero;
        Invoke(
            () =>
            {
                odm.PlayClip(12);
                foreach (var line in lines)
                    line.Scale = System.Numerics.Vector2.One;
            },
            pos * 0.005
        );
    }

    /// <summary>
    /// Tilts each line, one chance in <paramref name="odds"/>, by one rotation drawn for all; a tilted line settles
    /// back level once it has landed, so that it stays easy to read.
    /// </summary>
    private void Turn(Label[] lines, int odds, int first = 1)
    {
        var whim = Stage.Whim;
        var (a, b, c) = (whim.Next(-200, 400) * 0.1f, whim.Next(-200, 400) * 0.1f, whim.Next(-20, 20) * 0.1f);
        for (var i = first; i < lines.Length; i++)
        {
            var line = lines[i];
            line.KillTweens();
            line.Rotation = System.Numerics.Vector3.Zero;
            if (whim.Next(0, odds) != 0)
                continue;
            line.Rotation = new(a, b, c);
            line.RotateTo(System.Numerics.Vector3.Zero, 0.6).Eased(Ease.OutCubic).After(1.5);
        }
    }
}
