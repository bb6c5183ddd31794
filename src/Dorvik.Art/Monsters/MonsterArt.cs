/*
 * Turns the recipes of MonsterRoster into catalog pictures. Register walks the roster's groups and
 * gives most monsters a second, boss picture, whose recipe Enraged, Awakened or Mutated derives
 * from the calm one; Mechanical first rebuilds some animals as machines. A picture is made by
 * drawing the recipe's Body slot, and the body piece in turn asks the sketch for the other slots.
 * The flame is registered last and also stands in for a family of background paths.
 */
using static Dorvik.Art.MonsterColors;
using static Dorvik.Art.MonsterPieces;

namespace Dorvik.Art;

/// <summary>The stage monsters, their boss forms and the flame behind a boss.</summary>
internal sealed class MonsterArt : IArtFamily
{
    private const float Width = 720;
    private const float Height = 600;
    private const string Flame = "mon_bg/flame";

    /// <summary>
    /// The origin of the drawings and the pivot of the sprites: a piece has room for x from -360 to
    /// 360 and y from -580 to 20.
    /// </summary>
    private static readonly Vector2 Feet = new(Width / 2, 580);

    private static readonly (Paint Skin, Paint Cloth, Paint Trim)[] MutantColors =
    [
        (Red, Coal, Gold),
        (Teal, Navy, Orange),
        (Gold, Wine, Red),
        (Violet, Navy, Mint),
        (Lime, Moss, Violet),
        (Wine, Coal, Pink),
        (Sky, Blue, Snow),
        (Orange, Brown, Teal),
        (Snow, Lilac, Blue),
        (Green, Teal, Gold),
        (Pink, Violet, Lemon),
        (Blue, Navy, Red),
        (Steel, Slate, Red),
    ];

    public void Register(Catalog catalog)
    {
        // Sets Sheet before each picture, as AddPair switches between two sheets. The recipe comes
        // as a function, so a boss form is worked out only when its picture is made.
        void Add(string sheet, string name, Func<MonsterRecipe> recipe)
        {
            catalog.Sheet = sheet;
            catalog.Add(
                "mon_imgs/" + name,
                () => Picture(pen => new MonsterSketch(pen, recipe()).Put(MonsterSlot.Body, 0, 0))
            );
        }

        void AddPair(string name, MonsterRecipe recipe, Func<MonsterRecipe, MonsterRecipe> boss)
        {
            Add("Monsters", "mon_" + name, () => recipe);
            Add("Bosses", $"mon_{name}b", () => boss(recipe));
        }

        foreach (var (name, recipe) in MonsterRoster.Openers)
            AddPair(name, recipe, Enraged);
        // Places count from 1 in the names, so locals 10, 20 and so on are the ones that awaken.
        foreach (var (index, recipe) in MonsterRoster.Locals.Index())
            AddPair($"{index + 1}", recipe, (index + 1) % 10 == 0 ? Awakened : Enraged);
        foreach (var (index, recipe) in MonsterRoster.Aliens.Index())
            AddPair($"{index + 101}", recipe, alien => Mutated(alien, index));
        foreach (var (index, recipe) in MonsterRoster.Oddities.Index())
            Add("Monsters", $"mon_{index + 301}", () => recipe);
        foreach (var (name, recipe) in MonsterRoster.Lords)
            Add("Monsters", "mon_" + name, () => recipe);
        foreach (var (name, recipe) in MonsterRoster.Guardians)
            Add("Monsters", name, () => recipe);

        // In 2080 the animals of the savanna are machines.
        AddPair("008", Mechanical(MonsterRoster.Openers.Single(opener => opener.Name == "08").Recipe), Enraged);
        // Number 61 reads Locals[60] and becomes "mon_061", beside the living "mon_61".
        for (var number = 61; number <= 69; number++)
            AddPair($"0{number}", Mechanical(MonsterRoster.Locals[number - 1]), Enraged);

        catalog.Add(Flame, () => Picture(DrawFlame));
        // The flame's own path lacks the "mon_bg/mon_" prefix, so this Find cannot lead back into
        // the rule.
        catalog.Patterns.Add(path =>
            path.StartsWith("mon_bg/mon_", StringComparison.OrdinalIgnoreCase) ? catalog.Find(Flame) : null
        );
    }

    private static Sprite Picture(Action<Pen> draw) =>
        Pen.Sprite(Width, Height, pen => pen.At(Feet.X, Feet.Y, () => draw(pen)), Feet);

    /// <summary>
    /// Cloth and Trim are both read from calm, not from the copy, so they truly swap.
    /// </summary>
    private static MonsterRecipe Enraged(MonsterRecipe calm) =>
        (calm with { Skin = calm.Skin.Mix(Red, 0.14f), Cloth = calm.Trim, Trim = calm.Cloth }).With([
            Rage,
            Vein,
            .. calm.BossPieces,
        ]);

    private static MonsterRecipe Awakened(MonsterRecipe dragon) =>
        dragon with
        {
            Skin = dragon.Skin.Mix(Wine, 0.2f),
            Pieces = [Spikes, BatWings, .. dragon.Pieces, Rage, Blaze],
        };

    /// <summary>An alien's boss form changes colour and grows something; neighbours do so differently.</summary>
    private static MonsterRecipe Mutated(MonsterRecipe alien, int index)
    {
        MonsterPiece[][] growths =
        [
            [Horns, BatWings],
            [Spikes],
            [Blaze, Scar],
            [Crystals, Spikes],
            [Horns, DevilTail],
            [Crown, BatWings],
            [Mohawk, Spikes],
        ];
        // Walks the palette once from the alien's own place, wrapping after 13, and takes the
        // first skin unlike the alien's. First finds one: Red and Teal lie 386 apart by Differ's
        // sum, so no skin can be within 130 of both.
        var (skin, cloth, trim) = Enumerable
            .Range(index, MutantColors.Length)
            .Select(place => MutantColors[place % MutantColors.Length])
            .First(colors => Differ(colors.Skin, alien.Skin));
        var mutant = alien with { Skin = skin, Cloth = cloth, Trim = trim };
        // An alien that already has hair or a hat keeps its head as it is: growths for those two
        // slots are dropped, the rest stay.
        var bareHeaded = !alien.In(MonsterSlot.Hair).Concat(alien.In(MonsterSlot.Hat)).Any();
        var grown = growths[index % growths.Length]
            .Where(piece => bareHeaded || piece.Slot is not (MonsterSlot.Hair or MonsterSlot.Hat));
        var oddEyes = alien
            .In(MonsterSlot.Eyes)
            .Any(eyes => eyes == Cyclops || eyes == ThreeEyes || eyes == Hollow || eyes == Visor);
        return mutant.With([.. grown, oddEyes ? Vein : Rage]);
    }

    private static MonsterRecipe Mechanical(MonsterRecipe animal) =>
        new MonsterRecipe(Steel.Mix(animal.Skin, 0.35f), Slate, Sky, animal.Pieces)
            .With(Visor, Plates, Jetpack, Siren)
            .Boss(Visor, Horns);

    private static bool Differ(Paint one, Paint other)
    {
        var (a, b) = ((SKColor)one.Color, (SKColor)other.Color);
        // Red against Wine gives 77 + 24 + 5 = 106, so they count as alike. Alpha is left out.
        return Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) > 130;
    }

    /// <summary>White, so that the battle can tint it.</summary>
    private static void DrawFlame(Pen pen)
    {
        Shape flame =
            "M-170 0Q-320 -90 -290 -290Q-262 -230 -232 -226Q-280 -360 -190 -480Q-184 -400 -134 -390Q-130 -510 -10 -574"
            + "Q-24 -480 50 -440Q104 -470 110 -530Q214 -440 196 -330Q244 -344 262 -400Q340 -130 170 0Z";
        pen.Flat(flame, White.Faded(0.45f));
        // Scaled about the feet, so the smaller flame stands on the same ground as the larger and
        // makes a denser core.
        pen.At(0, 0, () => pen.Flat(flame, White.Faded(0.6f)), scale: 0.82f);
    }
}
