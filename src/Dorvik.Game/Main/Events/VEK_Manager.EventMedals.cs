namespace Dorvik.Game;

// The game's copy of the medals and pouches, which the server keeps.
public sealed partial class VEK_Manager
{
    /// <summary>An event is running.</summary>
    public bool EventStart;

    public VEK_Property _Property { get; } = new();

    public EventScript EventScr => field ??= new(gm);

    public void PlayerDataLoad() => Start(GetPlayerData());

    public async Routine GetPlayerData()
    {
        var reply = (await Server.Send(EventRequests.GetPlayerData)).AsOtherLogin(Words.NotCode);
        if (Accept(reply, fields => fields.Split("|").Longs(4, first: 1), out var slots, Silent))
            _Property.Property = slots;
    }

    /// <summary>Reports a drop, and credits it once the server has.</summary>
    public void SetEventProperty(int Amount) => Start(SaveEventProperty(Amount));

    private async Routine SaveEventProperty(int Amount)
    {
        var reply = await Server.Send(
            EventRequests.SaveEventProperty.With(Amount, EventScr.EventFloor, EventScr.Event_attack_type)
        );
        if (
            reply.Is(EventRequests.DropsUsedUp)
            || !Accept(reply.AsOtherLogin(Words.NotCode, Words.KeyError), Words.Ok, Silent)
        )
            return;

        EventScr.DropNotice(_Property.AddDrop(Amount));
        EventScr.EventFloor = EventScr.Event_attack_type = 0;
    }
}
