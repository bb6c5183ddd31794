using Dorvik.Art;

namespace Dorvik.Game;

// The players' figures on the stage: their places, their breathing, their attacks, and their poses after a fight.
public sealed partial class HoneyManager
{
    // csharpier-ignore
    private static readonly (float X, float Y)[] FrontHomes =
    [
        (766, -368), (716, -363), (34, -242), (328, -6), (273, -54), (644, -333), (677, -366), (-7, -290), (-59, -331),
        (727, -388), (267, -100), (404, -98), (215, -135), (473, -157), (251, -282), (146, -213), (603, -320),
        (704, -432), (-127, -391), (483, -253), (621, -469), (57, -344), (392, -375), (-28, -422), (236, -522),
        (-73, -512), (341, -508), (75, -511), (529, -489), (-194, -490),
    ];

    // csharpier-ignore
    private static readonly (float X, float Y)[] BackHomes =
    [
        (276, -358), (433, -395), (116, -417), (489, -409), (188, -404), (340, -379), (194, -298), (301, -350),
        (238, -350), (392, -324), (206, -338), (466, -309), (160, -310), (397, -310), (80, -340), (438, -280),
        (239, -40), (133, -250), (338, -85), (-4, -327),
    ];

    /// <summary>The sets of the motions by action code: 2 the normal attack, 3 to 12 the attacks from the somersault on.</summary>
    private static AvatarAttack Set(int code) => HeroAvatar.Attacks[Math.Clamp(code - 2, 0, 10)];

    /// <summary>Where front place <paramref name="cn"/> stands; (0, 0) outside the thirty.</summary>
    public static (float X, float Y) honey_front_org_pos(int cn) => cn is >= 0 and < 30 ? FrontHomes[cn] : (0, 0);

    public static (float X, float Y) honey_back_org_pos(int cn) => cn is >= 0 and < 20 ? BackHomes[cn] : (0, 0);

    private HoneyFigure[] FigureNodes => RoomView.Figures;

    /// <summary>Every figure back on its place; those right of the pyramid's middle face left.</summary>
    private void FiguresHome()
    {
        foreach (var (i, node) in FigureNodes.Index())
        {
            var (x, y) =
                i < HoneyStage.FrontPlaces ? honey_front_org_pos(i) : honey_back_org_pos(i - HoneyStage.FrontPlaces);
            node.KillTweens();
            node.Position = new Vector2(x, y);
            if (node.Front)
                node.Turned = x > HoneyStage.JarMiddle;
        }
        // Who stands lower on the stage stands nearer, in front of those above him.
        foreach (var node in FigureNodes.OrderByDescending(node => node.Position.Y))
            node.BringToFront();
    }

    /// <summary>1 starts the breathing of all figures; 0 stops it on the hidden ones.</summary>
    public void honey_char_idle_onoff(int ic)
    {
        foreach (var node in FigureNodes)
        {
            if (ic == 0 && node.Active)
                continue;
            StopBreathing(node);
            if (ic == 0)
                continue;
            var seconds = Stage.Whim.Next(10, 100) / 1000.0 + 0.2;
            node.Breath.ScaleYTo(node.RestScale.Y + 0.1f, seconds).Eased(Engine.Ease.InOutQuad).Yoyo();
        }
    }

    private static void StopBreathing(HoneyFigure node)
    {
        node.Breath.KillTweens();
        node.Breath.Scale = node.RestScale;
    }

    /// <summary>
    /// Draws every figure by its action code each 0.03 s, for as long as the room is open: hidden, standing, or a frame
    /// of its attack while the fight runs, neighbours a frame or two apart.
    /// </summary>
    private async Routine honey_char_action_routine()
    {
        await Wait(0.03);
        while (true)
        {
            for (var i = 0; i < Places; i++)
                DrawFigure(i);
            await Wait(0.03);
        }
    }

    internal void DrawFigure(int i)
    {
        var (record, node) = (Figures[i], FigureNodes[i]);
        switch (record.s2)
        {
            case 0:
                node.Active = false;
                break;
            case 1:
                node.Active = true;
                node.Show(Set(2), record.m_armor, record.m_weapon, Math.Clamp(record.s1, 1, HeroAvatar.AttackFrames));
                break;
            case >= 2 and <= 12 when m_My_Honey_Status == 5:
                node.Active = true;
                var c = record.s1 == 0 ? 1 : record.s1;
                var v = c - 1 + i % 3;
                var frame = record.s2 == 2 ? v % 7 + 1 : v % 8 + 1;
                node.Show(Set(record.s2), record.m_armor, record.m_weapon, frame);
                record.s1 = c + 1 >= 9 ? 1 : c + 1;
                break;
        }
    }

    private DelayedCall? winMotion;

    /// <summary>All figures cheer together, frame 1, 2 and 5 of the normal set, until the rest ends.</summary>
    public void honey_win_motion()
    {
        var delay = 0.1;
        foreach (var (i, record) in Figures.Index())
        {
            FigureNodes[i].Show(Set(2), record.m_armor, record.m_weapon, Math.Clamp(record.s1, 1, 8));
            (record.s1, delay) = record.s1 switch
            {
                1 => (2, 0.1),
                2 => (5, 0.1),
                5 => (1, 0.5),
                _ => (record.s1, delay),
            };
        }
        winMotion?.Cancel();
        winMotion = Invoke(honey_win_motion, delay);
    }

    private void StopWinMotion()
    {
        winMotion?.Cancel();
        winMotion = null;
    }

    /// <summary>All figures lie where the somersault lands them.</summary>
    public void honey_lose_motion()
    {
        foreach (var (i, record) in Figures.Index())
            FigureNodes[i].Show(Set(3), record.m_armor, record.m_weapon, HeroAvatar.AttackFrames);
    }

    /// <summary>
    /// Makes the pictures of the room's players while the room waits, off the main thread, so that the fight's first
    /// frames cost nothing: every set of each player's armor and weapon.
    /// </summary>
    private void WarmFigures()
    {
        var gear = Figures
            .Where(record => record.IsShown)
            .Select(record => (record.m_armor, record.m_weapon))
            .ToHashSet();
        foreach (var codes in gear.Where(codes => warmed.Add(codes)))
            Task.Run(() => HeroAvatar.WarmUp(ArtLibrary.Shared, codes.m_armor, codes.m_weapon));
    }

    private readonly HashSet<(int, int)> warmed = [];
}
