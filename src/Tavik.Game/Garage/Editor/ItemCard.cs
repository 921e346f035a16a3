/*
 * Builds a card's widgets once in the constructor, then restyles them whenever Show is called. An
 * item without a picture gets a larger caption and no plate, icon or tag band, so those three
 * fields stay null and Show skips them. The card keeps no state of its own beyond the item: the
 * caller passes in what is selected, committed and owned, and must call Show again when any of
 * these changes.
 */
using Tavik.Game.Items;
using Tavik.Game.State;
using Tavik.Game.State.Hud;
using Tavik.Platform.Graphics;
using Tavik.Platform.Ui;
using static Tavik.Game.Garage.Kit.GarageKit;
using static Tavik.Game.Garage.Kit.GaragePalette;

namespace Tavik.Game.Garage.Editor;

/// <summary>An item in the editor's strip: its picture and name, its price or state, and a padlock until it is owned.</summary>
internal sealed class ItemCard
{
    public const float CardWidth = 118f;

    private const int Million = 1_000_000;

    private static readonly Color SelectedColor = new(0.2f, 0.21f, 0.26f, 0.95f);
    private static readonly Color PlateColor = new(0.78f, 0.8f, 0.86f);
    private static readonly Color LockedPlateColor = new(0.27f, 0.28f, 0.32f);
    private static readonly Color LockedIconColor = new(0.45f, 0.45f, 0.5f);
    private static readonly Silhouette DarkEdge = new(Color.Black.WithAlpha(0.9f), 1f, -1f);
    /// <summary>
    /// Drawn once and shared by all cards.
    /// </summary>
    private static readonly Texture LockSprite = HudStyle.WhiteSprite(nameof(LockSprite), PadlockAlpha);

    private readonly Button _button;
    private readonly Image? _plate;
    private readonly Image? _icon;
    private readonly Image? _tagBand;
    private readonly Label _tag;
    private readonly Image _padlock;

    public ItemCard(Widget strip, ItemData item, Action onClick)
    {
        Item = item;
        _button = MakeButton(strip, item.displayName, item.icon is null ? 18 : 15, onClick).FixedWidth(CardWidth);
        (_button.FlexibleHeight, _button.Label.Bold) = (1f, false);
        if (item.icon is { } icon)
        {
            _plate = Image.Box("Alas", _button, PlateColor).Stretch(8f, 28f, 8f, 8f);
            _icon = Image.Icon("Ikon", _plate, icon.Value);
            _button.Label.AlongBottom(24f, gap: 2f, inset: 4f);
            _tagBand = Image.Box("Pita", _button, Dark.WithAlpha(0.92f)).AlongTop(16f, gap: 3f, inset: 18f);
            _tag = MakeBoldText(_tagBand, "Tag", 14, Align.MiddleCenter, Accent);
        }
        else
        {
            _button.Label.Stretch(left: 4f, bottom: 22f, right: 4f);
            _tag = MakeBoldText(_button, "Tag", 14, Align.LowerCenter, Accent).Stretch(4f, 6f, 4f, 4f);
        }
        // With a picture the caption takes the bottom of the card, so the padlock moves up by 6 to
        // sit nearer the plate's middle.
        _padlock = Image.Icon("Gembok", _button, LockSprite).Centered(40f, 40f, y: _icon is null ? 0f : 6f);
        _padlock.Outline = DarkEdge;
    }

    public ItemData Item { get; }

    public Widget Widget => _button;

    /// <summary>
    /// Selection outranks ownership for the button's colour, while the plate, icon and padlock
    /// follow ownership alone. The committed flag matters only for an owned item.
    /// </summary>
    public void Show(bool selected, bool committed, bool owned)
    {
        _button.Color =
            selected ? SelectedColor
            : owned ? GlassLight
            : Sunken;
        _button.Outline = selected ? SelectionBorder : null;
        _plate?.Color = owned ? PlateColor : LockedPlateColor;
        _icon?.Color = owned ? Color.White : LockedIconColor;
        _padlock.Active = !owned;
        // Exclusive is tested before the price, so a locked exclusive item shows no price.
        _tag.Text =
            owned ? (committed ? "TERPASANG" : "")
            : Item.exclusive ? "EKSKLUSIF"
            : CardPrice(ItemShop.Price(Item));
        // An owned item that is not fitted has an empty tag, and its band would otherwise remain
        // as a bare dark strip.
        _tagBand?.Active = _tag.Text.Length > 0;
    }

    /// <summary>
    /// The cast to double keeps the decimals that integer division would drop: 1,250,000 becomes
    /// 1.25, and 2,000,000 becomes plain 2 because the format omits trailing zeros.
    /// </summary>
    private static string CardPrice(int price) =>
        price < Million
            ? CoinHud.Format(price)
            : $"{((double)price / Million).ToString("0.##", Indonesian.Numbers)} JT";

    /// <summary>Drawn on a grid of 32, from the depth inside each of its shapes.</summary>
    private static float PadlockAlpha(Vector2 point)
    {
        const float PixelsPerUnit = 4f;
        // Scales the point to grid units and moves the origin to the centre of the shackle's arc,
        // 1.5 above the middle.
        var fromHinge = point * 16f - new Vector2(0f, 1.5f);
        // A ring between radii 6.5 and 10, cut off below -1. The body's top is at 0.5, so the two
        // overlap and leave no seam.
        var shackle = MathF.Min(fromHinge.Y + 1f, 1.75f - MathF.Abs(fromHinge.Length() - 8.25f));
        var body = DepthIn(centreY: -7f, halfSize: new(11f, 7.5f));
        var keyhole = DepthIn(centreY: -7.5f, halfSize: new(2f, 3f));
        // The larger depth joins shackle and body, and the negated keyhole cuts its hole. An edge,
        // at depth 0, gets alpha 0.5; the ramp runs from 0 at -0.125 to 1 at 0.125, which smooths
        // the outline.
        return Scalar.Clamp01(MathF.Max(shackle, MathF.Min(body, -keyhole)) * PixelsPerUnit + 0.5f);

        float DepthIn(float centreY, Vector2 halfSize)
        {
            var depth = halfSize - Vector2.Abs(fromHinge - new Vector2(0f, centreY));
            return MathF.Min(depth.X, depth.Y);
        }
    }
}
