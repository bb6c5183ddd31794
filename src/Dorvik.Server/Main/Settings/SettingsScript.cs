/*
 * Handles account settings, refusing a request before anything is charged or switched; the coupon
 * switch always answers "true".
 */
namespace Dorvik.Server;

/// <summary>Renames and deletes accounts, and switches presets.</summary>
[Script(typeof(SettingsRequests))]
internal static class SettingsScript
{
    [Operation]
    private static void ChangeNick2(Call call)
    {
        call.Require(!call.IsDrag, SettingsRequests.NotInThisMode);
        var (record, oldName) = (call.Record, call.Account.Nickname);
        call.Require(record.ruby >= SettingsRequests.RenamePrice, SettingsRequests.TooFewDiamonds);

        Nicknames.Give(call.Account, call.Text("newnick"));
        // Comparing names after Give shows whether the rename took effect; an unchanged name is
        // refused before the price is taken.
        call.Require(call.Account.Nickname != oldName, LoginRequests.Exist);
        record.ruby -= SettingsRequests.RenamePrice;
    }

    [Operation]
    private static void DeleteUID(Call call) => call.Account.Delete();

    [Operation]
    private static void SaveSlot(Call call)
    {
        var (record, slot) = (call.Account.Record, call.Int("Slot", 0, PlayerRecord.Presets - 1));
        // Opened slots extend the free ones: with 2 free and 1 opened, slots 0 to 2 pass.
        call.Require(slot < SettingsRequests.FreePresets + record.OpenSlotCount);
        record._SelSlot = slot;
    }

    [Operation]
    private static string CouponSwitch(Call call) => "true";
}
