namespace Dorvik.Protocol;

public static partial class DollRequests
{
    /// <summary>A save that does not add up with the server's record; nothing of it is taken. Not "ERROR3".</summary>
    public const string SaveRefused = "REFUSED";

    /// <summary>
    /// The board's whole collection as it stands: levels and copies of the families C to L, the awakened dolls and the
    /// seven pages, with the level changes since the last save. The key signs the pages.
    /// </summary>
    public static readonly Operation SaveData = new(
        Dolls,
        "SaveData",
        "UID Key Login Rand1 Rand2",
        form: string.Join(' ', DollSave.Sections)
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DollSaveKeyWord,
        KeyTail = values => string.Concat(DollSave.Pages.Select(page => " " + values[page])),
    };
}
