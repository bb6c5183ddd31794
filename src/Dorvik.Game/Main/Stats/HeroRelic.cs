namespace Dorvik.Game;

/// <summary>The dungeon relics that strengthen the hero in the main game, by their number in both relic tracks.</summary>
public enum HeroRelic
{
    Prc = 2,
    Et,
    Asr,
    Av,
    Avt,
    Mob,
    Boss,
    Nami,
    Nami2,
    Harry,
    Harry2,

    /// <summary>Has no multiplier of its own: it is folded into that of <see cref="Prc"/>.</summary>
    Prc2,
    Harry3,
    Boss2,
    Qqt1,
    Qqt2,
    Qqt3,
    Qqt4,
    Qqt5,
    Ent1,
    Ent2,
    Ent3,
    Won1,
    Bun1,
    Bun2,
    Bun3,
}
