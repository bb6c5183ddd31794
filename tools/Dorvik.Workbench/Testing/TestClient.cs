using System.Net;
using System.Text;

namespace Dorvik.Workbench;

/// <summary>A player who talks to the server without a game.</summary>
public sealed record TestClient(TestServer Server, Sender Sender)
{
    /// <summary>Each client of a server draws apart, as each start of the game does: two for one account sign apart.</summary>
    private readonly Random random = new(Server.NextClientSeed());

    /// <summary>The reply's text, or for an error status its number, such as "400".</summary>
    public string Send(Request request) => Send(Sign(request));

    /// <summary>The request as the game sends it, with numbers of its own drawing, to be sent once or again.</summary>
    public SignedRequest Sign(Request request) => request.Sign(Server.Settings, Sender, random);

    /// <inheritdoc cref="Send(Request)"/>
    public string Send(SignedRequest request)
    {
        var (status, body) = Server.Exchange(request);
        Server.Log.ThrowIfErrors();
        return status == HttpStatusCode.OK ? Encoding.UTF8.GetString(body) : $"{(int)status}";
    }

    /// <summary>Looks at what the server has stored for this player.</summary>
    public T Stored<T>(Func<Call, T> read) => Server.Transact(Sender.Id, read);

    /// <summary>The text that the store holds of one of the player's documents, as it lies in the store.</summary>
    public string StoredText(string document) =>
        Stored(call =>
            call.Sql.Query(
                    $"SELECT json FROM documents WHERE owner = {call.Account.Number} AND name = {document}",
                    row => row.GetString(0)
                )
                .Single()
        );

    /// <summary>Changes what the server has stored for this player.</summary>
    public void Edit(Action<Call> change) => Server.Transact(Sender.Id, change);
}
