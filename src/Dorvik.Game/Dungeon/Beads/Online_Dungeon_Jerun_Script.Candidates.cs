/*
 * Runs the ten-cube reroll of one bead line, from the question to the pick. AskCandidates puts the
 * question, Btn_Jerun11_Popup_Interchange fixes the bead and line in candidatesFor, and GoJerun11
 * fetches the codes, fills the window and starts the covers' animation. Btn_Sel_Jerun then only
 * marks a candidate; Btn_GoJerun11_Excute writes it into the bead and saves. Candidates count from
 * 1 in _Sel_Jerun11_Pos, while arrays count from 0, and both candidates and bead lines take three
 * codes each.
 */
namespace Dorvik.Game;

// Eleven candidate lines for ten cubes: they open one by one, and the one chosen replaces the line.
public sealed partial class Online_Dungeon_Jerun_Script
{
    private Routine? co_GoJerun11_Coroutine;

    /// <summary>The bead and the line that the last eleven candidates were asked for.</summary>
    private (Item_Bead? Bead, int Line) candidatesFor;

    public CandidatesWindow Option_11times => field ??= odm.Layers.Popups.Put(new CandidatesWindow(this));

    private IEnumerable<Button> BottomButtons =>
        [Option_11times._Bottom_Btn1, Option_11times._Bottom_Btn2, Option_11times._Bottom_Btn3];

    /// <summary>
    /// Three codes for each candidate in turn: candidate 4 has entries 9, 10 and 11.
    /// </summary>
    public int[] _Jerun11_Option { get; } = new int[BeadOptionRequests.CandidateCodes];

    /// <summary>The candidate chosen, 1 to 11; -1 for none.</summary>
    public int _Sel_Jerun11_Pos { get; private set; } = -1;

    /// <summary>
    /// The step of the opening animation: 1 to 10 is the next cover to open, 11 the pause after the
    /// last, 12 the removal of the covers.
    /// </summary>
    public int jerun11_count { get; private set; }

    /// <summary>Asks to roll eleven candidates for a line of the selected bead.</summary>
    public void Btn_Jerun11_Popup(int pos) => AskCandidates(pos);

    /// <summary>Asks again for the same line, from the candidates' window.</summary>
    public void Btn_Jerun11_Retry_Popup() => AskCandidates(null);

    /// <summary>
    /// Both ways of asking meet here; a null pos means a retry, which keeps the line already in
    /// odm._sel_jerun. The block is pressed without a practical end, so a second press does nothing
    /// while the question is open.
    /// </summary>
    private void AskCandidates(int? pos)
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.m_Click_Blocked2.Press(double.MaxValue);
        if (pos is null)
        {
            foreach (var button in BottomButtons)
                button.Interactable = false;
        }
        ColourCandidates();
        if (odm._SleepTime)
        {
            ResetKey2();
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        if (pos is { } line)
            odm._sel_jerun = line;
        odm.ob_box.Box(
            "옵션을 재설정하시겠습니까?\n주의 : 기존 옵션은 사라지며 11개의 옵션중에서 1개의 옵션만 사용할 수 있습니다.\n10개의 큐브가 소모됩니다.",
            "옵션뽑기",
            "취소",
            BoxCode.Candidates
        );
    }

    /// <summary>The roll was confirmed: with ten cubes or more, the request goes out.</summary>
    public void Btn_Jerun11_Popup_Interchange()
    {
        // Scheduled before the cube test, so that it also runs when the roll is refused.
        Invoke(ResetKey2, 2.5);
        if (odm._my_Jerun <= 9)
        {
            alarm_msg(Online_Dungeon_Manager.TooFewCubes);
            return;
        }
        // Fixed before the request goes out. The pick is written to this bead and line even if
        // another bead is selected by then.
        candidatesFor = (odm.SelectedBead, odm._sel_jerun);
        Restart(ref co_GoJerun11_Coroutine, GoJerun11);
    }

    /// <summary>
    /// Every refused or unreadable reply returns before the window, the stored codes or the cube
    /// count is touched, so the earlier candidates stay as they were.
    /// </summary>
    private async Routine GoJerun11()
    {
        var reply = await Server.Send(BeadOptionRequests.GoSpeedJerun.With(odm._Channel, Run._Dungeon, Run._Floor));
        odm.loading(0);
        if (odm.DungeonCommonReplies(reply))
            return;
        if (reply.Is(BeadOptionRequests.NoItem))
        {
            alarm_msg(Online_Dungeon_Manager.ServerTooFewCubes);
            return;
        }
        if (!Online_Dungeon_Manager.TryReadCodes(reply.Text, BeadOptionRequests.CandidateCodes, out var codes))
        {
            alarm_msg(reply.Is(Words.Sleep) ? Online_Dungeon_Manager.BackupWindow : $"오류 : {reply.Text}");
            return;
        }

        var window = Option_11times;
        codes.CopyTo(_Jerun11_Option, 0);
        // The text is emptied first, because a code of 0 or less is not printed and would leave
        // the previous roll's text standing.
        for (var k = 0; k < codes.Length; k++)
        {
            window.Jerun11_Text[k].Text = "";
            if (codes[k] > 0)
                ShowOption(window.Jerun11_Text[k], codes[k]);
        }
        // Decoration only. Each candidate draws one tilt, from -20.0 to 39.9 on the first two axes
        // and -2.0 to 1.9 on the third, and each of its three texts takes it with a chance of one
        // in four.
        var random = Stage.Whim;
        for (var p = 0; p < 11; p++)
        {
            var (a, b, c) = (random.Next(-200, 400) * 0.1f, random.Next(-200, 400) * 0.1f, random.Next(-20, 20) * 0.1f);
            for (var i = 0; i < 3; i++)
            {
                if (random.Next(0, 4) == 0)
                    window.Jerun11_Text[3 * p + i].Rotation = new(a, b, c);
            }
        }
        if (candidatesFor.Bead is { } bead)
        {
            for (var i = 0; i < 3; i++)
            {
                var code = bead.jerun[3 * candidatesFor.Line + i];
                window.NowJerun_Text[i].Text = "";
                // Whole-number division leaves 0 for a positive code below KindUnit. Such a code
                // names no kind, and its text stays empty.
                if (code / OptionTotals.KindUnit != 0)
                    ShowOption(window.NowJerun_Text[i], code);
            }
        }
        _Sel_Jerun11_Pos = -1;
        window.ShowInFront();
        Play_Jerun11_Show();
        // The count is lowered here by hand to match the ten cubes of the roll, so it must happen
        // once for each accepted reply.
        odm._my_Jerun -= 10;
        odm.ReloadGoodsBoard();
        odm.Homework_Clear(13);
    }

    /// <summary>
    /// The index runs from 0 and chosen from 1, so the default -1 matches no background and clears
    /// the mark.
    /// </summary>
    private void ColourCandidates(int chosen = -1)
    {
        foreach (var (index, background) in Option_11times.Backgrounds.Index())
            Tint(background, index + 1 == chosen ? CandidatesWindow.Chosen : CandidatesWindow.Normal);
    }

    /// <summary>The covers open one after the other, a tenth of a second apart.</summary>
    public void Play_Jerun11_Show()
    {
        odm.PlayClip(12);
        _Sel_Jerun11_Pos = -1;
        ColourCandidates();
        jerun11_count = 0;
        foreach (var cover in Option_11times.Jerun_11_Cover)
        {
            // A fade still running from an earlier play would go on changing the opacity that is
            // reset next.
            cover.KillTweens();
            (cover.Active, cover.Opacity) = (true, 1);
            Tint(cover, CandidatesWindow.Normal);
        }
        // Cover 0 opens here and the chain of delayed calls opens 1 to 10, so the counter must be
        // 1 before the first of those calls.
        OpenCover(0);
        jerun11_count = 1;
        Invoke(Play_Jerun11_ShowNext, 0.1);
    }

    private void OpenCover(int index)
    {
        var cover = Option_11times.Jerun_11_Cover[index];
        Tint(cover, Color.White);
        cover.FadeTo(0, 0.8).Eased(Ease.OutBack).After(0.2);
    }

    /// <summary>
    /// Each call does one step and schedules the next. Cover 10 starts at 1.0 s, and with its 0.2 s
    /// delay and 0.8 s fade it is done at 2.0 s. Step 11 comes at 1.1 s and waits a second, so step
    /// 12 removes the covers at 2.1 s, after the last fade.
    /// </summary>
    public void Play_Jerun11_ShowNext()
    {
        var c = jerun11_count;
        if (c <= 11)
            odm.PlayClip(12);
        if (c is >= 1 and <= 10)
        {
            OpenCover(c);
            jerun11_count++;
            Invoke(Play_Jerun11_ShowNext, 0.1);
        }
        else if (c == 11)
        {
            jerun11_count = 12;
            Invoke(Play_Jerun11_ShowNext, 1);
        }
        else if (c == 12)
        {
            foreach (var cover in Option_11times.Jerun_11_Cover)
                cover.Active = false;
        }
    }

    /// <summary>
    /// Marks candidate pos, 1 to 11. The bead is unchanged until Btn_GoJerun11_Excute, so the
    /// choice can still move.
    /// </summary>
    public void Btn_Sel_Jerun(int pos)
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.PlayClip(4);
        _Sel_Jerun11_Pos = pos;
        ColourCandidates(pos);
    }

    /// <summary>The chosen candidate replaces the line that it was rolled for, and the save closes the window.</summary>
    public void Btn_GoJerun11_Excute()
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.PlayClip(4);
        if (_Sel_Jerun11_Pos == -1)
        {
            alarm_msg("선택된 옵션이 없습니다. \n11개의 옵션중 하나를 선택해주세요.");
            return;
        }
        if (candidatesFor.Bead is { } bead)
        {
            for (var i = 0; i < 3; i++)
                bead.jerun[3 * candidatesFor.Line + i] = _Jerun11_Option[3 * (_Sel_Jerun11_Pos - 1) + i];
        }
        odm.loading(1);
        odm.SaveServer(BeadSaveCategory.CandidatePick);
    }

    /// <summary>Asks to leave the candidates and keep the old line.</summary>
    public void Btn_GoJerun11_Excute_Exit()
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.PlayClip(4);
        odm.ob_box.Box(
            "선택된 옵션이 없습니다.\n옵션 적용을 하지 않으면 기존 옵션이 복원됩니다.",
            "복원",
            "취소",
            BoxCode.CandidatesLeave
        );
    }

    /// <summary>
    /// Needs no undo, since candidates never reach the bead before the pick. The ten cubes stay
    /// spent.
    /// </summary>
    public void Btn_Jerun11_Close_Interchange()
    {
        if (odm.m_Click_Blocked2.IsHeld)
            return;
        odm.PlayClip(4);
        Print_Jerun_Option();
        Option_11times.Active = false;
    }
}
