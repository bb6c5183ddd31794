/*
 * Sells draws for diamonds. Draw finds the offer by the operation's name, takes the price, then
 * rolls card by card with the odds that Odds picks from the record, and books each card before the
 * next roll. The missions are counted last, and the answer lists the codes in the order they were
 * rolled.
 */
namespace Dorvik.Server;

/// <summary>Charges for a draw, rolls its cards and books what they bring.</summary>
[Script(typeof(DrawRequests))]
internal static class DrawScript
{
    [Operation(
        "LottoSword",
        "LottoSword10",
        "LottoSword55",
        "LottoArmor",
        "LottoArmor10",
        "LottoArmor55",
        "LottoArt",
        "LottoArt10",
        "LottoArt55",
        "LottoArtSp",
        "LottoArtSp11",
        "LottoArtSp55",
        "LottoArtSpGO",
        "LottoArtSpGO_11",
        "LottoArtSpGO_55"
    )]
    private static string Draw(Call call)
    {
        var record = call.Record;
        // First throws if no offer carries the name, so each name listed above needs its entry in
        // DrawOffer.All.
        var offer = DrawOffer.All.First(offer => offer.Operation.Type == call.Type);
        // A fast mode multiplies the price and what each card brings, not the number of cards
        // rolled. Offers without fast modes do not read PlayCount.
        var each = offer.HasFastModes ? call.OneOf("PlayCount", [1, .. DrawOffer.FastModes]) : 1;
        call.Require(record.ruby >= offer.Price * each, DrawRequests.TooFewDiamonds);
        record.ruby -= offer.Price * each;

        // Card by card, so that a grade reached on the way counts for the rest.
        var codes = new int[offer.Cards];
        for (var card = 0; card < codes.Length; card++)
        {
            codes[card] = Odds(record, offer.Kind, fast: each > 1).Roll(call.Random);
            record.AddDrawn(offer.Kind, codes[card], each);
        }

        // The daily mission counts the cards themselves, while the achievement below counts the
        // offer's AchievementCards times the multiplier.
        if (offer.Kind == DrawKind.Tile)
            call.Count(DailyMission.TileDraw, offer.Cards);
        record.mission_clear_count[DrawOffer.Achievement] = Saturating.Add(
            record.mission_clear_count[DrawOffer.Achievement],
            offer.AchievementCards * each
        );
        return Fields.Join(codes);
    }

    /// <summary>
    /// Weapons and armors have grades of their own. Tiles fall to the last arm, and their level
    /// comes from the draw experience.
    /// </summary>
    private static DrawOdds Odds(PlayerRecord record, DrawKind kind, bool fast) =>
        kind switch
        {
            DrawKind.Weapon => DrawOdds.Gear(record.gacha_weapon_level),
            DrawKind.Armor => DrawOdds.Gear(record.gacha_armor_level),
            DrawKind.Artifact => DrawOdds.Artifacts(fast),
            DrawKind.Treasure => DrawOdds.Treasures,
            _ => DrawOdds.Tiles(DrawGrades.TileLevel(record.Sp_GO_GachaExp)),
        };
}
