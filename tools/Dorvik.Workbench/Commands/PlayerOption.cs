using System.CommandLine;

namespace Dorvik.Workbench;

internal sealed class PlayerOption : Option<string>
{
    public PlayerOption(string description)
        : base("--player")
    {
        Description = description;
        AcceptOnlyFromAmong([.. Players.ByName.Keys]);
    }

    /// <summary>Puts the sample player on another stage: the highest reached, and the one being fought.</summary>
    public Option<int?> Stage { get; } =
        new("--stage") { Description = "Puts the sample player on this stage, as the highest reached." };

    public SamplePlayer? In(ParseResult line) =>
        line.GetValue(this) is not { } name ? null
        : line.GetValue(Stage) is { } stage ? Players.ByName[name] with { Stage = stage }
        : Players.ByName[name];
}
