using Tavik.Content.Bikes.Parts;
using Tavik.Content.Bikes.Shaping;
using Tavik.Game.Items;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Items.Decals;
using Tavik.Platform.Graphics;
using static Tavik.Content.Bikes.BikeGeometry;

namespace Tavik.Content.Bikes;

/// <summary>
/// One bike's node tree, carrying every part of the catalog over shared meshes, with the stock parts showing. The game
/// finds the nodes by these names.
/// </summary>
internal sealed class BikeModel
{
    private readonly BikeDetail _detail;

    private BikeModel(SceneObject root, BikeDetail detail)
    {
        _detail = detail;
        Visual = root.Child("Visual");
        var frame = Visual.Child("Frame");
        Show(Saddles.Post, Visual.Child("SeatPost", SeatPostTop).Child(Saddles.Post.Name));
        var seat = Visual.Child("Seat", SeatPostTop);
        RiderSocket = Visual.Child("RiderSocket");
        HipTarget = RiderSocket.Child("HipTarget", Hips);
        RearWheel = Visual.Child("RearWheel", RearAxle);
        Crank = Visual.Child("Crank", BottomBracket);
        Crank.Child("PedalL", -RightPedal);
        Crank.Child("PedalR", RightPedal);
        Show(Chain.Shape, Visual.Child("Rantai", RearAxle));
        var kickstand = Visual.Child("Standar", Kickstand.Mount);
        kickstand.LocalRotation = Kickstand.Folded;
        Show(Kickstand.Shape, kickstand);

        HandlebarPivot = Visual.Child("HandlebarPivot", SteeringPoint);
        var (axle, clamp) = (FrontAxle - SteeringPoint, BarClamp - SteeringPoint);
        FrontWheel = HandlebarPivot.Child("FrontWheel", axle);
        var hands = HandlebarPivot.Child("stang", clamp);
        hands.Child("tangan kiri", BarEnd.Stock.Middle * new Vector3(-1f, 1f, 1f));
        hands.Child("tangan kanan", BarEnd.Stock.Middle);

        BikeAppearance.Part[] parts =
        [
            Group(CustomSlot.Base, frame),
            Group(CustomSlot.Jok, seat),
            Group(CustomSlot.VelgBelakang, RearWheel),
            Group(CustomSlot.BanBelakang, RearWheel),
            Group(CustomSlot.GearBelakang, RearWheel),
            Group(CustomSlot.Crank, Crank),
            Group(CustomSlot.Gear, Crank),
            Group(CustomSlot.Pedal, PedalPair),
            Group(CustomSlot.Shock, HandlebarPivot, axle),
            Group(CustomSlot.Stem, HandlebarPivot, clamp),
            Group(CustomSlot.Stang, HandlebarPivot, clamp),
            Group(CustomSlot.Grip, shape => [Show(shape, HandlebarPivot.Child(GripNodeName(shape), clamp))]),
            Group(CustomSlot.VelgDepan, FrontWheel),
            Group(CustomSlot.BanDepan, FrontWheel),
        ];
        if (detail == BikeDetail.Full)
            AddDecalSurfaces();

        // The hand targets are fist centres, so they sit right on the grips.
        Appearance = root.Add(new BikeAppearance(parts, SeatPivot, SeatPostTop) { GripHandOffset = Vector3.Zero });
    }

    public SceneObject Visual { get; }

    public SceneObject HandlebarPivot { get; }

    public SceneObject FrontWheel { get; }

    public SceneObject RearWheel { get; }

    public SceneObject Crank { get; }

    /// <summary>Follows the seat fit. At rest it lies at the bike's origin; the rider hangs under it.</summary>
    public SceneObject RiderSocket { get; }

    public SceneObject HipTarget { get; }

    public BikeAppearance Appearance { get; }

    /// <summary>At the top of its stroke when the crank is at rest.</summary>
    private static Vector3 RightPedal => new(PedalLine, BikeAppearance.DefaultCrankArmRadius, 0f);

    /// <summary>Adds the model and its <see cref="BikeAppearance"/> to a bike's root. Only the full model takes decals.</summary>
    public static BikeModel Build(SceneObject root, BikeDetail detail = BikeDetail.Full) => new(root, detail);

    private static BikeAppearance.Part Group(CustomSlot slot, Func<PartShape, MeshRenderer[]> place)
    {
        BikeAppearance.Variant[] variants =
        [
            .. BikeParts.Shapes(slot).Select(shape => new BikeAppearance.Variant(shape.Name, place(shape))),
            .. BikeParts
                .In(slot)
                .Where(offer => offer.Shape is null)
                .Select(offer => new BikeAppearance.Variant(offer.Item.objectName)),
        ];
        foreach (var renderer in variants.Skip(1).SelectMany(variant => variant.Renderers))
            renderer.Owner.Active = false;
        return new(slot, [], variants);
    }

    private BikeAppearance.Part Group(CustomSlot slot, SceneObject parent, Vector3 position = default) =>
        Group(slot, shape => [Show(shape, parent.Child(shape.Name, position))]);

    /// <summary>
    /// Grip objects are numbered in the order of the bar ends, so that the stock grip is "grip.001", the name by which
    /// the handlebar fit finds it; the variant keeps the bar end's name, by which a bar chooses its grips.
    /// </summary>
    private static string GripNodeName(PartShape shape) => $"grip.{Array.IndexOf(Grips.Shapes, shape) + 1:000}";

    private MeshRenderer[] PedalPair(PartShape shape)
    {
        var left = Crank.Child($"step {shape.Name} kiri", -RightPedal);
        left.LocalRotation = Quaternion.FromYaw(180f);
        return [Show(shape, left), Show(shape, Crank.Child($"step {shape.Name} kanan", RightPedal))];
    }

    private MeshRenderer Show(PartShape shape, SceneObject node) => shape.ShowOn(node, _detail);

    private void AddDecalSurfaces()
    {
        foreach (var (offer, key, modelId) in BikeParts.DecalModels)
        {
            var shape = offer.Shape!;
            Visual.FindBelow(shape.Name)!.Add(new DecalSurface(key, offer.Item.slot, modelId, () => shape.DecalMesh));
        }
    }
}
