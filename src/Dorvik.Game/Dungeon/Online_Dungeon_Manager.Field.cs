namespace Dorvik.Game;

// The field: its monsters and characters, the stick that walks the own character, the camera and the auto hunt.
public sealed partial class Online_Dungeon_Manager : ILateUpdating
{
    public const int LEFT = 1,
        RIGHT = 2;

    /// <summary>How many of the other players' characters the field shows; their objects are 1 to 49.</summary>
    public const int OtherCharCount = 55;

    /// <summary>How far the own character may walk: the field's edges.</summary>
    public const float Left = -45,
        Right = 45;

    private const float Bottom = -44,
        Top = 46,
        Inside = 0.0001f;

    /// <summary>The view's sizes by camera mode: the field units seen above and below its centre.</summary>
    private static readonly float[] CameraSizes = [0, 10, 15, 20];

    public DungeonField Field => field ??= World.Add(new DungeonField().At(0, 0));

    /// <summary>The field's monsters; the first is the boss of the boss dungeons.</summary>
    public Online_Dungeon_Mob_Script[] s_Mob { get; private set; } = [];

    public Online_Dungeon_Other_Char_Script s_CharBase { get; private set; } = null!;

    /// <summary>The other players' characters, which the presence poll shows and moves.</summary>
    public Online_Dungeon_Other_Char_Script[] s_Other_CharBase { get; private set; } = [];

    /// <summary>The own name tag.</summary>
    public Label _nick => s_CharBase._nick;

    public JoystickLeft joystick { get; private set; } = null!;

    /// <summary>The point that the view follows: over the own character.</summary>
    public Vector2 tr { get; private set; }

    public int _camera_mode { get; private set; } = 2;

    public Button Btn_Camera_Button { get; private set; } = null!;

    public Label CameraMent => Btn_Camera_Button.Label;

    public Button Btn_Auto_Button { get; private set; } = null!;

    public Label txt_Auto_Ment => Btn_Auto_Button.Label;

    /// <summary>True while the stick drives the own character.</summary>
    public bool m_Moving { get; private set; }

    /// <summary>The stick's step, in field units a drawn frame.</summary>
    public float mx { get; private set; }

    public float my { get; private set; }

    public int Char_Dir { get; private set; } = RIGHT;

    /// <summary>Set while a panel covers the whole field.</summary>
    public bool Inven_Mode { get; set; }

    /// <summary>The field units seen above and below the view's centre.</summary>
    public float OrthographicSize
    {
        get => Stage.Height / 2f / World.Zoom;
        set => World.Zoom = Stage.Height / 2f / value;
    }

    /// <summary>How far the own character walks in a second with the stick pushed all the way, in field units.</summary>
    public float StickPace => m_moving_gamdo * StickGain * FrameRate;

    /// <summary>The stick's step in a drawn frame, pushed all the way, for each unit of the pouch's speed.</summary>
    private const float StickGain = 0.47f;

    /// <summary>The share of a drawn frame that one step of the rules takes.</summary>
    private float FrameShare => (float)(FrameRate * Stage.StepSeconds);

    private void SetUpField()
    {
        Field.Ground.Add(new Plate(Color.Hex(0x23301F)).Sized(400, 400).At(0, 0));
        Field.Ground.Add(
            new Plate(new PlateStyle(Color.Hex(0x3E5A35), 2) { Outline = Color.Hex(0x1B2616), OutlineWidth = 0.6f })
                .Sized(Right - Left + 8, Top - Bottom + 8)
                .At(0, (Top + Bottom) / 2)
        );
        s_Mob =
        [
            .. Enumerable
                .Range(0, MAX_MOB_COUNT)
                .Select(i => Field.Put(new Online_Dungeon_Mob_Script(this, i) { Active = false })),
        ];
        s_Other_CharBase =
        [
            .. Enumerable
                .Range(0, OtherCharCount)
                .Select(i =>
                    Field.Put(new Online_Dungeon_Other_Char_Script(this, 2) { Name = $"Char ({i})", Active = false })
                ),
        ];
        s_CharBase = Field.Put(new Online_Dungeon_Other_Char_Script(this) { Name = "s_CharBase" });
        s_CharBase.Position = new Vector2(Random.Next(-30, 30), Random.Next(-30, 30));
        OrthographicSize = CameraSizes[_camera_mode];
        Follow();

        var stick = Hud.JoyStickUI.Add(
            new Joystick(300, "onlinedungeon/stick_ring", "onlinedungeon/stick_knob")
                .Named("JoystickLeft")
                .Floating(Engine.Anchor.BottomLeft, 90, 90)
        );
        joystick = new JoystickLeft(this, stick);
        Btn_Camera_Button = Hud.Main_Button_board.Add(
            new Button($"카메라 {_camera_mode}번", Tone.Plain, Btn_Camera, "icon/search").Named("Btn_Camera").Wide(230)
        );
        Btn_Auto_Button = Hud.Main_Button_board.Add(
            new Button("자동사냥", Tone.Confirm, Btn_Auto, "icon/attack").Named("Btn_Auto").Sized(230, 110)
        );
    }

    /// <summary>Sets the field up for the dungeon entered: its monsters, or the one boss, and the stick at rest.</summary>
    private void PrepareField()
    {
        var kind = Run._Dungeon;
        var boss = s_Mob[0];
        if (kind > 5)
        {
            foreach (var mob in s_Mob[1..])
                mob.Active = false;
            boss.Active = true;
            boss.StopBreathing();
            boss.Scale = new Vector2(4.5f);
            boss.MobSetting();
        }
        else
        {
            foreach (var mob in s_Mob[1..])
            {
                mob.Active = true;
                mob.MobSetting();
            }
            boss.Scale = Vector2.One;
        }

        if (GuardianOf(kind) is var (scale, picture))
        {
            boss.Scale = new Vector2(scale);
            boss.Picture.Picture = picture;
        }
        Run.m_AutoMode = 0;
        Moving();
        if (kind > 5)
            FaceTheBoss(boss);
    }

    /// <summary>The boss stands a few steps to the left of the own character, both in view from the first frame.</summary>
    private void FaceTheBoss(Online_Dungeon_Mob_Script boss)
    {
        // The left of the view, clear of the buttons at the right and of the stick below.
        var apart = new Vector2(-12, 0);
        var own = s_CharBase.Position;
        own = new Vector2(Math.Clamp(own.X, Left + 14, Right - 2), Math.Clamp(own.Y, Bottom + 2, Top - 14));
        s_CharBase.Position = own;
        s_CharBase.FollowWithTags();
        boss.Position = own + apart;
        CharDir(LEFT);
        Follow();
    }

    /// <summary>The guardian that stands in for the boss in the golden, dragon-bead and slab dungeons.</summary>
    private static (float Scale, string Picture)? GuardianOf(int kind) =>
        kind switch
        {
            11 => (2.5f, "mon_imgs/mob_gold"),
            12 => (4.5f, "mon_imgs/mob_DrgDungeon"),
            13 => (4.5f, "mon_imgs/mob_Pattern_Boss"),
            _ => null,
        };

    /// <summary>The own character takes the gear, the powers and the pace of this dungeon's load.</summary>
    public void SetUpOwnAvatar()
    {
        var p = ob_power.Power;
        s_CharBase.BaseSetting(
            _Weapon,
            _Armor,
            p[(int)AttackType.NT],
            p[(int)AttackType.ET],
            p[(int)AttackType.ASR],
            p[(int)AttackType.VA],
            p[(int)AttackType.GIL],
            1,
            0,
            0,
            0,
            0,
            p[(int)AttackType.NAMI],
            0,
            p[(int)AttackType.HARRY],
            0,
            p[(int)AttackType.QQT],
            0,
            p[(int)AttackType.ENT],
            0,
            p[(int)AttackType.WON],
            0,
            p[(int)AttackType.BUN],
            0
        );
    }

    /// <summary>The entry's load went well: a boss dungeon's fight begins only now, so that a refused entry starts none.</summary>
    public void OnEntryLoaded()
    {
        if (Run._Dungeon > 5)
            ob_boss.Start_Boss();
    }

    /// <summary>The stick was pushed: the own character walks, and leaves the auto hunt outside boss dungeons.</summary>
    public void Moving()
    {
        var (run, own) = (Run, s_CharBase);
        if (run.m_AutoMode >= 1)
        {
            if (run.InBossDungeon)
                return;
            txt_Auto_Ment.Text = "자동사냥";
            run.m_AutoMode = 0;
            own._state = Online_Dungeon_Other_Char_Script.State.Stop;
            own._new_Target = true;
        }

        m_Moving = true;
        var k = m_moving_gamdo * StickGain;
        (mx, my) = (joystick.positionX * k, joystick.positionY * k);
        own._state = Online_Dungeon_Other_Char_Script.State.Moving;
        CharDir(mx < 0 ? LEFT : RIGHT);
    }

    /// <summary>The stick was let go: the own character stops, unless he hunts a boss.</summary>
    public void MovingStop()
    {
        if (Run.InBossDungeon && Run.m_AutoMode == 1)
            return;
        (mx, my, m_Moving) = (0, 0, false);
        s_CharBase._state = Online_Dungeon_Other_Char_Script.State.Stop;
    }

    public void CharDir(int dir)
    {
        s_CharBase.CharDir(dir);
        Char_Dir = dir == LEFT ? LEFT : RIGHT;
    }

    /// <summary>The view follows the own character; the stick walks him, within the field's edges.</summary>
    public void LateUpdate()
    {
        if (BatterySave)
            return;
        Follow();
        if (!m_Moving)
            return;

        var (stepX, stepY) = (mx * FrameShare, my * FrameShare);
        var (x, y) = (s_CharBase.X, s_CharBase.Y);
        var edge = false;
        if (x >= Right)
            (x, y, edge) = (Right - Inside, y + stepY, true);
        if (x <= Left)
            (x, y, edge) = (Left + Inside, y + stepY, true);
        if (y >= Top)
            (x, y, edge) = (x + stepX, Top - Inside, true);
        if (y <= Bottom)
            (x, y, edge) = (x + stepX, Bottom + Inside, true);
        if (!edge)
        {
            if (x + stepX > Left && x + stepX < Right)
                x += stepX;
            if (y + stepY > Bottom && y + stepY < Top)
                y += stepY;
        }
        s_CharBase.Position = new Vector2(x, y);
        s_CharBase.FollowWithTags();
        if (!edge)
            Follow();
    }

    /// <summary>The view's anchor over the own character; in a boss dungeon a little above him, to show the boss.</summary>
    private void Follow()
    {
        tr = s_CharBase.Position + new Vector2(0, Run.InBossDungeon ? 5 : 0);
        World.Camera = tr;
    }

    /// <summary>The camera button: the view zooms out, then jumps back in.</summary>
    public void Btn_Camera()
    {
        PlayClip(0);
        _camera_mode = _camera_mode % 3 + 1;
        OrthographicSize = CameraSizes[_camera_mode];
        CameraMent.Text = $"카메라 {_camera_mode}번";
    }

    /// <summary>The auto button: the own character hunts by himself, or stops; a boss hunt can't be stopped.</summary>
    public void Btn_Auto()
    {
        PlayClip(4);
        var (run, own) = (Run, s_CharBase);
        if (run.m_AutoMode < 1)
        {
            txt_Auto_Ment.Text = "사냥중단";
            AutoHuntHomework();
            run.m_AutoMode = 1;
            own._state = Online_Dungeon_Other_Char_Script.State.Search;
        }
        else if (!run.InBossDungeon)
        {
            txt_Auto_Ment.Text = "자동사냥";
            run.m_AutoMode = 0;
            own._state = Online_Dungeon_Other_Char_Script.State.Stop;
            own._new_Target = true;
        }
    }

    /// <summary>A kill of the own character: the drop, or the end of a boss fight.</summary>
    public void KillMob(float x, float y) => ItemDrop(x, y);
}
