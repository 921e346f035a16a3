namespace Tavik.Platform.Graphics;

/// <summary>Draws a mesh where its object stands, with one material for each sub-mesh, while it is enabled.</summary>
public class MeshRenderer(Mesh? mesh, params Material[] materials) : Component
{
    private MaterialOverride[] _subMeshOverrides = [];
    private int _listIndex;

    public Mesh? Mesh { get; set; } = mesh;

    public Material[] Materials { get; set; } = materials;

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => Materials[0];
        set => Materials = [value, .. Materials.Skip(1)];
    }

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Casts its shadow while no camera sees it.</summary>
    public bool ShadowOnly { get; set; }

    /// <summary>Promises that it stays where it is, so that it can share one draw with others of its material.</summary>
    public bool IsStatic { get; set; }

    /// <summary>Metres from the camera to its bounds beyond which it is left out; less on low graphics levels.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Lighter meshes that stand in for <see cref="Mesh"/> from afar, nearest first.</summary>
    public DetailLevel[] DetailLevels { get; set; } = [];

    /// <summary>The sun's kept shadow of it is that of the mesh drawn from this many metres away.</summary>
    public float KeptShadowDetail { get; set; }

    /// <summary>For every sub-mesh that has no override of its own.</summary>
    public MaterialOverride Override { get; set; }

    /// <summary>The box round the transformed mesh bounds; valid while inactive or never drawn.</summary>
    public virtual Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Owner.LocalToWorld);

    /// <summary>Those that are to be drawn, in no order.</summary>
    internal static List<MeshRenderer> Running { get; } = [];

    /// <summary>The default value clears it.</summary>
    public void SetOverride(int subMesh, MaterialOverride values)
    {
        if (subMesh >= _subMeshOverrides.Length)
            Array.Resize(ref _subMeshOverrides, subMesh + 1);
        _subMeshOverrides[subMesh] = values;
    }

    /// <summary>What a sub-mesh is drawn with: its own override, or else the renderer's.</summary>
    public MaterialOverride OverrideFor(int subMesh) =>
        subMesh < _subMeshOverrides.Length && _subMeshOverrides[subMesh] != default
            ? _subMeshOverrides[subMesh]
            : Override;

    /// <summary>What is drawn from that far away; no mesh beyond the draw distance.</summary>
    internal (Mesh? Mesh, Material[] Materials) DetailAt(float distance)
    {
        if (distance > DrawDistance)
            return (null, Materials);
        for (var i = DetailLevels.Length - 1; i >= 0; i--)
        {
            if (distance >= DetailLevels[i].From)
                return (DetailLevels[i].Mesh, DetailLevels[i].Materials ?? Materials);
        }
        return (Mesh, Materials);
    }

    protected override void SwitchedOn()
    {
        _listIndex = Running.Count;
        Running.Add(this);
    }

    protected override void SwitchedOff()
    {
        var last = Running[_listIndex] = Running[^1];
        last._listIndex = _listIndex;
        Running.RemoveAt(Running.Count - 1);
    }
}
