namespace Dorvik.Protocol;

/// <summary>A board, joined by "|": the seconds left in the period, its number and the 400 papers' states.</summary>
public sealed class PaperBoardReply
{
    /// <summary>The states of a paper that is gone; any other state is one that can still be opened.</summary>
    private const string Gone = "0",
        AlsoGone = "2",
        Open = "1";

    public int LeftSec;
    public int Session;

    /// <summary>Whether each paper can still be opened, cell 1 first.</summary>
    public bool[] Cells = new bool[PaperRequests.Cells];

    public string Write() =>
        string.Join('|', LeftSec, Session, string.Join(',', Cells.Select(open => open ? Open : Gone)));

    /// <summary>Throws <see cref="FormatException"/> at a reply of too few fields or of fewer than 400 states.</summary>
    public static PaperBoardReply Read(string text)
    {
        var fields = new FieldReader(text, "|");
        var reply = new PaperBoardReply { LeftSec = fields.Int(), Session = fields.Int() };
        var states = fields.Sub(",");
        if (states.Count < PaperRequests.Cells)
            throw new FormatException($"{states.Count} paper states, not {PaperRequests.Cells}.");
        for (var i = 0; i < PaperRequests.Cells; i++)
            reply.Cells[i] = states.Text() is not (Gone or AlsoGone);
        return reply;
    }
}
