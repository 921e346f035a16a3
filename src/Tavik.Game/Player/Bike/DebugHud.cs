/*
 * Prints the first bike's live state on screen each frame and offers a button that swaps its top
 * speed for a test value. Start finds the bike and remembers the top speed its stats hold then;
 * zero means there was none to read, which hides the button and turns SetFastMode's write off. The
 * switch writes straight into the bike's stats, so Destroyed goes through the same method to put
 * the remembered speed back.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Bike;

/// <summary>A developer's readout of the first bike, with a switch between its normal top speed and a test speed.</summary>
internal sealed class DebugHud : Component
{
    private const float Kmh = BikeStats.KmhPerMetreASecond;

    /// <summary>
    /// In metres a second, like the bike's own speeds: about 80 km/h in the caption.
    /// </summary>
    private readonly float _fastSpeed = 22.2222f;

    private BikeController? _bike;
    private BikeInput? _input;
    private float _normalSpeed;
    private bool _fastMode;

    // Not at waking: only once the bike has started is its top speed that of its own parts.
    public override int Order => 1;

    protected override void Start()
    {
        _bike = Stage.First<BikeController>();
        _input = _bike?.Owner.Get<BikeInput>();
        _normalSpeed = _bike?.Stats?.maxSpeed ?? 0f;
    }

    protected override void Frame(float dt)
    {
        if (_bike is null || _input is null)
            return;
        var (left, top) = (Screen.Width * 0.13f, Screen.Height * 0.035f);
        Overlay.Label(
            new(left, top, 500f, 160f),
            $"Kecepatan: {_bike.Speed:0.0} m/s ({_bike.Speed * Kmh:0} km/jam)\n"
                + $"Grounded: {_bike.IsGrounded}   Lereng: {_bike.SlopeDegrees:0.0}°\n"
                + $"Gas: {_input.Throttle:0}  Rem: {_input.Brake:0}  Belok: {_input.Steer:0.0}\n"
                + $"Boost: {_bike.Mash:0.00}  Stamina: {_bike.Stamina:0.00}{(_bike.IsExhausted ? "  CAPEK" : "")}",
            18
        );
        if (_normalSpeed <= 0f)
            return;

        var caption = _fastMode
            ? $"KECEPATAN: TES ({_fastSpeed * Kmh:0} km/j)"
            : $"KECEPATAN: NORMAL ({_normalSpeed * Kmh:0} km/j)";
        if (Overlay.Button(new(left, top + 150f, 360f, 64f), caption, 20))
            SetFastMode(!_fastMode);
    }

    protected override void Destroyed() => SetFastMode(false);

    private void SetFastMode(bool fast)
    {
        _fastMode = fast;
        // A remembered speed above zero could only have come from a bike with stats, which is why
        // neither is checked for null here.
        if (_normalSpeed > 0f)
            _bike!.Stats!.maxSpeed = fast ? _fastSpeed : _normalSpeed;
    }
}
