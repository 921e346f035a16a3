using Tavik.Content.Bikes;
using Tavik.Content.Motions;
using Tavik.Content.Sounds;
using Tavik.Game.Items.Appearance;
using Tavik.Game.Player.Emotes;
using Tavik.Game.Player.Phone;
using Tavik.Game.Player.Walker;
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;
using Tavik.Platform.Physics;

namespace Tavik.Content.People;

/// <summary>The player on foot.</summary>
internal static class WalkerModel
{
    private const float ChestHeight = 1.05f;

    // The clips were made on this very skeleton, so there is nothing to correct.
    private static readonly StanceCorrection Stance = new(Skeleton.AnkleHeight, Skeleton.AnkleHeight, 0f, 0f, 0f, 0f);

    private static readonly WalkerAudio.Surface[] Surfaces =
    [
        Surface(FootSounds.Paved, "jalan", "trotoar", "halaman", "jembatan"),
        Surface(FootSounds.Earth, "medan", "tanah", "sawah", "pasir", "rumput"),
    ];

    /// <summary>All that the wheel offers, on foot and on the bike.</summary>
    public static EmoteSet Emotes { get; } =
        new(
            [.. WalkerMotions.Emotes.Select(clip => new WalkEmote(clip.Name, clip.Loops))],
            [
                .. RiderEmotes.All.Select(emote => new BikeEmoteClip(
                    emote.Clip.Name,
                    emote.Clip,
                    ReleaseLeft: emote.FreesBothHands,
                    ReleaseRight: true,
                    emote.Clip.Loops
                )),
            ]
        );

    /// <summary>Dressed from the save, with the root between the soles.</summary>
    public static Template Player { get; } = new(Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("Pejalan");
        var animator = PersonModel.Build(root, WalkerMotions.Set);

        // The root stays behind when the body is thrown, or climbs onto the bike.
        animator.Bone(HumanBone.Hips).Add(new GroundShadow(new(0.9f)));
        root.Child("CameraTarget", Vector3.Up * ChestHeight);
        root.Add(
            new CharacterMover
            {
                Center = Vector3.Up * Skeleton.Height / 2f,
                Height = Skeleton.Height,
                Radius = 0.22f,
            }
        );
        root.Add(new SavedLoadoutApplier { Catalog = GameCatalog.Items, Appearance = root.Get<CharacterAppearance>() });
        root.Add(new PlayerWalker { Stance = Stance });
        root.Add(new WalkerEmote(Emotes));
        root.Add(new WalkerAudio(Surfaces));
        root.Add(new PlayerPhone(PhoneModel.Prop, PhoneModel.Wallpaper));
        return root;
    }

    private static WalkerAudio.Surface Surface(FootSounds sounds, params string[] keywords) =>
        new(keywords, sounds.Walk, sounds.Run, sounds.JumpStart, sounds.JumpLand);
}
