/*
 * Stores what is worn under a numbered preset, puts it on again and sells further presets.
 * preset_pick has to come first, as saving and applying both use the number that it leaves in
 * picked_preset. Each preset has two settings: "preset{n}" holds the kinds joined by slashes, and
 * "p{n}" is 1 once it was saved. A purchase goes through the server, and the diamonds and the
 * count of open presets change only after an accepted reply.
 */
namespace Dorvik.Game;

// Presets remember what is worn. They are kept on the device; the server only knows how many are open.
public sealed partial class AccManager
{
    /// <summary>From 1; 0 before the first pick.</summary>
    private int picked_preset;

    private PresetBar preset_panel => Board.preset_panel;

    private PresetOffer buy_preset_panel =>
        field ??= gm.Layers.Popups.Put(new PresetOffer(buy_preset_slot, close_buy_preset_panel));

    public void close_buy_preset_panel() => gm.ClosePopup(Mode.AccessoryPresetPurchase, under: Mode.Girlfriend);

    /// <summary>Any closed preset offers the next one.</summary>
    private void preset_pick(int pn)
    {
        if (pn > gm.m_Acc_Set_Open_Count)
        {
            gm.OpenPopup(Mode.AccessoryPresetPurchase);
            return;
        }
        picked_preset = pn;
        preset_panel.Pick(pn, isSaved: Stage.Settings.GetInt($"p{pn}") != 0);
    }

    private void preset_save()
    {
        // Index 0 is left out, as slots count from 1. Empty slots are written as 0, so 3 and 7
        // with a gap between them become "3/0/7/...".
        Stage.Settings.Set($"preset{picked_preset}", string.Join('/', m_Acc_Hero[1..]));
        Stage.Settings.Set($"p{picked_preset}", 1);
        var saved = Stage.Settings.Save();
        preset_panel.apply_btn.Active = true;
        preset_panel.preset_size_recover();
        alarm_msg_long(saved ? "악세사리 장착 정보가\n저장되었습니다." : GameScene.SettingsDiskFull);
    }

    private void preset_apply()
    {
        preset_panel.preset_size_recover();
        // The slots must be empty first: Set_Hero_Acc toggles, so a kind that is still worn would
        // be taken off.
        Array.Clear(m_Acc_Hero, 1, MAX_ACC);
        foreach (var entry in Stage.Settings.GetString($"preset{picked_preset}").Split('/'))
        {
            // The zeros of empty slots are skipped and each kind takes the first free slot, so
            // "3/0/7" ends up in slots 1 and 2. Set_Hero_Acc ignores kinds that are not owned.
            if (int.TryParse(entry, out var kind) && kind is >= 1 and <= AccessoryRules.MAX_TOTAL_ACC)
                Set_Hero_Acc(kind);
        }
        acc_reload();
    }

    private void desc_preset() =>
        alarm_msg_long("악세사리 장착 상태를 세트로 저장하여\n한번에 장착상태를 불러올 수 있는 \n기능입니다.");

    private void buy_preset_slot()
    {
        if (!Busy.IsHeld)
            Start(Acc_Server_OpenSet_Coroutine_Result());
    }

    private async Routine Acc_Server_OpenSet_Coroutine_Result()
    {
        using var busy = Busy.Hold(showIndicator: true);
        var reply = await Server.Send(AccessoryRequests.OpenSet.With());
        if (
            Refused(
                reply,
                (AccessoryRequests.NoDiamonds, "다이아가 부족합니다."),
                (AccessoryRequests.AllPresetsOpen, "더 이상 오픈할 수 없습니다.")
            ) || !AcceptAccReply(reply)
        )
            return;

        // The price goes by the count before the purchase, and the increment takes effect
        // afterwards: with 2 open, PresetPrice(2) is paid and 3 are open. acc_reload then passes
        // the new count to the preset bar.
        gm.ruby -= AccessoryRules.PresetPrice(gm.m_Acc_Set_Open_Count++);
        gm.property_show(Counters.Diamonds);
        acc_reload();
        // The mode may have changed while the reply was awaited, so the popup is closed only if it
        // is still the current one.
        if (Run.mode == Mode.AccessoryPresetPurchase)
            close_buy_preset_panel();
        alarm_msg_long("새로운 프리셋을 오픈하였습니다");
    }
}
