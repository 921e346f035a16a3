using Tavik.Platform.Graphics;

namespace Tavik.Lab;

/// <summary>A place to take a picture from, in place of the player's camera.</summary>
internal readonly record struct Viewpoint(Vector3 Eye, Vector3 Target, float FieldOfView = 45f);

// Taking a picture passes no time, so a run is the same with pictures and without.
internal sealed partial class Playthrough
{
    /// <summary>Whether a picture of that name is wanted, for work that serves nothing else.</summary>
    public bool WantsPicture(string name) =>
        _settings.PicturesFolder is not null && name.Contains(_settings.PictureFilter);

    /// <summary>A named moment.</summary>
    public void Picture(string name, Viewpoint? from = null)
    {
        if (WantsPicture(name))
            SavePicture(name, Shoot(from));
    }

    /// <summary>Several moments on one picture. <paramref name="prepare"/> gets each ready and says where to look from.</summary>
    public void Sheet(
        string name,
        int count,
        int columns,
        Func<int, Viewpoint?> prepare,
        int cellWidth = 400,
        int cellHeight = 300
    )
    {
        var rows = (count + columns - 1) / columns;
        var sheet = WantsPicture(name) ? new Texture(name, columns * cellWidth, rows * cellHeight) : null;
        for (var index = 0; index < count; index++)
        {
            var from = prepare(index);
            if (sheet is null)
                continue;
            var cell = ImageCodec.Resize(
                CropToShape(Shoot(from), (float)cellWidth / cellHeight),
                cellWidth,
                cellHeight
            );
            CopyBlock(
                cell,
                (0, 0),
                sheet,
                (index % columns * cellWidth, (rows - 1 - index / columns) * cellHeight),
                (cellWidth, cellHeight)
            );
        }
        if (sheet is not null)
            SavePicture(name, sheet);
    }

    /// <summary>Pictures taken apart, laid out on one, row by row from the top.</summary>
    public void Tile(string name, IReadOnlyList<Texture> cells, int columns, int cellWidth, int cellHeight)
    {
        if (!WantsPicture(name))
            return;
        var rows = (cells.Count + columns - 1) / columns;
        var sheet = new Texture(name, columns * cellWidth, rows * cellHeight);
        for (var index = 0; index < cells.Count; index++)
        {
            var cell = ImageCodec.Resize(
                CropToShape(cells[index], (float)cellWidth / cellHeight),
                cellWidth,
                cellHeight
            );
            var corner = (index % columns * cellWidth, (rows - 1 - index / columns) * cellHeight);
            CopyBlock(cell, (0, 0), sheet, corner, (cellWidth, cellHeight));
        }
        SavePicture(name, sheet);
    }

    /// <summary>The share of pixels whose brightness differs between two pictures by more than the eye lets pass.</summary>
    public static float ChangedShare(Texture before, Texture after, float seenChange = 0.06f)
    {
        var changed = 0;
        for (var i = 0; i < before.Pixels.Length; i++)
        {
            var (a, b) = (before.Pixels[i], after.Pixels[i]);
            var difference = MathF.Abs(0.299f * (a.R - b.R) + 0.587f * (a.G - b.G) + 0.114f * (a.B - b.B)) / 255f;
            if (difference > seenChange)
                changed++;
        }
        return (float)changed / before.Pixels.Length;
    }

    /// <summary>Plays on, and lays moments that are some frames apart side by side.</summary>
    public void Strip(string name, int count, int framesApart, Func<Viewpoint>? from = null) =>
        Sheet(
            name,
            count,
            Math.Min(count, 4),
            _ =>
            {
                Frames(framesApart);
                return from?.Invoke();
            },
            cellHeight: 400
        );

    /// <summary>Writes a texture among the pictures.</summary>
    public void SavePicture(string name, Texture picture)
    {
        if (!WantsPicture(name))
            return;
        Directory.CreateDirectory(_settings.PicturesFolder!);
        File.WriteAllBytes(Path.Combine(_settings.PicturesFolder!, name + ".png"), ImageCodec.EncodePng(picture));
    }

    private static Texture CropToShape(Texture picture, float aspect) =>
        picture.Middle((int)(picture.Height * aspect), (int)(picture.Width / aspect));

    private static void CopyBlock(
        Texture from,
        (int X, int Y) fromCorner,
        Texture to,
        (int X, int Y) toCorner,
        (int Width, int Height) size
    )
    {
        for (var y = 0; y < size.Height; y++)
        {
            var source = (fromCorner.Y + y) * from.Width + fromCorner.X;
            Array.Copy(from.Pixels, source, to.Pixels, (toCorner.Y + y) * to.Width + toCorner.X, size.Width);
        }
    }

    /// <summary>The screen as it stands. This needs a renderer.</summary>
    public Texture Shoot(Viewpoint? from = null)
    {
        if (from is not { } view)
        {
            Engine.Draw();
            return Host.Renderer!.ReadScreen();
        }

        var camera = Camera.Main ?? throw new ScenarioFailure("There is no main camera to take a picture with.");
        var (position, rotation, fieldOfView) = (
            camera.Owner.LocalPosition,
            camera.Owner.LocalRotation,
            camera.FieldOfView
        );
        camera.Owner.SetPose(view.Eye, Quaternion.Look(view.Target - view.Eye));
        camera.FieldOfView = view.FieldOfView;
        Engine.FollowCameras();
        var picture = Shoot();
        camera.Owner.SetLocalPose(position, rotation);
        camera.FieldOfView = fieldOfView;
        Engine.FollowCameras();
        return picture;
    }
}
