namespace Vantrip.Game.Services;

/// <summary>
/// The machine as the game's services see it: its kind, its model name and its local clock. On the desktop a
/// desktop machine; tests set other values (a phone, a tablet, a clock that moves when they say).
/// </summary>
public sealed class DeviceInfo
{
    public DeviceType deviceType { get; set; } = DeviceType.Desktop;

    public string deviceModel { get; set; } = "Desktop PC";

    /// <summary>The device's local date and time.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;
}
