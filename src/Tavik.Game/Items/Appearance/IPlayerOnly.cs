namespace Tavik.Game.Items.Appearance;

/// <summary>Marks a component that answers to the player's input, and so is taken off a rival's bike.</summary>
internal interface IPlayerOnly
{
    void DestroyNow();
}
