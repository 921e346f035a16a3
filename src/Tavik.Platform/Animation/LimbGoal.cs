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
}
