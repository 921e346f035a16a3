using Tavik.Platform.Graphics;

namespace Tavik.Game.Screens.Pc;

/// <summary>A row of the credits window.</summary>
/// <param name="Site">The caption of the row's button; without one the row has no button.</param>
public sealed record Credit(string Role, string Person, string? Site = null, string Link = "", Texture? Logo = null)
{
    /// <summary>The link if it is a web address. Anything else could make the system run a program or open a file.</summary>
    public Uri? WebAddress =>
        Uri.TryCreate(Link.Trim(), UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : null;
}
