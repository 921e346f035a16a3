using Tavik.Game.Photo;
using Tavik.Game.Player.Controls;
using Tavik.Game.Screens.Phone;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Input;

namespace Tavik.Game.Player.Phone;

/// <summary>A phone that the player raises in the right hand. Its screen appears when it is most of the way up.</summary>
public abstract class HeldPhone(Template? phonePrefab, Texture? wallpaper) : Component
{
    private const float Lowered = 0.01f;

    private readonly Template? _phonePrefab = phonePrefab;
    private readonly Texture? _wallpaper = wallpaper;
    private readonly float _phoneLength = 0.15f;
    private readonly float _blendTime = 0.4f;
    private readonly float _showUiAt = 0.7f;

    private PhoneUI? _ui;
    private SceneObject? _prop;
    private EasedWeight _weight;
    private bool _uiShown;

    /// <summary>Whether the player has a phone up, on the bike or on foot.</summary>
    public static bool AnyIsOpen => BikePhone.Current?.IsOpen == true || PlayerPhone.Current?.IsOpen == true;

    public bool IsOpen { get; private set; }

    /// <summary>The holder has a hand to spare. An open phone closes by itself when this ends.</summary>
    public abstract bool Ready { get; }

    public bool CanOpen => IsOpen || Ready;

    /// <summary>Puts away whichever phone is up.</summary>
    public static void CloseAny()
    {
        PlayerPhone.Current?.Close();
        BikePhone.Current?.Close();
    }

    public void Toggle()
    {
        if (IsOpen)
            Close();
        else
            Open();
    }

    public void Open()
    {
        // Photo mode holds the session and the bike's input, and closing the phone would take both from it.
        if (IsOpen || !Ready || PhotoMode.IsActive)
            return;
        IsOpen = true;
        LockControls(true);
        PhoneSession.Begin();
        _ui = PhoneUI.GetOrCreate(_wallpaper);
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = _uiShown = false;
        LockControls(false);
        _ui?.Hide();
        PhoneSession.End();
    }

    protected override void Frame(float dt)
    {
        if (PlayerKeys.Pressed(Key.P))
            Toggle();
        if (!Ready)
            Close();

        _weight.Follow(IsOpen, _blendTime, dt);
        ApplyWeight();
        if (IsOpen && !_uiShown && _weight.Raw >= _showUiAt)
        {
            _uiShown = true;
            _ui?.Show();
        }
    }

    protected override void SwitchedOff()
    {
        Close();
        _weight = default;
        ApplyWeight();
    }

    /// <summary>Takes from the player what cannot be done with a phone in hand, or gives it back.</summary>
    protected abstract void LockControls(bool locked);

    /// <summary>Poses the holder's arm: 0 is down, 1 is up.</summary>
    protected abstract void Raise(float weight);

    protected void PutInHandOf(Animator? holder)
    {
        _prop?.Destroy();
        _prop = holder is null ? null : PhoneHold.Attach(_phonePrefab, holder, _phoneLength);
    }

    private void ApplyWeight()
    {
        Raise(_weight.Eased);
        _prop?.Active = _weight.Eased > Lowered;
    }
}
