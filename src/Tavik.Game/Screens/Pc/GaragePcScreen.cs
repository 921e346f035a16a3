using Tavik.Platform.Ui;

namespace Tavik.Game.Screens.Pc;

// PENDING
public sealed class GaragePcScreen : Component
{
    public event Action? LoginRequested
    {
        add { }
        remove { }
    }

    public event Action? AccountChanged
    {
        add { }
        remove { }
    }

    public event Action? ReloadRequested
    {
        add { }
        remove { }
    }

    public bool TryGetFrame(out Vector3 centre, out Vector3 normal, out Vector2 size)
    {
        (centre, normal, size) = (default, default, default);
        return false;
    }

    public void SetFonts(Font? heading, Font? body, Font? bodyBold) { }

    public void SetInteractive(bool on) { }

    public void RefreshAccount() { }
}
