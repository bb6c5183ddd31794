namespace Dorvik.Tests;

/// <summary>Hands out the given draws in turn, each only for the range that it names.</summary>
internal sealed class ScriptedDraws(params (int Least, int Bound, int Draw)[] draws) : Random
{
    private readonly Queue<(int Least, int Bound, int Draw)> draws = new(draws);

    public bool Done => draws.Count == 0;

    public override int Next(int minValue, int maxValue)
    {
        Assert.NotEmpty(draws);
        var (least, bound, draw) = draws.Dequeue();
        Assert.Equal((least, bound), (minValue, maxValue));
        return draw;
    }
}
