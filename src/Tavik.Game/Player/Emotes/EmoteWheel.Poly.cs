using Tavik.Platform.Ui;

namespace Tavik.Game.Player.Emotes;

public sealed partial class EmoteWheel
{
    /// <summary>
    /// A convex polygon, listed clockwise, shrunk by <paramref name="inset"/>: either a line of <paramref name="thickness"/>
    /// just inside that edge, or all within it.
    /// </summary>
    private sealed class Poly(string name, Widget parent, Vector2[] points, float inset, float thickness, bool filled)
        : Graphic(name, parent)
    {
        /// <summary>Keeps the mitre of a sharp corner from running away.</summary>
        private const float LeastMitreDivisor = 0.2f;

        private readonly Vector2[] _corners = Inset(points, filled ? inset : inset + thickness / 2f);

        protected override void Draw(UiMesh mesh)
        {
            for (var i = 0; i < _corners.Length; i++)
            {
                var next = _corners[(i + 1) % _corners.Length];
                if (filled)
                    mesh.Triangle(_corners[0], _corners[i], next, Color);
                else
                    mesh.Line(_corners[i], next, thickness, Color);
            }
        }

        private static Vector2[] Inset(Vector2[] points, float distance) =>
            [
                .. points.Select(
                    (point, i) =>
                    {
                        var arriving = (point - points[(i + points.Length - 1) % points.Length]).Normalized;
                        var leaving = (points[(i + 1) % points.Length] - point).Normalized;
                        var reach = distance / MathF.Max(Vector2.Dot(arriving, leaving) + 1f, LeastMitreDivisor);
                        return point + reach * new Vector2(arriving.Y + leaving.Y, -arriving.X - leaving.X);
                    }
                ),
            ];
    }
}
