using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Decals;

// PENDING
/// <param name="decalMesh">Makes the part's decal mesh, which is shared, when it is first needed.</param>
public sealed class DecalSurface(string surfaceKey, CustomSlot slot, int modelId, Func<Mesh>? decalMesh) : Component
{
    public const int MaxStamps = 30;
    public const float MinSize = 0.005f;

    public string Key => surfaceKey;

    public CustomSlot Slot => slot;

    public int ModelId => modelId;

    public Mesh? DecalMesh => decalMesh?.Invoke();

    public bool Apply(PartStyle style) => false;

    public void MarkDirty() { }
}
