namespace Tavik.Content.People;

/// <summary>The sections that bodies are made of: circles pushed some way towards a square.</summary>
internal static class Oval
{
    /// <summary>The point at an angle from +x towards +y. A squareness of 1 is the unit circle; less is boxier.</summary>
    public static Vector2 Point(float degrees, float squareness = 1f)
    {
        var (y, x) = float.SinCosPi(degrees / 180f);
        return new(Pushed(x), Pushed(y));

        float Pushed(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), squareness), value);
    }
}
