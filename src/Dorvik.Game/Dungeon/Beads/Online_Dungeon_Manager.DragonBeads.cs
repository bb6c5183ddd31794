using System.Globalization;
using System.Text;

namespace Dorvik.Game;

// Dragon beads: their codes, the inventory's order and save, and the filter that locks a bead handed out.
public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The divisor of a dragon-bead code: the kind times this, plus the value.</summary>
    public static readonly BigInt DrgBeadOptionSet = BigInt.Pow(10, 18);

    /// <summary>The filter's floors by entry, compared as the single-precision constants they were written as.</summary>
    private static readonly double[] FilterFloors = [1.05f, 1.1f, 1.05f, 1.05f, 1.05f, 1.1f, 1.1f, 1.1f, 1.15f];

    private const double FilterCeiling = 1_000_000;

    private Routine? Set_DrgBeadInven_Coroutine;

    /// <summary>The kind of a code, 0 for no option.</summary>
    public static int DrgKind(BigInt code) => code > 0 ? (int)(code / DrgBeadOptionSet) : 0;

    /// <summary>The factor of a code: (100 + value) / 100, read through its decimal text.</summary>
    public static double DrgFactor(BigInt code) =>
        double.Parse(
            (100 + code % DrgBeadOptionSet).ToString(CultureInfo.InvariantCulture),
            CultureInfo.InvariantCulture
        ) / 100;

    /// <summary>A bead as text: the lock and six codes, each followed by ",", then "#".</summary>
    public static string DrgBeadRecord(Item_Drg_Bead bead)
    {
        var text = new StringBuilder();
        text.Append(bead.Rock.ToString(CultureInfo.InvariantCulture)).Append(',');
        for (var i = 0; i < 6; i++)
            text.Append(bead.jerun[i].ToString(CultureInfo.InvariantCulture)).Append(',');
        return text.Append('#').ToString();
    }

    /// <summary>The inventory as the save sends it: the owned beads in order, without the empty unlocked places.</summary>
    public string DrgInventoryText()
    {
        var text = new StringBuilder(DrgBeadRecord(_Drgbead[0]));
        for (var e = 1; e < PlayerRecord.InventorySize; e++)
        {
            if (_Drgbead[e].OptionNum > 0)
                text.Append(DrgBeadRecord(_Drgbead[e]));
        }
        var owned = text.ToString().Replace(DragonBeadRequests.EmptyRecord, "");
        return owned.Length == 0 ? DragonBeadRequests.EmptyInventory : owned;
    }

    /// <summary>A page's eight records, always whole.</summary>
    public string DrgPageText(int page) => string.Concat(_Drgslot[page].Select(DrgBeadRecord));

    /// <summary>Moves the empty entries behind the owned ones, which keep their order.</summary>
    public void DrgInven_Sort()
    {
        var entries = _Drgbead.Take(MAX_INVEN).ToList();
        var sorted = entries
            .Where(bead => bead.OptionNum != 0)
            .Concat(entries.Where(bead => bead.OptionNum == 0))
            .Select(bead => bead.DeepCopy())
            .ToList();
        for (var e = 0; e < sorted.Count; e++)
            _Drgbead[e] = sorted[e];
    }

    /// <summary>Saves the pages and the inventory: 1 after equipping, 2 after taking off. A newer save replaces a running one.</summary>
    public void Drg_BeadInvenSave(int Type) =>
        Restart(ref Set_DrgBeadInven_Coroutine, () => Drg_BeadInvenSaveData(Type));

    private async Routine Drg_BeadInvenSaveData(int Type)
    {
        var pages = Enumerable.Range(0, _Drgslot.Length).Select(DrgPageText).ToList();
        var request = DragonBeadRequests.SaveInvenData.With(Type, pages, DrgInventoryText());
        loading(1);
        var reply = await Server.Send(request);
        if (reply.Failed)
        {
            loading(0);
            Invoke(Reset_m_Click_Blocked_Force2, 0.5);
            ServerLoad_Fail();
            return;
        }
        loading(0);
        if (reply.Is(Words.OtherLogin, Words.Sleep, ""))
        {
            Invoke(Reset_m_Click_Blocked_Force2, reply.Text == "" ? 0.3 : 0.5);
            OTHER_LOGIN();
            return;
        }
        // A refused save changes nothing here either; the next move may go on.
        Invoke(Reset_m_Click_Blocked_Force2, 0.3);
    }

    public DragonBeadSettingPanel DrgSettingPanel => field ??= Layers.Popups.Put(new DragonBeadSettingPanel(this));

    /// <summary>1 opens the filter's settings; anything else closes them.</summary>
    public void DrgBeadSetting(int num)
    {
        PlayClip(4);
        if (!m_Click_Blocked.Press(1))
            return;
        if (num == 1)
        {
            ShowFilter();
            DrgSettingPanel.ShowInFront();
        }
        else
            DrgSettingPanel.Active = false;
    }

    private void ShowFilter()
    {
        var panel = DrgSettingPanel;
        for (var n = 0; n < 9; n++)
        {
            ShowFilterEntry(n);
            if (double.TryParse(Drgbead_Sel_OptionText[n], CultureInfo.InvariantCulture, out var x))
                panel.Input_DrgBead_Option[n].Text = x.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowFilterEntry(int n)
    {
        var panel = DrgSettingPanel;
        var selected = Drgbead_Sel_Option[n];
        var back = panel.Drgbead_Option_Back[n];
        back.Style = back.Style with
        {
            Fill = selected ? DragonBeadSettingPanel.SelectedBack : DragonBeadSettingPanel.Unselected,
        };
        panel.Drgbead_Option_Btn_Text[n].Text = selected ? "해   제" : "선   택";
    }

    /// <summary>Selects or releases filter entry n.</summary>
    public void Btn_Option_DrgBead_Sel(int n)
    {
        var selected = Drgbead_Sel_Option[n] = DrgBeadDropOption_[n] = !Drgbead_Sel_Option[n];
        ShowFilterEntry(n);
        Stage.Settings.Set($"DrgBeadRockOptionCheck_{n}", selected ? 1 : 0);
        Stage.Settings.Save();
    }

    /// <summary>Takes the typed threshold of entry n within its floor and the ceiling; text that is no number changes nothing.</summary>
    public void DrgBead_Option_Input(int n)
    {
        var input = DrgSettingPanel.Input_DrgBead_Option[n];
        if (!double.TryParse(input.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x))
            return;
        x = Math.Clamp(x, FilterFloors[n], FilterCeiling);
        var text = x.ToString("N2", CultureInfo.InvariantCulture).Replace(",", "");
        input.Text = text;
        Stage.Settings.Set($"DrgBeadRockOptionSel_{n}", text);
        Stage.Settings.Save();
        Drgbead_Sel_OptionText[n] = text;
        Drgbead_Sel_Option_Trans[n] = double.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>The filter as the sweep and the clear send it, read from the stored settings: the choices, then the thresholds.</summary>
    public (string OptionSelect, string StopOption) DrgFilterQuery()
    {
        var stored = Stage.Settings;
        var select = string.Concat(
            Enumerable.Range(0, 9).Select(n => $"{stored.GetInt($"DrgBeadRockOptionCheck_{n}")}|")
        );
        var stop = string.Concat(
            Enumerable.Range(0, 9).Select(n => $"{stored.GetString($"DrgBeadRockOptionSel_{n}")}|")
        );
        return (select, stop);
    }
}
