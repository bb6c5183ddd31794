/*
 * Draws the download dialog in two states that share one place: idle, with buttons and a check
 * mark on each stored set, and fetching, with a progress row instead. gamemanager switches to
 * fetching before a set starts, reports each stored file, and returns to idle after the last file
 * or a failure. One confirm button serves both for fetching the next missing set and for going on
 * to the honey dungeon.
 */
namespace Dorvik.Game;

/// <summary>Offers the four image sets, and shows how far the one being fetched is.</summary>
public sealed class DownloadPanel : Dialog
{
    /// <summary>
    /// Must follow the order of ImageSet.All, because ShowIdle matches its flags to these cards by
    /// position alone.
    /// </summary>
    private static readonly (string Icon, string Name)[] Sets =
    [
        ("honey_imgs_loaded2/h1", "꿀단지"),
        ("menu/dungeon", "피라미드"),
        ("honey/honey", "배경"),
        ("armor_thumbnail/tn1", "도르빅"),
    ];

    /// <summary>
    /// One mark per set, kept here so that ShowIdle can switch the marks already placed on the
    /// cards.
    /// </summary>
    private readonly Image[] checks =
    [
        .. Sets.Select(_ => new Image("icon/check", 64).Floating(Engine.Anchor.TopRight)),
    ];
    private readonly Image honey_icon = new("honey/honey", 72);
    private readonly Gauge progressbar = new(Theme.Accent, height: 52);
    private readonly Row progressbar_bg;
    private readonly Row buttons;
    private readonly Button download_btn;

    public DownloadPanel(Action download, Action later)
        : base("추가 리소스 받기", width: 1100)
    {
        Name = "download_panel";
        AddText("새 모험에 쓰일 그림을 한 묶음씩 내려받습니다.\n네 묶음을 모두 받으면 꿀던전으로 이어집니다.");
        Body.Add(
            new Row().Holding(
                Sets.Zip(
                    checks,
                    (set, check) =>
                        new Card
                        {
                            new Column { new Image(set.Icon, 140), new Label(set.Name) },
                            check,
                        }.Grow()
                )
            )
        );
        progressbar_bg = Body.Add(new Row { honey_icon, progressbar.Grow() }.High(88));
        download_btn = new Button("", Tone.Confirm, download).Named("download_btn");
        buttons = AddButtons(new Button("나중에", Tone.Plain, later).Named("later_btn"), download_btn);
    }

    /// <param name="stored">Whether each set is in the cache.</param>
    public void ShowIdle(bool[] stored)
    {
        (buttons.Active, progressbar_bg.Active) = (true, false);
        (progressbar.Value, progressbar.Label.Text) = (0, "");
        // One missing set is enough to offer the download: true, true, false, true still does, and
        // only four stored sets lead on.
        download_btn.Text = stored.Contains(false) ? "다운로드" : "꿀던전으로";
        foreach (var (check, isStored) in checks.Zip(stored))
            check.Active = isStored;
    }

    public void ShowFetching()
    {
        (buttons.Active, progressbar_bg.Active) = (false, true);
        // The panel can fetch several sets in turn, so a spin left from the last one is ended
        // before the angle is reset.
        honey_icon.KillTweens();
        honey_icon.Angle = 0;
        honey_icon.RotateTo(-1800, 10);
    }

    /// <summary>
    /// Files count from 1, so file equals size on the last one, after which DownloadStatus returns
    /// the panel to idle.
    /// </summary>
    public void ShowProgress(int file, int size) => progressbar.Show(file, size);
}
