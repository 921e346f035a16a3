/*
 * Checks the calculations behind photo mode against numbers worked out beforehand: the shape and
 * place of a picture frame, the lens that draws a framed part alone, the watermark's area, the
 * camera moves and the colour presets. The frame, watermark and move tests hand in plain values
 * and compare the result. The lens test compares projections through a real camera before and
 * after the lens changes. The grade test needs a scene object that owns a grading volume, and
 * reads the result from the shared blend.
 */
using Tavik.Game.Photo.Framing;
using Tavik.Game.Photo.Grading;
using Tavik.Game.Photo.Stills;
using Tavik.Platform.Graphics;

namespace Tavik.Tests.Game.Photo;

public sealed class PhotoMathsTests : EngineTest
{
    /// <summary>
    /// The long side is the height for an upright frame, and the alignment rounds the sides to
    /// whole multiples. At 1024 wide, a 2560 x 1072 shape would be about 429 high, and the nearest
    /// multiple of 16 is 432.
    /// </summary>
    [Theory]
    [InlineData("PENUH", 2560, 2, 2560, 1440)]
    [InlineData("SINEMA", 2560, 2, 2560, 1072)]
    [InlineData("1:1", 2560, 2, 2560, 2560)]
    [InlineData("9:16", 2560, 2, 1440, 2560)]
    [InlineData("SINEMA", 1024, 16, 1024, 432)]
    public void A_picture_has_its_frames_shape(string frame, int longSide, int alignment, int width, int height) =>
        Assert.Equal((width, height), PhotoFrame.All.Single(f => f.Name == frame).CaptureSize(longSide, alignment));

    /// <summary>Beside a panel 300 wide on a 1280 x 720 screen.</summary>
    [Theory]
    [InlineData("PENUH", 300f, 84.375f, 980f, 551.25f)]
    [InlineData("16:9", 300f, 84.375f, 980f, 551.25f)]
    [InlineData("1:1", 430f, 0f, 720f, 720f)]
    [InlineData("9:16", 587.5f, 0f, 405f, 720f)]
    public void A_frame_beside_a_panel_keeps_its_shape(string frame, float x, float y, float width, float height)
    {
        // The first rectangle is the room left beside the panel, and the second value is the whole
        // screen, whose shape PENUH takes. A 16:9 frame fills the 980 of width, is 551.25 high and
        // is centred at (720 - 551.25) / 2 = 84.375. A square is limited by the height and starts
        // at 300 + (980 - 720) / 2 = 430.
        var framed = PhotoFrame.All.Single(f => f.Name == frame).FrameIn(new(300f, 0f, 980f, 720f), new(1280f, 720f));
        Assert.Equal([x, y, width, height], new[] { framed.Min.X, framed.Min.Y, framed.Width, framed.Height });
    }

    /// <summary>
    /// A point keeps its place in the framed part when that part is drawn alone, whether the screen's own lens is
    /// shifted or not: beside a panel in a tall window, and off the middle of a wide one.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 302f, 268f, 418f, 743f, 0f, 0f)]
    [InlineData(720, 1280, 302f, 268f, 418f, 743f, 0.3889f, 0f)]
    [InlineData(1280, 720, 300f, 84.375f, 980f, 551.25f, 0.2344f, 0f)]
    [InlineData(2560, 1440, 1300f, 0f, 810f, 1440f, -0.2f, 0.1f)]
    public void A_framed_part_drawn_alone_holds_what_it_framed(
        int width,
        int height,
        float x,
        float y,
        float frameWidth,
        float frameHeight,
        float shiftX,
        float shiftY
    )
    {
        // The window takes its size before anything is projected, since screen positions are in
        // its pixels.
        Screen.Resize(width, height);
        var camera = new SceneObject("Kamera").Add(
            new Camera { FieldOfView = 60f, ProjectionShift = new(shiftX, shiftY) }
        );
        var framed = new Rect(x, y, frameWidth, frameHeight);
        // The points lie at different depths, so a lens that only matched at one distance would
        // fail.
        Vector3[] points = [new(0.4f, -0.3f, 5f), new(-2f, 1f, 8f), new(0f, 0f, 3f)];
        // ToArray projects the points now, through the old lens. A lazy query would run after the
        // lens has changed and compare the new view with itself.
        var onScreen = points.Select(point => camera.WorldToScreen(point).AsVector2()).ToArray();

        (camera.FieldOfView, camera.ProjectionShift) = PhotoFrame.LensFor(
            framed,
            Screen.Size,
            camera.FieldOfView,
            camera.ProjectionShift
        );
        // The photo has the frame's proportions and not the window's, so the camera must project
        // with them too.
        camera.AspectOverride = frameWidth / frameHeight;
        for (var i = 0; i < points.Length; i++)
        {
            // Both positions become shares of their own picture, which lets a small frame be
            // compared with the full-size photo.
            var inPhoto = camera.WorldToScreen(points[i]).AsVector2() / Screen.Size;
            var inFrame = (onScreen[i] - framed.Min) / framed.Size;
            Assert.True(Vector2.Distance(inPhoto, inFrame) < 1e-4f, $"{points[i]}: {inPhoto} against {inFrame}");
        }
    }

    [Fact]
    public void The_watermark_sits_in_the_lower_right_corner()
    {
        // The sides are rounded because the area comes in fractions of a pixel.
        var area = Watermark.AreaOn(2560, 1440);
        Assert.Equal([1879, 33, 721, 68], new[] { area.X, area.Y, area.Width, area.Height }.Select(Scalar.RoundToInt));
    }

    /// <summary>
    /// The start pose looks along +Z from 4 behind a subject at the origin, so half an orbit ends
    /// at Z = 4. The rows with t at 2 and -1 also pin the pose outside the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData("Orbit", 0.5f, 1f, 0f, 0f, 4f, 60f)]
    [InlineData("PushIn", 2f, 1f, 0f, 0f, -1.2f, 60f)]
    [InlineData("PushOut", 1f, 1f, 0f, 0f, -9.6f, 60f)]
    [InlineData("FlyBy", 0f, 1f, -7.2f, -0.5f, -3f, 54f)]
    [InlineData("FlyBy", 0.5f, 1f, 0f, -0.05f, -2.1f, 54f)]
    [InlineData("Crane", 0f, -1f, 0f, 4.73f, -3.69f, 60f)]
    [InlineData("Slide", 1f, -1f, -3.2f, 0f, -4f, 60f)]
    [InlineData("Spiral", 1f, 1f, 0.61f, -0.09f, 1.69f, 60f)]
    [InlineData("Reveal", -1f, 1f, 0.8f, -0.15f, -1.14f, 51f)]
    [InlineData("Vertigo", 1f, 1f, 0f, 0f, -1.8f, 104.13f)]
    public void A_move_passes_its_marks_facing_the_subject(
        string move,
        float t,
        float dir,
        float x,
        float y,
        float z,
        float fov
    )
    {
        var pose = PhotoShots.Evaluate(
            Enum.Parse<PhotoShots.Shot>(move),
            t,
            dir,
            new(Vector3.Zero, 0f, 0f, 4f, 60f, 0f)
        );
        Assert.InRange(Vector3.Distance(new(x, y, z), pose.Pos), 0f, 0.01f);
        // The subject is at the origin, so the negated position is the direction to it.
        Assert.InRange(Vector3.Angle(PhotoShots.ViewDirection(pose.Yaw, pose.Pitch), -pose.Pos), 0f, 0.1f);
        // Vertigo keeps the subject's size by widening the view as it nears: 4 x tan(30°) and 1.8
        // x tan(52.07°) are both about 2.31.
        Assert.Equal(fov, pose.Fov, 0.01f);
    }

    [Fact]
    public void A_preset_adds_to_the_scenes_grade_within_limits_and_never_to_itself()
    {
        var owner = new SceneObject("Foto");
        owner.Add(new GradingVolume(scene => scene with { Saturation = 8f, Contrast = 7f, Vignette = 0.7f }));
        var grade = new PhotoGrade
        {
            PresetIndex = 7,
            Contrast = 3f,
            Blur = true,
        };
        // Opening twice shows whether End takes the preset out again. The preset moves saturation
        // from the scene's 8 to -14, a change of -22, so a leftover would give -36 the second
        // time.
        grade.Begin(owner);
        grade.End();
        grade.Begin(owner);
        Assert.True(
            GradingVolume.Blended is { Contrast: 50f, Saturation: -14f, Vignette: 0.8f, Blur: (6.5f, 16.5f, 1f) }
        );

        grade.PresetIndex = 4;
        grade.Apply();
        // The scene's own 8 must not lift the result above -100.
        Assert.Equal(-100f, GradingVolume.Blended.Saturation);

        (grade.PresetIndex, grade.Intensity) = (12, 2f);
        // Doubling the intensity must not push saturation below -100 either.
        grade.Apply();
        Assert.Equal(
            (-100f, new Color(1f, 0.9f, 0.75f)),
            (GradingVolume.Blended.Saturation, GradingVolume.Blended.Filter)
        );
    }
}
