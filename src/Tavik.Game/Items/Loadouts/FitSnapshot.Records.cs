/*
 * Copies the fit tables to and from the lists of a LoadoutData, both for a whole loadout and for a
 * single stored bike. WriteTo fills a record and ReadFrom takes it back, and both handle just the
 * items that the caller's predicate accepts. An item at zero has no entry in its table and so gets
 * none in the list, which is why ReadFrom must take a missing entry as zero. Seat height and wheel
 * cover sizes lie outside these tables, and Loadout carries them itself.
 */
using Tavik.Game.State.Saving;

namespace Tavik.Game.Items.Loadouts;

public sealed partial class FitSnapshot
{
    /// <summary>Writes the adjustments of the wanted items into a record.</summary>
    internal void WriteTo(LoadoutData record, Predicate<string> wanted)
    {
        record.stangFits = List(
            Stang,
            (id, bar) =>
                new StangFitEntry
                {
                    itemId = id,
                    fit = bar.Fit,
                    tilt = bar.Tilt,
                    scale = bar.Scale,
                }
        );
        record.frameFits = List(Frame, (id, fork) => new FrameFitEntry { itemId = id, fork = fork });
        record.shockFits = List(Shock, (id, leg) => new ShockFitEntry { itemId = id, leg = leg });
        record.wheelFits = List(
            Wheel,
            (id, wheel) =>
                new WheelFitEntry
                {
                    itemId = id,
                    size = wheel.Size,
                    width = wheel.Width,
                    fill = wheel.Fill,
                }
        );
        record.seatFits = List(
            Seat,
            (id, seat) =>
                new SeatFitEntry
                {
                    itemId = id,
                    post = seat.Post,
                    shift = seat.Shift,
                    tilt = seat.Tilt,
                }
        );
        record.gearFits = List(Gear, (id, size) => new GearFitEntry { itemId = id, size = size });
        record.rearFits = List(Rear, (id, length) => new RearFitEntry { itemId = id, len = length });
        record.gripFits = List(Grip, (id, offset) => new GripFitEntry { itemId = id, offset = offset });

        // Builds a new list on each call, so the record shares no collection with the tables and
        // later fits leave it as written.
        List<TEntry> List<T, TEntry>(FitTable<T> table, Func<string, T, TEntry> entry)
            where T : struct, IEquatable<T> =>
            [.. table.Entries.Where(fit => wanted(fit.Key)).Select(fit => entry(fit.Key, fit.Value))];
    }

    /// <summary>The wanted items get the record's adjustments in place of their own; other items keep theirs.</summary>
    internal void ReadFrom(LoadoutData record, Predicate<string> wanted)
    {
        Replace(Stang, record.stangFits.Select(bar => (bar.itemId, new StangFitValue(bar.fit, bar.tilt, bar.scale))));
        Replace(Frame, record.frameFits.Select(frame => (frame.itemId, frame.fork)));
        Replace(Shock, record.shockFits.Select(shock => (shock.itemId, shock.leg)));
        Replace(
            Wheel,
            record.wheelFits.Select(wheel => (wheel.itemId, new WheelFitValue(wheel.size, wheel.width, wheel.fill)))
        );
        Replace(
            Seat,
            record.seatFits.Select(seat => (seat.itemId, new SeatFitValue(seat.post, seat.shift, seat.tilt)))
        );
        Replace(Gear, record.gearFits.Select(gear => (gear.itemId, gear.size)));
        Replace(Rear, record.rearFits.Select(frame => (frame.itemId, frame.len)));
        Replace(Grip, record.gripFits.Select(grip => (grip.itemId, grip.offset)));

        void Replace<T>(FitTable<T> table, IEnumerable<(string ItemId, T Value)> stored)
            where T : struct, IEquatable<T>
        {
            // Wanted items go back to zero first, or one that the record leaves out would keep its
            // old fit: a fork at 20 with no entry must end at 0. The keys are copied because
            // setting zero removes them from the table being walked.
            foreach (var itemId in table.Entries.Keys.ToList().FindAll(wanted))
                table.Set(itemId, default);
            // Set clamps what the record holds, so a stored fork of 140 becomes 100. If an item is
            // listed twice, the later entry wins.
            foreach (var (itemId, value) in stored.Where(fit => wanted(fit.ItemId)))
                table.Set(itemId, value);
        }
    }
}
