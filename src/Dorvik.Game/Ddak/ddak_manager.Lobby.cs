using System.Globalization;

namespace Dorvik.Game;

// The lobby's numbers, the scene's number and time texts, and its sounds.
public sealed partial class ddak_manager
{
    /// <summary>From these boat powers the engine looks stronger.</summary>
    public const long SecondEngine = 5_000,
        ThirdEngine = 320_000;

    /// <summary>Shows the record in the lobby: the ddakji held, the boat's power and engine, diamonds and bait.</summary>
    public void lobby_set()
    {
        Lobby.r_board.Show(ddak_pcs_r[1..]);
        Lobby.b_board.Show(ddak_pcs_b[1..]);
        Lobby.s_board.Show([ddak_pcs_r[9], ddak_pcs_b[9], .. ddak_pcs_s[1..7].Select(count => (long)count)]);
        Lobby.hp_text.Text = BoatPowerText(boat_hp);
        Lobby.dia_pill.Text = $"{dia_val}";
        Lobby.dduk_pill.Text = $"{dduk_val}";
        var picture = EnginePicture(boat_hp);
        Lobby.Sea.engine.Picture = Lobby.eng_thumb.Picture = picture;
        if (eng_thumb_inpart is not null)
            eng_thumb_inpart.Picture = picture;
        col_val_show();
        col_img_set();
        col_reload();
    }

    /// <summary>The boat's power as the lobby shows it: in units from above a million.</summary>
    public static string BoatPowerText(long power) => power > 1_000_000 ? num_show(power) : $"{power}";

    /// <summary>The engine picture of a boat power.</summary>
    public static string EnginePicture(long power) =>
        power >= ThirdEngine ? "ddakji/eng_3"
        : power >= SecondEngine ? "ddakji/eng_2"
        : "ddakji/eng_1";

    /// <summary>The engine panel's own thumbnail, which the engine feature puts.</summary>
    public Image? eng_thumb_inpart { get; set; }

    /// <summary>A count in units of 10,000: the top group and the one below it, "1억 2345만"; negatives as they are.</summary>
    public static string num_show(long v)
    {
        if (v < 10_000)
            return v.ToString(CultureInfo.InvariantCulture);
        string[] units = ["", "만", "억", "조"];
        var groups = new List<long>();
        for (var rest = v; rest > 0; rest /= 10_000)
            groups.Add(rest % 10_000);
        var top = Math.Min(groups.Count, units.Length) - 1;
        // Beyond the last unit the top group holds all the higher digits.
        var head = v / (long)Math.Pow(10_000, top);
        var text = $"{head}{units[top]}";
        return groups[top - 1] == 0 ? text : $"{text} {groups[top - 1]}{units[top - 1]}";
    }

    /// <summary>Seconds as "7" → "07", "65" → "1:05": minutes are not limited to 59.</summary>
    public static string time_show(long tc)
    {
        var seconds = (tc % 60).ToString("00", CultureInfo.InvariantCulture);
        return tc < 60 ? seconds : $"{tc / 60}:{seconds}";
    }

    /// <summary>The effect sounds on or off, stored at once.</summary>
    public void sound_on_off()
    {
        var on = !effect.Enabled;
        Stage.Settings.Set("ddak_effect", on ? 0 : 1);
        Stage.Settings.Save();
        SetEffects(on);
    }

    private void SetEffects(bool on)
    {
        effect.Enabled = on;
        foreach (var button in SoundButtons())
            button.Icon.Picture = on ? "ddakji/on" : "ddakji/off";
    }

    /// <summary>The lobby's sound button and the trip's, which the trip feature puts.</summary>
    private IEnumerable<Button> SoundButtons() =>
        sound_btn2 is null ? [Lobby.sound_btn] : [Lobby.sound_btn, sound_btn2];

    public Button? sound_btn2 { get; set; }

    /// <summary>
    /// The scene's sounds by number. 4 sweeps a merge's face-down ddakji in and gives nothing away; 5 cheers a catch
    /// and a merge that came off.
    /// </summary>
    private static readonly string[] Clips =
    [
        "clip/click",
        "clip/whip",
        "clip/slide",
        "clip/open",
        "clip/card_export",
        "clip/str_success",
        "clip/coining",
        "clip/open2",
        "clip/tick",
        "clip/btn_close",
    ];

    public void play_clip(int cn)
    {
        if (effect.Enabled && cn >= 0 && cn < Clips.Length)
            effect.Play(Clips[cn]);
    }

    /// <summary>The bait that a throw scatters; how much of it, the bait thrown decides.</summary>
    private static readonly ParticleStyle BaitStyle = new("particle/dot", 20, 18, 1.2f)
    {
        Direction = 60,
        Spread = 50,
        Speed = 520,
        Gravity = 900,
        Colors = [Color.Hex(0xE8C07A), Color.Hex(0xC9954C)],
    };

    /// <summary>The scene's particle effects by number: 2 the bait a throw scatters.</summary>
    public Particles?[] pt { get; } = new Particles?[5];

    /// <summary>Bait particles a second while a throw scatters them: ten for each bait the throw takes.</summary>
    public int BaitRate { get; private set; }

    /// <summary>How long a throw's bait flies out of the fisher's hand.</summary>
    private const float BaitSpraySeconds = 0.4f;

    public void play_pt(int pn)
    {
        if (pn == BaitParticle)
            pt[pn]?.Emit(Math.Min(BaitStyle.Most, (int)MathF.Ceiling(BaitRate * BaitSpraySeconds)));
        else if (pn >= 0 && pn < pt.Length)
            pt[pn]?.Play();
    }
}
