namespace Tavik.Platform.Physics;

/// <summary>Where a cast met a collider, and how far it had come.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The object that carries the collider.</summary>
    public SceneObject Owner => Collider.Owner;

    /// <summary>The body that the collider belongs to; none for scenery.</summary>
    public Body? Body => Collider.Body;

    /// <summary>Neither a body nor a person on foot: something that stays where it is.</summary>
    public bool IsScenery => Body is null && Collider is not CharacterMover;
}
