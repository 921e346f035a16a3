using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Platform.Animation;
using Tavik.Platform.Cameras;

namespace Tavik.Game.Races.Crowds;

/// <summary>Who comes to watch a race.</summary>
/// <param name="Template">A person without colliders, whose animator has a state named like each clip.</param>
public sealed record Spectators(Template Template, Clip[] Clips)
{
    internal void AddOne(SceneObject group, Vector3 position, float yaw)
    {
        var person = Template.Create(position, Quaternion.FromYaw(yaw), group);
        person.Name = "Orang";
        NpcAppearance.PrepareBystander(person, ItemCatalog.Loaded);
        person.Add(new RaceBystander(Clips));
        person.Add(new ViewKeepOut { Centre = Vector3.Up * 1.45f });
    }
}
