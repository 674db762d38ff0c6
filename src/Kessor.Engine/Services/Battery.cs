namespace Kessor.Engine;

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}

/// <summary><paramref name="Level"/> runs from 0 to 1, and is -1 when it is unknown or there is no battery.</summary>
public readonly record struct Battery(float Level, BatteryStatus Status)
{
    public static Battery None => new(-1, BatteryStatus.Unknown);
}
