using Tavik.Content.Modelling;

namespace Tavik.Content.Town.Buildings;

/// <summary>The cheap shapes that most of the town is made of. A plan is a rectangle in x and z.</summary>
internal static class Shapes
{
    extension(Rect plan)
    {
        /// <summary>Clockwise from above, beginning at the lowest x and z.</summary>
        public Vector3[] CornersAt(float y) =>
            [plan.Min.AtHeight(y), new(plan.X, y, plan.Max.Y), plan.Max.AtHeight(y), new(plan.Max.X, y, plan.Y)];

        /// <summary>The middle of the edge that faces +z.</summary>
        public Vector3 FrontMiddle => new(plan.Center.X, 0f, plan.Max.Y);

        /// <summary>The middle of the edge that faces -z.</summary>
        public Vector3 BackMiddle => new(plan.Center.X, 0f, plan.Y);
    }

    extension(MeshBuilder mesh)
    {
        /// <summary>A thin bar with open ends.</summary>
        public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, int sides = 4) =>
            mesh.Tube(from, to, radius, sides, capped: false);

        /// <summary>A square upright with open ends.</summary>
        public MeshBuilder Post(Vector3 foot, float height, float width)
        {
            var plan = Rect.Centered(foot.XZ, new(width));
            return mesh.Skirt(plan.CornersAt(foot.Y), plan.CornersAt(foot.Y + height));
        }

        /// <summary>A box without a bottom, standing on a point.</summary>
        public MeshBuilder Stand(Vector3 foot, Vector3 size)
        {
            var plan = Rect.Centered(foot.XZ, size.XZ);
            var top = plan.CornersAt(foot.Y + size.Y);
            return mesh.Skirt(plan.CornersAt(foot.Y), top).Quad(top[0], top[1], top[2], top[3]);
        }

        /// <summary>The four faces between a lower and an upper ring of corners.</summary>
        public MeshBuilder Skirt(Vector3[] lower, Vector3[] upper)
        {
            for (var i = 0; i < 4; i++)
                mesh.Quad(lower[(i + 1) % 4], upper[(i + 1) % 4], upper[i], lower[i]);
            return mesh;
        }

        /// <summary>A profile of (radius, height), turned about an upright axis.</summary>
        public MeshBuilder Turned(Vector3 foot, int sides, params Vector2[] profile)
        {
            using (mesh.At(foot, 0f))
                return mesh.Lathe(profile, sides);
        }

        public MeshBuilder Drum(Vector3 foot, float radius, float height, int sides = 8) =>
            mesh.Turned(foot, sides, new(radius, 0f), new(radius, height), new(0f, height));

        public MeshBuilder Flat(Rect plan, float y) => mesh.Panel(plan.Center.AtHeight(y), plan.Size, Vector3.Up);

        public void BothFaces(int a, int b, int c, int d)
        {
            mesh.Face(a, b, c, d);
            mesh.Face(d, c, b, a);
        }
    }

    /// <summary>The middles of equal bays, about <paramref name="bay"/> wide, along a length that is centred on 0.</summary>
    public static IEnumerable<float> Bays(float length, float bay)
    {
        var count = Math.Max(1, Scalar.RoundToInt(length / bay));
        return Enumerable.Range(0, count).Select(i => ((i + 0.5f) / count - 0.5f) * length);
    }

    /// <summary>The ends of those bays.</summary>
    public static IEnumerable<float> BayEnds(float length, float bay) =>
        Curves.Sample(Math.Max(1, Scalar.RoundToInt(length / bay)) + 1, share => (share - 0.5f) * length);
}
