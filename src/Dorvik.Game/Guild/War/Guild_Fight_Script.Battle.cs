/*
 * Plays the family war's battle on the device and reports its outcome. LoadLineUps turns the
 * server's reply into two arrays of fighters, who keep their array index for the whole battle
 * while their figures close up toward the front of each line. Btn_Fight_Start sets the ready front
 * fighters fighting; from then on the repeated CharAni step drives Swing, KnockOut and Forward
 * until EndCheck finds nobody fighting. A fighter's status carries the flow: Empty, Waiting,
 * Ready, Fighting, then Out, or Waiting again for one who has won the line. SetUpBattle has to run
 * first, and a line-up has to be loaded before the start.
 */
using System.Globalization;
using Dorvik.Art;

namespace Dorvik.Game;

// The week's battle: the two line-ups the server sends, the fight played on the device every 0.05 s from the
// pairing's seed, so that every device of a family sees the same battle, and the report of its five lines.
public sealed partial class Guild_Fight_Script
{
    /// <summary>
    /// The battle counts in steps, not in time: a swing takes eight steps, so 0.4 s at this value,
    /// and another value changes the pace of swings and idle frames together.
    /// </summary>
    public const double StepSeconds = 0.05;

    /// <summary>The hit clips' melody, the dungeon field's; entry 0 is never played.</summary>
    public static IReadOnlyList<int> cancan_melody => Online_Dungeon_Sound_Script.cancan_melody;

    private static readonly Dictionary<string, string> BattleRefusals = new()
    {
        [GuildFightRequests.TimeError] = "패밀리 대전은 18시~23시까지 참여(관람) 가능합니다.",
        [GuildFightRequests.NoFight] = "패밀리 대전 매칭이 되지 않았습니다.\n다음주 시즌에 참여해주시기 바랍니다.",
        [Words.Sleep2] = "서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.",
        [Words.Sleep] = "23시 56분 ~ 0시 5분까지는 해당 컨텐츠를 이용하실 수 없습니다.",
    };

    /// <summary>
    /// Built at the first read, which SetUpBattle makes; later reads give the same board.
    /// </summary>
    public WarBattleBoard Guild_Fight_UI => field ??= gm.Layers.Covers.Put(new WarBattleBoard(this));

    /// <summary>
    /// The index is the member's place minus 1 and does not change when the line steps up; only the
    /// figure moves. Code that needs the front fighter has to look for the status, not for the last
    /// index.
    /// </summary>
    public s_CharData[] _char_dataA { get; } = NewFighters();
    public s_CharData[] _char_dataB { get; } = NewFighters();

    /// <summary>The side's current kind, shared by all its fighters: side A the player's family, side B the opponent.</summary>
    public AttackType _attack_type { get; private set; }
    public AttackType _attack_type2 { get; private set; }
    /// <summary>
    /// True from Btn_Fight_Start until EndCheck has told the results; it keeps a second press from
    /// starting again and the results from being sent twice.
    /// </summary>
    public bool _Fight_Start { get; private set; }

    /// <summary>The pairing's seed of the last line-up; the battle's rolls draw from it.</summary>
    public int Seed { get; private set; }

    /// <summary>The five line results of the last battle's end: 0 none, 1 the player's family, 2 the opponent.</summary>
    public int[] Results { get; } = new int[GuildFightRequests.Lines];

    /// <summary>
    /// LoadLineUps replaces it with one made from Seed. Idle frames and the timing of the end check
    /// draw from Random instead, so they do not shift the battle's sequence.
    /// </summary>
    private Random rolls = new(0);
    /// <summary>
    /// Working space of LoadSide, shared by both sides and cleared at its start: the index is a
    /// slot, the value a place from 1, and 0 an empty slot.
    /// </summary>
    private readonly int[] order_array = new int[GuildFightRequests.Places];
    private int cancan;
    private bool sound_delay;
    private Routine? co_FightData,
        co_FightResult;

    /// <summary>
    /// Empty keeps a fighter out of swings, idle frames and results until LoadSide finds a record
    /// for the place.
    /// </summary>
    private static s_CharData[] NewFighters() =>
        [.. Enumerable.Range(0, GuildFightRequests.Places).Select(_ => new s_CharData { status = Status.Empty })];

    /// <summary>The fighters' idle frames start apart, the figures hidden; the step runs for the scene's life.</summary>
    private void SetUpBattle()
    {
        foreach (var fighter in _char_dataA.Concat(_char_dataB))
            fighter.ani_count = Random.Next(1, 10);
        foreach (var figure in Guild_Fight_UI.CharGroupA.Concat(Guild_Fight_UI.CharGroupB))
            figure.Active = false;
        Guild_Fight_UI.Active = false;
        // The first step comes at once, but CharAni returns while the board is hidden, so nothing
        // moves before ShowBattle.
        InvokeRepeating(CharAni, 0, StepSeconds);
    }

    public void FIGHT_GetGuildFightData() => Restart(ref co_FightData, FightData_Coroutine);

    private async Routine FightData_Coroutine()
    {
        var reply = await Server.Send(GuildFightRequests.GetGuildFightData.With());
        gm.loading(2);
        if (gm.CommonFailure(reply))
            return;
        // These replies are plain words, so they have to be sorted out before the text is split as
        // a line-up.
        if (BattleRefusals.TryGetValue(reply.Text, out var refusal))
        {
            alarm_msg(refusal);
            return;
        }
        // This reply carries no line-up, so the board opens with the fighters as they stand.
        if (reply.Is(GuildFightRequests.FightStart))
        {
            ShowBattle();
            return;
        }
        var pieces = reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        // LoadLineUps reads the heading by fixed index, without checks of its own, so a short
        // reply has to stop here. Empty pieces are dropped in the split, so a blank value in the
        // heading would shift the ones after it.
        if (pieces.Length < GuildFightRequests.LineUpHead)
        {
            gm.Unexpected("알 수 없는 에러 발생 #3102");
            return;
        }
        LoadLineUps(pieces);
        ShowBattle();
    }

    /// <summary>Turns the two rosters into fighters on their slots, with their powers, hit points and line bonus.</summary>
    public void LoadLineUps(string[] pieces)
    {
        var ui = Guild_Fight_UI;
        ui.Fight_My_Badge.Picture = GuildBoard.BadgePicture(Int(pieces[0]));
        ui.Fight_My_Name.Text = pieces[1];
        ui.Fight_Other_Badge.Picture = GuildBoard.BadgePicture(Int(pieces[4]));
        ui.Fight_Other_Name.Text = pieces[5];
        Seed = Int(pieces[GuildFightRequests.SeedPiece]);
        // A new generator at each load starts the sequence from its beginning, so the same seed
        // and line-ups give the same rolls again.
        rolls = new Random(Seed);
        // One number for each line: 1 gives the line's bonus to side A, 2 to side B, and another
        // value to neither.
        var bonus = pieces.Skip(8).Take(GuildFightRequests.Lines).Select(Int).ToArray();
        // The sides are told apart by count alone: the first Places records are side A, the next
        // Places side B. Side A therefore needs a record for its unfilled places too, or side B's
        // would slide into it.
        var records = pieces.Skip(GuildFightRequests.LineUpHead).ToArray();
        LoadSide(
            records.Take(GuildFightRequests.Places),
            _char_dataA,
            ui.CharGroupA,
            Number(pieces[2]),
            Int(pieces[3]),
            Int(pieces[13]),
            bonus,
            1,
            sideA: true
        );
        LoadSide(
            records.Skip(GuildFightRequests.Places).Take(GuildFightRequests.Places),
            _char_dataB,
            ui.CharGroupB,
            Number(pieces[6]),
            Int(pieces[7]),
            Int(pieces[14]),
            bonus,
            2,
            sideA: false
        );
    }

    private void LoadSide(
        IEnumerable<string> records,
        s_CharData[] side,
        HoneyFigure[] figures,
        BigFloat buff,
        int ddakji,
        int warDdakji,
        int[] bonus,
        int bonusFlag,
        bool sideA
    )
    {
        Array.Clear(order_array);
        foreach (var record in records)
        {
            var f = record.Split('@', StringSplitOptions.RemoveEmptyEntries);
            var p = Int(f.ElementAtOrDefault(9));
            // A record without a readable place gives 0 and is passed over, which is how unfilled
            // places drop out. Past this check the record has at least ten pieces, so f[0] exists.
            if (p is < 1 or > GuildFightRequests.Places)
                continue;
            var index = p - 1;
            var fighter = side[index];
            figures[index].Active = true;
            fighter.status = Status.Waiting;
            (fighter.weapon, fighter.armor) = (Int(f.ElementAtOrDefault(10)), Int(f.ElementAtOrDefault(11)));
            for (var kind = 1; kind <= 10; kind++)
            {
                var (power, chance) = RecordFields[kind];
                // A level of 1 leaves the power as it is; each further ddakji adds 0.1 % and each
                // further warDdakji 10 %. With 101 and 3 the factors are 1100/1000 and 1200/1000,
                // so 1.32 in all before the buff. An unreadable buff counts as 0 and leaves the
                // fighter without power.
                fighter.Power[kind] =
                    Number(f.ElementAtOrDefault(power)) * (ddakji + 999) / 1000 * (warDdakji * 100 + 900) / 1000 * buff;
                fighter.Chance[kind] = Int(f.ElementAtOrDefault(chance));
            }
            // The hit points follow the highest kind the member has opened, not the largest number.
            fighter.HP = 0;
            for (var kind = 10; kind >= 1; kind--)
            {
                if (fighter.Power[kind] > BigFloat.Zero)
                {
                    fighter.HP = fighter.Power[kind] * 10;
                    break;
                }
            }
            order_array[index] = p;
            var line = GetLine(index);
            if (sideA)
                fighter.attack_count = 1 - line;
            var nick = Guild_Fight_UI.order_user_nick;
            // Side B's names are mirrored, so that the fronts of both sides meet in the middle:
            // its index 0 stands in the last column. KnockOut finds the name by the same formula,
            // so the two have to change together.
            if (sideA)
                nick[line][index % GuildFightRequests.PerLine].Text = f[0];
            else
                nick[GuildFightRequests.Lines + line][
                    GuildFightRequests.PerLine - 1 - index % GuildFightRequests.PerLine
                ].Text = f[0];
        }
        for (var line = 0; line < GuildFightRequests.Lines; line++)
        {
            if (bonus[line] != bonusFlag)
                continue;
            // The lowest waiting index is the farthest from the front, so the bonus goes to the
            // line's last fighter to step up. This has to come before Place, which makes the front
            // fighter Ready: a lone fighter would then not be found here.
            var first = Enumerable
                .Range(line * GuildFightRequests.PerLine, GuildFightRequests.PerLine)
                .FirstOrDefault(i => side[i].status == Status.Waiting, -1);
            if (first >= 0)
                side[first].HP *= 100;
        }
        // The slots have to be closed before the figures are placed, since Place makes whoever
        // lands in the front slot Ready, and a line with a gap there would have nobody to start.
        Close(order_array);
        for (var slot = 0; slot < GuildFightRequests.Places; slot++)
        {
            if (order_array[slot] > 0)
                Place(side, figures, slot, order_array[slot]);
        }
    }

    /// <summary>Pushes each line's positions toward the front, gaps closed and the order kept.</summary>
    public static void Close(int[] order)
    {
        for (var line = 0; line < GuildFightRequests.Lines; line++)
        {
            var start = line * GuildFightRequests.PerLine;
            // One pass can leave gaps behind, so it runs once per slot. In a line of four, 1 0 3 0
            // becomes 0 1 0 3 after the first pass and 0 0 1 3 after the second.
            for (var pass = 0; pass < GuildFightRequests.PerLine; pass++)
            {
                for (var s = 0; s < GuildFightRequests.PerLine - 1; s++)
                {
                    if (order[start + s] != 0 && order[start + s + 1] == 0)
                        (order[start + s + 1], order[start + s]) = (order[start + s], 0);
                }
            }
        }
    }

    public void ForcePosition(int n, int char_pos) => Place(_char_dataA, Guild_Fight_UI.CharGroupA, n, char_pos);

    public void ForcePositionB(int n, int char_pos) => Place(_char_dataB, Guild_Fight_UI.CharGroupB, n, char_pos);

    /// <summary>Moves fighter char_pos - 1 to slot n; in a line's front slot it stands ready.</summary>
    private static void Place(s_CharData[] side, HoneyFigure[] figures, int n, int char_pos)
    {
        // The slot n counts from 0 but char_pos from 1, so a char_pos of 0 has no figure and would
        // throw.
        var figure = figures[char_pos - 1];
        figure.KillTweens();
        figure.MoveXTo(SlotX(n), 0.3);
        if (n % GuildFightRequests.PerLine == GuildFightRequests.PerLine - 1)
            side[char_pos - 1].status = Status.Ready;
    }

    private void ShowBattle()
    {
        gm.Board.TopView.Active = gm.Board.p_Guild_top_left_view.Active = false;
        Guild_Fight_UI.Active = true;
    }

    /// <summary>The battle step: each index swings and idles in turn, side A first; then the end check.</summary>
    public void CharAni()
    {
        // Hiding the board pauses a running battle; statuses, counts and hit points stay, and the
        // steps go on from there when it is shown again.
        if (!Guild_Fight_UI.Active)
            return;
        for (var i = 0; i < GuildFightRequests.Places; i++)
        {
            // Both sides draw from the same generator, so the order of indexes and of sides is
            // part of the result. A blow also counts at once: a fighter of side B knocked out here
            // no longer swings at its own turn.
            if (_char_dataA[i].status == Status.Fighting)
                Swing(i, sideA: true);
            if (_char_dataB[i].status == Status.Fighting)
                Swing(i, sideA: false);
            if (_char_dataA[i].status is Status.Waiting or Status.Ready)
                Idle(_char_dataA[i], Guild_Fight_UI.CharGroupA[i]);
            if (_char_dataB[i].status is Status.Waiting or Status.Ready)
                Idle(_char_dataB[i], Guild_Fight_UI.CharGroupB[i]);
        }
        if (_Fight_Start)
            EndDeadLines();
        // The end is looked at now and then, not on every step.
        if (Random.Next(1, 50) == 1)
            EndCheck();
    }

    /// <summary>A line whose two front fighters have no power at all would never end: it ends at once, for nobody.</summary>
    private void EndDeadLines()
    {
        for (var line = 0; line < GuildFightRequests.Lines; line++)
        {
            var (a, b) = (Front(_char_dataA, line), Front(_char_dataB, line));
            // With power on either side the blows can still bring somebody down, and a line
            // without an opponent is settled in Swing.
            if (a < 0 || b < 0 || _char_dataA[a].HasPower || _char_dataB[b].HasPower)
                continue;
            foreach (var side in new[] { _char_dataA, _char_dataB })
            {
                for (var i = line * GuildFightRequests.PerLine; i < (line + 1) * GuildFightRequests.PerLine; i++)
                {
                    // Those waiting behind go out too; left Waiting, they would count as winners
                    // of the line in EndCheck.
                    if (side[i].status is Status.Fighting or Status.Waiting)
                        side[i].status = Status.Out;
                }
            }
        }
    }

    private void Swing(int i, bool sideA)
    {
        var (own, other) = sideA ? (_char_dataA, _char_dataB) : (_char_dataB, _char_dataA);
        var x = own[i];
        var figure = (sideA ? Guild_Fight_UI.CharGroupA : Guild_Fight_UI.CharGroupB)[i];
        if (x.attack_count < 0)
        {
            x.attack_count++;
            return;
        }
        // The roll comes at the start of a swing and sets the kind for the whole side, so it also
        // changes the swings its other fighters are in the middle of.
        if (x.attack_count == 0)
        {
            var kind = Roll(x);
            if (sideA)
                _attack_type = kind;
            else
                _attack_type2 = kind;
        }
        var frame = ++x.attack_count;
        var k = (int)(sideA ? _attack_type : _attack_type2);
        BigFloat damage = 0;
        if (k is >= 1 and <= 10)
        {
            // Taken afresh at each step, so the blow has the fighter's own power in the side's
            // kind at the landing step, which may differ from the kind it rolled. Outside 1 to 10
            // the damage stays 0.
            damage = x.Power[k];
            figure.Body.Picture = $"honey_imgs/a{Tags[k]}{x.armor}-{Math.Min(frame, HeroAvatar.AttackFrames)}";
            figure.Weapon.Picture = $"honey_imgs/w{Tags[k]}{x.weapon}-{Math.Min(frame, HeroAvatar.AttackFrames)}";
            figure.Weapon.Position = SwingPose.At;
            figure.Weapon.Rotation = new Vector3(0, 0, SwingPose.Degrees);
        }
        // Counts 1 to 7 only show the swing; the eighth step lands the blow and sets the count
        // back to 0, so the next step rolls again.
        if (x.attack_count <= 7)
            return;
        x.attack_count = 0;
        // The target is looked up at the landing, so the blow meets whoever is at the front now,
        // even if the swing began against another.
        var target = FrontInLine(other, i);
        if (target < 0)
        {
            // Nobody left on the other side of the line: it is won, and the fighter stands.
            x.status = Status.Waiting;
            return;
        }
        hit_effect();
        other[target].HP -= damage;
        // Exactly 0 still stands. A fighter with hit points of ten times the blow's damage is at 0
        // after ten blows and falls at the eleventh.
        if (other[target].HP < BigFloat.Zero)
            KnockOut(target, sideA ? 2 : 1);
    }

    /// <summary>Rolls a side's kind from the fighter's chances, the strongest first; with none, kind 1.</summary>
    private AttackType Roll(s_CharData x)
    {
        // All ten numbers are drawn before the first test, so a roll moves the sequence by ten
        // whichever kind comes out. Drawing them one by one as needed would change the later rolls
        // of the battle.
        var r = new int[11];
        for (var n = 1; n <= 10; n++)
            r[n] = rolls.Next(0, 1000);
        // The numbers run from 0 to 999, so a chance is in thousandths: 250 hits one time in four,
        // 0 never, and 1000 or more without fail.
        if (r[10] < x.Chance[10])
            return AttackType.BUNT;
        if (r[9] < x.Chance[9])
            return AttackType.WONT;
        if (r[8] < x.Chance[8])
            return AttackType.ENT;
        if (r[7] < x.Chance[7])
            return AttackType.QQT;
        if (r[6] < x.Chance[6])
            return AttackType.HARRY;
        if (r[5] < x.Chance[5])
            return AttackType.NAMI;
        if (r[1] < x.Chance[4])
            return AttackType.GIL;
        if (r[2] < x.Chance[3])
            return AttackType.VA;
        if (r[3] < x.Chance[2])
            return AttackType.ASR;
        return AttackType.ET;
    }

    /// <summary>Knocks out a fighter of side 1 (the player's) or 2: its name reads out, it flies off, its line steps up.</summary>
    private void KnockOut(int target, int side)
    {
        var line = GetLine(target);
        var (fighters, figures) =
            side == 1 ? (_char_dataA, Guild_Fight_UI.CharGroupA) : (_char_dataB, Guild_Fight_UI.CharGroupB);
        var nick = Guild_Fight_UI.order_user_nick;
        if (side == 1)
            nick[line][target % GuildFightRequests.PerLine].Text = "아웃";
        else
            nick[GuildFightRequests.Lines + line][
                GuildFightRequests.PerLine - 1 - target % GuildFightRequests.PerLine
            ].Text = "아웃";
        // Out has to be set before Forward runs, so that the fallen one is neither a target nor
        // counted in the line.
        fighters[target].status = Status.Out;
        var figure = figures[target];
        // A step forward may still be running, and its movement would pull against the jump.
        figure.KillTweens();
        figure.Rotation = new Vector3(0, 0, 50);
        figure.JumpTo(new Vector2(-2000, 200), 400, 1.5);
        Forward(fighters, figures, target);
    }

    public void ForwardCharA(int n) => Forward(_char_dataA, Guild_Fight_UI.CharGroupA, n);

    public void ForwardCharB(int n) => Forward(_char_dataB, Guild_Fight_UI.CharGroupB, n);

    /// <summary>After fighter n fell, the line's waiting fighters step up, the nearest taking the front.</summary>
    private static void Forward(s_CharData[] side, HoneyFigure[] figures, int n)
    {
        // An index from 10 up to the last place gives its own line; any other is taken as the
        // first line.
        var line = n is >= 10 and < GuildFightRequests.Places ? n / GuildFightRequests.PerLine : 0;
        var start = line * GuildFightRequests.PerLine;
        // Higher indexes stand nearer the front, hence the reversal. In a line of four where 3
        // fell and 0 and 2 wait, 2 moves to slot 3 and fights, and 0 moves to slot 2.
        var waiting = Enumerable
            .Range(start, GuildFightRequests.PerLine)
            .Reverse()
            .Where(i => side[i].status == Status.Waiting)
            .ToList();
        foreach (var (k, i) in waiting.Take(GuildFightRequests.PerLine - 1).Index())
        {
            figures[i].KillTweens();
            figures[i].MoveXTo(SlotX(start + GuildFightRequests.PerLine - 1 - k), 0.3);
            // The battle is already running, so the new front fighter skips Ready, which only
            // Btn_Fight_Start would turn into Fighting.
            if (k == 0)
                side[i].status = Status.Fighting;
        }
    }

    public int GetFindFighter(int n) => FrontInLine(_char_dataA, n);

    public int GetFindFighterB(int n) => FrontInLine(_char_dataB, n);

    /// <summary>The fighting one in the line of index n, lowest index first; -1 with none.</summary>
    private static int FrontInLine(s_CharData[] side, int n)
    {
        // An index outside the places falls back to the first line instead of failing.
        var start = n is >= 0 and < GuildFightRequests.Places ? GetLine(n) * GuildFightRequests.PerLine : 0;
        for (var i = start; i < start + GuildFightRequests.PerLine; i++)
        {
            if (side[i].status == Status.Fighting)
                return i;
        }
        return -1;
    }

    private static int Front(s_CharData[] side, int line) => FrontInLine(side, line * GuildFightRequests.PerLine);

    /// <summary>
    /// Indexed by ani_count, which is raised before it is read, so the empty entry 0 is never
    /// parsed. The ten others make one breath of half a second: up to frame 3 and back.
    /// </summary>
    private static readonly string[] IdleFrames = ["", "1", "1", "2", "2", "3", "3", "2", "2", "1", "1"];

    private static void Idle(s_CharData x, HoneyFigure figure)
    {
        x.ani_count++;
        if (x.ani_count is >= 1 and <= 10)
        {
            var frame = int.Parse(IdleFrames[x.ani_count], CultureInfo.InvariantCulture);
            figure.Body.Picture = HeroAvatar.Breath(x.armor, frame);
            var pose = HeroAvatar.BreathWeaponPoses[frame - 1];
            figure.Weapon.Position = pose.At;
            figure.Weapon.Rotation = new Vector3(0, 0, pose.Degrees);
        }
        // Set at each idle step, so that a fighter back from a swing gets its resting weapon
        // picture again.
        figure.Weapon.Picture = $"honey_imgs/wa{x.weapon}-1";
        if (x.ani_count == 10)
            x.ani_count = 0;
    }

    /// <summary>When no front fighter fights any more, the lines' results, the banners and the report.</summary>
    public void EndCheck()
    {
        // Winners have gone back to Waiting in Swing, so a single Fighting status means that some
        // line is still open.
        if (!_Fight_Start || _char_dataA.Concat(_char_dataB).Any(f => f.status == Status.Fighting))
            return;
        _Fight_Start = false;
        Array.Clear(Results);
        for (var k = 0; k < GuildFightRequests.Places; k++)
        {
            var line = k / GuildFightRequests.PerLine;
            // With nobody fighting, those still Waiting belong to the side that holds the line:
            // its last front fighter and any reserves. They write the same value, so a line counts
            // once; a line with nobody left stays 0.
            if (_char_dataA[k].status == Status.Waiting)
                Results[line] = GuildFightRequests.LineOurs;
            if (_char_dataB[k].status == Status.Waiting)
                Results[line] = GuildFightRequests.LineTheirs;
        }
        var ui = Guild_Fight_UI;
        Banner(ui.result_txtA_Win, ui.result_txtA_Lose, Results.Count(r => r == GuildFightRequests.LineOurs));
        Banner(ui.result_txtB_Win, ui.result_txtB_Lose, Results.Count(r => r == GuildFightRequests.LineTheirs));
        ui.btn_Fight_Close2.Active = true;
        GuildFightResult(Results[0], Results[1], Results[2], Results[3], Results[4]);
    }

    private static void Banner(Label win, Label lose, int lines)
    {
        // The division drops the half, so of five lines three are needed. The sides are judged
        // apart: with two lines each and one for nobody, both banners read LOSE.
        var won = lines > GuildFightRequests.Lines / 2;
        var banner = won ? win : lose;
        banner.Text = (won ? "WIN" : "LOSE") + new string(' ', 39) + "[" + lines + "]";
        banner.Active = true;
        banner.Scale = Vector2.Zero;
        banner.ScaleTo(1, 0.3);
    }

    public void GuildFightResult(int a, int b, int c, int d, int e) =>
        Restart(ref co_FightResult, () => FightResult_Coroutine(a, b, c, d, e));

    /// <summary>
    /// The reply is not looked at; the results on the screen do not depend on it.
    /// </summary>
    private async Routine FightResult_Coroutine(int a, int b, int c, int d, int e) =>
        await Server.Send(GuildFightRequests.GuildFightResult.With(a, b, c, d, e));

    public void Btn_Fight_Start()
    {
        Click();
        if (_Fight_Start)
            return;
        // One front fighter per line and side is Ready after the loading. A line with nobody on
        // one side still starts, and its fighter wins after one swing into the air.
        foreach (var fighter in _char_dataA.Concat(_char_dataB).Where(f => f.status == Status.Ready))
            fighter.status = Status.Fighting;
        _Fight_Start = true;
        Guild_Fight_UI.btn_Fight_Start.Active = Guild_Fight_UI.btn_Fight_Close.Active = false;
    }

    public void Btn_Fight_End()
    {
        Click();
        gm.Board.TopView.Active = gm.Board.p_Guild_top_left_view.Active = true;
        // Only the view changes here; the battle's state is left alone, unlike in Btn_Fight_End2,
        // which loads the scene again.
        Guild_Fight_UI.Active = false;
    }

    public void Btn_Fight_End2()
    {
        Click();
        Stage.Settings.Set("Guild_Fight", 1);
        // Saved before the scene is loaded again, since the objects of this scene do not carry the
        // mark over.
        Stage.Settings.Save();
        Run.LoadScene(Run.SceneName);
    }

    public void hit_effect()
    {
        // All lines share this one pause of 0.1 s, so blows that land together give a single clip.
        if (sound_delay)
            return;
        // Runs from 1 to the last entry and back to 1, passing over entry 0: with four entries 1,
        // 2, 3, 1.
        cancan = cancan >= cancan_melody.Count - 1 ? 1 : cancan + 1;
        if (gm.effect.Enabled)
            gm.effect.Play($"clip/hit_{cancan_melody[cancan]}", 0.05f);
        sound_delay = true;
        Invoke(ResetSound, 0.1);
    }

    public void ResetSound() => sound_delay = false;

    private void Click()
    {
        if (gm.effect.Enabled)
            gm.effect.Play("clip/click", 0.6f);
    }

    /// <summary>
    /// Missing or unreadable text gives 0 instead of an exception, and LoadSide relies on that to
    /// pass over records without a place.
    /// </summary>
    private static int Int(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static BigFloat Number(string? text) => BigFloat.TryParse(text, out var value) ? value : BigFloat.Zero;
}
