namespace Dorvik.Balance;

/// <summary>What the first win over an area's dragon pays.</summary>
public static class StoryRewards
{
    public const int BallDiamonds = 500;
    public const int Boxes = 10;
    public const int LastStage = 700;

    public static bool GivesBall(int stage) => stage is >= 20 and <= 160 && stage % 20 == 0;

    public static bool GivesBoxes(int stage) => stage is >= 260 and <= LastStage && stage % 20 == 0;
}
