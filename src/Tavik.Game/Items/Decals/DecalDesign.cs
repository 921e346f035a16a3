namespace Tavik.Game.Items.Decals;

/// <summary>What a share code holds: stamps, and perhaps the paint under them.</summary>
internal sealed class DecalDesign
{
    public List<DecalStamp> stamps = [];
    public bool hasPaint;
    public Color color;
    public string finishId = "";
}
