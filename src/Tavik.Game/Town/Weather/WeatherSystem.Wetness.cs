/*
 * Makes the ground look wet by swapping matching materials for wet copies while Wetness is above
 * 0. UpdateWetness runs after the frame's Intensity is set: it moves Wetness, swaps or restores
 * the materials, then writes the new value to the shaders and copies. SwapWet fills the slots and
 * pairs, and RestoreWet empties them. Switching the system off zeroes Wetness first, so the same
 * path puts the dry materials back.
 */
using Tavik.Platform.Graphics;

namespace Tavik.Game.Town.Weather;

public sealed partial class WeatherSystem
{
    private const string PlantCardKeyword = "Kartu";

    private readonly List<WetSlot> _wetSlots = [];
    private readonly Dictionary<Material, WetPair> _wetPairs = [];
    private bool _isSwapped;
    private float _shownWetness;
    private Texture? _wetMask;

    /// <summary>How wet the ground is, from 0 to 1. It follows the rain in photo mode and is 0 outside it.</summary>
    public float Wetness { get; private set; }

    private void UpdateWetness()
    {
        ShaderValues.Global["_TavikWetDark"] = PhotoWetStyle == WetStyle.Black ? 1f : 0f;
        var target = PhotoLook && PhotoWetStyle != WetStyle.Off ? Intensity : 0f;
        // Real time lets the ground get wet while the world is stopped. At 2 seconds for the whole
        // way, a frame of 1/60 s moves it by 1/120.
        Wetness = Scalar.MoveTowards(Wetness, target, Clock.RealDelta / wetFadeSeconds);
        if (Wetness <= 0f && _isSwapped)
            RestoreWet();
        else if (Wetness > 0f && !_isSwapped)
            SwapWet();

        // Compared with the value last written, so steps too small to show add up until they do.
        // The swap comes before this, so that fresh copies are glossed in the same frame.
        if (Scalar.Approximately(Wetness, _shownWetness))
            return;
        ShaderValues.Global["_TavikWet"] = _shownWetness = Wetness;
        foreach (var pair in _wetPairs.Values)
        {
            if (!pair.FloorShader)
                Gloss(pair, Scalar.Smooth(Wetness));
        }
    }

    private void Gloss(WetPair pair, float wetness)
    {
        var darkening = Scalar.Lerp(1f, wetDarken, wetness);
        // Worked out from the dry source, so the darkening does not compound: half wetness gives
        // 0.875 of its colour, full wetness 0.75.
        pair.Wet.BaseColor = pair.Source.BaseColor * Color.Grey(darkening, darkening);
        pair.Wet.Smoothness = Scalar.Lerp(pair.Source.Smoothness, pair.IsMud ? mudSmoothness : wetSmoothness, wetness);
    }

    private void SwapWet()
    {
        _isSwapped = true;
        // One pass for each wet spell: a renderer that appears later stays dry until the next
        // swap.
        foreach (var renderer in Stage.All<MeshRenderer>())
        {
            var slot = new WetSlot(renderer, renderer.Materials, renderer.DetailLevels);
            // The main materials alone decide, so a renderer that matches only in its detail
            // levels is left out.
            if (!slot.Original.Any(MatchesWet))
                continue;
            _wetSlots.Add(slot);
            renderer.Materials = Wetted(slot.Original);
            // A level without materials of its own is kept as it is.
            renderer.DetailLevels = Array.ConvertAll(
                slot.Levels,
                level => level.Materials is { } own ? level with { Materials = Wetted(own) } : level
            );
        }
    }

    private void RestoreWet()
    {
        foreach (var (renderer, original, levels) in _wetSlots)
            (renderer.Materials, renderer.DetailLevels) = (original, levels);
        _wetSlots.Clear();
        _wetPairs.Clear();
        // Destroyed only after the renderers have their dry materials back, since the wet copies
        // use it.
        _wetMask?.Destroy();
        (_wetMask, _isSwapped) = (null, false);
    }

    private bool MatchesWet(Material material) =>
        material is { Shader: Material.Lit, Blending: Blending.Opaque }
        && !material.Name.Contains(PlantCardKeyword)
        && material.IsNamedWith(wetMaterialKeywords);

    private Material[] Wetted(Material[] materials) =>
        Array.ConvertAll(materials, material => MatchesWet(material) ? PairFor(material).Wet : material);

    /// <summary>
    /// Renderers with the same source share one copy, so the gloss is set once for each material
    /// and not for each renderer.
    /// </summary>
    private WetPair PairFor(Material source)
    {
        if (_wetPairs.TryGetValue(source, out var pair))
            return pair;

        // A copy of the floor material takes over the source's colour and map, so the ground keeps
        // its pattern. With no map on the source, the floor material's own stays.
        var wet = (wetFloorMaterial ?? source).Copy();
        wet.Name = $"{source.Name} (Basah)";
        (wet.BaseColor, wet.IsOverlay) = (source.BaseColor, source.IsOverlay);
        if (source.BaseMap is not null)
            (wet.BaseMap, wet.Tiling, wet.Offset) = (source.BaseMap, source.Tiling, source.Offset);
        if (wetFloorMaterial is null)
            wet.GlossMap = _wetMask ??= WetMasks.BuildWetMask();
        return _wetPairs[source] = new(source, wet, source.IsNamedWith(mudKeyword), wetFloorMaterial is not null);
    }

    /// <summary>What a renderer wore while it was dry.</summary>
    private sealed record WetSlot(MeshRenderer Renderer, Material[] Original, DetailLevel[] Levels);

    /// <summary>A material and its one wet copy. A copy with the floor shader reads the wetness for itself.</summary>
    private sealed record WetPair(Material Source, Material Wet, bool IsMud, bool FloorShader);
}
