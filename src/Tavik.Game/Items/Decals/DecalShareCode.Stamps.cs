/*
 * Packs one stamp into the bytes of a share code and unpacks it again. WriteStamp and ReadStamp
 * mirror each other: flags, index and colour, then placement, then any text. Nothing in the bytes
 * names or separates the fields, so a change of order, width or step on one side must be made on
 * the other, and breaks codes already passed round. Positions travel as shares of the part's
 * bounds, the other measures as whole steps.
 */
namespace Tavik.Game.Items.Decals;

internal static partial class DecalShareCode
{
    /// <summary>
    /// A step is 0.1 mm: an offset of 0.5 m becomes 5000.
    /// </summary>
    private const float StepsPerMetre = 10_000f;
    /// <summary>
    /// Half a turn is 18000 steps, which fits a signed 16-bit number.
    /// </summary>
    private const float StepsPerDegree = 100f;

    /// <summary>
    /// The values are bits in the code itself. Offset and Tilt also tell the reader whether those
    /// fields follow.
    /// </summary>
    [Flags]
    private enum StampFlags
    {
        None = 0,
        Text = 1,
        Flip = 2,
        Offset = 4,
        Tilt = 8,
        Image = 16,
    }

    private static StampFlags FlagsOf(DecalStamp stamp)
    {
        // The threshold is one step of the code; a smaller tilt is left out and reads back as 0.
        var isTilted = MathF.Abs(stamp.rotation.X) > 0.01f || MathF.Abs(stamp.rotation.Y) > 0.01f;
        return (stamp.IsText ? StampFlags.Text : StampFlags.None)
            | (stamp.flipX ? StampFlags.Flip : StampFlags.None)
            | (stamp.offset.LengthSquared() > 1e-8f ? StampFlags.Offset : StampFlags.None)
            | (isTilted ? StampFlags.Tilt : StampFlags.None)
            | (stamp.IsImage && !stamp.IsText ? StampFlags.Image : StampFlags.None);
    }

    private static void WriteStamp(PayloadWriter writer, DecalStamp stamp, Bounds bounds)
    {
        var flags = FlagsOf(stamp);
        writer.Byte((int)flags);
        // One byte serves as font or shape; the Text flag tells which.
        writer.Byte(stamp.IsText ? DecalFonts.Clamp(stamp.font) : DecalShapes.Clamp(stamp.shape));
        writer.Color(stamp.color);

        // A stamp without a direction gets up, since the reader drops a zero normal.
        var normal = stamp.localNormal.LengthSquared() > 1e-6f ? stamp.localNormal.Normalized : Vector3.Up;
        EachAxis(SharesOf(stamp.localPos, bounds) * ushort.MaxValue, writer.UInt16);
        EachAxis(normal * sbyte.MaxValue, axis => writer.Byte(Scalar.RoundToInt(axis)));

        if (flags.HasFlag(StampFlags.Offset))
            EachAxis(stamp.offset * StepsPerMetre, writer.Int16);
        if (flags.HasFlag(StampFlags.Tilt))
        {
            writer.Int16(stamp.rotation.X * StepsPerDegree);
            writer.Int16(stamp.rotation.Y * StepsPerDegree);
        }
        writer.Int16(stamp.rotation.Z * StepsPerDegree);
        EachAxis(stamp.scale * StepsPerMetre, writer.UInt16);
        if (stamp.IsText)
            writer.Text(Sanitise(stamp.text));
    }

    /// <summary>Null for a stamp that would draw nothing: one with no direction, or a text of blanks.</summary>
    private static DecalStamp? ReadStamp(ref PayloadReader reader, Bounds bounds)
    {
        var flags = (StampFlags)reader.Byte();
        var index = reader.Byte();
        var stamp = new DecalStamp { color = reader.Color(), flipX = flags.HasFlag(StampFlags.Flip) };
        ReadPlacement(ref reader, ref stamp, flags, bounds);

        var isText = flags.HasFlag(StampFlags.Text);
        // The text comes last in the bytes, so it is read after the placement.
        if (isText)
            (stamp.font, stamp.text) = (DecalFonts.Clamp(index), Sanitise(reader.Text(MaxTextLength)));
        else
            stamp.shape = DecalShapes.Clamp(index);
        // Pictures stay on the device that they were picked on.
        if (!isText && flags.HasFlag(StampFlags.Image))
            (stamp.imageId, stamp.color) = (DecalStamp.EmptyImage, Color.White);

        // Decided only after all the stamp's bytes are read, so that the next stamp starts at the
        // right place.
        return stamp.localNormal == Vector3.Zero || (isText && !stamp.IsText) ? null : stamp;
    }

    private static void ReadPlacement(ref PayloadReader reader, ref DecalStamp stamp, StampFlags flags, Bounds bounds)
    {
        var position = new Vector3(reader.UInt16(), reader.UInt16(), reader.UInt16());
        stamp.localPos = bounds.Min + bounds.Size * position / ushort.MaxValue;
        var normal = new Vector3((sbyte)reader.Byte(), (sbyte)reader.Byte(), (sbyte)reader.Byte());
        // Components are whole numbers up to about 127, so only a near-zero triple becomes zero,
        // which makes ReadStamp drop the stamp.
        stamp.localNormal = normal.LengthSquared() > 1f ? normal.Normalized : Vector3.Zero;

        // A code comes from a stranger, so what it asks for is held to what the editor could have made.
        if (flags.HasFlag(StampFlags.Offset))
            stamp.offset = DecalLimits.Offset(
                new Vector3(reader.Int16(), reader.Int16(), reader.Int16()) / StepsPerMetre
            );
        if (flags.HasFlag(StampFlags.Tilt))
        {
            stamp.rotation.X = DecalLimits.Tilt(reader.Int16() / StepsPerDegree);
            stamp.rotation.Y = DecalLimits.Tilt(reader.Int16() / StepsPerDegree);
        }
        stamp.rotation.Z = DecalLimits.Spin(reader.Int16() / StepsPerDegree);
        stamp.scale = DecalLimits.Scale(new Vector3(reader.UInt16(), reader.UInt16(), reader.UInt16()) / StepsPerMetre);
    }

    private static void EachAxis(Vector3 vector, Action<float> write)
    {
        write(vector.X);
        write(vector.Y);
        write(vector.Z);
    }

    /// <summary>Where a point lies in a box, 0..1 on each axis; 0 on an axis along which the box is flat.</summary>
    private static Vector3 SharesOf(Vector3 point, Bounds bounds)
    {
        var shares = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            // Skipping a flat axis avoids a division by zero; its share of 0 reads back as the
            // box's minimum.
            if (bounds.Size[axis] >= 1e-9f)
                shares[axis] = (point[axis] - bounds.Min[axis]) / bounds.Size[axis];
        }
        return shares;
    }

    /// <summary>
    /// Cuts before trimming, so leading blanks count towards the limit. Anything outside printable
    /// ASCII becomes a question mark, and blanks alone give an empty text.
    /// </summary>
    private static string Sanitise(string text) =>
        string.Concat(text.Take(MaxTextLength).Select(letter => letter is >= ' ' and <= '~' ? letter : '?')).Trim();
}
