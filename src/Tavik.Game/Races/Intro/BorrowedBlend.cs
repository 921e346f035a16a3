using Tavik.Platform.Cameras;

namespace Tavik.Game.Races.Intro;

/// <summary>
/// Changes the blend of the <see cref="CameraBlender"/> on its object for a while. It sits on the camera, so the
/// scene's own blend comes back however intros overlap, and even if their race is gone by then.
/// </summary>
internal sealed class BorrowedBlend : Component
{
    private float? _prevBlend;

    private CameraBlender Blender => Owner.Require<CameraBlender>();

    public void Use(float blendSeconds)
    {
        StopRoutines();
        _prevBlend ??= Blender.BlendSeconds;
        Blender.BlendSeconds = blendSeconds;
    }

    public void RestoreAfter(float seconds) => After(seconds, RestoreBlend);

    private void RestoreBlend() => (Blender.BlendSeconds, _prevBlend) = (_prevBlend ?? Blender.BlendSeconds, null);
}
