using Tavik.Platform.Graphics;

namespace Tavik.Content.Garage;

/// <summary>Brightens a light as the roller door, which is squashed upwards to open, lets the day in.</summary>
internal sealed class DoorDaylight(Light light, SceneObject door) : Component
{
    /// <summary>Never quite out: one lamp more would have every shader compiled anew as the bike rides off.</summary>
    private const float WhileShut = 0.001f;

    private readonly float _whileOpen = light.Intensity;

    protected override void LateFrame(float dt) =>
        light.Intensity = float.Lerp(_whileOpen, WhileShut, door.LocalScale.Y);
}
