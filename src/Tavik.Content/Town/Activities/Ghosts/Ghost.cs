/*
 * Ties a ghost's number to its modelling function, its hiding place and its id. The model is built
 * on first use and then shared by Hide, which sets the ghost in the town, and TakePhoto, which
 * draws its portrait. Creating the list in All therefore builds no meshes.
 */
using Tavik.Content.Modelling;
using Tavik.Content.Pictures;
using Tavik.Content.Town.Layout;
using Tavik.Game.Town.Anomalies;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Activities.Ghosts;

/// <summary>One of the Halloween hunt's ghosts. Its name and its hint are in the asset "AnomalyCategories".</summary>
internal sealed class Ghost(int number, Action<MeshBuilder> describe)
{
    private const float HoverHeight = 0.35f;
    private const float DrawDistance = 80f;
    private const int PhotoSize = 160;

    /// <summary>
    /// Lazy runs this once and keeps the result; if describe throws, the exception is kept and
    /// thrown again on later reads.
    /// </summary>
    private readonly Lazy<Model> _model = new(() =>
    {
        MeshBuilder pen = new(GhostKit.Body);
        describe(pen);
        return pen.Build("Hantu");
    });

    /// <summary>In the order of the town's hiding places.</summary>
    public static Ghost[] All { get; } =
    [
        new(1, FolkGhosts.Genderuwo),
        new(2, FolkGhosts.Pocong),
        new(3, FolkGhosts.Kuntilanak),
        new(4, HalloweenGhosts.Pumpkin),
        new(5, HalloweenGhosts.Bedsheet),
        new(6, FolkGhosts.Jelangkung),
        new(7, HalloweenGhosts.Skeleton),
        new(8, FolkGhosts.Tuyul),
        new(9, FolkGhosts.Banaspati),
        new(10, HalloweenGhosts.Bat),
    ];

    public string Id { get; } = "halloween_" + number;

    public Model Model => _model.Value;

    public void Hide(SceneObject parent)
    {
        var town = TownLayout.Shared;
        // Numbers start at 1 and places at 0, so each number needs a place at number - 1 or this
        // throws.
        var place = town.HidingPlaces[number - 1];
        var spot = parent.Child(place.Name, town.OnGround(place.Point));
        var visual = Model.Place(spot, Vector3.Up * HoverHeight, place.Yaw);
        visual.DrawDistance = DrawDistance;
        visual.Owner.Add(new GroundShadow(new(0.9f)));
        spot.Add(new AnomalySpot(Id));
    }

    /// <summary>The ghost before a full moon, for the phone.</summary>
    public Texture TakePhoto()
    {
        var photo = Painter.Paint(Id, PhotoSize, PhotoSize, PaintNight, unitsAcross: 100f);
        var portrait = IconRenderer.Render(Id, Model, new(12f, 4f), size: (PhotoSize, PhotoSize));
        for (var i = 0; i < photo.Pixels.Length; i++)
        {
            Color ghost = portrait.Pixels[i];
            // Both pictures have the same size, so one index serves both. The ghost's alpha is
            // only the share: at 0.25 the pixel is a quarter ghost and three quarters night.
            photo.Pixels[i] = Color.Mix(photo.Pixels[i], ghost.WithAlpha(1f), ghost.A);
        }
        photo.Repeats = false;
        return photo;
    }

    private static void PaintNight(Painter paint)
    {
        paint.Wash(Brush.Gradient(new(0f, 0f), new(0f, 100f), Color.Hex(0x2B1B5A), Color.Hex(0x8C52DB)));
        paint.Circle(50f, 46f, 40f, Brush.Soft(Color.Hex(0xC79BFF, 0.65f), 5f));
        paint.Path("M0 90Q25 80 52 88T100 85V100H0Z", Color.Hex(0x21143F));
    }
}
