/*
 * Turns the code of a draw button into a request to the server and books the pieces that come
 * back. gacha_item finds the offer, asks DrawRefusal and hands the CardDraw built by DrawOf to
 * StartDraw, which opens the board and sends the request. Once the reply's codes are accepted and
 * the price is taken off, ApplyDraw books them and returns the card faces, before the first card
 * turns. Server_Lotto goes without a board and only books the pieces. Both ways check the codes
 * against HighestCode.
 */
namespace Dorvik.Game;

// The draws of weapons, armors, artifacts, special treasures and picture tiles.
public sealed partial class gamemanager
{
    private const int WeaponDrawQuest = 5,
        ArmorDrawQuest = 7,
        ArtifactDrawQuest = 21;

    private const int FirstSGradeArmor = 10;
    private const int RarestTreasure = 16;

    /// <summary>Special treasures and tiles can be drawn once this stage is cleared.</summary>
    private const int TreasureDrawStage = 180;

    /// <summary>The last code of each band of gear, and the tint of its cards.</summary>
    private static readonly (int Last, Color Tint)[] GearTints =
    [
        (5, Color.Grey),
        (11, Color.White),
        (18, new(1, 0.9f, 0.5f)),
        (31, new(1, 0.6f, 0.5f)),
        (39, new(0.2f, 1, 0.4f)),
        (42, new(0.9f, 0.1f, 0.1f)),
        (int.MaxValue, new(0.8f, 0.2f, 1)),
    ];

    /// <summary>A draw's button, by the code of its <see cref="DrawOffer"/>.</summary>
    public void gacha_item(int gc)
    {
        // A code that matches no offer does nothing.
        if (DrawOffer.All.FirstOrDefault(offer => offer.Code == gc) is not { } offer)
            return;
        if (offer is { Kind: DrawKind.Weapon, Cards: 11 })
            zuv.Finish(TutorialStep.DrawWeapons);

        // StartDraw returns true as soon as the routine is started, before the server has
        // answered, so the artifact quest completes at the start of the draw. Offers of 55 cards
        // skip DrawRefusal.
        if (offer.Cards < 55 && DrawRefusal(offer.Kind) is { } refusal)
            alarm_msg_long(refusal);
        else if (StartDraw(DrawOf(offer)) && offer is { Kind: DrawKind.Artifact, Cards: < 55 })
            mqs.Complete(ArtifactDrawQuest);
    }

    public static int Lotto_Weapon_Cal(int gc) => DrawGrades.Of(gc);

    public static int Lotto_Armor_Cal(int gc) => DrawGrades.Of(gc);

    /// <summary>The last count of the present grade: 1 for the weapon draw, 2 for the armor draw.</summary>
    public int Lotton_Next_Count(int type)
    {
        const int NoGrade = 800_000;
        var grade = type switch
        {
            1 => gacha_weapon_level,
            2 => gacha_armor_level,
            _ => 0,
        };
        // A grade of 0, as for an unknown type, or one above the top has no limit to look up and
        // gives NoGrade.
        return grade is >= 1 and <= DrawGrades.Top ? DrawGrades.Limit(grade) : NoGrade;
    }

    public void Lotto_Info_Refresh() => Record.RefreshDrawGrades();

    /// <summary>
    /// Asks for a draw without a board. The diamonds that it costs arrive with the next load; the pieces are booked here
    /// as well, because the next save would otherwise write the server's away.
    /// </summary>
    /// <param name="drawn">Is handed the codes.</param>
    public async Routine Server_Lotto(DrawOffer offer, Action<int[]> drawn)
    {
        int? otherLogin = offer.Code switch
        {
            1 => 45,
            3 => 46,
            2 => 47,
            4 => 48,
            5 => 49,
            6 => 50,
            _ => null,
        };
        var reply = await Server.Send(offer.ToRequest());
        // After a refused or unreadable reply nothing is booked and the callback is not called.
        if (!AcceptCodes(reply, offer.Cards, HighestCode(offer.Kind), out var codes, Silent, otherLogin))
            return;

        foreach (var code in codes)
            Record.AddDrawn(offer.Kind, code, 1);
        ddudu = true;
        drawn(codes);
    }

    /// <summary>
    /// The upper bound for each code in a reply, with 1 as the lower: an artifact code must lie in
    /// 1 to 11. Weapons and armors share the last case.
    /// </summary>
    private static int HighestCode(DrawKind kind) =>
        kind switch
        {
            DrawKind.Artifact => 11,
            DrawKind.Treasure => 19,
            DrawKind.Tile => Sp_GO_MaxCount,
            _ => GearValues.Count,
        };

    /// <summary>
    /// Relies on the order of DrawKind: kinds before Treasure are not refused. With mon_lv at 180
    /// the draw is still refused, at 181 it is allowed.
    /// </summary>
    private string? DrawRefusal(DrawKind kind) =>
        kind < DrawKind.Treasure ? null
        : Run.drag > 0 ? "용림픽에서는 뽑을 수 없습니다"
        : Run.mon_lv <= TreasureDrawStage ? "180단계 달용 클리어시 이용 가능합니다"
        : null;

    private CardDraw DrawOf(DrawOffer offer)
    {
        // Read once per draw, so that price, request, booked pieces and achievement count agree.
        // With 3, the price triples and each code books three pieces.
        var each = offer.HasFastModes ? zuv._Art_Play_Count : 1;
        var large = DrawOffer.Of(offer.Kind, 55);
        // OtherLogin is 57 for 55 cards; otherwise the kind's number, capped at 3, is added to 11
        // for one card or 15 for more. Eleven cards of a kind numbered 4 give 18.
        var draw = new CardDraw($"{DrawStall.NameOf(offer.Kind)} 뽑기", offer.Cards, offer.Price * each, Mode.Draws)
        {
            Request = offer.ToRequest(each),
            HighestCode = HighestCode(offer.Kind),
            Apply = codes => ApplyDraw(offer, codes, each),
            Again = () => gacha_item(offer.Code),
            More = offer.Cards == 11 ? (large.Price, () => gacha_item(large.Code), LargeDrawOffer) : null,
            OtherLogin = offer.Cards == 55 ? 57 : (offer.Cards == 1 ? 11 : 15) + Math.Min((int)offer.Kind, 3),
            Revealed = offer.HasFastModes ? () => zuv.Show_Check_Fast(offer) : null,
        };
        // The first matching arm wins, so the 55-card treasure draw must stand before the general
        // one. Its steps add up to about 1.9 seconds (55 × 0.035). Suspense only delays special
        // cards.
        return offer switch
        {
            { Kind: DrawKind.Treasure, Cards: 55 } => draw with { Step = 0.035 },
            { Kind: DrawKind.Treasure } => draw with { Step = 0.1, Suspense = 0.1 },
            { Cards: < 55 } when Run.drag > 0 => draw with { Suspense = 0.3 },
            _ => draw,
        };
    }

    private List<CardFace> ApplyDraw(DrawOffer offer, int[] codes, int each)
    {
        List<CardFace> faces = [];
        foreach (var code in codes)
        {
            // Card by card, so that only the first of two equal finds is special.
            faces.Add(
                FaceOf(offer.Kind, code) with
                {
                    Count = offer.HasFastModes ? $"x{each}" : "",
                    IsSpecial = offer.Cards > 1 && IsFind(offer.Kind, code),
                }
            );
            // Must follow the making of the face, because IsFind looks for gear with no pieces
            // yet.
            Record.AddDrawn(offer.Kind, code, each);
        }

        if (offer.Kind == DrawKind.Tile)
            Today_Mission.MissionClearCheck(
                DailyMission.TileDraw.Theme,
                DailyMission.TileDraw.Number,
                infinite: offer.Cards
            );
        mission_clear_count[DrawOffer.Achievement] += offer.AchievementCards * each;

        // Unlike the artifact quest, this one waits for accepted codes.
        if (offer is { Kind: DrawKind.Weapon, Cards: < 55 })
            mqs.Complete(WeaponDrawQuest);
        // Max would throw on an empty array, but AcceptCodes lets none through.
        if (offer.Kind == DrawKind.Armor && codes.Max() >= FirstSGradeArmor)
            mqs.Complete(ArmorDrawQuest);
        if (offer.Kind >= DrawKind.Artifact)
        {
            alarm[Alarm.Artifacts].Active = true;
            treasure_balloon(1);
        }
        alarm_show(0);
        alarm_show(DrawOffer.Achievement);
        return faces;
    }

    /// <summary>
    /// Gear is a find if no piece is held and its code is above the present one: with weapon_code
    /// 12, a first 15 counts, a first 9 does not.
    /// </summary>
    private bool IsFind(DrawKind kind, int code) =>
        kind switch
        {
            DrawKind.Weapon => gear1_pcs[code] <= 0 && code > weapon_code,
            DrawKind.Armor => gear2_pcs[code] <= 0 && code > armor_code,
            DrawKind.Treasure => code == RarestTreasure,
            _ => false,
        };

    private CardFace FaceOf(DrawKind kind, int code)
    {
        return kind switch
        {
            DrawKind.Weapon => GearFace(GearType.Weapon, sword_descs(code)),
            DrawKind.Armor => GearFace(GearType.Armor, armor_descs(code)),
            DrawKind.Artifact => new($"treasure/t{code}", Color.Grey, treasure_names(code), treasure_descs(code)),
            DrawKind.Treasure => new(
                $"treasure/nt{code}",
                code is >= 3 and <= 11 ? Color.Grey : new(1, 0.6f, 0.5f),
                treasure_sp_names(code),
                treasure_sp_descs(code)
            ),
            _ => new($"tile/{code}", Color.Bytes(129, 212, 117), Sp_Go_Name(code) ?? "", Sp_Go_Desc(code) ?? ""),
        };

        CardFace GearFace(GearType type, string desc)
        {
            var gear = new Gear(this, type, code);
            // The bands must stay in ascending order, as the first whose last code is not below
            // this one wins: 18 takes the third tint, 19 the fourth. The int.MaxValue band keeps
            // First from failing.
            return new(
                gear.Picture,
                GearTints.First(band => code <= band.Last).Tint,
                gear.Name,
                desc,
                item_grade(code)
            );
        }
    }
}
