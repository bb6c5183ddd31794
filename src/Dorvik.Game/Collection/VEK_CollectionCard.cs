namespace Dorvik.Game;

/// <summary>The collection cards that the player holds. An index is the card kind less one.</summary>
public sealed class VEK_CollectionCard
{
    public long[] Card { get; } = new long[CollectionBalance.CardKinds];

    public long GetCard(int index) => Card[index];

    public void SetCard(int index, long Val) => Card[index] = Val;

    public void AddCard(int index, long Val) => Card[index] += Val;

    public void RemoveCard(int index, long Val) => Card[index] -= Val;
}
