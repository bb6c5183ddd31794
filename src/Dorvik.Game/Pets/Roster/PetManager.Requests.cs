using System.Diagnostics.CodeAnalysis;

namespace Dorvik.Game;

// What all requests to the pet script share, and the reload after the mailbox page.
public sealed partial class PetManager
{
    private Routine? co_Server_Check_Pet_Data_Changed_In_Mail_Coroutine;

    /// <summary>Takes over the pets and the shrimp that the mailbox page has credited on the server.</summary>
    public void Server_Check_Pet_Data_Changed_In_Mail() =>
        Restart(ref co_Server_Check_Pet_Data_Changed_In_Mail_Coroutine, ReloadAfterMail);

    /// <summary>Reads a reply of the pet script. If it is a refusal or a failure, that has been dealt with.</summary>
    private bool AcceptPetReply<T>(Reply reply, Func<FieldReader, T> parse, [MaybeNullWhen(false)] out T data)
    {
        data = default;
        if (reply.Is(Words.OtherLogin))
            gm.Pet_ServerLoad_OtherLogin();
        else if (reply.Is(PetRequests.NoDiamonds))
            gm.Pet_ServerLoad_Dia_Error();
        else if (reply.TryParse(parse, out data))
            return true;
        else
            gm.Pet_ServerLoad_Fail();
        return false;
    }

    private async Routine ReloadAfterMail()
    {
        using var indicator = ShowIndicator();

        // An autosave now would overwrite what is about to be read.
        gm.ddudu2 = true;
        using var autosavePause = new Release(() => gm.ddudu2 = false);

        var reply = await Server.Send(PetRequests.GetPetDataReload.With());
        if (
            reply.Is(PetRequests.NoData, Words.KeyError)
            || !AcceptPetReply(reply, f => (Dragons: f.Long(), Shrimp: f.Big(), Tigers: f.Long()), out var stored)
        )
            return;

        m_Shrimp = stored.Shrimp;
        foreach (var (kind, copies) in new[] { (20, stored.Dragons), (21, stored.Tigers) })
            gm.Record.AddPets(kind, copies - m_Pet_Count[kind]);
    }
}
