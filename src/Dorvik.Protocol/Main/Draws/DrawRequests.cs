/*
 * Defines the requests that draw weapons, armor, artifacts, treasures and tiles, which
 * DrawOffer.All pairs with a card count and a price and DrawOffer.ToRequest turns into a request.
 */
namespace Dorvik.Protocol;

/// <summary>The draws, which answer with the code on each card.</summary>
public static class DrawRequests
{
    public const string TooFewDiamonds = "NO_DIA";

    private const string Treasures = "/Dorvik/LottoArtSp23.php";
    private const string Query = "UID Key Login GameMode";
    /// <summary>
    /// DrawOffer.HasFastModes looks for PlayCount by name, so this query alone decides that a draw
    /// takes a number of items per card. Of the 55-card draws, only the treasure one goes without
    /// it.
    /// </summary>
    private const string FastQuery = Query + " PlayCount";

    /// <summary>
    /// The names that end in 10 serve the offers of 11 cards.
    /// </summary>
    public static readonly Operation LottoSword = new(ScriptPath.Main, "LottoSword", Query),
        LottoSword10 = new(ScriptPath.Main, "LottoSword10", Query),
        LottoSword55 = new(ScriptPath.Main, "LottoSword55", FastQuery),
        LottoArmor = new(ScriptPath.Main, "LottoArmor", Query),
        LottoArmor10 = new(ScriptPath.Main, "LottoArmor10", Query),
        LottoArmor55 = new(ScriptPath.Main, "LottoArmor55", FastQuery),
        LottoArt = new(ScriptPath.Main, "LottoArt", Query),
        LottoArt10 = new(ScriptPath.Main, "LottoArt10", Query),
        LottoArt55 = new(ScriptPath.Main, "LottoArt55", FastQuery),
        LottoArtSp = new(Treasures, "LottoArtSp", Query),
        LottoArtSp11 = new(Treasures, "LottoArtSp11", Query),
        LottoArtSp55 = new(Treasures, "LottoArtSp55", Query),
        LottoArtSpGO = new(Treasures, "LottoArtSpGO", Query),
        LottoArtSpGO_11 = new(Treasures, "LottoArtSpGO_11", Query),
        LottoArtSpGO_55 = new(Treasures, "LottoArtSpGO_55", FastQuery);
}
