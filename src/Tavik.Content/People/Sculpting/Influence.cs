/*
 * Holds a weighted list of bones that can be scaled, added and mixed like a number, so that
 * subdivision and modelling can blend skinning along with positions. The shares need not sum to
 * one on the way; only ToWeights normalises them.
 */
using Tavik.Platform.Animation;
using Tavik.Platform.Graphics;

namespace Tavik.Content.People;

/// <summary>The bones that carry a point of the body, and their shares. The default is carried by none.</summary>
internal readonly struct Influence(params (HumanBone Bone, float Share)[] shares)
{
    private readonly (HumanBone Bone, float Share)[]? _shares = shares;

    /// <summary>
    /// A default struct skips the constructor and leaves the field null, which is read here as an
    /// empty list.
    /// </summary>
    private (HumanBone Bone, float Share)[] Shares => _shares ?? [];

    public static implicit operator Influence(HumanBone bone) => new((bone, 1f));

    public static Influence operator *(Influence influence, float factor) =>
        new(Array.ConvertAll(influence.Shares, entry => (entry.Bone, entry.Share * factor)));

    /// <summary>
    /// Shares of the same bone are merged, so a bone takes up only one of the four places in
    /// ToWeights.
    /// </summary>
    public static Influence operator +(Influence a, Influence b)
    {
        var sum = a.Shares.ToList();
        foreach (var (bone, share) in b.Shares)
        {
            var index = sum.FindIndex(entry => entry.Bone == bone);
            if (index < 0)
                sum.Add((bone, share));
            else
                sum[index] = (bone, sum[index].Share + share);
        }
        return new([.. sum]);
    }

    /// <summary>
    /// Mixing Chest with Head at 0.55 gives Chest 0.45 and Head 0.55.
    /// </summary>
    public static Influence Mix(Influence from, Influence to, float t) => from * (1f - t) + to * t;

    public Influence Mirrored() => new(Array.ConvertAll(Shares, entry => (Skeleton.Opposite(entry.Bone), entry.Share)));

    /// <summary>The four largest shares, made to sum to one.</summary>
    public BoneWeights ToWeights()
    {
        // Needs at least one positive share, as the weights are divided by their sum. Shares of
        // 0.4, 0.3, 0.15, 0.1 and 0.05 lose the last and are divided by 0.95.
        var largest = Shares.OrderByDescending(entry => entry.Share).Take(4).ToArray();
        // Missing places are filled with bone number zero at share zero, which moves nothing.
        Array.Resize(ref largest, 4);
        var weights = new Vector4(largest[0].Share, largest[1].Share, largest[2].Share, largest[3].Share);
        return new(Index(0), Index(1), Index(2), Index(3), weights / Vector4.Sum(weights));

        byte Index(int rank) => (byte)largest[rank].Bone;
    }
}
