namespace Dorvik.Game;

/// <summary>The boss board: the tickets that boss fights take, and the state of a boss fight.</summary>
public sealed partial class Online_Dungeon_Boss_Script(Online_Dungeon_Manager odm) : GameScript(odm)
{
    public ref long _BossTicket => ref odm.Record._BossTicket;

    /// <summary>The count of boss tickets, as "x" and the number.</summary>
    public Label txt_Boss_Ticket { get; } = new Label("x0", Theme.Heading, Theme.Accent).Named("txt_Boss_Ticket");

    /// <summary>The dalgona boss mode: twice the drops for 300,000 dalgona.</summary>
    public bool _BossDalgona;

    /// <summary>Set once a boss fight is over; the field's characters stand still then.</summary>
    public bool _BossModeEnd;
}
