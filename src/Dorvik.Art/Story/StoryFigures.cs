namespace Dorvik.Art;

/// <summary>The rigs of the story. Both face right, with the origin between their feet.</summary>
public static class StoryFigures
{
    /// <summary>The hero's skeleton and clips, and those of acting besides. It is dressed as <see cref="HeroFigure"/> is.</summary>
    public const string Actor = "figure/actor";

    public const string Tiger = "figure/tiger";

    /// <summary>The parts of the grandfather's robes.</summary>
    public static string? Grandpa(int part) => part == 0 ? null : $"story/grandpa_{part}";

    /// <summary>The parts of the hero's robes as king of the Earth.</summary>
    public static string? King(int part) => part == 0 ? null : $"story/king_{part}";
}
