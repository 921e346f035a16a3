namespace Tavik.Game.Items.Decals;

/// <summary>One decal: a text, a picture, or with neither a shape. The fields are the save's keys, in its order.</summary>
public struct DecalStamp()
{
    /// <summary>The id of a picture that is not on this device.</summary>
    public const string EmptyImage = "-";

    public int shape;
    public string text = "";
    public int font;
    public Color color;

    /// <summary>The anchor on the part's decal mesh, in the part's own space.</summary>
    public Vector3 localPos;
    public Vector3 localNormal;

    /// <summary>Metres from the anchor: right, up, and along the normal.</summary>
    public Vector3 offset;

    /// <summary>Degrees: x and y tilt the decal, z spins it about the normal.</summary>
    public Vector3 rotation;

    /// <summary>Width, height and projection depth in metres.</summary>
    public Vector3 scale;
    public bool flipX;
    public string imageId = "";

    public readonly bool IsText => !string.IsNullOrEmpty(text);

    public readonly bool IsImage => !string.IsNullOrEmpty(imageId);
}
