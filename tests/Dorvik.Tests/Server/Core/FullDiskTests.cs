/*
 * Shows that while the disk is reported full, calls that would store something get Words.DiskFull
 * and a warning naming the folder is logged, and that service resumes once there is room.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>A store that can't be written for want of room.</summary>
public sealed class FullDiskTests
{
    [Fact]
    public void A_call_that_a_full_disk_keeps_from_being_stored_is_answered_with_its_word_and_changes_nothing()
    {
        // The option's lambda reads this local itself, so assigning it later changes the running
        // server; both players join while it is false.
        var full = false;
        using var server = new TestServer(configure: options => options with { DiskFull = () => full });
        var (player, other) = (server.Join("용사"), server.Join("동료"));

        full = true;
        Assert.Equal(Words.DiskFull, player.Send(PlayerRequests.GetMyData.With(1, "0")));
        Assert.Equal(Words.DiskFull, player.Send(ChatRequests.SaveOpen.With("들리나요")));
        Assert.Contains(server.Log.Warnings, line => line.Contains($"The disk that holds {server.Folder} is full"));

        full = false;
        Assert.DoesNotContain("들리나요", other.Send(ChatBanRequests.GetList));
        Assert.Equal("OK", player.Send(ChatRequests.SaveOpen.With("이제 들려요")));
        Assert.Contains("이제 들려요", other.Send(ChatBanRequests.GetList));
    }
}
