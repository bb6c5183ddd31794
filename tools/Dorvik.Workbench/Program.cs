using System.CommandLine;
using Dorvik.Workbench;

// A load's thousands of players wait on their replies all at once: the small collector held them up most of a second.
if (args is ["load", ..])
    ServerCollector.Choose(args);

var workbench = new RootCommand("Plays and inspects Dorvik without a window.")
{
    PlayCommand.Create(),
    TourCommand.Create(),
    SeedCommand.Create(),
    ArtCommand.Create(),
    LaddersCommand.Create(),
    MonkeyCommand.Create(),
    ClimbCommand.Create(),
    BenchCommand.Create(),
    ListsCommand.Create(),
    KillsCommand.Create(),
    MeetCommand.Create(),
    LoadCommand.Create(),
    StrangersCommand.Create(),
    IconsCommand.Create(),
    CrashesCommand.Create(),
};
return workbench.Parse(args).Invoke();
