namespace Tavik.Lab;

/// <summary>
/// A piece of play, written once to serve as test, pictures and benchmark. It may arrange a save and a starting place;
/// from there it plays as a player does. Every subclass is found by itself.
/// </summary>
internal abstract class Scenario
{
    public static IReadOnlyList<Scenario> All { get; } =
    [
        .. typeof(Scenario)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
            .Select(type => (Scenario)Activator.CreateInstance(type)!)
            .OrderBy(scenario => scenario.Name, StringComparer.Ordinal),
    ];

    public abstract string Name { get; }

    /// <summary>The game itself draws in it, as a photo does, so it gets a renderer even without pictures.</summary>
    public virtual bool NeedsRenderer => false;

    /// <summary>What the mixer plays is listened to, and a clip, a click or a sound that plays on fails it.</summary>
    public virtual bool ChecksSound => false;

    /// <summary>Too long for every test run; it is played by hand.</summary>
    public virtual bool IsLong => false;

    public abstract void Play(Playthrough play);
}
