namespace Dorvik.Game;

// The help texts of the field and its panels, in the manager's scrolling popup.
public sealed partial class Online_Dungeon_Party_Script
{
    /// <summary>The drop chances of the floor.</summary>
    public void Btn_Help() => Open(DungeonHelp.DropChances(odm.bm, Run._Dungeon, Run._Floor, Run._Acc29_Lv));

    /// <summary>The guide to the bead dungeon.</summary>
    public void Btn_Help2() => Open(DungeonHelp.Guide());

    /// <summary>The drops of the boss floor.</summary>
    public void Btn_Help3()
    {
        var power = odm.ob_power;
        Open(
            DungeonHelp.BossDrops(
                new(
                    Run._Dungeon,
                    Run._Floor,
                    odm.Get_Dungeon_Name(Run._Dungeon),
                    power.Boss_Dugeon_Jerun_Power,
                    power.Boss_Dugeon_Doll_Power,
                    power.Boss_Dugeon_Doll_Power2,
                    odm.ob_boss._BossDalgona,
                    odm._Boss_Flex,
                    odm._Boss_Flex500,
                    odm.ob_lobby.Option_InfoText,
                    odm.ob_lobby.Patt_Option_InfoText
                )
            )
        );
    }

    /// <summary>What extracting a bead pays.</summary>
    public void Btn_Help4() => Open(DungeonHelp.Extraction());

    /// <summary>The rules of the land's draw.</summary>
    public void Btn_DorRandHelp() => Open(DungeonHelp.DorvikLand());

    private void Open(string text)
    {
        odm.ClickSound();
        odm.Hud.JoyStickUI.Active = false;
        odm.s_Popup_Scroll.Show(text);
    }

    /// <summary>Closes the popup, and gives the stick back unless a panel that covers the field is open.</summary>
    public void Btn_Help_Close()
    {
        odm.CloseSound();
        odm.s_Popup_Scroll.Active = false;
        if (!odm.Lotto_Panel.Active && !odm.ob_doll.IsOpen)
            odm.Hud.JoyStickUI.Active = true;
    }
}
