namespace Dorvik.Game;

/// <summary>
/// The lobby, as far as the dungeon needs it now: the channel, kind and floor where the last visit ended, the boss
/// tickets and golden plays, the sound, and the way in.
/// </summary>
public sealed class Online_Dungeon_Lobby_Script : GameScript
{
    private readonly Online_Dungeon_Manager odm;

    /// <summary>Each kind above 5 keeps its own floor under its own key.</summary>
    private static readonly Dictionary<int, string> FloorKeys = new()
    {
        [6] = "boss_stage",
        [7] = "boss_stage",
        [8] = "boss_stage2",
        [9] = "boss_stage3",
        [10] = "boss_stage4",
        [11] = "boss_stage5",
        [12] = "dra_bead_stage",
        [13] = "pattern_bead_stage",
        [14] = "boss_stage6",
    };

    public Online_Dungeon_Lobby_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        p_Lobby_Panel = odm.Layers.Lobby.Add(new LobbyPanel(odm, this));
    }

    public LobbyPanel p_Lobby_Panel { get; }

    public Label txt_GoldDungeonPlay => p_Lobby_Panel.txt_GoldDungeonPlay;

    /// <summary>The slab dungeon's floor, which the server keeps.</summary>
    public int Pattern_Bead_Stage { get; set; } = 1;

    /// <summary>Reads where the last visit ended, and the sound.</summary>
    public void OnStart()
    {
        var (stored, run) = (Stage.Settings, Run);
        odm._Channel = stored.GetInt("bead_channel");
        run._Dungeon = stored.GetInt("bead_dungeon");
        run._Floor = stored.GetInt("bead_stage");
        foreach (var key in FloorKeys.Values.Distinct())
        {
            if (stored.GetInt(key) == 0)
                stored.Set(key, 1);
        }
        Pattern_Bead_Stage = stored.GetInt("pattern_bead_stage");
        (odm._Boss_Flex500, odm._Boss_Flex) = (stored.GetInt("Boss500") == 1, stored.GetInt("Boss50") == 1);
        odm._Boss_Flex &= !odm._Boss_Flex500;
        (odm._Channel, run._Dungeon, run._Floor) = (
            Math.Max(odm._Channel, 1),
            Math.Max(run._Dungeon, 1),
            Math.Max(run._Floor, 1)
        );
        if (FloorKeys.TryGetValue(run._Dungeon, out var floorKey))
            run._Floor = run._Dungeon == 13 ? Pattern_Bead_Stage : stored.GetInt(floorKey, 1);
        stored.Save();
        odm._Sound = stored.GetInt("Dungeon_Sound") != -1;
        Refresh();
    }

    /// <summary>The boss of the chosen dungeon and floor, as the field's monster meets it.</summary>
    public BigFloat BossMob_GET_HP() => DungeonHitPoints.BossMob_GET_HP(Run._Dungeon, Run._Floor);

    /// <summary>Rewrites the lobby from the state.</summary>
    public void Refresh()
    {
        var run = Run;
        if (run._Dungeon == 13)
            run._Floor = Pattern_Bead_Stage;
        p_Lobby_Panel.location.Text = $"{odm._Channel}채널 <color=#CCFF3E>{odm.Get_Dungeon_Name(run._Dungeon)}</color>";
        p_Lobby_Panel.txt_Floor.Text = $"{run._Floor}층";
        p_Lobby_Panel.img_Sound.Picture = odm.ob_party.Panel_Btn_Sound.Icon.Picture = odm._Sound
            ? "onlinedungeon/sound_on"
            : "onlinedungeon/sound_off";
        p_Lobby_Panel.txt_Boss_Mode.Text =
            odm._Boss_Flex500 ? "x500"
            : odm._Boss_Flex ? "x50"
            : "x1";
    }
}

/// <summary>The lobby's panel.</summary>
public sealed class LobbyPanel : Plate
{
    public LobbyPanel(Online_Dungeon_Manager odm, Online_Dungeon_Lobby_Script lobby)
        : base(Theme.Panel)
    {
        Name = "p_Lobby_Panel";
        this.Anchored(Engine.Anchor.Fill);
        CatchesPointer = true;
        Btn_Dungeon_Enter = new Button("입장", Tone.Confirm, odm.Dungeon_Enter).Named("Btn_Dungeon_Enter").Wide(420);
        Btn_Go_Main = new Button("본국으로", Tone.Plain, odm.back_command).Named("Btn_Go_Main");
        Btn_Sound = new Button("소리", Tone.Plain, () => odm.ob_party.Btn_Sound(), "onlinedungeon/sound_on").Named(
            "img_Sound"
        );
        img_Sound = Btn_Sound.Icon;
        Add(
            new Column(gap: 36, Align.Center)
            {
                new Label("구슬던전", Theme.Title).Outlined(),
                location,
                new Card
                {
                    new Column(gap: 22, Align.Center)
                    {
                        txt_Floor,
                        new Row(gap: 18, Align.Center)
                        {
                            new Image("onlinedungeon/boss_ticket", 72),
                            new Label("보스던전 티켓", Theme.Body),
                            odm.ob_boss.txt_Boss_Ticket,
                            new Spacer().Wide(30),
                            new Label("보스 모드", Theme.Body),
                            txt_Boss_Mode,
                        },
                        txt_GoldDungeonPlay,
                    },
                }.Padded((60, 40)),
                Btn_Dungeon_Enter,
            }.Floating(Engine.Anchor.Center, 0, 0)
        );
        Add(Btn_Go_Main.Floating(Engine.Anchor.TopLeft, 36, -36));
        Add(Btn_Sound.Floating(Engine.Anchor.TopRight, -36, -36));
    }

    public Label location { get; } = new Label("", Theme.Heading).Outlined().Named("location");
    public Label txt_Floor { get; } = new Label("1층", Theme.Title, Theme.Accent).Outlined().Named("txt_Floor");
    public Label txt_Boss_Mode { get; } = new Label("x1", Theme.Heading, Theme.Accent).Named("txt_Boss_Ticket");
    public Label txt_GoldDungeonPlay { get; } = new Label("", Theme.Body, Theme.Muted).Named("txt_GoldDungeonPlay");
    public Button Btn_Dungeon_Enter { get; }
    public Button Btn_Go_Main { get; }
    public Button Btn_Sound { get; }
    public Image img_Sound { get; }
}
