namespace Tavik.Platform.Animation;

/// <summary>Where a limb should go, in the world. Each weight runs from 0, the clip's own limb, to 1.</summary>
public struct LimbGoal
{
    /// <summary>Of the wrist or the ankle. A limb never stretches to get there.</summary>
    public Vector3 Position;
    public float PositionWeight;

    /// <summary>Identity is the sole flat with the toes to +z, or the palm down with the fingers to +z.</summary>
    public Quaternion Rotation;
    public float RotationWeight;

    /// <summary>A point that the elbow or the knee bends towards.</summary>
    public Vector3 Hint;
    public float HintWeight;

    /// <summary>A goal that takes the whole limb over.</summary>
    public static LimbGoal Full(Vector3 position, Quaternion rotation, Vector3 hint) =>
        new()
        {
            Position = position,
            PositionWeight = 1f,
            Rotation = rotation,
            RotationWeight = 1f,
            Hint = hint,
            HintWeight = 1f,
        };
}
