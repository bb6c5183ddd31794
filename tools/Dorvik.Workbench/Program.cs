using System.CommandLine;
using Dorvik.Workbench;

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
    KillsCommand.Create(),
    MeetCommand.Create(),
    LoadCommand.Create(),
    StrangersCommand.Create(),
    IconsCommand.Create(),
    CrashesCommand.Create(),
};
return workbench.Parse(args).Invoke();
