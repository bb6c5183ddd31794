/*
 * Registers four pictures, for the first two to five entries of Relics. The path joins their
 * numbers, so three give "onlinedungeon/dt101215". A fan is stamped from left to right, so later
 * entries cover earlier ones.
 */
namespace Dorvik.Art;

/// <summary>The mixed boss's rewards: the relics that came, fanned out from the first, the rarest in front.</summary>
internal sealed class RelicBundles : IArtFamily
{
    private static readonly int[] Relics = [10, 12, 15, 16, 27];

    public void Register(Catalog catalog)
    {
        // Starts at 2 because the fan divides by one less than the count.
        for (var count = 2; count <= Relics.Length; count++)
        {
            var shown = Relics[..count];
            catalog.Add(
                "onlinedungeon/dt" + string.Concat(shown),
                128,
                128,
                pen =>
                {
                    var step = 56f / (shown.Length - 1);
                    for (var i = 0; i < shown.Length; i++)
                    {
                        var x = 36 + step * i;
                        // Half a sine wave lifts the middle: three relics stand at y 70, 60 and
                        // 70.
                        var y = 70 - 10 * MathF.Sin(MathF.PI * i / (shown.Length - 1));
                        pen.Stamp(
                            catalog.Find($"onlinedungeon/dt{shown[i]}")!,
                            x,
                            y,
                            72,
                            -18 + 36f * i / (shown.Length - 1)
                        );
                    }
                }
            );
        }
    }
}
