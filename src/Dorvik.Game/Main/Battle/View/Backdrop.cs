namespace Dorvik.Game;

/// <summary>The scenery of the battle: a sky with a street that moves on after each kill, or one fixed picture.</summary>
public sealed class Backdrop : Node, IUpdating
{
    private const float FirstStreetX = -2400;

    /// <summary>A street that begins left of this has passed out of the widest view.</summary>
    private const float Passed = -8000;

    private const double StrideSeconds = 0.3;

    private readonly Image picture = new Image().Sized(Stage.Width, Stage.Height);
    private readonly Street background_1 = new Street("buildings/andromeda1", lastWithThirdLandmark: 260).At(
        FirstStreetX,
        0
    );
    private readonly Street background_2 = new Street("buildings/andromeda2", lastWithThirdLandmark: 240).At(
        FirstStreetX + Street.Length,
        0
    );
    private readonly Image andromeda3 = new Image("buildings/andromeda3").Sized(1200, 800).At(1500, 650);
    private int stage;
    private float stride;
    private float strideDone = 1;

    public Backdrop()
    {
        this.Floating(Engine.Anchor.Fill).Holding(picture, Streets, Ornaments);
        Streets.Holding(background_1, background_2);
        background_2.Add(andromeda3);
    }

    /// <summary>For what stands in front of a fixed picture. It is hidden on the stages.</summary>
    public Node Ornaments { get; } = new Node().At(0, 0);

    internal WorldLayer Streets { get; } = new WorldLayer().At(0, 0);

    public void ShowStage(int next)
    {
        if (next > StageScenery.LastStreetStage)
        {
            var (future_bg, tint) = StageScenery.Future(next);
            ShowPicture(future_bg);
            (picture.Dye, Ornaments.Active) = (tint, false);
            return;
        }

        var band = StageScenery.Band(next);
        var isNewBand = stage == 0 || band != StageScenery.Band(stage);
        stage = next;
        (picture.Picture, picture.Dye) = ($"sky/{band}", Color.White);
        (Streets.Active, Ornaments.Active, andromeda3.Active) = (true, false, StageScenery.IsAndromeda(stage));
        foreach (var street in new[] { background_1, background_2 })
        {
            street.Show(stage);
            if (isNewBand)
                street.Rebuild(stage, isNewBand);
        }
    }

    /// <summary>Shows a picture of the stage's size, and the ornaments, in place of the street.</summary>
    public void ShowPicture(string path) =>
        (picture.Picture, picture.Dye, Streets.Active, Ornaments.Active) = (path, Color.White, false, true);

    /// <summary>Replaces the stride in progress, which bounds the speed when kills come in a rush.</summary>
    public void Scroll(float distance) => (stride, strideDone) = (distance, 0);

    public void Update()
    {
        if (strideDone >= 1 || !Streets.Active)
            return;

        var before = Ease.OutQuad.At(strideDone);
        strideDone += (float)(Stage.StepSeconds / StrideSeconds);
        var moved = stride * (Ease.OutQuad.At(strideDone) - before);
        background_1.X -= moved;
        background_2.X -= moved;
        MoveOnIfPassed(background_1, background_2);
        MoveOnIfPassed(background_2, background_1);
    }

    private void MoveOnIfPassed(Street street, Street other)
    {
        if (street.X >= Passed)
            return;
        street.X = other.X + Street.Length;
        street.Rebuild(stage);
    }
}
