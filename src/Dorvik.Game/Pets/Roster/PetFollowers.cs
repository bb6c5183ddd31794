namespace Dorvik.Game;

/// <summary>The hero's pets in the battle. The origin is between his feet.</summary>
public sealed class PetFollowers : Node
{
    public const string Idle = "idle",
        Dance = "y1";

    /// <summary>Where the small pets stand, nearest first: in two staggered ranks behind the hero.</summary>
    private const float FirstX = -200,
        Spacing = 44,
        FrontRank = -34,
        BackRank = 40,
        SmallScale = 0.72f;

    /// <summary>The large pets have places of their own, further back or in the air.</summary>
    private static readonly Dictionary<int, (Vector2 Place, float Scale)> Giants = new()
    {
        [PetKinds.Bat] = (new(310, 520), 0.7f),
        [PetKinds.Reaper] = (new(170, 470), 0.8f),
        [PetKinds.Mammoth] = (new(-540, 50), 1.4f),
        [PetKinds.Ultra] = (new(-250, 270), 1.2f),
    };

    private readonly List<Figure> small = [];
    private int[] shown = [];

    /// <summary>Shows these kinds and no others. The phoenix and the four gods act from afar.</summary>
    public void Show(IEnumerable<int> kinds)
    {
        int[] wanted = [.. kinds.Where(kind => !PetKinds.IsDivine(kind))];
        if (wanted.SequenceEqual(shown))
            return;

        shown = wanted;
        Clear();
        small.Clear();
        foreach (var kind in wanted.Where(Giants.ContainsKey))
            AddGiant(kind);

        var line = wanted.Where(kind => !Giants.ContainsKey(kind)).Index();
        foreach (var (place, kind) in line.OrderByDescending(pet => pet.Index % 2))
            small.Add(AddPet(kind, new(FirstX - place * Spacing, place % 2 == 0 ? FrontRank : BackRank), SmallScale));
    }

    /// <summary>Plays a clip on each of the small pets.</summary>
    public void Play(string clip) => small.ForEach(pet => pet.Play(clip));

    private void AddGiant(int kind)
    {
        var (place, scale) = Giants[kind];
        var giant = AddPet(kind, place, scale);
        var sway = kind switch
        {
            PetKinds.Bat => giant.RotateTo(-2, 1),
            PetKinds.Mammoth => giant.RotateTo(-5, 1),
            _ => giant.MoveYTo(place.Y + 30, kind == PetKinds.Reaper ? 1.5 : 1.3),
        };
        sway.Eased(Ease.InOutQuad).Yoyo();
    }

    private Figure AddPet(int kind, Vector2 place, float scale) =>
        Add(new Figure(PetKinds.Figure(kind), Idle).Named($"follower ({kind})").At(place.X, place.Y).Scaled(scale));
}
