namespace Dorvik.Game;

// The eight saved option sets: a bead of grade M or better in the inventory swaps its 24 codes with one of them.
public sealed partial class Online_Dungeon_Jerun_Script
{
    public SavedSetsWindow Option_Total_Save => field ??= odm.Layers.Popups.Put(new SavedSetsWindow(this));

    /// <summary>Opens the saved sets for the selected inventory bead.</summary>
    public void Btn_Total_Option_Save()
    {
        odm.PlayClip(4);
        if (odm._SelType == Online_Dungeon_Manager.SlotSelected)
        {
            alarm_msg("슬롯에 장착된 구슬은 일괄저장 기능이 불가능합니다.\n탈착 후 시도해주시기 바랍니다.");
            return;
        }
        if (odm._bead[odm.lastpos].grade <= 7)
        {
            alarm_msg("M등급 이상만 옵션 일괄저장 기능이 지원됩니다.");
            return;
        }
        Option_Total_Save.ShowInFront();
        Print_Total_Save_Bank();
    }

    /// <summary>The codes of a set; a set that holds fewer than 24 numbers counts as empty places from there on.</summary>
    public int[] SetCodes(int n)
    {
        var codes = new int[24];
        var pieces = TotalBank[n].Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < Math.Min(24, pieces.Length); i++)
            codes[i] = int.TryParse(pieces[i], out var code) ? code : 0;
        return codes;
    }

    public void Print_Total_Save_Bank()
    {
        for (var n = 1; n <= 8; n++)
            Option_Total_Save.Total_Save_Now_Text[n - 1].Text = BeadOptionText.Summary(
                BeadOptionText.Products(SetCodes(n))
            );
    }

    /// <summary>Swaps the selected inventory bead's codes with set n. Closing the window saves.</summary>
    public void Btn_Change_Total_Option(int n)
    {
        odm.loading(1);
        var bead = odm._bead[odm.lastpos];
        var text = string.Concat(bead.jerun.Select(code => $"{code},"));
        if (n is >= 1 and <= 8)
        {
            SetCodes(n).CopyTo(bead.jerun, 0);
            TotalBank[n] = text;
        }
        Print_Total_Save_Bank();
        Print_Jerun_Option();
        Invoke(StopLoading, 1);
    }

    public void Btn_Close_Total_Option_Save()
    {
        odm.t_server_count = 0;
        odm.SaveServer(BeadSaveCategory.OptionTotals);
        Option_Total_Save.Active = false;
    }
}
