namespace Tavik.Game.Races.Screens;

/// <summary>A race that can be started where the player stands.</summary>
/// <param name="Prompt">The start button's caption.</param>
/// <param name="LimitTitle">What is said in its place when today's wins are used up.</param>
/// <param name="LimitKey">The length under which those wins are counted.</param>
internal sealed record StartOffer(string Prompt, string LimitTitle, float LimitKey, Color Color);
