/*
 * Holds the palette's current shape, font and colour, and turns stamps from one kind into another.
 * The handlers store the choice first and then pass a change to EditSelected, which rewrites the
 * selected stamp, if there is one. LoadDecalToUi goes the other way and takes the choices from the
 * selected stamp. A stamp's kind follows from its text and image id, so the conversions clear
 * whichever of these no longer applies and set the width to suit.
 */
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Decals.Livery;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Decals;

// A choice in the palette goes to the selected stamp, and stays chosen for the next new one.
internal sealed partial class DecalEditor
{
    /// <summary>
    /// The shapes' indices end at Count - 1, so with 10 shapes text would be 10 and pictures 11.
    /// </summary>
    private static readonly int TextShapeIndex = DecalShapes.Count;
    private static readonly int ImageShapeIndex = DecalShapes.Count + 1;

    /// <summary>A shape's index, or one of the two kinds that follow the shapes.</summary>
    private int _decalShape;
    private int _decalFont;
    private Color _decalColor = QuickColors[0];

    private string DecalTextOrDefault =>
        string.IsNullOrWhiteSpace(_decalTextInput.Text) ? "TEKS" : _decalTextInput.Text;

    /// <summary>
    /// Keeps the height and derives the width: a height of 0.05 with an aspect of 3 gives a width
    /// of 0.15.
    /// </summary>
    private static DecalStamp WithAspect(DecalStamp stamp, float aspect) =>
        stamp with
        {
            scale = stamp.scale.WithX(stamp.scale.Y * aspect),
        };

    /// <summary>
    /// White as a tint leaves the picture its own colours.
    /// </summary>
    private static DecalStamp AsImage(DecalStamp stamp, string id) =>
        WithAspect(stamp with { text = "", imageId = id, color = Color.White }, LiveryStore.Aspect(id));

    private DecalStamp AsText(DecalStamp stamp, string text, int font) =>
        WithAspect(WithoutImage(stamp) with { text = text, font = font }, Surface!.TextAspect(text, font));

    /// <summary>
    /// A text's width came from its letters and a picture's from its image, so both become square;
    /// a stamp that is already a shape keeps its proportions.
    /// </summary>
    private DecalStamp AsShape(DecalStamp stamp, int shape) =>
        (stamp.IsText ? WithAspect(stamp, 1f) : WithoutImage(stamp)) with
        {
            text = "",
            shape = shape,
        };

    /// <summary>
    /// A picture's own colour is no guide for a shape or text, so the palette's takes its place.
    /// </summary>
    private DecalStamp WithoutImage(DecalStamp stamp) =>
        stamp.IsImage ? WithAspect(stamp with { imageId = "", color = _decalColor }, 1f) : stamp;

    /// <summary>
    /// With nothing selected only the panel is refreshed, and the choice waits for the next new
    /// stamp.
    /// </summary>
    private void EditSelected(Func<DecalStamp, DecalStamp> change)
    {
        if (Selected is { } stamp)
        {
            Stamps[_decalSelected] = change(stamp);
            ApplyDecals();
            RebuildDecalList();
        }
        RefreshDecalPanel();
    }

    private void LoadDecalToUi()
    {
        if (Selected is not { } stamp)
            return;
        _decalFont = stamp.font;
        // Returns before the colour is read, so a picture's white doesn't replace the palette
        // colour that WithoutImage gives back later.
        if (stamp.IsImage)
        {
            (_decalShape, _decalImageId) = (ImageShapeIndex, stamp.imageId);
            RebuildDecalImages();
            return;
        }
        (_decalShape, _decalColor) = (stamp.IsText ? TextShapeIndex : DecalShapes.Clamp(stamp.shape), stamp.color);
        if (stamp.IsText)
            _decalTextInput.SetSilently(stamp.text);
    }

    private void OnDecalShape(int shape)
    {
        _decalShape = shape;
        EditSelected(stamp => AsShape(stamp, shape));
    }

    private void OnDecalShapeText()
    {
        _decalShape = TextShapeIndex;
        EditSelected(stamp => stamp.IsText ? stamp : AsText(stamp, DecalTextOrDefault, _decalFont));
    }

    private void OnDecalColor(Color color)
    {
        _decalColor = color;
        EditSelected(stamp => stamp with { color = color });
    }

    private void OnDecalFont(int font)
    {
        _decalFont = font;
        // Another font has letters of another width, so the text is measured again; shapes and
        // pictures stay as they are.
        EditSelected(stamp => stamp.IsText ? AsText(stamp, stamp.text, font) : stamp);
    }

    // A cleared field leaves the last text, since a stamp without one would turn into a shape.
    private void OnDecalText(string text)
    {
        if (text.Length > 0 && Selected is { IsText: true })
            EditSelected(stamp => AsText(stamp, text, stamp.font));
    }
}
