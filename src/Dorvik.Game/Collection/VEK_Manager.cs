namespace Dorvik.Game;

/// <summary>The property panel, the exchange shops and the advertisement rewards.</summary>
public sealed partial class VEK_Manager(gamemanager gm) : GameScript(gm)
{
    public string UserName => gm.my_nick;
    public ref long Abolition => ref gm.Record.Abolition;
    public ref long _JJang => ref gm.Record._JJang;
    public ref long _BossTicket => ref gm.Record._BossTicket;
    public ref long _DrgDungeonTicket => ref gm.Record._DrgDungeonTicket;
    public ref long _DrgDungeonTicket_Pro => ref gm.Record._DrgDungeonTicket_Pro;
    public int[] Show_AD_Count => gm.Record.Show_AD_Count;

    /// <summary>Seconds until the next advertisement reward.</summary>
    public int AD_Timer;

    /// <summary>Like <see cref="GameScript.Refused(Reply, ReadOnlySpan{ValueTuple{string, string}})"/>, but each message stays up long.</summary>
    private bool RefusedAtLength(Reply reply, params ReadOnlySpan<(string Word, string Message)> refusals)
    {
        foreach (var (word, message) in refusals)
            if (reply.Is(word))
            {
                alarm_msg_long(message);
                return true;
            }
        return false;
    }
}
