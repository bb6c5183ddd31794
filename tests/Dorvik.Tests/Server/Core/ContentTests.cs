using System.IO.Pipelines;
using System.Text;
using Dorvik.Server;

namespace Dorvik.Tests;

public sealed class ContentTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(16 * 1024 - 1)] // a pair of surrogates across the end of the first piece
    [InlineData(40_000)]
    public async Task A_long_text_is_written_whole_as_utf8_however_it_is_cut(int before)
    {
        var text = new string('가', before) + "😀 끝" + new string('a', 20_000);
        var pipe = new Pipe();
        var content = Content.Text(text);
        // Read beside the writing, as the connection does: a piece waits until the last has gone.
        using var written = new MemoryStream();
        var reading = pipe.Reader.AsStream().CopyToAsync(written);
        await content.WriteTo(pipe.Writer);
        await pipe.Writer.CompleteAsync();
        await reading;

        Assert.Equal(Encoding.UTF8.GetBytes(text), written.ToArray());
        Assert.Equal(written.Length, content.Length);
    }
}
