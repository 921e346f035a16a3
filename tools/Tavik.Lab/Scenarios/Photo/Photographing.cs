using Tavik.Game.Photo;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;
using Tavik.Platform.Services;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Photo;

/// <summary>What the scenarios of photo mode share.</summary>
internal static class Photographing
{
    /// <summary>Long enough for the blend into photo mode, and for its camera to come to rest.</summary>
    private const float SettleSeconds = 0.6f;

    public static SceneObject Eye => Camera.Main!.Owner;

    extension(Playthrough play)
    {
        public string GalleryFolder => Path.Combine(play.DataFolder, LocalGallery.Folder);

        /// <summary>The one photo in the gallery.</summary>
        public Texture SavedPhoto() =>
            ImageCodec.Decode(
                "Foto",
                File.ReadAllBytes(Directory.GetFiles(play.GalleryFolder, "TavikRaya_*.jpg").Single())
            ) ?? throw new ScenarioFailure("The saved photo is no picture.");

        public void Settle() => play.Seconds(SettleSeconds);

        public void EnterPhotoMode()
        {
            play.Tap(Key.V);
            play.Settle();
            play.Expect(PhotoMode.IsActive);
        }

        /// <summary>Clicks a chip in the first row under a header, as several rows have chips of the same name.</summary>
        public void Choose(string header, string chip)
        {
            var title = play.Widget<Label>(header);
            var row = title.Parent!.Children.SkipWhile(child => child != title).ElementAt(1);
            play.Click((Widget)row.FindChild(chip)!);
        }

        /// <summary>Returns how far the camera went.</summary>
        public Vector3 CameraMovedBy(Action action)
        {
            var before = Eye.Position;
            action();
            play.Settle();
            return Eye.Position - before;
        }
    }
}
