namespace Tavik.Platform.Animation;

/// <summary>States of which one plays at a time, on the masked bones. The first plays until another is asked for.</summary>
public sealed class MotionLayer(string name, BoneMask mask, params MotionState[] states)
{
    public string Name { get; } = name;

    public BoneMask Mask { get; } = mask;

    public IReadOnlyList<MotionState> States => states;

    public MotionState? Find(string stateName)
    {
        foreach (var state in states)
        {
            if (state.Name == stateName)
                return state;
        }
        return null;
    }
}
