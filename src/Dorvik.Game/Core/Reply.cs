using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Dorvik.Game;

/// <summary>What came back for a request. Hand it to <c>Accept</c> before anything changes.</summary>
public sealed class Reply
{
    /// <summary>No connection, a time-out or an error status.</summary>
    public static readonly Reply Failure = new([]) { Failed = true };

    public Reply(byte[] bytes) => Bytes = bytes;

    public Reply(string text)
        : this(Encoding.UTF8.GetBytes(text)) { }

    public bool Failed { get; private init; }
    public byte[] Bytes { get; }

    /// <summary>The body; empty after a failure.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>Whether the server answered, and with exactly one of these texts.</summary>
    public bool Is(params ReadOnlySpan<string> words) => !Failed && words.Contains(Text);

    /// <summary>This reply, for an operation that takes these words as it takes "OTHER_LOGIN".</summary>
    public Reply AsOtherLogin(params ReadOnlySpan<string> words) => Is(words) ? new Reply(Words.OtherLogin) : this;

    /// <summary>Reads the fields, unless the request failed, was refused or doesn't have the expected form.</summary>
    public bool TryParse<T>(Func<FieldReader, T> parse, [MaybeNullWhen(false)] out T data)
    {
        data = default;
        if (Failed || Text is "" || Words.IsRefusal(Text))
            return false;
        try
        {
            data = parse(new FieldReader(Text));
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>For the log: a reply word, or else only the length, because a body may hold the player's id.</summary>
    public override string ToString() =>
        Failed ? "no reply"
        : Text.Length is > 0 and <= 20 && Text.All(letter => char.IsAsciiLetter(letter) || letter == '_') ? Text
        : $"{Bytes.Length} bytes";
}
