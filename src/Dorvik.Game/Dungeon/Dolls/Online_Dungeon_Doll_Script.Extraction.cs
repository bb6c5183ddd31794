namespace Dorvik.Game;

// Extraction: every spare copy of an L doll of level 45 or more becomes pieces of the awakened doll of its kind, as
// many as the server draws. The L doll itself keeps its level.
public sealed partial class Online_Dungeon_Doll_Script
{
    private DollExtractionQuestion? extractionQuestion;
    private DollExtractionResult? extractionResult;
    private Routine? co_DollDecomposition;

    public DollExtractionQuestion M_Doll_Decom_Popup =>
        extractionQuestion ??= odm.Layers.Popups.Put(new DollExtractionQuestion(this));

    public DollExtractionResult M_Doll_Decom_ResPopup =>
        extractionResult ??= odm.Layers.Popups.Put(new DollExtractionResult(this));

    public bool ExtractionOpen => extractionQuestion?.Active == true || extractionResult?.Active == true;

    /// <summary>The L copies offered: the kind's count while the question is open, else 0.</summary>
    public int Doll_Decom_Count { get; private set; }

    /// <summary>The bonus name of a doll kind, without the blank that the bonus lines add (kind 4's keeps its own).</summary>
    public static string OptionText(int num) =>
        num switch
        {
            4 => BonusTexts[4],
            >= 1 and <= 9 => BonusTexts[num].TrimEnd(),
            _ => "",
        };

    /// <summary>The extraction button: checks the chosen L doll and asks.</summary>
    public void Set_M_Doll_Decom_Popup()
    {
        Sound(4);
        var kind = _Sel_Doll;
        if (_Doll_Grade_Sel < GradeL)
            alarm_msg_long("L등급 이상만 분해 가능합니다.");
        else if (kind < 1)
            alarm_msg_long("추출할 인형을 선택해 주세요.");
        else if (_Doll_Grade_Sel == GradeL && _Doll_Lv[FamilyL][kind] < DollTables.ExtractionLevel)
            alarm_msg_long("L등급 45레벨 이상만 분해 가능합니다.");
        else if (_Doll_Count[FamilyL][kind] == 0)
            alarm_msg_long("보유한 인형이 부족합니다.");
        else
        {
            if (_Change_Doll_Info)
            {
                _Change_Doll_Info = false;
                Server_SaveData();
            }
            var popup = M_Doll_Decom_Popup;
            popup.Question.Text =
                $"{(_Doll_Grade_Sel == GradeL ? "L등급" : "")} {OptionText(kind)} 인형을 모두 추출 하시겠습니까?";
            popup.ShowInFront();
            Doll_Decom_Count = _Doll_Count[FamilyL][kind];
        }
    }

    public void M_Doll_Decom_Popup_Exit()
    {
        Doll_Decom_Count = 0;
        M_Doll_Decom_Popup.Active = false;
    }

    public void SetDoll_Decom()
    {
        if (m_Click_Blocked)
            return;
        m_Click_Blocked = true;
        odm.PlayClip(4);
        Restart(ref co_DollDecomposition, Set_DollDecomposition);
    }

    private async Routine Set_DollDecomposition()
    {
        var (grade, kind) = (_Doll_Grade_Sel, _Sel_Doll);
        var reply = await Server.Send(DollRequests.Set_DollDecomposition.With(grade, kind, Doll_Decom_Count));
        odm.loading(0);
        if (odm.DungeonCommonReplies(reply))
        {
            m_Click_Blocked = false;
            return;
        }
        if (ExtractionRefusal(reply.Text) is { } message)
        {
            m_Click_Blocked = false;
            alarm_msg(message);
            if (reply.Is(DollRequests.Error3))
                odm.OTHER_LOGIN();
            return;
        }
        var fields = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        // Anything else leaves the question open and the board free for another try.
        if (fields.Length < 3 || fields[0] != Words.Ok || !long.TryParse(fields[2], out var pieces))
        {
            m_Click_Blocked = false;
            return;
        }
        M_Doll_Decom_Popup_Exit();
        var result = M_Doll_Decom_ResPopup;
        result.Picture.Icon.Picture = $"onlinedungeon/doll_{kind}";
        if (int.TryParse(fields[1], out var gained))
            Print_Back_Color(gained, result.Picture);
        result.Result.Text =
            $"{(fields[1] == "21" ? "M" : "")}등급 {OptionText(kind)} 인형을 {fields[2]}개\n획득했습니다.";
        result.ShowInFront();
        _Doll_Count[FamilyL][kind] = 0;
        odm.Awake_M_Doll.Awake_Doll_Pcs[kind] += pieces;
        Show_Doll();
        Invoke(() => m_Click_Blocked = false, 1);
    }

    private static string? ExtractionRefusal(string reply) =>
        reply switch
        {
            DollRequests.Error1 => "분해가 불가능한 등급 입니다.",
            DollRequests.Error2 => "인형을 다시 선택해 주시기 바랍니다.",
            DollRequests.Error3 => "ERROR. 487",
            Words.Sleep => Online_Dungeon_Party_Script.BackupWindow,
            _ => null,
        };

    public void M_Doll_Decom_ResPopup_Exit() => M_Doll_Decom_ResPopup.Active = false;

    /// <summary>The back key: the result first, else the question.</summary>
    public void CloseExtraction()
    {
        if (extractionResult?.Active == true)
            M_Doll_Decom_ResPopup_Exit();
        else
            M_Doll_Decom_Popup_Exit();
    }
}
