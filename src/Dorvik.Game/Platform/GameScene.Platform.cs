namespace Dorvik.Game;

/// <summary>Something of the platform's that lies over all menus until it has an outcome.</summary>
internal interface IPlatformSheet
{
    /// <summary>True if the player went through with it, false if he backed out.</summary>
    event Action<bool> Ended;
}

public abstract partial class GameScene
{
    private Node? sheet;

    /// <summary>Asks the store for a product. The grant runs once if the player confirms, and otherwise never.</summary>
    /// <param name="price">The price as the shop prints it.</param>
    public void Purchase(string product, string price, Action grant, string picture = "icon/gift") =>
        Present(new StoreSheet(product, price, picture), grant);

    /// <summary>Plays a video, which is always ready. The reward runs once at its end, and never if it is skipped.</summary>
    public void ShowRewardedAd(Action reward) => Present(new RewardedVideo(Stage.Whim), reward);

    /// <summary>Opens a page in the system's browser, or says why not.</summary>
    public void OpenURL(string address)
    {
        if (!WebAddress.TryParse(address, out var page))
            alarm_msg("연결할 주소가 설정되어 있지 않습니다.");
        else if (!Run.Browser(page))
            alarm_msg("브라우저를 열 수 없습니다.");
    }

    protected sealed override bool InterceptBack() => BackWhileClosing() || DismissSheet();

    private void Present<TSheet>(TSheet next, Action grant)
        where TSheet : Node, IPlatformSheet
    {
        if (sheet is not null)
            return;

        next.Ended += wentThrough =>
        {
            if (sheet == next && DismissSheet() && wentThrough)
                grant();
        };
        sheet = Root.Add(next);
        sheet.SetIndex(^2); // under the messages and the takeover notice
        sheet.Active = true;
    }

    private bool DismissSheet()
    {
        var open = sheet;
        sheet = null;
        open?.Remove();
        return open is not null;
    }
}
