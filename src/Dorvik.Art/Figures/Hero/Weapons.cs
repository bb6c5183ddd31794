using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

internal sealed class Weapons : IArtFamily
{
    public void Register(Catalog catalog) =>
        catalog.Add(
            "weapon/w1",
            () =>
                Pen.Sprite(
                    320,
                    320,
                    pen =>
                        pen.At(
                            66,
                            254,
                            () =>
                            {
                                pen.Shaded(Box(-10, -200, 20, 250, 10), Gold);
                                pen.Shaded(Box(-75, -250, 150, 90, 20), Red);
                            },
                            45
                        ),
                    new(66, 254)
                )
        );
}
