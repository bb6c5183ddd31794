namespace Dorvik.Game;

/// <summary>The picture of a fight's reward by its kind, the reward code over ten billion.</summary>
public static class HoneyRewardIcons
{
    // csharpier-ignore
    private static readonly string[] ByKind =
    [
        "", "", "honey/daia_n3", "honey/shrimp", "honey/scissors_icon", "pet/tpet_16", "honey/honey", "pet/tpet_21",
        "ui/season_randombox", "pet/tpet_22", "treasure/nt12", "pet/tpet_23", "treasure/nt13", "pet/pet_24_drop",
        "pet/tpet_25", "onlinedungeon/dalgona2", "onlinedungeon/dt1", "onlinedungeon/dt2", "onlinedungeon/dt3",
        "onlinedungeon/dt4", "onlinedungeon/dt5", "onlinedungeon/dt6", "onlinedungeon/dt7", "onlinedungeon/dt8",
        "onlinedungeon/cube", "ddakji/r9", "ddakji/b9", "ddakji/s1", "ddakji/s2", "treasure/nt14", "onlinedungeon/dt9",
        "ddakji/s3", "treasure/nt15", "onlinedungeon/dt11", "onlinedungeon/dt13", "onlinedungeon/dt14",
        "onlinedungeon/dt17", "treasure/nt16", "onlinedungeon/dt20", "weapon/Gear_Pcs", "onlinedungeon/dt23",
        "onlinedungeon/dt24", "onlinedungeon/dt26",
    ];

    /// <summary>The picture, or null for a code outside the kinds 1 to 42: the reward's picture then stays as it was.</summary>
    public static string? Of(long code)
    {
        var kind = code / HoneyManager.RewardKindUnit;
        return kind switch
        {
            1 => $"honey_imgs_loaded2/h{code % 100}",
            >= 2 and <= 42 => ByKind[kind],
            _ => null,
        };
    }
}
