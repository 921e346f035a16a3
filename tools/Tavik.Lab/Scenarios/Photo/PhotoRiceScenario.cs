using Tavik.Content.Town.Layout;
using Tavik.Game.Photo.Panel;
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
        // The bar keeps up with the words: each stage starts where the one before it was to end.
        (string Stage, float LeastFilled)[] stages =
        [
            ("Menyiapkan padi 3D", 0f),
            ("Merender foto", 0.08f),
            ("Membaca piksel", 0.35f),
            ("Menyimpan foto", 0.7f),
        ];
        foreach (var (stage, leastFilled) in stages)
        {
            play.UntilText(stage, withinSeconds: 0.1f);
            play.ExpectBetween(leastFilled, 1f, VisibleWidgets.All.OfType<RenderProgress>().Single().Shown);
        }
        play.Picture("rice-progress");
        play.UntilText("Foto tersimpan");
        play.Expect(!play.Sees("MERENDER FOTO") && !play.Find<PadiKartu>().Capturing);

        var photo = play.SavedPhoto();
        play.ExpectEqual((2560, 1072), (photo.Width, photo.Height));
        play.SavePicture("rice-jpeg", photo);
    }
}
