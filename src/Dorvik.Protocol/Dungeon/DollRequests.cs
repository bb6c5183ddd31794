namespace Dorvik.Protocol;

/// <summary>
/// The doll board's operations on the bead server: the save, combines, summons, the ticket shop, options and
/// extraction. Each feature declares its own in a part of this class.
/// </summary>
public static partial class DollRequests
{
    private const string Dolls = "/DorBead/DorDoll13.php";
}
