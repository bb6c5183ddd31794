namespace Dorvik.Game;

// The other players on the floor: the presence poll, the party board and the field's buttons that carry them.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Online ob_online => field ??= new(this);

    /// <summary>Ticks the loaded party setting, quietly: it is the server's already, so nothing is reported.</summary>
    private void ApplyPartySetting(int setting)
    {
        ob_party._Party_Setting_Value = setting;
        _Tmp_Sound_Off = true;
        ob_party.Btn_Setting_Box(setting);
        _Tmp_Sound_Off = false;
    }

    private void SetUpParty()
    {
        _ = ob_party;
        ob_online.Begin();
    }
}
