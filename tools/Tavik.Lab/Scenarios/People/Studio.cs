using Tavik.Content.Modelling;
using Tavik.Content.People;
using Tavik.Lab.Scenarios.Engine;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Lab.Scenarios.People;

/// <summary>A sunlit yard in which people are posed by hand and photographed.</summary>
internal static class Studio
{
    public static void Build()
    {
        RenderingSets.AddSun().Owner.Rotation = Quaternion.Euler(36f, 205f, 0f);
        RenderingSets.AddCamera(new(0f, 1f, 4f), Vector3.Up);
        new MeshBuilder(new Material("Yard"))
            .Paint(Color.Hex(0xA8A196))
            .Panel(default, new(400f), Vector3.Up)
            .Build("Yard")
            .Place();
    }

    public static Animator AddPerson(MotionSet motions, Vector3 at = default)
    {
        var person = PersonModel.Bystander("Orang", motions).Create(at, Quaternion.Identity).Require<Animator>();
        person.Enabled = false;
        person.Step(0f);
        return person;
    }

    public static void Show(this Animator person, string state, float progress)
    {
        person.Play(state, progress);
        person.Step(0f);
    }

    /// <summary>A view that is so many metres high, from a heading that is 0 in front of the person.</summary>
    public static Viewpoint View(Vector3 target, float height, float heading, float elevation = 6f)
    {
        const float FieldOfView = 24f;
        var distance = height / 2f / MathF.Tan(FieldOfView / 2f * Scalar.DegToRad);
        return new(
            target + Quaternion.Euler(-elevation, heading, 0f) * Vector3.Forward * distance,
            target,
            FieldOfView
        );
    }
}
