/*
 * Describes a paid draw of accessories and enters its result in the roster. gacha_item builds a
 * CardDraw for the chosen size and hands it to gm.StartDraw. AddDrawn goes along as its Apply
 * step: it books the kinds in gm.Record, refreshes the board and returns one card face for each
 * kind, made by FaceOf.
 */
namespace Dorvik.Game;

// Drawing accessories for diamonds.
public sealed partial class AccManager
{
    private const int FirstHighGrade = 25;

    public void gacha_item(AccessoryDraw size)
    {
        var draw = new CardDraw("악세사리 뽑기", size.Cards, size.Diamonds, Mode.Girlfriend)
        {
            Request = size.Operation.With(),
            HighestCode = AccessoryRules.MAX_TOTAL_ACC,
            Apply = AddDrawn,
            Again = () => gacha_item(size),
        };
        gm.StartDraw(
            size.Cards switch
            {
                1 => draw with
                {
                    Failure = gamemanager.PetRequestFailed,
                    TooPoor = gamemanager.ShortOfDiamonds,
                    OtherLogin = gamemanager.PetOtherLoginCode,
                },
                11 => draw with
                {
                    Suspense = 0.5,
                    More = (AccessoryDraw.FiftyFive.Diamonds, () => gacha_item(AccessoryDraw.FiftyFive), size.Diamonds),
                },
                _ => draw,
            }
        );
    }

    private static CardFace FaceOf(int kind)
    {
        // The arms are tried from the top, so each one starts where the last ended: kind 17 fails
        // the bound of 16 and is yellow, and kind 24 is red. IsSpecial only starts at 25, so 24 is
        // red without being special.
        var tint = kind switch
        {
            <= 10 => Color.Grey,
            <= 16 => Color.White,
            <= 23 => new Color(1, 0.9f, 0.5f),
            _ => new Color(0.9f, 0.1f, 0.1f),
        };
        return new(
            Get_Acc_Sprite(kind),
            tint,
            BalanceManager.acc_names(kind),
            BalanceManager.acc_descs(kind),
            gamemanager.item_grade(kind)
        )
        {
            IsSpecial = kind >= FirstHighGrade,
        };
    }

    private CardFace[] AddDrawn(int[] kinds)
    {
        // Booked before acc_reload, which fills the board from gm.Record.
        AccessoryDraw.Book(gm.Record, kinds);
        gm.alarm_show(DrawOffer.Achievement);
        acc_reload();
        return [.. kinds.Select(FaceOf)];
    }
}
