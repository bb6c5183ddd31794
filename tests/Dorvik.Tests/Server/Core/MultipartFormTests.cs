/*
 * Checks how MultipartForm turns the bytes of a post into pairs of name and value. Forms built by
 * the game's own request code must read back as they were sent, and their size must stay far below
 * the server's limit. Hand-written bodies, passed through the Read helper, cover other spellings
 * of a form and the malformed ones that must throw. The last test posts a broken form to a running
 * server to see the exception's counterpart, a 400.
 */
using System.Text;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The posts' forms are read pair by pair from their bodies, as the game sends them and as other senders may.</summary>
public sealed class MultipartFormTests
{
    /// <summary>
    /// Multipart lines end in CRLF, so the line ends of the test literals are turned into that
    /// first, whatever the source was saved with.
    /// </summary>
    private static List<(string, string)> Read(string body, string boundary = "b0") =>
        MultipartForm.Read(Encoding.UTF8.GetBytes(body.ReplaceLineEndings("\r\n")), boundary);

    [Fact]
    public async Task The_games_own_form_reads_as_it_was_sent()
    {
        // The request is signed but never sent; only the body it would have is read. One value
        // holds a space, =, & and a quote, which mean something in other form encodings and must
        // pass through unchanged here.
        var request = BeadRequests
            .GetData.With([1, 2, 3, 1, 1, 7, 0, 0, "1.5E+25", "", "용사 =&\"", .. Enumerable.Repeat("1", 8)])
            .Sign(new GameSettings().WithServer("http://localhost"), new Sender("id", 1), new Random(1));
        // Two empty lists would be equal as well, so the form must have pairs before the
        // comparison means anything.
        Assert.NotEmpty(request.Form);
        using var message = request.ToHttp();
        var boundary = MultipartForm.Boundary(message.Content!.Headers.ContentType!.ToString());
        Assert.NotNull(boundary);
        var body = await message.Content.ReadAsByteArrayAsync();
        Assert.Equal(request.Form, MultipartForm.Read(body, boundary));
    }

    [Fact]
    public async Task The_games_largest_posts_leave_the_door_room_for_a_record_that_grows_far_past_them()
    {
        var record = Players.LateEverywhere.ToRecord();
        foreach (
            var request in new Request[]
            {
                new PlayerSave(record, new()).ToRequest(1, 0, 1, 1),
                new BeadSave(record, new()).ToRequest(1, 1, 1, 1),
            }
        )
        {
            using var message = request
                .Sign(new GameSettings().WithServer("http://localhost"), new Sender("id", 1), new Random(1))
                .ToHttp();
            var body = await message.Content!.ReadAsByteArrayAsync();
            // The body may fill a quarter of the limit at most, so a record could grow to four
            // times this size before its save was turned away.
            Assert.InRange(body.Length, 1, new ServerLimits().BodyBytes / 4);
        }
    }

    [Fact]
    public void Quoted_names_a_preamble_padding_and_empty_values_read_and_a_file_is_passed_over()
    {
        var form = Read(
            """
            a preamble
            --b0  
            Content-Disposition: form-data; name="X"

            3.5
            --b0
            content-disposition: form-data; name=Y
            Content-Type: text/plain; charset=utf-8

            --b0
            Content-Disposition: form-data; name="up"; filename="a.txt"

            not a value
            --b0--
            an epilogue
            """
        );
        // The padding after the first delimiter, the lower-case header and the unquoted name make
        // no difference. Y stays, with an empty value, while the part with a filename gives no
        // pair at all.
        Assert.Equal([("X", "3.5"), ("Y", "")], form);
    }

    [Theory]
    [InlineData("form-data; name=X_1.a-b", "X_1.a-b")]
    [InlineData("form-data; name=\"X_1\"", "X_1")]
    [InlineData("form-data; name=\"a b\"", "a b")]
    [InlineData("form-data; name=X; filename=a.txt", null)]
    [InlineData("form-data; name=\"X\"; filename=\"a.txt\"", null)]
    public void A_name_reads_the_same_however_plainly_it_is_written(string disposition, string? name)
    {
        // The disposition comes second among the headers, so the reader can't count on finding it
        // first. A null name stands for a file, whose part must be left out without an error.
        var form = Read($"--b0\nContent-Type: text/plain\nContent-Disposition: {disposition}\n\n1\n--b0--");
        Assert.Equal(name is null ? [] : [(name, "1")], form);
    }

    /// <summary>
    /// Each body breaks the form in one way, and the whole of it is refused: pairs read before the
    /// fault are not handed back.
    /// </summary>
    [Theory]
    [InlineData("--b0\nContent-Disposition: form-data; name=\"\"\n\n1\n--b0--")] // an empty name
    [InlineData("--b0\nContent-Disposition: form-data; name=X\n\n1\n")] // no closing delimiter
    [InlineData("--b0\nContent-Type: text/plain\n\n1\n--b0--")] // no name
    [InlineData("--b0\nContent-Disposition: attachment; name=X\n\n1\n--b0--")]
    [InlineData("--b0\nContent-Disposition: form-data; name=X")] // headers without end
    [InlineData("--b0 more\nContent-Disposition: form-data; name=X\n\n1\n--b0--")]
    [InlineData("no delimiter at all")]
    public void A_body_that_is_no_whole_form_is_refused(string body) =>
        Assert.Throws<FormatException>(() => Read(body));

    [Fact]
    public async Task A_malformed_form_is_a_bad_request_and_only_multipart_bodies_are_read_here()
    {
        using var server = new Workbench.TestServer();
        // Without this, a proxy set on the machine could take the request meant for the local
        // server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // Ends after the value with no closing delimiter, as a post cut off on its way would.
        using var content = new ByteArrayContent("--b0\r\nContent-Disposition: form-data; name=X\r\n\r\n1"u8.ToArray());
        content.Headers.TryAddWithoutValidation("Content-Type", "multipart/form-data; boundary=b0");
        using var reply = await http.PostAsync(
            server.Settings.AddressOf(ServerBase.Bead) + BeadRequests.GetData.Script.Path,
            content
        );
        Assert.Equal(400, (int)reply.StatusCode);
        // A null boundary is how a body of another type is told apart from a multipart one,
        // without an exception.
        Assert.Null(MultipartForm.Boundary("application/x-www-form-urlencoded"));
    }
}
