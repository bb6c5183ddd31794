namespace Dorvik.Game;

/// <summary>What the gear rows need to know beside their own gear.</summary>
/// <param name="HasPossession">A Drag run has no possession levels.</param>
/// <param name="FirstLockedProduct">From this number on, gear can't be produced yet.</param>
public readonly record struct GearListState(
    BigInt Gold,
    BigInt Diamonds,
    bool HasPossession,
    int PossessionLevelsPerPress,
    int FirstLockedProduct
);
