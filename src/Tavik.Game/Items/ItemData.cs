using Tavik.Platform.Graphics;

namespace Tavik.Game.Items;

/// <summary>
/// Something to wear or to fit to the bike; nothing changes it once the catalog is made. Lengths are metres in the
/// bike's axes, angles are degrees, and a measure of 0 switches off the fit that needs it.
/// </summary>
public sealed class ItemData
{
    /// <summary>Stored in saves, so it must never change.</summary>
    public string id = "";
    public CustomSlot slot;
    public string displayName = "Item";

    /// <summary>Drawn when a card first shows it.</summary>
    public Lazy<Texture>? icon;

    /// <summary>The price in coins.</summary>
    public int harga;

    /// <summary>Not for sale; only given as a reward.</summary>
    public bool exclusive;

    /// <summary>A frame that shows its own texture while unpainted, and not plain black.</summary>
    public bool ownTexture;

    /// <summary>The choice of fitting nothing in this slot.</summary>
    public bool none;
    public bool isDefault;

    /// <summary>The character's object to show (empty: none), or the bike part's variant (empty: the first).</summary>
    public string objectName = "";

    /// <summary>For faces and shirts.</summary>
    public Texture? texture;

    /// <summary>Replaces a bike part's own.</summary>
    public Material? material;
    public Vector3 scale = Vector3.One;

    // Frames: where the seat tube and head tube lie, against the stock frame. Positive angles lean back.
    public Vector3 seatOffset;
    public float seatAngle;
    public float forkAngle;
    public float forkShift;

    /// <summary>About the rear axle, raising the front. The fork's angle and shift are measured after it.</summary>
    public float frameTilt;
    public float headTubeLength;

    // Frames: what follows when the head tube slides up the fork.
    public float tiltPerMeter;
    public float forkAnglePerTilt;
    public float forkShiftPerTilt;

    // Forks, from the front axle along the fork: the head tube's lowest and highest place, and the clamp's lower end.
    public float crownStop;
    public float stemStop;
    public float clampBottom;

    // Handlebars.
    public Vector3 handShift;

    /// <summary>Multiplies the hands' distance from the centre; 0 leaves it.</summary>
    public float handWidthScale;
    public bool hidesGrip;

    /// <summary>For tilt and scale, in the bar's own space; zero takes the clamp's centre.</summary>
    public Vector3 barPivot;

    /// <summary>0 takes the bike's default.</summary>
    public float stangBaseScale;

    /// <summary>The seated rider leans forward until the hands reach this bar.</summary>
    public bool reachWhenSeated;
    public string gripVariant = "";

    /// <summary>Frames: moves the crank, chainring, pedals and chain.</summary>
    public Vector3 bottomBracketOffset;

    /// <summary>Cranks: from the axle to the pedal; 0 is the stock arm.</summary>
    public float crankArmRadius;

    // The first two count on bike parts, the others on what the rider wears.
    public float topSpeedPercent;
    public float accelPercent;
    public float staminaPercent;
    public float looksPoints;
}
