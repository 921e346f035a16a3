using Tavik.Platform.Graphics;

namespace Tavik.Game.Player.Cameras;

/// <summary>
/// The rider's whole shadow while the head is shrunk out of the eye's way: a copy of the body that only casts a
/// shadow, carried by the same bones but for a head of its own at full size, which wears what the real head wears.
/// </summary>
internal sealed class HeadShadow
{
    private readonly SkinnedRenderer _body;
    private readonly SceneObject _head;
    private readonly SceneObject _standIn;
    private readonly SkinnedRenderer _copy;
    private readonly List<(MeshRenderer Worn, MeshRenderer Copy)> _worn = [];
    private bool _bodyCastsShadows;

    private HeadShadow(SkinnedRenderer body, SceneObject head)
    {
        (_body, _head) = (body, head);
        _standIn = new("RiderHeadShadow") { Layer = body.Owner.Layer, Active = false };
        var bones = (SceneObject[])body.Bones.Clone();
        bones[Array.IndexOf(bones, head)] = _standIn;
        _copy = _standIn.Add(new SkinnedRenderer(body.Mesh!, bones, body.Materials) { ShadowOnly = true });
        foreach (var worn in head.AllBelow<MeshRenderer>(includeInactive: true))
        {
            if (worn.Owner.Parent == head)
                _worn.Add(
                    (worn, _standIn.Child(worn.Owner.Name).Add(new MeshRenderer(worn.Mesh) { ShadowOnly = true }))
                );
        }
    }

    public bool IsCasting => _standIn.Active;

    public bool IsGone => _standIn.IsDestroyed;

    /// <summary>Null without a skinned body that the head carries.</summary>
    public static HeadShadow? Of(SceneObject rider, SceneObject head) =>
        rider.AllBelow<SkinnedRenderer>(includeInactive: true).FirstOrDefault(body => body.Bones.Contains(head))
            is { Mesh: not null } body
            ? new(body, head)
            : null;

    /// <summary>Takes over the body's shadow, posed as the body is now, with the head at <paramref name="headScale"/>.</summary>
    public void Cast(Vector3 headScale)
    {
        if (!IsCasting)
        {
            _bodyCastsShadows = _body.CastsShadows;
            _standIn.Active = true;
        }
        _body.CastsShadows = false;
        _standIn.SetPose(_head.Position, _head.Rotation);
        _standIn.LocalScale = (_head.Parent?.WorldScale ?? Vector3.One) * headScale;
        Copy(_body, _copy, _bodyCastsShadows);
        foreach (var (worn, copy) in _worn)
        {
            copy.Owner.SetLocalPose(worn.Owner.LocalPosition, worn.Owner.LocalRotation);
            copy.Owner.LocalScale = worn.Owner.LocalScale;
            Copy(worn, copy, worn.CastsShadows);
        }
    }

    /// <summary>Gives the body its own shadow back.</summary>
    public void Stop()
    {
        if (!IsCasting)
            return;
        _standIn.Active = false;
        _body.CastsShadows = _bodyCastsShadows;
    }

    public void Destroy() => _standIn.Destroy();

    private static void Copy(MeshRenderer from, MeshRenderer to, bool castsShadows)
    {
        var shown = castsShadows && from.Enabled && from.Owner.ActiveInTree;
        if (to.Enabled != shown)
            to.Enabled = shown;
        (to.Mesh, to.Materials, to.DetailLevels, to.Override) = (
            from.Mesh,
            from.Materials,
            from.DetailLevels,
            from.Override
        );
        for (var i = 0; i < from.Materials.Length; i++)
            to.SetOverride(i, from.OverrideFor(i));
    }
}
