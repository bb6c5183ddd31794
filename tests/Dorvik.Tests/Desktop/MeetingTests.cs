using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>Two built games on one server alone, each in its own window, meet in every place that two can share.</summary>
public sealed class MeetingTests
{
    /// <summary>About a minute and a half: two starts, four scenes and a honey fight of 24 s.</summary>
    [LinuxFact]
    public void EachSeesTheOtherAPartyFormsABidOutbidsAndBothSeeTheSameFight()
    {
        var moves = Meeting.Rehearse();
        using var meeting = new Meeting(evidence: Path.Combine(ChildProcess.SourceTree, "artifacts", "meeting"));

        meeting.Run(moves);
    }
}
