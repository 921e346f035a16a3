using Tavik.Game.State.Hud;
using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Kit;

/// <summary>A screen's fonts. Its pages share the one set, so they may be made before the fonts are known.</summary>
public sealed class FontSet
{
    public Font? Heading { get; set; }

    public Font? Body { get; set; }

    public Font? BodyBold { get; set; }

    public void Set(Font? heading, Font? body, Font? bodyBold) => (Heading, Body, BodyBold) = (heading, body, bodyBold);

    public void ApplyTo(SceneObject? root)
    {
        if (root is not null)
            GarageFonts.Apply(root, Heading, Body, BodyBold);
    }
}
