namespace Tavik.Game.Photo.Panel;

/// <summary>Keeps controls in line with the state that they show. A click on any chip refreshes them all.</summary>
internal sealed class Bindings
{
    private Action? _refresh;

    public void OnRefresh(Action show) => _refresh += show;

    public void Refresh() => _refresh?.Invoke();

    /// <param name="isOn">Without it the chip never lights.</param>
    public Chip Bind(Chip chip, Action click, Func<bool>? isOn = null)
    {
        chip.Clicked += click + Refresh;
        if (isOn is not null)
            OnRefresh(() => chip.SetOn(isOn()));
        return chip;
    }
}
