namespace Dorvik.Art;

/// <summary>Where a piece goes on a monster. The body decides where each slot lies and how large it is.</summary>
internal enum MonsterSlot
{
    // One piece each: a later one replaces an earlier one.
    Body,
    Head,
    Eyes,
    Mouth,
    Hat,
    Prop,

    // Any number, drawn in order.
    Face,
    Hair,
    Mane,
    Wear,
    Back,
}

internal sealed record MonsterPiece(MonsterSlot Slot, Action<MonsterSketch> Draw);

/// <summary>A monster: three colours and the pieces that it is made of.</summary>
internal sealed record MonsterRecipe(Paint Skin, Paint Cloth, Paint Trim, MonsterPiece[] Pieces)
{
    /// <summary>What the boss form puts on besides its temper.</summary>
    public MonsterPiece[] BossPieces { get; init; } = [];

    public MonsterRecipe With(params MonsterPiece[] more) => this with { Pieces = [.. Pieces, .. more] };

    public MonsterRecipe Boss(params MonsterPiece[] pieces) => this with { BossPieces = pieces };

    public IEnumerable<MonsterPiece> In(MonsterSlot slot)
    {
        var pieces = Pieces.Where(piece => piece.Slot == slot);
        return slot <= MonsterSlot.Prop ? pieces.TakeLast(1) : pieces;
    }
}
