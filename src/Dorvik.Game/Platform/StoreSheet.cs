/*
 * Shows the product, its picture and its price, and turns the two buttons into Ended. It neither
 * grants anything nor closes itself: GameScene.Present listens, removes the sheet and runs the
 * grant on true. The back key removes it through GameScene without raising Ended, so nothing is
 * granted then either.
 */
namespace Dorvik.Game;

/// <summary>The store's question before a purchase.</summary>
internal sealed class StoreSheet : Dialog, IPlatformSheet
{
    public StoreSheet(string product, string price, string picture)
        : base("상품 구매")
    {
        Name = "store";
        Body.Add(
            new Card()
                .Padded(24)
                .Holding(
                    new Row(gap: 28)
                    {
                        new ItemIcon(picture, 160) { Frame = Theme.Accent },
                        new Column(gap: 8, Align.Center)
                        {
                            new Label(product, Theme.Heading).Wrapped().AlignLeft(),
                            new Label(price, Theme.Title, Theme.Accent) { Active = price != "" }.AlignLeft(),
                        }.Grow(),
                    }
                )
        );
        AddText("체험용 상점입니다. 실제 요금은 결제되지 않습니다.").Color = Theme.Muted;
        AddButtons(
            new Button("취소", Tone.Plain, () => Ended?.Invoke(false)).Named("cancel_btn"),
            new Button("구매", Tone.Buy, () => Ended?.Invoke(true)).Named("ok_btn")
        );
    }

    /// <summary>
    /// Present subscribes before it adds the sheet to the scene, so no press can come before the
    /// listener.
    /// </summary>
    public event Action<bool>? Ended;
}
