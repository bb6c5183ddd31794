namespace Dorvik.Game;

/// <summary>A draw that is paid in diamonds and shown on cards. <see cref="gamemanager.StartDraw"/> does the rest.</summary>
/// <param name="Cards">1, 11 or 55.</param>
/// <param name="Under">The menu that the board returns to.</param>
public sealed record CardDraw(string Title, int Cards, int Price, Mode Under)
{
    /// <summary>Answered with a code for each card, or "NO_DIA".</summary>
    public required Request Request { get; init; }

    public required int HighestCode { get; init; }

    /// <summary>Books the drawn codes and gives their cards. The diamonds have been taken off.</summary>
    public required Func<int[], IReadOnlyList<CardFace>> Apply { get; init; }

    /// <summary>What the button for one more draw does.</summary>
    public required Action Again { get; init; }

    /// <summary>The draw of 55 that the board of eleven leads to. It is offered from so many diamonds on.</summary>
    public (int Price, Action Draw, int OfferedFrom)? More { get; init; }

    /// <summary>Seconds from one ordinary card to the next.</summary>
    public double Step { get; init; } = Cards == 55 ? 0.015 : 0.075;

    /// <summary>Seconds for which a special card keeps its secret.</summary>
    public double Suspense { get; init; } = Cards == 55 ? 0.11 : 3.1;

    public string Failure { get; init; } = "데이터를 불러오지 못했습니다";

    /// <summary>The message for "NO_DIA", if it is not the usual one.</summary>
    public string? TooPoor { get; init; }

    /// <summary>The <see cref="GameScene._Other_Login_Code"/> of this draw.</summary>
    public int? OtherLogin { get; init; }

    /// <summary>Runs when the last card has turned.</summary>
    public Action? Revealed { get; init; }
}

/// <summary>What a drawn card shows. The board of 55 has no room for names and descriptions.</summary>
public sealed record CardFace(string Picture, Color Tint, string Name = "", string Desc = "", string Grade = "")
{
    /// <summary>In the lower corner of a card on the board of 55: "x10".</summary>
    public string Count { get; init; } = "";

    /// <summary>It trembles and sparks before it turns, and then keeps a glow.</summary>
    public bool IsSpecial { get; init; }

    /// <summary>A pop in place of the turn: the card already faces up, swells and settles while its flash fades.</summary>
    public CardPop? Pop { get; init; }
}

/// <summary>Seconds of a card's pop: up to 1.2 times its size, back to it, and the flash's delay and fade.</summary>
public sealed record CardPop(double Grow, double Settle, double FlashDelay, double FlashFade);
