namespace Dorvik.Art;

/// <summary>The two wings of the wooden gate that opens onto a hunting ground.</summary>
internal sealed class HuntingDoors : IArtFamily
{
    private const float Width = 480,
        Height = 1080;

    private static readonly Paint Wood = 0xB9773E,
        Plank = 0xCF8F52,
        Iron = 0x5A4A48,
        Brass = 0xFFC83D;

    public void Register(Catalog catalog)
    {
        catalog.Add("pet_bg/door_l", Width, Height, pen => Draw(pen, right: false));
        catalog.Add("pet_bg/door_r", Width, Height, pen => Draw(pen, right: true));
    }

    /// <summary>A wing with its hinges on the outer edge and its handle by the gap.</summary>
    private static void Draw(Pen pen, bool right)
    {
        pen.Outline = 8;
        pen.Shaded(Shape.Box(6, 6, Width - 12, Height - 12, 18), Wood);
        for (var plank = 0; plank < 4; plank++)
            pen.Shaded(Shape.Box(34 + plank * 104, 40, 92, Height - 80, 12), Plank, depth: 6);
        foreach (var y in new[] { 170f, Height - 250 })
        {
            pen.Shaded(Shape.Box(20, y, Width - 40, 80, 10), Iron);
            for (var rivet = 0; rivet < 5; rivet++)
                pen.Fill(Shape.Circle(60 + rivet * 90, y + 40, 9), Brass);
        }
        var handle = right ? 70 : Width - 70;
        pen.Shaded(Shape.Circle(handle, Height / 2, 34), Brass);
        pen.Flat(Shape.Circle(handle, Height / 2, 14), Iron);
    }
}
