namespace Tavik.Lab;

/// <summary>A calendar in western Indonesia that moves only with the frames, or when a scenario skips ahead.</summary>
internal sealed class LabCalendar : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 8, 17, 8, 30, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone { get; } =
        TimeZoneInfo.CreateCustomTimeZone("WIB", TimeSpan.FromHours(7), "WIB", "WIB");

    public override DateTimeOffset GetUtcNow() => Now;
}
