namespace Dorvik.Engine;

public static class Chance
{
    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public static int Between(this Random random, int least, int most) => (int)random.NextInt64(least, most + 1L);

    public static float Between(this Random random, float least, float most) =>
        float.Lerp(least, most, random.NextSingle());
}
