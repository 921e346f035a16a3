using Tavik.Content.Modelling;
using Tavik.Content.Town;
using Tavik.Content.Town.Buildings;
using Tavik.Content.Town.Layout;

namespace Tavik.Content.Downhill;

/// <summary>The trail and its banks, as a ribbon that follows it: the terrain's grid is too coarse to ride on at speed.</summary>
internal static class TrailModel
{
    /// <summary>How far to either side the ribbon takes the place of the terrain.</summary>
    public const float Reach = 12.5f;

    private const float PieceLength = 48f;
    private const float NearSpacing = 1.5f;
    private const float MiddleFrom = 60f;
    private const float FarFrom = 170f;

    /// <summary>The ribbon ends in a flap that is tucked under the terrain.</summary>
    private const float FlapDepth = 2f;

    /// <summary>The share of the trail's width in which its dirt has no holes.</summary>
    private const float SolidDirt = 0.7f;

    private const float RavineWall = 1f;

    public static IEnumerable<SceneryPiece> Pieces()
    {
        var ends = Polyline.Steps(Trail.First, Trail.Last, PieceLength).ToArray();
        return Work.Map([.. ends.Zip(ends.Skip(1))], stretch => Stretch(stretch.First, stretch.Second))
            .SelectMany(pieces => pieces);
    }

    private static SceneryPiece[] Stretch(float from, float to)
    {
        var (banks, dirt) = (Piece((stations, closeness) => Banks(stations, closeness, whole: false)), Piece(Dirt));
        var solid = Banks(Stations(from, to, NearSpacing), Closeness.Near, whole: true);

        // The two must change their level of detail together, or one would show through the other.
        dirt.Model.Mesh.Bounds = banks.Model.Mesh.Bounds;
        return [banks with { Solid = solid.Mesh }, dirt];

        SceneryPiece Piece(Func<float[], Closeness, Model> model)
        {
            var middle = model(Stations(from, to, 4.8f), Closeness.Middle);
            var far = model(Stations(from, to, 12f), Closeness.Far);
            return new("Medan", model(Stations(from, to, NearSpacing), Closeness.Near))
            {
                DetailLevels = [new(MiddleFrom, middle.Mesh, middle.Materials), new(FarFrom, far.Mesh, far.Materials)],
            };
        }
    }

    /// <summary>Even steps, and the top and the foot of every ravine's walls.</summary>
    private static float[] Stations(float first, float last, float spacing)
    {
        var edges =
            from gap in TrailPlan.Gaps
            from past in (float[])[0f, RavineWall, TrailPlan.GapLength - RavineWall, TrailPlan.GapLength]
            select gap + past;
        return
        [
            .. Polyline
                .Steps(first, last, spacing)
                .Concat(edges.Where(edge => edge > first && edge < last))
                .Distinct()
                .Order(),
        ];
    }

    /// <summary>The offsets of the vertices across the trail: out to its shoulders, or over its banks as well.</summary>
    private static float[] Across(float along, Closeness closeness, bool withBanks)
    {
        var width = Trail.HalfWidthAt(along);
        float[] inner = closeness switch
        {
            Closeness.Near => [0.35f * width, SolidDirt * width, width],
            Closeness.Middle => [SolidDirt * width],
            _ => [],
        };
        float[] outer =
            !withBanks ? []
            : closeness == Closeness.Far ? [Reach, Reach + 1f]
            : [width + 2.6f, width + 5f, Reach, Reach + 1f];
        float[] right = [.. inner, width + Trail.Shoulder, .. outer];
        return [.. Enumerable.Reverse(right).Select(offset => -offset), 0f, .. right];
    }

    /// <param name="whole">Includes the ground that the dirt hides, which is ridden on but not worth drawing.</param>
    private static Model Banks(float[] stations, Closeness closeness, bool whole)
    {
        MeshBuilder builder = new(SlopeMaterials.Ground);
        var rows = Array.ConvertAll(
            stations,
            along => Array.ConvertAll(Across(along, closeness, withBanks: true), offset => Corner(along, offset))
        );
        ForEachCell(
            rows,
            (row, corners) =>
            {
                if (Trail.IsOverGap((stations[row] + stations[row + 1]) / 2f))
                    AddCliff(builder, Array.ConvertAll(corners, corner => corner.Point));
                else if (whole || !corners.All(corner => corner.IsHidden))
                    builder.Face(corners[0].Index, corners[1].Index, corners[2].Index, corners[3].Index);
            }
        );
        return builder.Build("Medan_Jalur");

        (int Index, Vector3 Point, bool IsHidden) Corner(float along, float offset)
        {
            var (point, normal) = Sample(along, offset);
            point.Y -= MathF.Abs(offset) > Reach ? FlapDepth : 0f;
            var bareness = Scalar.InverseLerp(2.2f, 0f, MathF.Abs(offset) - Trail.HalfWidthAt(along));
            builder.Paint(Color.Mix(SlopeMaterials.Loam, new(1f, 0.85f, 0.7f), bareness));
            return (
                builder.Vertex(point, normal, new(0.75f * bareness, 0f)),
                point,
                MathF.Abs(offset) <= SolidDirt * Trail.HalfWidthAt(along)
            );
        }
    }

    private static void AddCliff(MeshBuilder builder, Vector3[] corners)
    {
        builder
            .Use(SlopeMaterials.Cliff, Color.White, tileMetres: SlopeMaterials.CliffMetres)
            .Quad(corners[0], corners[1], corners[2], corners[3]);
        builder.Use(SlopeMaterials.Ground);
    }

    private static Model Dirt(float[] stations, Closeness closeness)
    {
        MeshBuilder builder = new(SlopeMaterials.Dirt);
        var rows = Array.ConvertAll(
            stations,
            along => Array.ConvertAll(Across(along, closeness, withBanks: false), offset => Corner(along, offset))
        );
        ForEachCell(
            rows,
            (row, corners) =>
            {
                if (!Trail.IsOverGap((stations[row] + stations[row + 1]) / 2f))
                    builder.Face(corners[0], corners[1], corners[2], corners[3]);
            }
        );
        return builder.Build("Tanah");

        int Corner(float along, float offset)
        {
            var (point, normal) = Sample(along, offset);
            var damp = Noise.Layered(point.X / 17f, point.Z / 17f, 2, seed: 64);
            builder.Paint(Color.Mix(Color.White, new(0.78f, 0.74f, 0.72f), 2.4f * (damp - 0.35f)));
            var u = 0.5f + 0.5f * offset / (Trail.HalfWidthAt(along) + Trail.Shoulder);
            return builder.Vertex(point, normal, new(u, along / SlopeMaterials.DirtMetres));
        }
    }

    private static (Vector3 Point, Vector3 Normal) Sample(float along, float offset)
    {
        var point = Trail.At(along, offset);
        var normal = Trail.IsOverGap(along, 0.7f) ? Vector3.Up : Mountainside.NormalAt(point, 0.6f);
        return (point.AtHeight(Mountainside.HeightAt(point, along, offset)), normal);
    }

    /// <summary>Gives each cell's row and its corners, clockwise from the near left one.</summary>
    private static void ForEachCell<T>(T[][] rows, Action<int, T[]> add)
    {
        for (var row = 0; row < rows.Length - 1; row++)
        {
            for (var column = 0; column < rows[row].Length - 1; column++)
                add(row, [rows[row][column], rows[row + 1][column], rows[row + 1][column + 1], rows[row][column + 1]]);
        }
    }
}
