namespace Dorvik.Protocol;

/// <summary>Drawing pets, and what else the roster asks of the server. The roster itself travels in the player's save.</summary>
public static class PetRequests
{
    public const string NoDiamonds = "NO_DIA",
        NoData = "NO_DATA",
        ShrimpMismatch = "NotShrimp";

    public static readonly ScriptPath Script = new("/Dorvik/DorPet15.php", "/Dorvik/Drag_DorPet1.php");

    public static readonly Operation GetPetDataReload = new(Script, "GetPetDataReload");
    public static readonly Operation PetLotto1 = new(Script, "PetLotto1");
    public static readonly Operation PetLotto10 = new(Script, "PetLotto10");
    public static readonly Operation PetLotto50 = new(Script, "PetLotto50");

    /// <summary>Each value of the form ends in a blank, which the key takes with it.</summary>
    public static readonly Operation SetPetRetentionEffectInitData = new(
        "/DorNew/PetRetentionEffectInit.php",
        "SetPetRetentionEffectInitData",
        "UID Key Login Rand1 Rand2 InitPetNum",
        key: "{Rand1}{Rand2}{MyTotalShrimp}{PayShrimp}{MyShrimp}",
        form: "PayShrimp MyShrimp MyTotalShrimp"
    );

    public static Request ResetPossession(int kind, BigInt refund, BigInt held) =>
        SetPetRetentionEffectInitData.With(kind, $"{refund} ", $"{held} ", $"{held + refund} ");
}

/// <summary>A size of pet draw.</summary>
/// <param name="Medals">Thrown in for the medal machine.</param>
public sealed record PetDraw(Operation Operation, int Pets, int Diamonds, int Medals)
{
    /// <summary>The line of the achievements that counts the pets drawn.</summary>
    public const int Achievement = 11;

    public static readonly PetDraw One = new(PetRequests.PetLotto1, 1, 30, 0),
        Eleven = new(PetRequests.PetLotto10, 11, 300, 2),
        FiftyFive = new(PetRequests.PetLotto50, 55, 1500, 10);

    public static IReadOnlyList<PetDraw> All { get; } = [One, Eleven, FiftyFive];
}
