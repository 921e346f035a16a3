namespace Tavik.Lab;

/// <summary>Something happened after which the scenario cannot go on.</summary>
internal sealed class ScenarioFailure(string message) : Exception(message);
