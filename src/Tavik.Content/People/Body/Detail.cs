namespace Tavik.Content.People;

/// <summary>Which of a person's two meshes is being made.</summary>
internal enum Detail
{
    Full,

    /// <summary>For people far from the camera.</summary>
    Light,
}
