namespace Dorvik.Game;

// The other players' characters: each shows an entry of the presence answer.
public sealed partial class Online_Dungeon_Online
{
    /// <summary>Character i shows entry i, from 1; the others are not used.</summary>
    private Online_Dungeon_Other_Char_Script[] s_Char => odm.s_Other_CharBase;

    /// <summary>Shows the character of entry <paramref name="i"/>: it walks to where he stands, or hunts on this field.</summary>
    private void ShowOther(int i, PresenceEntry entry)
    {
        var other = s_Char[i];
        other.Active = true;
        (other._nick.ReadsTags, other._nick.Text) = (false, entry.Nickname);
        if (entry.Auto == 0)
        {
            other.m_AutoMode = 0;
            if (_FirstAction)
                other.FastMove(entry.X, entry.Y);
            else
                other.ManualMove(entry.X, entry.Y);
        }
        else if (other.m_AutoMode == 0)
        {
            other.m_AutoMode = 1;
            other.Auto_First_NewSearch();
        }
        var (power, per) = (entry.Power, entry.Per);
        other.BaseSetting(
            entry.Weapon,
            entry.Armor,
            power[0],
            power[1],
            power[2],
            power[3],
            power[4],
            entry.Bag,
            per[0],
            per[1],
            per[2],
            per[3],
            power[5],
            per[4],
            power[6],
            per[5],
            power[7],
            per[6],
            power[8],
            per[7],
            power[9],
            per[8],
            power[10],
            per[9]
        );
        other._Live = true;
    }

    /// <summary>Hides the character of a player no longer on the floor; one that hunted stops.</summary>
    private void HideOther(int i)
    {
        var other = s_Char[i];
        other.Active = false;
        if (other.m_AutoMode != 1)
            return;
        other.m_AutoMode = 0;
        other._Live = false;
        other._state = Online_Dungeon_Other_Char_Script.State.Idle;
    }
}
