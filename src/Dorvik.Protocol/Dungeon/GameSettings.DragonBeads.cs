namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the key of the dragon-bead inventory's save. Client and server must have the same.</summary>
    public string DragonSaveKeyWord { get; set; } = "DorDrgInvenSave";

    public string DragonLockKeyWord { get; set; } = "DorDrgLock";

    public string DragonDecompositionKeyWord { get; set; } = "DorDrgDecompose";

    public string DragonTicketKeyWord { get; set; } = "DorDrgTicket";

    public string DragonSweepKeyWord { get; set; } = "DorDrgSweep";
}
