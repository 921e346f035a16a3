using Tavik.Platform.Graphics;

namespace Tavik.Game.Races.Markers;

/// <summary>The looks of what races put on the road. Each is built about an object's origin, with +z along the course.</summary>
/// <param name="Beam">A shaft of light 1 m across and 1 m tall that fades upwards.</param>
/// <param name="BeamMaterial">Its glow, which a marker copies and tints.</param>
/// <param name="PaintStart">Paints the start line across a road of the given width, in a race's colour.</param>
/// <param name="BuildHurdle">Builds a hurdle of the given width and height, and returns its bar.</param>
public sealed record RaceProps(
    Mesh Beam,
    Material BeamMaterial,
    Action<SceneObject, float, Color> PaintStart,
    Action<SceneObject, float, Color> PaintFinish,
    Func<SceneObject, float, float, SceneObject> BuildHurdle
);
