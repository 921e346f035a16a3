using Tavik.Platform.Graphics;

namespace Tavik.Content.Garage;

/// <summary>Brightens the room as the roller door, which is squashed upwards to open, lets the day in.</summary>
internal sealed class DoorDaylight(Atmosphere air, SceneObject door) : Component
{
    private const float AmbientWhileOpen = 1.6f;

    protected override void LateFrame(float dt) =>
        air.AmbientIntensity = float.Lerp(AmbientWhileOpen, 1f, door.LocalScale.Y);
}
