namespace Dorvik.Game;

// The two switches that hold the special attacks back. They are stored on the device.
public sealed partial class gamemanager
{
    private const string EtSwitch = "etacttck",
        AsrSwitch = "asracttck";

    /// <summary>1 holds back 바르크타 and every stronger attack.</summary>
    public int m_et_onoff => Stage.Settings.GetInt(EtSwitch);

    /// <summary>1 holds back the three strongest attacks.</summary>
    public int m_asr_onoff => Stage.Settings.GetInt(AsrSwitch);

    /// <summary>Takes the other switch along.</summary>
    public void et_onoff() => StoreSwitches(off: m_et_onoff != 1, EtSwitch, AsrSwitch);

    public void asr_onoff() => StoreSwitches(off: m_asr_onoff != 1, AsrSwitch);

    private void StoreSwitches(bool off, params string[] keys)
    {
        foreach (var key in keys)
            Stage.Settings.Set(key, off ? 1 : 0);
        Stage.Settings.Save();
        ShowAttackSwitches();
    }

    private void ShowAttackSwitches() => str_board.ShowSwitches(etOn: m_et_onoff != 1, asrOn: m_asr_onoff != 1);
}
