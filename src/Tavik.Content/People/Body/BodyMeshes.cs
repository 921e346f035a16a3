using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The dressed body without its hair, skinned to the skeleton: clothes on sub-mesh 0, and skin on 1.</summary>
internal static class BodyMeshes
{
    public static Mesh Full { get; } = Build(Detail.Full);

    public static Mesh Light { get; } = Build(Detail.Light);

    private static Mesh Build(Detail detail) =>
        Sculpt.ToMesh(
            $"Badan {detail}",
            [
                .. ShirtModel.Build(detail),
                TrousersModel.Build(detail),
                .. ShoeModel.Build(detail),
                .. ArmModel.Build(detail),
                .. HeadModel.Build(detail),
            ],
            BindPose.Matrices
        );
}
