/*
 * Draws a stream of coins between two widgets. It keeps no clock: the owner calls Show with the
 * seconds since the start, up to Seconds, and each coin's place follows from that time alone.
 */
using Tavik.Game.Garage.Kit;
using Tavik.Platform.Ui;

namespace Tavik.Game.Garage.Popups;

/// <summary>Coins that fly one after another from one widget to another, each on a curve of its own.</summary>
internal sealed class CoinFlight : Widget
{
    /// <summary>
    /// Until the last coin lands: 0.7 + 11 * 0.06 = 1.36.
    /// </summary>
    public const float Seconds = FlightSeconds + (CoinCount - 1) * SecondsApart;

    private const int CoinCount = 12;
    private const float FlightSeconds = 0.7f;
    private const float SecondsApart = 0.06f;
    private const float ScaleOnArrival = 0.6f;

    private readonly Image[] _coins = new Image[CoinCount];
    private readonly Vector2 _start;
    private readonly Vector2 _end;

    public CoinFlight(Widget parent, Widget from, Widget to)
        : base("HujanKoin", parent)
    {
        (_start, _end) = (from.ScreenRect.Center, to.ScreenRect.Center);
        for (var i = 0; i < CoinCount; i++)
            _coins[i] = Image.Icon("KoinTerbang", this, GarageUI.Icon("koin"), GaragePalette.Accent).Centered(34f, 34f);
    }

    /// <summary>
    /// Runs from 0 as the first coin lands, at 0.7, to 1 at the last; at 1.03 it is 0.5.
    /// </summary>
    public static float ShareLanded(float time) => Scalar.InverseLerp(FlightSeconds, Seconds, time);

    public void Show(float time)
    {
        for (var i = 0; i < CoinCount; i++)
        {
            var progress = Scalar.Clamp01((time - i * SecondsApart) / FlightSeconds);
            var eased = Scalar.Smooth(progress);
            // Varies with the coin's number but not with time, so a coin keeps its curve between
            // frames.
            var bow = new Vector2(90f * MathF.Sin(2.4f * i), 50f * MathF.Cos(1.7f * i));
            // The sine is 0 at both ends of the flight, so the bow bends the path yet the coin
            // leaves and lands exactly on the centres.
            _coins[i].ScreenPosition = Vector2.Lerp(_start, _end, eased) + bow * MathF.Sin(MathF.PI * progress);
            // Scale 0 hides a coin that has not left. One that has landed stays visible on the
            // target at 0.6.
            _coins[i].Scale = progress > 0f ? Scalar.Lerp(1f, ScaleOnArrival, eased) : 0f;
        }
    }
}
