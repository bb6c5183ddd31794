/*
 * Takes a fishing trip through its mode codes: 10 at the spot, 11 while a throw is out, 12 for the
 * result, 13 for the totals opened from the spot, and 0 back in the lobby. SailOut tests the entry
 * conditions and clears the trip's state, SailIn moves the boat, and Arrive shows the buttons.
 * From there start_fishing sends each throw, and its routine books the reply slot by slot through
 * TakeSlot. Counts held go into the loaded record, the trip's own totals into storage. SetUpTrip
 * must have run before, and exit_fishing stops pending work before it restores the lobby.
 */
namespace Dorvik.Game;

// The fishing trip: sailing out, each throw and its catch, and the way back to the lobby.
public sealed partial class ddak_manager
{
    public const string ThrowRefused = "떡밥/부스트 체크 오류",
        NightPause =
            "새벽 6시 ~ 6시 20분까지는 낚시 이용이 불가능합니다.\n시간이 지나면 자동으로 다시 낚시가 진행됩니다.";

    /// <summary>The particles of the bait that a throw scatters, by the scene's number.</summary>
    public const int BaitParticle = 2;

    /// <summary>
    /// The plain field lets HideStorage ask whether a trip view exists; reading trip would create
    /// it.
    /// </summary>
    private TripView? tripView;
    private TripView trip => tripView ??= Layers.Trip.Add(new TripView(this));

    public CatchResultPanel restart_panel => trip.restart_panel;
    public Row btn_board_2 => trip.btn_board_2;

    /// <summary>The catch in the sea by slot, from 1.</summary>
    public Image[] fishing_result { get; } = new Image[FishingCatch.Slots + 1];

    /// <summary>What the trip has caught, by the element of the totals board.</summary>
    public BigFloat[] storage { get; } = Enumerable.Repeat(BigFloat.Zero, 40).ToArray();

    private readonly Plate walls = new Plate(Color.Hex(0x3A1400)).Named("walls");

    /// <summary>
    /// The throw in progress. start_fishing restarts it and exit_fishing stops it, so a reply that
    /// comes after leaving is not booked.
    /// </summary>
    private Routine? co_fishing;

    /// <summary>Whether a throw of this trip was lost, so that the record is loaded again when the trip ends.</summary>
    private bool lost_throw;

    private void SetUpTrip()
    {
        trip.Active = false;
        sound_btn2 = trip.sound_btn2;
        // Subscribed once here; a second run of this method would make one click leave twice.
        loading_panel_invisible.exit_btn.Clicked += exit_fishing;
        _ = isle_part;
        var sea = Lobby.Sea;
        var middle = sea.Find("middle")!;
        sea.Add(walls.Anchored(Engine.Anchor.TopEdge).High(260)).Active = false;
        walls.SetIndex(1);
        // The slots stand 110 apart, with odd ones 26 higher: slot 1 is placed at (-20, -204) and
        // slot 2 at (90, -230).
        for (var slot = 1; slot <= FishingCatch.Slots; slot++)
        {
            var picture = middle.Add(new Image(null, 110) { Active = false, Name = $"fishing_result ({slot})" });
            DdakSea.Place(picture, -130 + 110 * slot, -230 + 26 * (slot % 2));
            fishing_result[slot] = picture;
        }
        pt[BaitParticle] = middle.Add(new Particles(BaitStyle).Named("pt_bait"));
        DdakSea.Place(pt[BaitParticle]!, -120, -180);

        OnPanel(10, null, null);
        // Closing during a throw only puts the totals away and leaves the code at 11, while code
        // 13 goes back to 10.
        OnPanel(11, null, () => HideStorage());
        OnPanel(12, null, CloseResult);
        OnPanel(13, null, () => HideStorage(backTo: 10));
    }

    /// <summary>Sails to the chosen island, once the unsent entry levels are saved and the island is open.</summary>
    public void go_fishing()
    {
        if (TakeClickBlock(1))
            SailOut();
    }

    private void SailOut()
    {
        // Unsaved entry levels go to Btn_Save_DDak403 first, and this call ends before anything of
        // the trip is touched.
        if (HasUnsavedEntries)
        {
            Btn_Save_DDak403(2);
            return;
        }
        // Bait and modes are reset ahead of the island checks, so a refused start clears them as
        // well.
        dduk_pcs = 0;
        ModesOff();
        trip.ingame_dduk_text.Text = num_show(dduk_pcs);
        btn_board_2.Active = false;
        trip.location_text.Text = LabelA;

        // A locked island leaves the boat where the lobby shows it.
        if (mon_level <= BalanceManager.ddak_condition_lv(location))
        {
            alarm_msg($"{BalanceManager.ddak_condition_lv(location)}{StageShort}");
            return;
        }
        if (boat_hp < BalanceManager.ddak_condition_hp(location))
        {
            alarm_msg(PowerShort);
            return;
        }

        DdakSea.Place(Lobby.Sea.boat, -1800, 285);
        Lobby.ddak_panel.Active = Lobby.status_panel.Active = false;
        SetMode(10);
        DressSea();
        if (location is DdakIslands.Pole or DdakIslands.Deep or DdakIslands.Last)
            WriteIslandLabel();
        trip.desc_btn.Active = location == DdakIslands.Pole;
        trip.Active = true;
        Lobby.Sea.water_rect.Active = true;
        // Totals belong to one trip, so they start at zero here and not on leaving. Element 0 is
        // skipped because the totals board reads from 1.
        for (var e = 1; e < storage.Length; e++)
            storage[e] = BigFloat.Zero;
        lost_throw = false;
        SailIn(Arrive);
        if (Stage.Settings.GetInt("ddak_auto") == 1)
        {
            ddak_auto = true;
            trip.ddak_auto_check.Active = ddak_auto_check2.Active = true;
        }
    }

    /// <summary>The sea, sky and clouds of the island.</summary>
    private void DressSea()
    {
        var sea = Lobby.Sea;
        var n = location;
        var deep = n == DdakIslands.Deep;
        sea.island.Active = sea.cloud.Active = !deep;
        walls.Active = deep;
        (sea.wave1.Dye, sea.wave2.Dye, sea.water_rect.Dye) = deep
            ? (Color.Hex(0xFF4300), Color.Hex(0x5B1C00), Color.Hex(0x5B1C00))
            : (Color.Hex(0x2CAEF8), Color.Hex(0x114C94), Color.Hex(0x114C94));
        sea.boat.Scale = new Vector2(deep ? 0.7f : 1);
        if (!deep)
        {
            sea.island.Picture = $"ddakji/island_{(n == DdakIslands.Last ? 1 : n)}";
            // The pole's island grows and shifts with the stages passed since PoleStart. At d = 0
            // its scale is 10/60, about 0.17, at (700, -315); at d = 820 it is 200/60, about 3.33,
            // at (260, 540).
            if (n == DdakIslands.Pole)
            {
                var d = mon_level - DdakIslands.PoleStart;
                sea.island.Scale = new Vector2((10 + 190f * d / 820) / 60);
                DdakSea.Place(sea.island, 700 - 440f * d / 820, -315 + 855f * d / 820);
            }
            else
            {
                sea.island.Scale = Vector2.One;
                DdakSea.Place(sea.island, 700, -118);
            }
        }
        // An island without an arm of its own takes the last one, the light sky with white clouds.
        var (sky, clouds) = n switch
        {
            4 => (new Color(0.1f, 0.1f, 0.1f), new Color(0.15f, 0.15f, 0.15f)),
            5 or 6 => (Color.Hex(0x65E6FF), Color.White),
            7 => (Color.Hex(0x49D9FF), Color.White),
            8 => (Color.Hex(0x216FCA), new Color(0.22f, 0.41f, 1.04f)),
            DdakIslands.Deep => (Color.Black, new Color(0.22f, 0.41f, 1.04f)),
            _ => (Color.Hex(0x99ECFC), Color.White),
        };
        sea.sky.Dye = sky;
        foreach (var image in sea.cloud.Children)
            image.Color = clouds;
    }

    /// <summary>The lobby's own sea again, whichever island the trip went to.</summary>
    private void DressLobbySea()
    {
        var sea = Lobby.Sea;
        (sea.island.Active, sea.cloud.Active, walls.Active) = (true, true, false);
        (sea.island.Picture, sea.island.Scale) = ("ddakji/island_1", Vector2.One);
        DdakSea.Place(sea.island, 520, -120);
        (sea.sky.Dye, sea.wave1.Dye, sea.wave2.Dye, sea.boat.Scale) = (
            Color.White,
            Color.White,
            Color.White,
            Vector2.One
        );
        foreach (var image in sea.cloud.Children)
            image.Color = Color.White;
    }

    /// <summary>The boat comes to the fishing spot: it drops in from above inside the earth, and sails in elsewhere.</summary>
    private void SailIn(Action arrived)
    {
        var boat = Lobby.Sea.boat;
        // The bobbing from an earlier stop would otherwise go on pulling at the boat's height and
        // tilt during the move.
        boat.KillTweens();
        boat.Rotation = Vector3.Zero;
        if (location == DdakIslands.Deep)
        {
            DdakSea.Place(boat, -200, 1500);
            // The two moves follow each other: the first starts at 0.3 s and takes 0.5 s, so the
            // second waits 0.8 s. Changing one time means changing the other.
            boat.MoveYTo(DdakSea.Up(-450), 0.5).After(0.3);
            boat.MoveYTo(DdakSea.Up(-285), 1.5).Eased(Ease.OutElastic).After(0.8).Then(arrived);
        }
        else
        {
            DdakSea.Place(boat, -1800, -285);
            boat.MoveXTo(-301, 3).Then(arrived);
        }
    }

    /// <summary>At the spot: the trip's buttons, the modes this island offers, and the boat bobbing.</summary>
    private void Arrive()
    {
        btn_board_2.Active = true;
        // Inside the earth only the flex mode is offered, and the modes are left as they are.
        // Elsewhere both are set to 0 before ShowChecks, and their buttons show on the last island
        // alone.
        if (location == DdakIslands.Deep)
        {
            trip.flex_btn.Active = true;
            trip.Superflex_btn.Active = false;
        }
        else
        {
            (_FlexMode, _SuperFlexMode) = (0, 0);
            ShowChecks();
            trip.flex_btn.Active = trip.Superflex_btn.Active = location == DdakIslands.Last;
        }
        Bob();
    }

    private void Bob()
    {
        var boat = Lobby.Sea.boat;
        boat.MoveYTo(DdakSea.Up(-300), 0.6).Eased(Ease.InOutQuad).Yoyo();
        boat.RotateTo(new Vector3(0, 0, -1), 0.8).Eased(Ease.InOutQuad).Yoyo();
    }

    public void btn_board_2_on() => btn_board_2.Active = true;

    /// <summary>One throw: the cover goes up and the throw goes out; any countdown before it stops.</summary>
    public void start_fishing()
    {
        // With less bait left than a throw takes, the throw goes out without bait instead of being
        // refused.
        if (dduk_val < dduk_pcs)
            dduk_pcs = 0;
        CheckModes();
        alarm_parent.Collapse();
        loading_panel_invisible.exit_btn.Active = false;
        loading_invisible(1);
        btn_board_2.Active = false;
        SetMode(11);
        // A throw can be started while the countdown still runs; stopping it keeps it from
        // starting a second one. The null matters too, since CloseResult takes a non-null handle
        // for a running countdown.
        co_restart?.Stop();
        co_restart = null;
        restart_panel.Active = false;
        Restart(ref co_fishing, Server_StartFishing);
    }

    private async Routine Server_StartFishing()
    {
        var (rnd1, rnd2) = (Random.Next(1, 100_000_001), Random.Next(1, 100_000_001));
        var reply = await Server.Send(
            DDakRequests.StartFishing.With(
                location,
                dduk_pcs,
                treasure_double_lv,
                rnd1,
                rnd2,
                mon_level,
                _BoostMode,
                _FlexMode,
                _SuperFlexMode
            )
        );
        if (reply.Failed)
        {
            // The cover catches touches, so it has to go before the player can answer anything.
            loading_invisible(2);
            retry_fishing();
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            loading_invisible(2);
            OTHER_LOGIN();
            return;
        }
        if (reply.Is(Words.Sleep))
        {
            // The cover stays up during the pause, and the exit button on it is the way out. The
            // same throw is tried again after 60 s unless exit_fishing cancels it.
            loading_panel_invisible.exit_btn.Active = true;
            alarm_msg_con(NightPause);
            Invoke(start_fishing, 60);
            return;
        }
        if (reply.Is(DDakRequests.Refused))
        {
            // Nothing is scheduled after a refusal, so the exit button on the cover is shown for
            // leaving the trip.
            loading_panel_invisible.exit_btn.Active = true;
            alarm_msg(ThrowRefused);
            return;
        }

        loading_invisible(2);
        // Parsed now but judged only after the animation, so a reply that can't be read still
        // shows a whole throw before the retry.
        var read = reply.TryParse(FishingCatch.Read, out var fishing);
        if (dduk_val < dduk_pcs)
            dduk_pcs = 0;
        do_anim(dduk_pcs >= 1 ? 1 : 2);
        await Wait(Random.Next(5, 9));
        if (!read)
        {
            // Nothing to show: try again, and load the record anew when the trip ends.
            retry_fishing();
            return;
        }

        fail_count = 0;
        // The bait left is the server's figure, not the old count less dduk_pcs.
        dduk_val = fishing!.BaitHeld;
        Lobby.dduk_pill.Text = $"{dduk_val}";
        for (var slot = 0; slot < FishingCatch.Slots; slot++)
            TakeSlot(slot + 1, fishing.Catches[slot].Code, fishing.Catches[slot].Amount);
        do_anim(3);
        await Wait(4);
        if (fishing.BaitFlag == 0)
            change_dduk_pcs(0);
        restart_panel.two_x.Active = fishing.Doubled == 1;
        set_restart();
        // Has to follow the TakeSlot calls, because the board is written from the totals they add
        // to.
        storage_set();
    }

    /// <summary>Books one slot of the catch in the scene's copies and the trip totals, and shows it.</summary>
    private void TakeSlot(int slot, int code, long n)
    {
        var (board, text, inSea) = (
            restart_panel.fishing_result_onboard[slot],
            restart_panel.val_result_onboard[slot],
            fishing_result[slot]
        );
        var picture = CatchPicture(code);
        switch (code)
        {
            case DdakCatch.Nothing:
                (board.Picture, text.Text) = (null, "");
                break;
            case >= DdakCatch.Red and < DdakCatch.Red + 10:
                ddak_pcs_r[code - DdakCatch.Red] += n;
                Sheets(code - DdakCatch.Red);
                break;
            case >= DdakCatch.Blue and < DdakCatch.Blue + 10:
                ddak_pcs_b[code - DdakCatch.Blue] += n;
                // Red, blue and special all measure their element from DdakCatch.Red, so the three
                // ranges share one numbering on the totals board. Sheets takes the stars from the
                // last digit: element 13 prints 3★.
                Sheets(code - DdakCatch.Red);
                break;
            case >= DdakCatch.Special and < DdakCatch.Special + 10:
                ddak_pcs_s[code - DdakCatch.Special] += (int)n;
                Sheets(code - DdakCatch.Red);
                break;
            case DdakCatch.Shrimp:
                // The number counts in units of 억, and the totals board adds the same unit to
                // element 31.
                Other(31, $"{n}억마리");
                break;
            case DdakCatch.Diamond:
                dia_val += n;
                Other(32, $"{n}");
                break;
            case >= DdakCatch.Scissors and <= DdakCatch.Nogari:
                Other(code - DdakCatch.Scissors + 33, $"{n}개");
                break;
            default:
                // An unknown code is not booked, and the slot's pictures and text stay as they
                // were.
                return;
        }
        inSea.Active = code != DdakCatch.Nothing;
        inSea.Picture = picture;
        (inSea.Scale, inSea.Rotation) =
            code == DdakCatch.Nogari
                ? (new Vector2(3, 4) / 3, new Vector3(0, 180, 300))
                : (Vector2.One, new Vector3(0, 0, 63.5f));

        void Sheets(int element)
        {
            storage[element] += n;
            (board.Picture, text.Text) = (picture, $"{element % 10}★ {n}장");
        }

        // The caller gives the finished text because the units differ between these rewards.
        void Other(int element, string amount)
        {
            storage[element] += n;
            (board.Picture, text.Text) = (picture, amount);
        }
    }

    /// <summary>The picture of a reward code, in the sea and on the result board.</summary>
    public static string? CatchPicture(int code) =>
        code switch
        {
            >= DdakCatch.Red and < DdakCatch.Red + 10 => $"ddakji/r{code - DdakCatch.Red}",
            >= DdakCatch.Blue and < DdakCatch.Blue + 10 => $"ddakji/b{code - DdakCatch.Blue}",
            >= DdakCatch.Special and < DdakCatch.Special + 10 => $"ddakji/s{code - DdakCatch.Special}",
            DdakCatch.Shrimp => "honey/shrimp",
            DdakCatch.Diamond => "icon/diamond",
            DdakCatch.Scissors => "honey/scissors_icon",
            DdakCatch.Honey => "honey/honey",
            DdakCatch.RandomBox => "ui/season_randombox",
            DdakCatch.Nogari => "nogari/n3",
            _ => null,
        };

    /// <summary>The fisher: 1 throws bait, 2 the rod alone, 3 lands the catch.</summary>
    public void do_anim(int dc)
    {
        var state = dc switch
        {
            1 => "throw_dduk",
            2 => "throw_rod",
            3 => "hit",
            _ => null,
        };
        // Any other number leaves the fisher's current animation running.
        if (state is not null)
            fisher_anim.Play(state);
    }

    /// <summary>Back to the lobby; a trip that lost a throw loads the record anew.</summary>
    public void exit_fishing()
    {
        SetSnow(false);
        // Drops the throw that a night pause may have scheduled; it would otherwise start from the
        // lobby.
        CancelInvoke(start_fishing);
        // The pole's note gives the label back now, not over the label of the next island sailed to.
        CancelInvoke(desc_back);
        trip.location_text.KillTweens();
        trip.location_text.Opacity = 1;
        co_fishing?.Stop();
        co_restart?.Stop();
        co_retry?.Stop();
        (co_restart, co_retry) = (null, null);
        DDak_Close_Chat();
        alarm_parent.Collapse();
        loading_invisible(2);
        loading_panel_invisible.exit_btn.Active = false;
        (trip.Active, restart_panel.Active, trip.retry_panel.Active) = (false, false, false);
        // Called without a code to go back to, as SetMode(0) below sets the lobby's.
        HideStorage();
        Lobby.ddak_panel.Active = Lobby.status_panel.Active = true;
        SetMode(0);
        Lobby.Sea.water_rect.Active = false;
        foreach (var picture in fishing_result.Skip(1))
            picture.Active = false;
        DressLobbySea();
        fisher_anim.Rest();
        fisher_anim.figure.KillTweens();
        fisher_anim.figure.Rotation = Vector3.Zero;
        lobby_set();
        // The flag is cleared before the load, so one lost throw brings one reload.
        if (lost_throw)
        {
            lost_throw = false;
            loading(1);
            Server_GetDDakData();
        }
    }

    /// <summary>The result panel closes: refused while a countdown runs, else the boat comes back to the spot.</summary>
    private void CloseResult()
    {
        // The totals board may lie over the result. It can be closed even while a countdown runs,
        // which is why the refusal asks for it to be inactive.
        if (co_restart is not null && !storage_panel.Active)
        {
            alarm_msg(AlreadyFishing);
            return;
        }
        // Only the board goes; the code needs no change, since storage_show sets a new one only
        // from 10.
        if (storage_panel.Active)
        {
            storage_panel.Active = false;
            return;
        }
        restart_panel.Active = false;
        Lobby.Sea.boat.KillTweens();
        SetMode(10);
        // Arrive is not used here, because outside the deep island it would set the flex modes
        // back to 0 between two throws.
        SailIn(() =>
        {
            btn_board_2.Active = true;
            Bob();
        });
    }
}
