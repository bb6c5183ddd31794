namespace Dorvik.Game;

/// <summary>The six choices of a costume, numbered as their stored settings.</summary>
public enum CostumeSlot
{
    Head = 1,
    UpperBody,
    LowerBody,
    Wings,
    HeadSize,
    Weapon,
}
