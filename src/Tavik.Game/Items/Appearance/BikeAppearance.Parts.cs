using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

// Which renderers show, and with what material, style and scale.
public sealed partial class BikeAppearance
{
    /// <summary>The grip variant for stock bar ends, which a bar with other ends swaps for its own.</summary>
    public const string MainGripVariant = "Utama";

    /// <summary>Ends the name of every stem object.</summary>
    public const string ClampSuffix = " Klem";

    private static readonly Color BareFrameColor = Color.Grey(0.04f);

    private readonly Dictionary<CustomSlot, Target[]> _targets = [];

    /// <summary>
    /// The colour that a part with decals shows while it has no style of its own: its frame's bare black, or
    /// the base colour of its material. Paint put on for decals starts from it, so that the part keeps its look.
    /// </summary>
    public Color UnstyledColor(DecalSurface surface)
    {
        var item = Fitted(surface.Slot);
        if (surface.Slot == CustomSlot.Base && item is { ownTexture: false })
            return BareFrameColor;
        var target = Array.Find(
            _targets.GetValueOrDefault(surface.Slot, []),
            one => one.Renderer.Owner == surface.Owner
        );
        return (item?.material ?? target?.BaseMaterial)?.BaseColor ?? Color.White;
    }

    private static Variant? ChosenVariant(Part part, ItemData? item) =>
        part.Find(item?.objectName) ?? part.Variants.FirstOrDefault();

    private static bool IsClamp(SceneObject node) => node.Name.EndsWith(ClampSuffix, StringComparison.Ordinal);

    private static void ApplyStyle(MeshRenderer renderer, PartStyle style)
    {
        if (renderer.Owner.Get<DecalSurface>()?.Apply(style) != true)
            PartStyleRenderer.Apply(renderer, style);
    }

    private IEnumerable<MeshRenderer> RenderersOf(CustomSlot slot) =>
        _parts.Where(part => part.Slot == slot).SelectMany(part => part.AllRenderers);

    private void InitTargets()
    {
        foreach (var part in _parts)
            _targets[part.Slot] = [.. part.AllRenderers.Select(TargetOf)];

        Target TargetOf(MeshRenderer renderer)
        {
            var node = renderer.Owner;
            int[] axes = [BikeAxis(node.Right), BikeAxis(node.Up), BikeAxis(node.Forward)];
            return new(renderer, new(node), renderer.Material, axes);
        }
    }

    /// <summary>The bike axis nearest to a world direction: 0 right, 1 up, 2 forward.</summary>
    private int BikeAxis(Vector3 direction)
    {
        var along = Vector3.Abs(Owner.DirectionToLocal(direction));
        if (along.X >= along.Y && along.X >= along.Z)
            return 0;
        return along.Z <= along.Y ? 1 : 2;
    }

    private void ShowVariants()
    {
        var bar = Fitted(CustomSlot.Stang);
        foreach (var part in _parts)
        {
            var chosen = ChosenVariant(part, Fitted(part.Slot));
            if (part.Slot == CustomSlot.Grip)
            {
                if (chosen?.Name == MainGripVariant)
                    chosen = part.Find(bar?.gripVariant) ?? chosen;
                var hidden = bar is { hidesGrip: true };
                if (hidden)
                    chosen = null;
                foreach (var renderer in part.Renderers)
                    renderer.Owner.Active = !hidden;
            }

            foreach (var variant in part.Variants)
            {
                foreach (var renderer in variant.Renderers)
                    renderer.Owner.Active = variant == chosen;
            }
        }
    }

    private void ShowStemClamps()
    {
        if (_forkNode is null || _parts.LastOrDefault(part => part.Slot == CustomSlot.Stem) is not { } stems)
            return;

        var shown = ChosenVariant(stems, Fitted(CustomSlot.Stem))?.Renderers ?? [];
        foreach (var clamp in _forkNode.Node.Tree().Where(IsClamp))
            clamp.Active = shown.Any(renderer => renderer.Owner == clamp);
    }

    private void ApplyMaterialsAndScales(Loadout loadout)
    {
        foreach (var (slot, targets) in _targets)
        {
            if (loadout.Get(slot) is not { } item)
                continue;

            var style = loadout.GetStyle(slot);
            if (slot == CustomSlot.Base && style.IsDefault && !item.ownTexture)
                style = new() { hasColor = true, color = BareFrameColor };

            var fit = FitScale(slot);
            var scale = (item.scale.LengthSquared() < Negligible ? Vector3.One : item.scale) * fit;
            if (slot is CustomSlot.Stang or CustomSlot.Grip)
                scale *= StangScaleNow;

            foreach (var target in targets)
            {
                var material = item.material ?? target.BaseMaterial;
                if (target.Renderer.Material != material)
                    target.Renderer.Material = material;

                // Decals are sized in metres, so they need the part's scale.
                target.Rest.Node.LocalScale = target.Rest.Scale * target.ToLocalAxes(scale);
                ApplyStyle(target.Renderer, style);
                if (IsRimSlot(slot) || Loadout.IsGearSlot(slot))
                    target.Rest.Node.LocalPosition = target.Rest.Position * fit;
            }
        }
    }

    /// <summary>The part of a slot's fit that is plain scale, along the bike's axes. The warps do the rest.</summary>
    private Vector3 FitScale(CustomSlot slot)
    {
        if (IsRimSlot(slot) && !VelgFills(slot))
            return new(WheelWidthFactor(slot), WheelSizeFactor(slot), WheelSizeFactor(slot));
        return new(1f, GearSizeFactor(slot), GearSizeFactor(slot));
    }

    /// <summary>One shape that a slot can take; items name it by their object name.</summary>
    public sealed record Variant(string Name, params MeshRenderer[] Renderers);

    /// <summary>Everything that the model has for one slot.</summary>
    /// <param name="Renderers">Those shown whichever item is fitted.</param>
    public sealed record Part(CustomSlot Slot, MeshRenderer[] Renderers, Variant[] Variants)
    {
        public MeshRenderer[] AllRenderers { get; } =
        [.. Renderers, .. Variants.SelectMany(variant => variant.Renderers)];

        public Variant? Find(string? name) =>
            string.IsNullOrEmpty(name) ? null : Array.Find(Variants, variant => variant.Name == name);
    }

    /// <param name="Axes">For each local axis, the bike axis that it lies closest to.</param>
    private sealed record Target(MeshRenderer Renderer, RestPose Rest, Material BaseMaterial, int[] Axes)
    {
        public Vector3 ToLocalAxes(Vector3 scale) => new(scale[Axes[0]], scale[Axes[1]], scale[Axes[2]]);
    }
}
