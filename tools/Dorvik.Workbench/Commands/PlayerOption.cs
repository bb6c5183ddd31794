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

    public SamplePlayer? In(ParseResult line) => line.GetValue(this) is { } name ? Players.ByName[name] : null;
}
