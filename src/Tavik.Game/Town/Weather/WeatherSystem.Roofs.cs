using Tavik.Platform.Physics;

namespace Tavik.Game.Town.Weather;

// Rain that falls round the camera stops on the roofs above its height: none falls inside a shop, under an awning or
// under a bridge, whether the camera is in there or looks in from the street.
public sealed partial class WeatherSystem
{
    /// <summary>Fine enough for the edge of an awning to show where the rain stops.</summary>
    private const float RoofSquare = 0.5f;

    /// <summary>Squares beyond the rain's own on each side, so that a camera on the move finds its squares kept.</summary>
    private const int RoofMargin = 8;

    /// <summary>Above every roof and hilltop, so that a ray from here finds the highest thing over a square.</summary>
    private const float SkyHeight = 500f;

    private const float SkyDepth = 1000f;

    private Roof[] _roofs = [];
    private int _roofsAcross;

    /// <summary>
    /// Squares are kept in a ring that wraps round the world, so that each one the rain reaches costs a single ray
    /// the first time a drop is born over it, and the ring is made once.
    /// </summary>
    private void KeepRoofsFor(float area)
    {
        _roofsAcross = (int)MathF.Ceiling(area / RoofSquare) + 2 * RoofMargin;
        _roofs = new Roof[_roofsAcross * _roofsAcross];
    }

    /// <summary>
    /// Where a drop born here stops: on the highest thing over the place where it passes the camera's height, when
    /// that is above the camera; else nowhere, as drops that fall through the ground below cannot be seen.
    /// </summary>
    private float LandingHeight(Vector3 birth)
    {
        var eyeHeight = birth.Y - spawnHeight;
        var passing = birth + Slant * spawnHeight;
        var roof = RoofOver(passing.X, passing.Z);
        return roof > eyeHeight ? roof : float.NegativeInfinity;
    }

    private float RoofOver(float x, float z)
    {
        var (column, row) = ((int)MathF.Floor(x / RoofSquare), (int)MathF.Floor(z / RoofSquare));
        ref var kept = ref _roofs[Wrap(column) + Wrap(row) * _roofsAcross];
        if (kept is not { Known: true } || kept.Column != column || kept.Row != row)
        {
            var top = new Vector3((column + 0.5f) * RoofSquare, SkyHeight, (row + 0.5f) * RoofSquare);
            var height = Casts.RayAtScenery(top, Vector3.Down, SkyDepth)?.Point.Y ?? float.NegativeInfinity;
            kept = new(column, row, height, Known: true);
        }
        return kept.Height;
    }

    private int Wrap(int index) => ((index % _roofsAcross) + _roofsAcross) % _roofsAcross;

    /// <summary>The height of the highest thing over one square of the world.</summary>
    private readonly record struct Roof(int Column, int Row, float Height, bool Known);
}
