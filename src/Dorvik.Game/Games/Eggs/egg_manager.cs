using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The dragon egg board: thirty eggs hatch at once, each coloured by a grade drawn at random, and the player browses
/// the male and female dragons of five types and picks one of each to merge. It talks to no server and stores
/// nothing: the counts are sample values, the drawn grades are only shown, and the merge does nothing yet.
/// </summary>
[SceneName("dragon_egg")]
public sealed class egg_manager : GameScene
{
    /// <summary>Grades 1 to 8 are drawn; 0 is an egg not yet hatched.</summary>
    private const int Grades = 8;

    /// <summary>drg_inventory of each sex in a type, and the room that a type takes in the count lists.</summary>
    private const int PerSex = EggBoard.PerSex,
        TypeStride = 10;

    /// <summary>The mode in which the help is open.</summary>
    private const int HelpMode = 5;

    private static readonly string[] GradeColors =
    [
        "#272727",
        "#FF301C",
        "#FF7800",
        "#FFCB00",
        "#12CF00",
        "#348AFF",
        "#004DD9",
        "#741FFF",
        "#E5E5E5",
    ];

    private static readonly string[] Abilities =
    [
        "바르크타 공격력",
        "발발타 공격력",
        "안비타 공격력",
        "길동타 공격력",
        "나미타 공격력",
        "해리타 공격력",
        "쿵쿵타 공격력",
        "에넬타 공격력",
    ];

    private static readonly Vector2 scale_on = Vector2.One,
        scale_half = new(0.5f),
        scale_off = Vector2.Zero;

    private Routine? co_gacha_egg;

    public egg_manager(GameRun run)
        : base(run)
    {
        Board = new EggBoard(this);
        Ui.Add(Board);
    }

    public EggBoard Board { get; }

    /// <summary>1 as the board opens, 5 while the help is open, 0 after it closes.</summary>
    public int egg_mode = 1;

    /// <summary>The chosen dragon type, 1 to 5; 0 before the first choice.</summary>
    public int drg_type;

    /// <summary>The picked male and female by number; 0 for none.</summary>
    public BigInt drg_pick_m,
        drg_pick_f;

    /// <summary>The dragons' pictures by number, the same for every type; 0 is not used.</summary>
    public readonly string?[] spr_drg_m = Pictures("m"),
        spr_drg_f = Pictures("f");

    /// <summary>Owned dragons at (type - 1) * 10 + number.</summary>
    public readonly BigInt[] drg_m_pcs = new BigInt[50],
        drg_f_pcs = new BigInt[50];

    /// <summary>The colour of each grade, 0 to 8.</summary>
    public readonly Color[] egg_color = new Color[GradeColors.Length];

    protected override void OnStart()
    {
        foreach (var (grade, text) in GradeColors.Index())
            egg_color[grade] = Color.Hex(uint.Parse(text[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        tmp_set();
        pick_drg_type(1);
    }

    protected override void OnBack() => back_command();

    /// <summary>Sample counts: each dragon owns as many as its place in the list.</summary>
    private void tmp_set()
    {
        for (var i = 0; i < drg_m_pcs.Length; i++)
            (drg_m_pcs[i], drg_f_pcs[i]) = (i, i);
    }

    public void gacha_egg_30() => Restart(ref co_gacha_egg, gacha_egg_routine);

    private async Routine gacha_egg_routine()
    {
        foreach (var slot in Board.Eggs.Skip(1))
            (slot!.egg.Color, slot.text.Text) = (egg_color[0], "");
        await Wait(0.1);
        foreach (var slot in Board.Eggs.Skip(1))
        {
            var grade = Random.Next(1, Grades + 1);
            Burst(slot!.burst);
            slot.egg.Color = egg_color[grade];
            await Wait(0.02);
        }
    }

    private static void Burst(Image burst)
    {
        burst.KillTweens();
        (burst.Color, burst.Opacity, burst.Angle, burst.Scale) = (Color.White, 1, 0, scale_on);
        burst.RotateTo(new Vector3(0, 0, -1600), 1.5);
        burst.FadeTo(0, 1.2).After(0.3);
        burst.ScaleTo(scale_half, 1).After(0.5);
    }

    public void pick_drg_type(int dc)
    {
        if (dc == drg_type)
            return;
        reset_dragon();
        foreach (var (index, button) in Board.TypeButtons.Index())
            button.Tone = index == dc - 1 ? Tone.Confirm : Tone.Plain;
        drg_type = dc;
        for (var n = 1; n <= PerSex; n++)
        {
            var male = Board.drg_inventory[n]!;
            (male.img_drg.Picture, male.name.Text, male.pcs.Text) = (
                spr_drg_m[n],
                drg_names(dc, n),
                $"x{Count(drg_m_pcs, n)}"
            );
            var female = Board.drg_inventory[n + PerSex]!;
            (female.img_drg.Picture, female.pcs.Text) = (spr_drg_f[n], $"x{Count(drg_f_pcs, n)}");
        }
    }

    public void pick_drg_m(int dc)
    {
        drg_pick_m = dc;
        ShowPick(Board.drg_m_slot, spr_drg_m[dc], Count(drg_m_pcs, dc), dc);
        MoveLight(Board.pick_m_light, Board.drg_inventory[dc]);
    }

    public void pick_drg_f(int dc)
    {
        drg_pick_f = dc;
        ShowPick(Board.drg_f_slot, spr_drg_f[dc], Count(drg_f_pcs, dc), dc);
        MoveLight(Board.pick_f_light, Board.drg_inventory[dc + PerSex]);
    }

    /// <summary>Both picks are let go, and their slots and lights put away.</summary>
    public void reset_dragon()
    {
        (drg_pick_m, drg_pick_f) = (0, 0);
        Board.drg_m_slot.Scale = Board.drg_f_slot.Scale = scale_off;
        MoveLight(Board.pick_m_light, null);
        MoveLight(Board.pick_f_light, null);
    }

    /// <summary>The merge has no rules yet: the button does nothing.</summary>
    public void merge_drg() { }

    public void help_on()
    {
        Board.help_panel.Active = true;
        egg_mode = HelpMode;
    }

    /// <summary>The back key only closes the help.</summary>
    public void back_command()
    {
        if (egg_mode != HelpMode)
            return;
        Board.help_panel.Active = false;
        egg_mode = 0;
    }

    /// <summary>"용" with the type and the number, both of one digit: 용11, 용58.</summary>
    public static string drg_names(int eg, int ec) => eg is >= 1 and <= 5 && ec is >= 1 and <= 9 ? $"용{eg}{ec}" : "";

    public static string ability(int dc) => dc is >= 1 and <= 8 ? Abilities[dc - 1] : "";

    private BigInt Count(BigInt[] counts, int number) => counts[(drg_type - 1) * TypeStride + number];

    private void ShowPick(PickSlot slot, string? picture, BigInt count, int dc)
    {
        slot.Scale = scale_half;
        (slot.img_drg.Picture, slot.name.Text, slot.pcs.Text, slot.desc.Text) = (
            picture,
            drg_names(drg_type, dc),
            $"x{count}",
            ability(dc)
        );
    }

    /// <summary>Puts a highlight behind a dragon of the list, or takes it out of sight.</summary>
    private static void MoveLight(Image light, DragonCard? behind)
    {
        light.Remove();
        behind?.light_socket.Add(light);
    }

    private static string?[] Pictures(string sex) =>
        [null, .. Enumerable.Range(1, PerSex).Select(number => $"egg/drg_{sex}{number}")];
}
