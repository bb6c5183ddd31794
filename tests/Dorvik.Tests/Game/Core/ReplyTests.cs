using Dorvik.Game;
using Dorvik.Protocol;

namespace Dorvik.Tests;

public sealed class ReplyTests
{
    [Theory]
    [InlineData("OTHER_LOGIN", true)]
    [InlineData("OTHER_LOGIN\n", false)]
    [InlineData(" OTHER_LOGIN", false)]
    [InlineData("other_login", false)]
    [InlineData("", false)]
    public void AReplyIsAWordOnlyWhenItIsTheWholeTextInItsCase(string text, bool matches) =>
        Assert.Equal(matches, new Reply(text).Is(Words.OtherLogin));

    [Fact]
    public void ALostConnectionIsNoEmptyReply()
    {
        // Tasks that end the game on an empty reply must not end it when the connection is lost.
        Assert.True(new Reply("").Is(""));
        Assert.False(Reply.Failure.Is(""));
        Assert.Equal("", Reply.Failure.AsOtherLogin("").Text);
    }
}
