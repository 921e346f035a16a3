/*
 * Lays black bars, a fade and an exit hint over the garage while a showcase plays. BuildCinematic
 * must run first, as it fills the fields. StartCinematic then swaps the menu for this layer, the
 * showcase drives fade and bars through OnCinematicVisuals, and EndCinematic brings the menu back.
 */
using Tavik.Game.Garage.Staging;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;

namespace Tavik.Game.Garage;

// The letterbox and the fades over the showcase.
public sealed partial class GarageUI
{
    /// <summary>Of each bar, as a share of the screen.</summary>
    private const float CinematicBarHeight = 0.12f;

    private GarageCinematic _cinematic = null!;
    private Widget _cinematicLayer = null!;
    private Image _barTop = null!;
    private Image _barBottom = null!;
    private Image _cinematicFade = null!;

    private void BuildCinematic()
    {
        _cinematicLayer = new("Sinematik", _canvas) { Active = false };
        _barTop = Image.Box("BarAtas", _cinematicLayer, Color.Black).AlongTop(0f);
        _barBottom = Image.Box("BarBawah", _cinematicLayer, Color.Black).AlongBottom(0f);
        _cinematicFade = Image.Box("Fade", _cinematicLayer, Color.Clear);
        const string Hint = "Sentuh / klik / tombol apa saja untuk keluar";
        MakeText(_cinematicLayer, "Petunjuk", 18, Align.LowerRight, Color.White.WithAlpha(0.55f), Hint)
            .Stretch(bottom: 14f, right: Margin);

        _cinematic = Owner.GetOrAdd<GarageCinematic>();
        _cinematic.Init(_garage, OnCinematicVisuals);
    }

    private void StartCinematic()
    {
        (_menuPanel.Active, _cinematicLayer.Active) = (false, true);
        // The fade is at full before the pose changes, so that the jump to the sofa is covered.
        OnCinematicVisuals(fade: 1f, bars: 0f);
        _garage.Pose?.SettleOnSofa();
        _cinematic.Play(EndCinematic);
    }

    private void OnCinematicVisuals(float fade, float bars)
    {
        _cinematicFade.Alpha = fade;
        // Worked out from the canvas at each call, so a resize is followed: with a height of 1080
        // and bars at 1, each is 129.6 high.
        _barTop.Height = _barBottom.Height = _canvas.Height * CinematicBarHeight * bars;
    }

    private void EndCinematic()
    {
        _cinematicLayer.Active = false;
        ShowMenu();
    }
}
