/*
 * Declares the calls as static operations, each giving a script, a Type, the values sent and,
 * where needed, what the key signs and the form carries. The failed merge and the three SaveArtSp
 * saves pair AddedNumber's values with its digests, so the two must stay together. Refunds can be
 * looked up both ways between artifact number and operation, with the number held only in the
 * Type's text.
 */
namespace Dorvik.Protocol;

/// <summary>What accompanies the merges of artifacts, and the saves of special treasures and picture tiles.</summary>
public static class ArtifactRequests
{
    private const string TreasureScript = "/Dorvik/LottoArtSp23.php";
    private const string TreasureForm = "g[1..19] gs[1..19]";
    /// <summary>
    /// Signs in blocks, g before gs within each: 1 to 13, 14 to 16, then 17, 18 and 19 singly. The
    /// form instead lists all 19 g before any gs, so the two orders must not be merged.
    /// </summary>
    private const string TreasureKey =
        " {g[1..13]} {gs[1..13]} {g[14..16]} {gs[14..16]} {g17} {gs17} {g18} {gs18} {g19} {gs19}";

    /// <summary>One merge has failed.</summary>
    public static readonly Operation SetArtFail = new(
        "/Dorvik/ArtFail.php",
        "SET",
        AddedNumber.After("UID Key Login ArtNum"),
        key: ""
    )
    {
        Digests = AddedNumber.Digests,
    };

    /// <summary>
    /// GameMode is sent but is not among the key's values.
    /// </summary>
    public static readonly Operation ArtCombi_Update = new(
        ScriptPath.Main,
        "ArtCombi_Update",
        "UID m_Add_Art_Combi_Count Key Login rnd GameMode",
        key: " {m_Add_Art_Combi_Count} {rnd}"
    );

    /// <summary>One for each artifact that has a cap. The reply is the diamonds paid.</summary>
    public static readonly Operation RefundArt5 = DeclareRefund(5),
        RefundArt6 = DeclareRefund(6),
        RefundArt8 = DeclareRefund(8),
        RefundArt9 = DeclareRefund(9),
        RefundArt10 = DeclareRefund(10),
        RefundArt11 = DeclareRefund(11);

    /// <summary>
    /// Mission_Merge travels in the form only; the key leaves it out.
    /// </summary>
    public static readonly Operation SaveArtSp = new(
        TreasureScript,
        "SaveArtSp",
        AddedNumber.After("UID Key Login"),
        key: TreasureKey,
        form: TreasureForm + " Mission_Merge"
    )
    {
        Digests = AddedNumber.Digests,
    };

    public static readonly Operation SaveArtSp_JJangRes = new(
        TreasureScript,
        "SaveArtSp_JJangRes",
        AddedNumber.After("UID Key Login"),
        key: TreasureKey,
        form: TreasureForm
    )
    {
        Digests = AddedNumber.Digests,
    };

    /// <summary>A find of a pet hunt: what made it, not the new totals.</summary>
    public static readonly Operation SaveLottoSp = new(
        TreasureScript,
        "SaveLottoSp",
        "UID Key Login Res Rand Rand2 art_sp_double count CheckCode Nami Harry QQT ENT WON BUN",
        key: " {Res} {Rand} {Rand2} {count}"
    );

    /// <summary>
    /// Both lists run to 21 here, not 19, and Sp_Go_UpLog is unsigned.
    /// </summary>
    public static readonly Operation SaveArtSp_GO = new(
        TreasureScript,
        "SaveArtSp_GO",
        AddedNumber.After("UID Key Login"),
        key: " {gl[1..21]} {gs[1..21]}",
        form: "gl[1..21] gs[1..21] Sp_Go_UpLog"
    )
    {
        Digests = AddedNumber.Digests,
    };

    /// <summary>
    /// Throws InvalidOperationException for an artifact outside this list, such as 7; a new refund
    /// must be added here too.
    /// </summary>
    public static Operation RefundOf(int artifact) =>
        new[] { RefundArt5, RefundArt6, RefundArt8, RefundArt9, RefundArt10, RefundArt11 }.Single(refund =>
            RefundedBy(refund.Type!) == artifact
        );

    /// <summary>The artifact that a refund's Type names.</summary>
    public static int RefundedBy(string type) => int.Parse(type["RefundArt".Length..]);

    /// <summary>
    /// The Type must end in the bare number, since RefundedBy parses all that follows "RefundArt":
    /// "RefundArt10" gives 10.
    /// </summary>
    private static Operation DeclareRefund(int artifact) =>
        new(ScriptPath.Main, $"RefundArt{artifact}", "UID Key Login GameMode GameMode");
}
