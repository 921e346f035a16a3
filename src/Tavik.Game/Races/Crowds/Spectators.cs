using Tavik.Platform.Animation;

namespace Tavik.Game.Races.Crowds;

/// <summary>Who comes to watch a race.</summary>
/// <param name="Template">A person without colliders, whose animator has a state named like each clip.</param>
public sealed record Spectators(Template Template, Clip[] Clips);
