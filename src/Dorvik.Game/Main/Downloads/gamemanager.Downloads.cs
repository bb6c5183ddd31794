namespace Dorvik.Game;

// The download panel, which leads on to the honey dungeon.
public sealed partial class gamemanager
{
    public DownLoadScript dm => field ??= new(this);

    private DownloadPanel DownloadPanel =>
        field ??= Layers.Popups.Put(
            new DownloadPanel(download_resource_start, () => seperate_menu_link(Link.CloseDownload))
        );

    /// <summary>Fetches the first set that is missing.</summary>
    public void download_resource_start()
    {
        if (ImageSet.All.FirstOrDefault(set => !dm.DownLoadCheck(set)) is { } missing)
        {
            DownloadPanel.ShowFetching();
            dm.DownLoad(missing, 1);
        }
        else
        {
            ClosePopup(Mode.Download, under: Mode.Home);
            menu_link(Mode.Honey);
        }
    }

    /// <summary>Brings the buttons back. The mode is left alone: the player may have closed the panel meanwhile.</summary>
    public void download_panel_reset() => DownloadPanel.ShowIdle([.. ImageSet.All.Select(dm.DownLoadCheck)]);

    public void DownloadStatus(int file, int size)
    {
        DownloadPanel.ShowProgress(file, size);
        if (file >= size)
            download_panel_reset();
    }

    private void SetUpDownloads() => AddMenu(Mode.Download, () => DownloadPanel, download_panel_reset);
}
