using Tavik.Content.Town.Layout;
using Tavik.Game.Player.Bike;
using Tavik.Game.Town.Plants;
using Tavik.Platform.Input;

namespace Tavik.Lab.Scenarios.Photo;

/// <summary>The slow kind of photo: by the rice field, which is drawn to the horizon behind a progress bar.</summary>
internal sealed class PhotoRiceScenario : Scenario
{
    private static readonly Vector2 ByTheField = new(-20f, -264f);

    public override string Name => "photo-rice";

    public override void Play(Playthrough play)
    {
        play.HasTraffic = false;
        play.BootInTown();
        BikeController.Player!.Place(
            TownLayout.Shared.OnGround(ByTheField) + Vector3.Up * 0.3f,
            Quaternion.FromYaw(140f)
        );
        play.Seconds(2f);
        play.EnterPhotoMode();
        play.HoldFor(0.3f, Key.S);
        play.Click("SINEMA");
        play.Settle();
        play.Picture("rice-screen");

        play.Click("JEPRET");
        foreach (var stage in new[] { "Menyiapkan padi 3D", "Merender foto", "Membaca piksel", "Menyimpan foto" })
            play.UntilText(stage, withinSeconds: 0.1f);
        play.Picture("rice-progress");
        play.UntilText("Foto tersimpan");
        play.Expect(!play.Sees("MERENDER FOTO") && !play.Find<PadiKartu>().Capturing);

        var photo = play.SavedPhoto();
        play.ExpectEqual((2560, 1072), (photo.Width, photo.Height));
        play.SavePicture("rice-jpeg", photo);
    }
}
