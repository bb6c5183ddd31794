using System.Globalization;

namespace Dorvik.Protocol;

public enum MedalPrizeKind
{
    Diamonds,
    ArtifactPieces,
    RandomBoxes,
    DogHoney,
    Shrimp,
}

/// <summary>
/// One of the twelve lamps of the medal machine: what it pays for one medal, and how often it is drawn. The server draws
/// from the same percentages that the help prints.
/// </summary>
/// <param name="Amount">For one medal. The shrimp prize grows with the hero's pets instead.</param>
/// <param name="Artifact">The artifact whose pieces it pays.</param>
/// <param name="Name">On the prize card, and in the result's text of an artifact.</param>
/// <param name="Burst">Coin sounds, by fives, of a prize that shows no card.</param>
/// <param name="Seconds">How long its particles fly, where it is not the effect's own.</param>
/// <param name="Line">Its line in the odds text, from 1.</param>
/// <param name="OddsName">Its name there; null for the base-attack artifact, which goes by its own name.</param>
/// <param name="Percent">Its chance in the normal game, as printed.</param>
/// <param name="DragPercent">The same in a Drag run. These don't add up to 100: the draw is in proportion.</param>
public sealed record MedalPrize(
    int Lamp,
    MedalPrizeKind Kind,
    long Amount,
    int Artifact,
    string Name,
    int Burst,
    float? Seconds,
    int Line,
    string? OddsName,
    string Percent,
    string DragPercent
)
{
    public const int Lamps = 12;

    public static readonly IReadOnlyList<MedalPrize> All =
    [
        new(1, MedalPrizeKind.ArtifactPieces, 1, 3, "치명타공격력", 0, null, 4, "부시맨의 콜라", "2.5", "1.85"),
        new(2, MedalPrizeKind.Diamonds, 500, 0, "다이아", 1, 0.5f, 1, "다이아 500개", "15", "13.89"),
        new(3, MedalPrizeKind.ArtifactPieces, 1, 7, "용자골드획득", 0, null, 5, "달토끼의 간", "2.5", "1.90"),
        new(4, MedalPrizeKind.ArtifactPieces, 1, 4, "관통공격력", 0, null, 6, "고음 비타민", "2.5", "1.85"),
        new(5, MedalPrizeKind.RandomBoxes, 1, 0, "랜덤박스", 0, null, 12, "랜덤상자", "4", "2.37"),
        new(6, MedalPrizeKind.Diamonds, 2_000, 0, "다이아", 3, 1.5f, 3, "다이아 2000개", "2.5", "1.85"),
        new(7, MedalPrizeKind.ArtifactPieces, 1, 6, "용자지속시간", 0, null, 7, "도깨비 빤쓰", "9", "6.31"),
        new(8, MedalPrizeKind.DogHoney, 25_000_000, 0, "개꿀", 2, 1, 11, "개꿀", "7", "5"),
        new(9, MedalPrizeKind.ArtifactPieces, 1, 8, "장비파밍확률", 0, null, 8, "크리스탈 해골", "9", "6.30"),
        new(10, MedalPrizeKind.Diamonds, 1_000, 0, "다이아", 2, 1, 2, "다이아 1000개", "3.5", "2.78"),
        new(11, MedalPrizeKind.ArtifactPieces, 1, 2, "기본공격력", 0, null, 9, null, "2.5", "1.85"),
        new(12, MedalPrizeKind.Shrimp, 1, 0, "새우", 3, null, 10, "새우", "40", "37.03"),
    ];

    /// <summary>The prize of a lamp, or null for a code outside 1 to 12.</summary>
    public static MedalPrize? Of(int lamp) => All.ElementAtOrDefault(lamp - 1) is { } prize && lamp > 0 ? prize : null;

    /// <summary>Shown on a prize card, which a save follows; the others fly as particles.</summary>
    public bool OnCard => Kind is MedalPrizeKind.ArtifactPieces or MedalPrizeKind.RandomBoxes;

    public string Picture =>
        Kind switch
        {
            MedalPrizeKind.ArtifactPieces => $"treasure/t{Artifact}",
            MedalPrizeKind.RandomBoxes => "ui/season_randombox",
            MedalPrizeKind.Diamonds => Goods.Diamond.Picture,
            MedalPrizeKind.DogHoney => Goods.DogHoney.Picture,
            _ => Goods.Shrimp.Picture,
        };

    /// <summary>The draw's weight: the printed percentage in hundredths.</summary>
    public int Weight(bool drag) =>
        (int)Math.Round(100 * double.Parse(drag ? DragPercent : Percent, CultureInfo.InvariantCulture));

    /// <param name="shrimp">What the hero's pets make a one-medal shrimp prize.</param>
    public BigInt AmountFor(MedalGame game, long shrimp) =>
        Kind == MedalPrizeKind.Shrimp ? (BigInt)shrimp * game.ShrimpTimes : (BigInt)Amount * game.Times;

    public void Credit(PlayerRecord record, BigInt amount)
    {
        switch (Kind)
        {
            case MedalPrizeKind.ArtifactPieces:
                record.gear3_pcs[Artifact] = (int)BigInt.Min(record.gear3_pcs[Artifact] + amount, int.MaxValue);
                break;
            case MedalPrizeKind.Diamonds:
                Goods.Diamond.Credit(record, amount);
                break;
            case MedalPrizeKind.RandomBoxes:
                Goods.RandomBox.Credit(record, amount);
                break;
            case MedalPrizeKind.DogHoney:
                Goods.DogHoney.Credit(record, amount);
                break;
            default:
                Goods.Shrimp.Credit(record, amount);
                break;
        }
    }
}
