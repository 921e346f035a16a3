/*
 * Keeps the app colours as static fields, so that code in town can read them without a phone
 * screen having been made.
 */
using Tavik.Game.Town.Gym;

namespace Tavik.Game.Screens.Phone;

// Each app's colour, which its prompts and markers in town wear too.
public sealed partial class PhoneUI
{
    public static readonly Color VaverovColor = new(1f, 0.42f, 0.08f);
    public static readonly Color MusikColor = new(0.85f, 0.2f, 0.45f);
    public static readonly Color TokoColor = new(0.2f, 0.55f, 0.9f);
    public static readonly Color RaceColor = new(0.86f, 0.14f, 0.17f);
    public static readonly Color AnomaliColor = new(0.55f, 0.32f, 0.86f);
    public static readonly Color NewsColor = new(0.1f, 0.62f, 0.68f);
    public static readonly Color MisiColor = new(0.2f, 0.68f, 0.4f);
    /// <summary>
    /// Taken from the gym trainer, so a change of Lime there changes the phone's gym too.
    /// </summary>
    public static readonly Color GymColor = GymTrainer.Lime;
    public static readonly Color RedeemColor = new(0.95f, 0.55f, 0.1f);
    public static readonly Color SepedaColor = new(0.95f, 0.6f, 0.1f);
}
