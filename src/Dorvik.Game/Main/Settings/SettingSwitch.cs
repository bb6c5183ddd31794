namespace Dorvik.Game;

/// <summary>The buttons of the settings panel.</summary>
public enum SettingCode
{
    Music = 1,
    Effects = 2,
    Vibration = 3,
    Melody = 4,
    OpenRename = 5,
    CloseRename = 6,
    Rename = 7,
    LowSpec = 8,
}

/// <summary>A switch of the settings panel, and the stored setting behind it.</summary>
/// <param name="OnWhenSet">A stored 1 means on. For the others it means off, so that they start on.</param>
public sealed record SettingSwitch(
    SettingCode Code,
    string Key,
    string Icon,
    string OnText,
    string OffText,
    bool OnWhenSet = false
)
{
    public static readonly IReadOnlyList<SettingSwitch> All =
    [
        new(SettingCode.Music, "bgm", "icon/music", "배경음 켜짐", "배경음 꺼짐"),
        new(SettingCode.Effects, "effect", "icon/sound", "효과음 켜짐", "효과음 꺼짐"),
        new(SettingCode.Vibration, "vibe", "icon/vibration", "진동 켜짐", "진동 꺼짐"),
        new(SettingCode.Melody, "melody", "icon/fever", "멜로디 켜짐", "멜로디 꺼짐"),
        new(SettingCode.LowSpec, "low_idle", "menu/power_saving", "저사양모드 ON", "저사양모드 OFF", OnWhenSet: true),
    ];

    public bool IsOn(StoredSettings settings) => settings.GetInt(Key) != 0 == OnWhenSet;

    public void Turn(StoredSettings settings)
    {
        settings.Set(Key, settings.GetInt(Key) == 0 ? 1 : 0);
        settings.Save();
    }
}
