using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The dressed body without its hair, skinned to the skeleton: clothes on sub-mesh 0, and skin on 1.</summary>
internal static class BodyMeshes
{
    public static Mesh Full { get; } = Build(Detail.Full);

    public static Mesh Light { get; } = Build(Detail.Light);

    /// <summary>The same body in long sleeves and a long skirt.</summary>
    public static Mesh InLongSkirt(Detail detail) => Build(detail, SkirtModel.Build(detail), isSleeved: true);

    private static Mesh Build(Detail detail) => Build(detail, TrousersModel.Build(detail), isSleeved: false);

    private static Mesh Build(Detail detail, Sculpt legs, bool isSleeved) =>
        Sculpt.ToMesh(
            $"Badan {detail}",
            [
                .. ShirtModel.Build(detail),
                legs,
                .. ShoeModel.Build(detail),
                .. ArmModel.Build(detail, isSleeved),
                .. HeadModel.Build(detail),
            ],
            BindPose.Matrices
        );
}
