namespace Dorvik.Game;

// The first ending shows the hero in what the player wore when it was first opened.
public sealed partial class ending_manager
{
    private const int LastCostume = 37;

    /// <summary>Where the ending finds its costume parts; the costume preview reads the same parts under "armor/".</summary>
    public const string CostumeRoot = "armor2/";

    private (int Costume, int Weapon)? worn;

    /// <summary>
    /// A costume's parts as elsewhere, but for a few that this ending leaves off or doesn't borrow, read under a root.
    /// </summary>
    public static string? CostumePart(int costume, int part, string root = CostumeRoot) =>
        (costume, part) switch
        {
            (< 1 or > LastCostume, _) => CostumePart(1, part, root),
            (27 or 32 or 33 or 34 or 36, 9) => null,
            (34, 5) => root + "a33_5",
            _ => CostumePaths.Part(costume, part)?.Replace(CostumeRoot, root),
        };

    private void equip_set() => worn ??= (Stage.Settings.WornCode("ac"), Stage.Settings.WornCode("wc"));

    private Figure end_boy() => Cast.Hero(part => CostumePart(worn!.Value.Costume, part), worn!.Value.Weapon);
}
