namespace Dorvik.Protocol;

/// <summary>The pet hunt and its bait, on the pet script.</summary>
public static class HuntRequests
{
    public const string NoBait = "BOB_ERROR",
        AlreadyClaimed = "ALREADY";

    public static readonly Operation GetFreeDDuk = new(PetRequests.Script, "GetFreeDDuk");
    public static readonly Operation DDukTimer = new(PetRequests.Script, "DDukTimer");

    /// <summary>The bait held, for a scene that spends it elsewhere.</summary>
    public static readonly Operation GetDDuk = new(PetRequests.Script, "GetDDuk") { KeyHead = "{Prefix} {UID}" };

    /// <summary>Signed as the bait timer is.</summary>
    public static readonly Operation StartHunting = new(
        PetRequests.Script,
        "StartHunting",
        "UID Key Login DDuk CheckCode"
    )
    {
        KeyHead = "{Prefix} DDukTimer {UID}",
    };

    /// <summary>Bait for diamonds, one to one, by the thousand.</summary>
    public static readonly Operation BuyDDuk = new(PetRequests.Script, "BuyDDuk", "UID Key Login Amount");

    public const int DiamondsPerUnit = 1000;

    /// <summary>The bait in each pack of the bait shop, which costs a diamond a bait.</summary>
    public static readonly int[] PackBait = [100, 1000, 10_000, 100_000];

    public static readonly Operation[] BuyDDukPack =
    [
        .. PackBait.Select(bait => new Operation(PetRequests.Script, $"BuyDDuk{bait}")),
    ];
}

public sealed partial record GameSettings
{
    /// <summary>The tester for whom hunted pets are all but weightless; one of <see cref="Testers"/>, or none.</summary>
    public string? HuntTester { get; set; }
}
