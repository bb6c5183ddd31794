namespace Dorvik.Game;

/// <summary>The kinds of fight for which the info board shows the hero's powers.</summary>
public enum Fight
{
    Normal = 1,
    Boss,
    Pet,
    Honey,
}
