namespace Dorvik.Game;

// A change of preset reloads the scene, so that every power is worked out anew from the server's record.
public sealed partial class Chat_Ban_Script
{
    private Scrim ChangeSlot_Panel => field ??= gm.Layers.Covers.Put(new Scrim());

    /// <summary>Marks the chosen preset, and uncovers those that have been opened.</summary>
    public void Show_Slot_Btn()
    {
        foreach (var (page, button) in gm.SettingsBoard.Slot_Btn.Index())
        {
            button.Tone = page == gm._SelSlot ? Tone.Craft : Tone.Plain;
            button.Label.Active = page < SettingsRequests.FreePresets + gm.OpenSlotCount;
        }

        foreach (var (extra, cover) in gm.SettingsBoard.SlotLocks.Index())
            cover.Active = extra >= gm.OpenSlotCount;
    }

    public void Btn_Change_Slot(int n)
    {
        if (Run.drag > 0)
            alarm_msg("용림픽 모드에서는 변경할 수 없습니다.");
        else if (!ChangeSlot_Panel.Active)
            Start(SaveSlot(n));
    }

    private async Routine SaveSlot(int n)
    {
        ChangeSlot_Panel.ShowInFront();
        using var indicator = ShowIndicator();
        var reply = await Server.Send(SettingsRequests.SaveSlot.With(n));
        if (Accept(reply, failure: "네트워크 상태가 불안정합니다"))
        {
            // The load that follows a good save ends the change. A save that fails tells the player itself.
            Run.b_Change_Slot = true;
            if (await gm.SlotSaveServer())
                return;
        }

        Run.b_Change_Slot = ChangeSlot_Panel.Active = false;
    }
}
