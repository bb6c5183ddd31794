namespace Dorvik.Game;

// Leaving the world, and the battery saver.
public sealed partial class ddak_manager
{
    /// <summary>The nogari flying game, which the nogari button leads to.</summary>
    public const string NogariScene = NogariManager.SceneName;

    /// <summary>Dragon-entry levels counted here and not sent yet: the exits send them first.</summary>
    public int[] add_ddak_count { get; } = new int[5];

    private bool HasUnsavedEntries => add_ddak_count.Any(count => count > 0);

    /// <summary>Home, past the moon, once the unsent entry levels are saved.</summary>
    public void go_main()
    {
        if (TakeClickBlock(1))
            LeaveHome();
    }

    private void LeaveHome()
    {
        if (HasUnsavedEntries)
        {
            Btn_Save_DDak403(1);
            return;
        }
        Lobby.Active = false;
        s_Loading_Back.Go_Main(this);
    }

    /// <summary>To the nogari game, once the unsent entry levels are saved.</summary>
    public void go_nogari()
    {
        if (TakeClickBlock(1))
            LeaveForNogari();
    }

    private void LeaveForNogari()
    {
        if (HasUnsavedEntries)
        {
            Btn_Save_DDak403(3);
            return;
        }
        StopAllRoutines();
        go_panel.ShowInFront();
        Run.LoadScene(NogariScene);
    }

    public NogariLoading go_panel { get; }

    public BatterySavePanel battery_save_panel { get; }

    public bool battery_save_mode { get; private set; }

    /// <summary>Minutes the saver has been on.</summary>
    public long local_min { get; private set; }

    /// <summary>
    /// The saver covers the whole stage: the sea, the boards and the chat beneath it are not drawn again frame after
    /// frame where nobody can see them.
    /// </summary>
    private void ShowUnderSaver(bool shown)
    {
        foreach (
            var layer in new[] { Layers.Sea, Layers.Lobby, Layers.Trip, Layers.Panels, Layers.Chat, Layers.Popups }
        )
            layer.Opacity = shown ? 1 : 0;
    }

    /// <summary>1 the saver on, 2 off, 3 its black screen on, 4 off.</summary>
    public void battery_save(int bc)
    {
        var panel = battery_save_panel;
        switch (bc)
        {
            case 1:
                SetSnow(false);
                DDak_Close_Chat();
                effect.Enabled = false;
                battery_save_mode = true;
                Stage.FrameRate = SaverFrameRate;
                ShowUnderSaver(false);
                panel.ShowInFront();
                local_min = -1;
                CancelInvoke(local_timer);
                local_timer();
                panel.beach.KillTweens();
                panel.beach.RotateTo(new Vector3(0, 0, -1), 1.5).Eased(Ease.InOutQuad).Yoyo();
                storage_set();
                break;
            case 2:
                SetSnow(BoostMode || FlexMode);
                battery_save_mode = false;
                Stage.FrameRate = Stage.StepsPerSecond;
                ShowUnderSaver(true);
                panel.Active = false;
                CancelInvoke(local_timer);
                effect.Enabled = Stage.Settings.GetInt("ddak_effect") != 1;
                panel.beach.KillTweens();
                break;
            case 3:
                panel.black_panel.Active = true;
                StopBlackDvk();
                moving_black_dvk();
                break;
            case 4:
                panel.black_panel.Active = false;
                StopBlackDvk();
                break;
        }
    }

    private void local_timer()
    {
        local_min++;
        battery_save_panel.min.Text = $"{local_min}분 지남";
        if (battery_save_mode)
            Invoke(local_timer, 60);
    }

    private void StopBlackDvk()
    {
        CancelInvoke(moving_black_dvk);
        battery_save_panel.black_dvk.KillTweens();
    }

    /// <summary>The picture wanders to a new spot on the black screen every 5 s.</summary>
    private void moving_black_dvk()
    {
        var (x, y) = (Random.Next(-800, 800), Random.Next(-450, 450));
        battery_save_panel.black_dvk.MoveTo(x, y, 5).Yoyo();
        Invoke(moving_black_dvk, 5.1);
    }
}

/// <summary>Covers the screen while the saver is on and counts the minutes; its black screen hides even that.</summary>
public sealed class BatterySavePanel : Plate
{
    public BatterySavePanel(ddak_manager dm)
        : base(Color.Hex(0x0E1730))
    {
        (Name, Anchor, CatchesPointer) = ("battery_save_panel", Engine.Anchor.Fill, true);
        black_panel = new Plate(Color.Hex(0x000000)) { black_dvk.Anchored(Engine.Anchor.Center) }
            .Named("black_panel")
            .Anchored(Engine.Anchor.Fill);
        black_panel.CatchesPointer = true;
        black_panel.Active = false;
        black_panel.Add(
            new Button("화면 켜기", Tone.Plain, () => dm.battery_save(4))
                .Named("black_off_btn")
                .Floating(Engine.Anchor.Bottom, 0, 60)
        );
        this.Holding(
            beach.Anchored(Engine.Anchor.Center).At(0, 120),
            new Column(gap: 24, Align.Center)
            {
                new Label("절전 모드", Theme.Title, Theme.Accent).Outlined(),
                min,
                new Row(gap: 20)
                {
                    new Button("화면 끄기", Tone.Plain, () => dm.battery_save(3)).Named("black_on_btn"),
                    new Button("절전 해제", Tone.Confirm, () => dm.battery_save(2)).Named("battery_off_btn"),
                },
            }.Floating(Engine.Anchor.Bottom, 0, 80),
            black_panel
        );
    }

    public Label min { get; } = new Label("0분 지남", Theme.Heading).Named("min");
    public Image beach { get; } = new Image("ddakji/beach", 840).Named("beach");
    public Plate black_panel { get; }
    public Image black_dvk { get; } = new Image("ddakji/black_dvk", 220).Named("black_dvk");
}

/// <summary>Shown while the nogari game loads.</summary>
public sealed class NogariLoading : Plate
{
    public NogariLoading()
        : base(Theme.Panel)
    {
        (Name, Anchor, CatchesPointer) = ("go_panel", Engine.Anchor.Fill, true);
        Add(
            new Column(gap: 24, Align.Center)
            {
                new Image("nogari/n3", 320),
                new Label("노가리 잡으러 가는중", Theme.Title).Outlined(),
            }
        );
    }
}
