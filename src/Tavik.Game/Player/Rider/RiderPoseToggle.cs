/*
 * Holds one flag that says which of two pose profiles is in use. Start applies that choice, and
 * Frame flips it on a click or F6 and calls Apply again, so the riders change only at those
 * moments.
 */
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Rider;

/// <summary>A developer's tool for comparing two riding styles: F6 or its button gives every rider the other one.</summary>
internal sealed class RiderPoseToggle(RiderPoseProfile? zorvan, RiderPoseProfile? dezo, bool startZorvan = true)
    : Component
{
    private const float ReferenceHeight = 540f;

    private readonly RiderPoseProfile? _zorvan = zorvan;
    private readonly RiderPoseProfile? _dezo = dezo;
    private bool _useZorvan = startZorvan;

    protected override void Start() => Apply();

    protected override void Frame(float dt)
    {
        // The scale is 2 at a height of 1080, giving a button of 380 by 72, and stays 1 below 540.
        var scale = MathF.Max(1f, Screen.Size.Y / ReferenceHeight);
        var place = new Rect(10f * scale, 10f * scale, 190f * scale, 36f * scale);
        var clicked = Overlay.Button(place, _useZorvan ? "POSE: ZORVAN  (F6)" : "POSE: DEZO  (F6)", (int)(13f * scale));
        if (!clicked && !Devices.Keyboard.Pressed(Key.F6))
            return;
        _useZorvan = !_useZorvan;
        Apply();
    }

    private void Apply()
    {
        if ((_useZorvan ? _zorvan : _dezo) is not { } profile)
            return;
        // Inactive riders are included, so one that is switched on later already has the chosen
        // profile.
        foreach (var rider in Stage.All<RiderHumanoid>(includeInactive: true))
            rider.SetProfile(profile);
    }
}
