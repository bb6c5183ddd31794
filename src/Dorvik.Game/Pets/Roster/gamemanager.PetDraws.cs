/*
 * Describes a draw of pets as a CardDraw and hands it to StartDraw, with callbacks for what
 * follows. AdoptDrawnPets is the one that turns the drawn kinds into owned copies, advances the
 * achievement, redraws the board and returns the cards to reveal.
 */
namespace Dorvik.Game;

// Drawing pets for diamonds.
public sealed partial class gamemanager
{
    private const int DrawPetTask = 13;

    /// <param name="gc">The size of the draw: 1, 2 or 3.</param>
    public void gacha_pet(int gc) => DrawPets(PetDraw.All[gc - 1]);

    private static CardFace PetCard(int kind)
    {
        // The arms are tried from the top, so each bound takes the kinds above the one before: 5
        // is grey, 6 to 11 are white, 12 to 20 are yellowish, and 21 upwards are red.
        var tint = kind switch
        {
            <= 5 => Color.Grey,
            <= 11 => Color.White,
            <= 20 => new Color(1, 0.9f, 0.5f),
            _ => new Color(0.9f, 0.1f, 0.1f),
        };
        return new(PetKinds.Thumbnail(kind)!, tint, PetKinds.Name(kind), Grade: item_grade(kind))
        {
            IsSpecial = kind >= PetKinds.Mammoth,
        };
    }

    private void DrawPets(PetDraw size)
    {
        var draw = new CardDraw("펫 뽑기", size.Pets, size.Diamonds, Mode.Pets)
        {
            Request = size.Operation.With(),
            HighestCode = PetKinds.Count,
            Apply = kinds => AdoptDrawnPets(size, kinds),
            Again = () => DrawPets(size),
            More =
                size == PetDraw.Eleven
                    ? (PetDraw.FiftyFive.Diamonds, () => DrawPets(PetDraw.FiftyFive), LargeDrawOffer)
                    : null,
            Failure = PetRequestFailed,
            TooPoor = ShortOfDiamonds,
            OtherLogin = PetOtherLoginCode,
        };
        // StartDraw has to come first: it starts the draw even for the largest size, which merely
        // doesn't complete the task.
        if (StartDraw(draw) && size != PetDraw.FiftyFive)
            mqs.Complete(DrawPetTask);
    }

    private CardFace[] AdoptDrawnPets(PetDraw size, int[] kinds)
    {
        // Runs once per card, so a kind drawn twice is added twice.
        foreach (var kind in kinds)
            Record.AddPets(kind);
        mission_clear_count[PetDraw.Achievement] += size.Pets;
        alarm_show(PetDraw.Achievement);
        pet_reload();

        if (size.Medals > 0)
        {
            var banner = RevealBoardFor(size.Pets).Banner;
            (banner.Active, banner.Text) = (true, $"짱깸뽀 +{size.Medals}");
            banner.Icon.Scaled(1.5f).ScaleTo(1, 1).Eased(Ease.OutElastic);
        }
        return [.. kinds.Select(PetCard)];
    }
}
