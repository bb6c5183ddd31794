namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The words in the keys of the bead shop's operations, one each: a draw, a land or a package.</summary>
    public string RelicBoxKeyWord { get; set; } = "DorShopArt01";

    public string FreeRelicBoxKeyWord { get; set; } = "DorShopFree1";

    public string CubeBoxKeyWord { get; set; } = "DorShopCube1";

    public string DalgonaBoxKeyWord { get; set; } = "DorShopDalg1";

    public string LandKeyWord { get; set; } = "DorShopLand1";

    public string Land2KeyWord { get; set; } = "DorShopLand2";

    public string LandResetKeyWord { get; set; } = "DorShopReset";

    public string BitPackageKeyWord { get; set; } = "DorShopPackB";

    public string StorePackageKeyWord { get; set; } = "DorShopPackM";
}
