/*
 * Paints the town map once, when Texture is first read, and keeps the result. Paint lays one layer
 * over another, from the land up to the roads, so the order of the calls decides what hides what.
 * The layers take their shapes from the town layout, the terraces and the geography, and the
 * colour of the land also from the planting map in TownMaps, which is therefore worked out first.
 * Shapes are given in plan coordinates and turned into map coordinates just before they are drawn.
 */
using SkiaSharp;
using Tavik.Content.Pictures;
using Tavik.Content.Town.Layout;
using Tavik.Platform.Graphics;

namespace Tavik.Content.Town.Maps;

/// <summary>The picture behind the minimap and the full map: north up, exactly the map's extent, no lettering.</summary>
internal static class TownMapPicture
{
    private const int PixelsPerMetre = 2;
    /// <summary>
    /// Metres per pixel of the relief, which is far coarser than the picture: one of its pixels
    /// spreads over 8 by 8 of the picture's.
    /// </summary>
    private const float ReliefSpacing = 4f;

    private static readonly Color Water = new(0.36f, 0.58f, 0.8f);
    private static readonly Color Shallows = Color.Hex(0x8CC3DE);
    private static readonly Color Sand = Color.Hex(0xF0E0B0);
    private static readonly Color OpenLand = Color.Hex(0xB9D394);
    private static readonly Color Forest = Color.Hex(0x6FA568);
    private static readonly Color Plantation = Color.Hex(0x8DB56A);
    private static readonly Color BuiltLand = Color.Hex(0xDDD6BE);
    private static readonly Color Outline = Color.Hex(0x7D7666);

    private static readonly Lazy<Texture> Painted = new(Paint);

    public static Texture Texture => Painted.Value;

    private static TownLayout Town => TownLayout.Shared;

    private static Texture Paint()
    {
        var size = TownFrame.Map.Size * PixelsPerMetre;
        var picture = Painter.Paint(
            "Town map",
            (int)size.X,
            (int)size.Y,
            painter =>
            {
                // The relief covers the whole picture and must come first. Roads come last, so
                // that they cross the river as bridges instead of vanishing under it.
                PaintRelief(painter);
                PaintTerraces(painter);
                PaintPalms(painter);
                PaintWater(painter);
                PaintPlots(painter);
                PaintRoads(painter);
            },
            unitsAcross: TownFrame.Map.Width
        );
        // Without this, filtering at an edge would blend in colours from the opposite side of the
        // map.
        picture.Repeats = false;
        return picture;
    }

    private static void PaintRelief(Painter painter)
    {
        var size = TownFrame.Map.Size / ReliefSpacing;
        var relief = Texture.Generate(
            "Relief",
            (int)size.X,
            (int)size.Y,
            (x, y) => LandColor(TownFrame.Map.Min + new Vector2(x + 0.5f, y + 0.5f) * ReliefSpacing)
        );
        using var bitmap = ImageCodec.ToBitmap(relief);
        using var image = SKImage.FromBitmap(bitmap);
        var whole = SKRect.Create(TownFrame.Map.Width, TownFrame.Map.Height);
        // Linear sampling smooths the coarse pixels into gradients; the rectangle is in metres,
        // like everything else on the canvas.
        painter.Canvas.DrawImage(image, whole, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// Each mix covers the ones before it, so sand wins over built land, and built land over trees.
    /// </summary>
    private static Color LandColor(Vector2 point)
    {
        var planting = TownMaps.Read(TownMaps.Shared.Planting, point);
        // Squaring the share keeps thin groves pale while dense forest stays dark: 0.5 counts as
        // 0.25, but 1 stays 1.
        var color = Color.Mix(OpenLand, Forest, planting.R * planting.R);
        color = Color.Mix(color, Plantation, planting.B);
        // The share is 1 at the edge of a plot and falls to 0 at FootprintSet.Reach, which gives
        // the built land a soft border.
        color = Color.Mix(color, BuiltLand, 1f - Town.PlotAreas.DistanceTo(point) / FootprintSet.Reach);
        // Full sand up to 2 m short of BeachWidth, fading to none 6 m beyond it.
        color = Color.Mix(color, Sand, (Geography.BeachWidth + 6f - Geography.Inland(point)) / 8f);
        var normal = Town.Terrain.NormalAt(point);
        // Flat ground has a normal without X or Z and keeps its colour. Slopes that face +Z or -X
        // get lighter and the opposite ones darker, so a normal with X -0.3 and Z 0.3 gives 1.24.
        return color.Shaded(1f + 0.4f * (normal.Z - normal.X));
    }

    private static void PaintTerraces(Painter painter)
    {
        for (var row = 0; row < Terraces.Rows; row++)
        {
            for (var field = 0; Terraces.FieldStart(row, field) < Terraces.Area.Max.X; field++)
            {
                // The 0.6 m left out at each end shows as a bank between neighbouring fields.
                var steps = Polyline.Steps(
                    Terraces.FieldStart(row, field) + 0.6f,
                    Terraces.FieldStart(row, field + 1) - 0.6f,
                    5f
                );
                // Tested along the middle of the row, this cuts the fields off where the terraces
                // end. A single remaining point has no width to fill.
                var xs = steps.Where(x => Terraces.Depth(Terraces.OnRow(row + 0.5f, x)) > 3f).ToArray();
                if (xs.Length < 2)
                    continue;
                var ripeness = Terraces.Ripeness(row, field);
                // The young colours have run their course at a ripeness of 0.25; the yellow below
                // starts at 0.56 and is full at 0.96.
                var young = Color.Mix(Color.Hex(0xA5CFC0), Color.Hex(0x9CD070), ripeness * 4f);
                Fill(
                    painter,
                    [
                        .. xs.Select(x => Terraces.OnRow(row + 0.04f, x)),
                        .. xs.Reverse().Select(x => Terraces.OnRow(row + 0.96f, x)),
                    ],
                    Color.Mix(young, Color.Hex(0xDDD878), ripeness * 2.5f - 1.4f)
                );
            }
        }
    }

    private static void PaintPalms(Painter painter)
    {
        var area = Geography.Plantation;
        foreach (var point in new Footprint(area.Center, Vector2.UnitY, area.Size).Samples(11f))
        {
            var at = TownFrame.ToMap(point);
            // Leaves out palms near the plantation's edge, roads and plots, where the planting
            // share drops. The share is read at the plan point, not at the map point.
            if (TownMaps.Read(TownMaps.Shared.Planting, point).B > 0.9f)
                painter.Circle(at.X, at.Y, 3.2f, Color.Hex(0x5E9352));
        }
    }

    private static void PaintWater(Painter painter)
    {
        // All the shallows go down before any deep water, so the coast's pale band does not cut
        // across the river's mouth. They show 3 m beyond each bank.
        Stroke(painter, Geography.River.Points, Shallows, 2f * Geography.RiverHalfWidth + 6f);
        Stroke(painter, Geography.Coast.Points, Shallows, 7f);
        Stroke(painter, Geography.River.Points, Water, 2f * Geography.RiverHalfWidth);
        // A single far corner closes the coast line into the area of the sea, which also hides the
        // seaward half of the coast's band.
        Fill(painter, [.. Geography.Coast.Points, new(-1400f, -1200f)], Water);
    }

    private static void PaintPlots(Painter painter)
    {
        foreach (var plot in Town.Plots.Where(plot => plot.Kind is not (PlotKind.Boat or PlotKind.PaddyHut)))
        {
            var color = plot.Kind switch
            {
                PlotKind.Garden or PlotKind.Square or PlotKind.FootballField or PlotKind.Cemetery => Color.Hex(
                    0x97C67C
                ),
                PlotKind.Mosque or PlotKind.PrayerHouse => Color.Hex(0x66B39C),
                PlotKind.School or PlotKind.Office or PlotKind.Gym => Color.Hex(0x9FB2CC),
                <= PlotKind.StiltHouse or PlotKind.Garage => Color.Hex(0xD99672),
                _ => Color.Hex(0xB9A692),
            };
            var inset = plot.Kind is PlotKind.House or PlotKind.Villa ? 1.8f : 0.5f;
            // The tint hangs on the plot's seed, so neighbours can differ slightly while each plot
            // looks the same on every run.
            Fill(painter, plot.Area.Grown(-inset).Corners, color.Shaded(0.94f + 0.1f * Noise.Hash(plot.Seed, 0)));
        }
    }

    private static void PaintRoads(Painter painter)
    {
        // The kinds with the lowest values are drawn last and lie on top where roads meet, so the
        // order of RoadKind matters here.
        var roads = Town.Network.Roads.OrderByDescending(road => road.Kind).ToArray();
        // All outlines are drawn before any surface, or the outline of one road would run across
        // another at a junction. The surface is 1.8 m narrower, which leaves a rim of 0.9 m on
        // each side.
        foreach (var road in roads)
            Stroke(painter, road.Line.Points, Outline, 2f * road.HalfWidth + 2.6f);
        foreach (var road in roads)
        {
            var color = road.Kind switch
            {
                RoadKind.Main => Color.Hex(0xFFE08A),
                RoadKind.Dirt => Color.Hex(0xD8B88A),
                _ => Color.Hex(0xFFFDF6),
            };
            Stroke(painter, road.Line.Points, color, 2f * road.HalfWidth + 0.8f);
        }
    }

    /// <summary>
    /// Expects plan coordinates, as Stroke does; points already put through ToMap would be
    /// converted twice.
    /// </summary>
    private static void Fill(Painter painter, Vector2[] outline, Color color) =>
        painter.Polyline(outline.Select(TownFrame.ToMap), color, closed: true);

    private static void Stroke(Painter painter, Vector2[] line, Color color, float width) =>
        painter.Polyline(line.Select(TownFrame.ToMap), Brush.Stroke(color, width));
}
