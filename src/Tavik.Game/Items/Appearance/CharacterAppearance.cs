using Tavik.Game.Items.Loadouts;
using Tavik.Game.Items.Styles;
using Tavik.Platform.Graphics;

namespace Tavik.Game.Items.Appearance;

/// <summary>Dresses a character model in a loadout's hair, accessory, shirt and face, and follows its changes.</summary>
public sealed class CharacterAppearance : Component
{
    public const int BajuMaterialIndex = 0;
    public const int WajahMaterialIndex = 1;

    private Loadout? _loadout;
    private bool _useChosenFace;

    /// <summary>Every hair and accessory, each named as its item's <see cref="ItemData.objectName"/>.</summary>
    public SceneObject[] MeshObjects { get; init; } = [];

    public MeshRenderer? Body { get; init; }

    /// <param name="loadout">Null only lets go of the last one.</param>
    /// <param name="useChosenFace">False shows the default face, whatever the loadout holds.</param>
    public void Bind(Loadout? loadout, bool useChosenFace)
    {
        _loadout?.Changed -= Apply;
        (_loadout, _useChosenFace) = (loadout, useChosenFace);
        _loadout?.Changed += Apply;
        Apply();
    }

    public void Apply()
    {
        if (_loadout is not { } loadout)
            return;
        ShowChosenObject(loadout, CustomSlot.Rambut);
        ShowChosenObject(loadout, CustomSlot.Aksesoris);
        StyleEveryHair(loadout);

        var face = _useChosenFace ? loadout.Get(CustomSlot.Wajah) : loadout.Catalog.GetDefault(CustomSlot.Wajah);
        PutOnBody(loadout.Get(CustomSlot.Baju), BajuMaterialIndex);
        PutOnBody(face, WajahMaterialIndex);
    }

    protected override void Destroyed() => Bind(null, useChosenFace: false);

    private SceneObject? ObjectOf(ItemData item) => Array.Find(MeshObjects, found => found.Name == item.objectName);

    private void ShowChosenObject(Loadout loadout, CustomSlot slot)
    {
        var chosenName = loadout.Get(slot)?.objectName;
        foreach (var item in loadout.Catalog.GetItems(slot).Where(item => item.objectName.Length > 0))
        {
            if (ObjectOf(item) is { } found)
                found.Active = item.objectName == chosenName;
            else
                Log.Warning(
                    $"CharacterAppearance: objek '{item.objectName}' (item '{item.id}') tidak ada di karakter."
                );
        }
    }

    private void StyleEveryHair(Loadout loadout)
    {
        var style = loadout.GetStyle(CustomSlot.Rambut);
        foreach (var hair in loadout.Catalog.GetItems(CustomSlot.Rambut))
        {
            foreach (var renderer in ObjectOf(hair)?.AllBelow<MeshRenderer>(includeInactive: true) ?? [])
                PartStyleRenderer.Apply(renderer, style);
        }
    }

    // An override and not a copy of the material, so that a crowd still shares one.
    private void PutOnBody(ItemData? item, int materialIndex)
    {
        if (item?.texture is { } texture && materialIndex < Body?.Materials.Length)
            Body.SetOverride(materialIndex, new(BaseMap: texture));
    }
}
