namespace Dorvik.Game;

// The trip totals board, and its copy on the battery saver's cover.
public sealed partial class ddak_manager
{
    public Dialog storage_panel => field ??= Layers.Panels.Put(BuildStoragePanel());

    public TotalsBoard storage_board { get; } = new("storage_board");

    public TotalsBoard battery_board => field ??= AddBatteryBoard();

    /// <summary>The totals button at sea and on the result; only from the spot does it take a code of its own.</summary>
    public void storage_show()
    {
        DDak_Close_Chat();
        storage_panel.ShowInFront();
        if (ddak_mode == 10)
            SetMode(13);
        Fill(storage_board, Color.White);
    }

    /// <summary>Writes the totals, on the battery saver's cover too while it is on.</summary>
    public void storage_set()
    {
        Fill(storage_board, Color.White);
        if (!battery_save_mode)
            return;
        Fill(battery_board, new Color(0.8f, 0.8f, 0.8f));
        battery_dduk_val.Text = $"{dduk_val}개";
    }

    private void Fill(TotalsBoard board, Color caught)
    {
        for (var row = 0; row < TotalsBoard.Rows; row++)
        for (var column = 0; column < TotalsBoard.Columns; column++)
        {
            var (cell, total) = (board.Cell(row, column), storage[10 * row + column + 1]);
            var any = total > BigFloat.Zero;
            cell.Count.Text =
                !any ? ""
                : 10 * row + column + 1 == 31 ? $"{total}억"
                : total.ToString("F0");
            cell.Image.Color = any ? caught : Color.Grey;
        }
    }

    private void HideStorage(int? backTo = null)
    {
        if (tripView is null)
            return;
        storage_panel.Active = false;
        if (backTo is { } mode)
            SetMode(mode);
    }

    private Dialog BuildStoragePanel()
    {
        var panel = new Dialog("이번 출조에서 잡은 것", close_cr_panel, width: 1300).Named("storage_panel");
        panel.Body.Add(storage_board);
        return panel;
    }

    private Label battery_dduk_val => field ??= new Label("", Theme.Body).Named("dduk_val");

    private TotalsBoard AddBatteryBoard()
    {
        var board = new TotalsBoard("battery_board", cell: 84).Wide(860);
        battery_save_panel.Add(
            new Column(gap: 10, Align.Center)
            {
                new Row(gap: 10, Align.Center) { new Image(Currency.Bait.Icon, 44), battery_dduk_val },
                board,
            }.Floating(Engine.Anchor.Top, 0, -40)
        );
        return board;
    }
}

// The help, odds and mode panels, which print from the catch table.
public sealed partial class ddak_manager
{
    public RatioPanel ratio_panel => field ??= new RatioPanel(close_cr_panel, () => mon_level);

    private void SetUpFishingHelp()
    {
        AddPanel(14, new FishingHelp(close_cr_panel).Named("help_panel"));
        AddPanel(15, ratio_panel);
        OnPanel(
            15,
            () =>
            {
                ratio_panel.Show(location);
                ratio_panel.ShowInFront();
            },
            () =>
            {
                ratio_panel.Active = false;
                SetMode(0);
            }
        );
        ModeHelp(16, new BoostHelp(close_cr_panel).Named("boost_help_panel"));
        ModeHelp(17, new FlexHelp(close_cr_panel).Named("flex_help_panel"));
        ModeHelp(18, new SuperFlexHelp(close_cr_panel).Named("Super_flex_help_panel"));
    }

    /// <summary>
    /// A mode's help opens at sea as its mode is switched on, and closes back to the code it was opened from: the
    /// lobby's code there would leave the totals board without a way to close.
    /// </summary>
    private void ModeHelp(int code, Dialog panel)
    {
        var openedFrom = 0;
        Layers.Panels.Put(panel);
        OnPanel(
            code,
            () =>
            {
                openedFrom = ddak_mode;
                panel.ShowInFront();
            },
            () =>
            {
                panel.Active = false;
                SetMode(openedFrom);
            }
        );
    }
}
