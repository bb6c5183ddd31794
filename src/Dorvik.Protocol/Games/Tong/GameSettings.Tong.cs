namespace Dorvik.Protocol;

// The labels of the collection registration's three digests, of seven, ten and nine characters. Client and server must
// have the same.
public sealed partial record GameSettings
{
    public string CollCardNumLabel { get; set; } = "CollNum";
    public string CollCardAmountLabel { get; set; } = "CollAmount";
    public string CollStatTypeLabel { get; set; } = "Coll_Type";
}
