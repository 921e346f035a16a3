/*
 * Forges saves whose checksum is right but whose contents are out of range, loads them and checks
 * what the game then holds. An entry in Cases pairs a step that edits a fresh SaveData with one
 * that asserts on the loaded save. One theory puts the forged bytes in the main file, loads them,
 * saves and loads again; the other puts them in the backup and leaves the main file unreadable.
 * Forged computes the checksum after the edits, so the load cannot turn a case away as corrupt.
 * The closing cases hold ordinary or old data, which must come through nearly or wholly unchanged.
 */
using Tavik.Game.Items.Decals;
using Tavik.Game.Items.Loadouts;
using Tavik.Game.State.Progress;
using Tavik.Game.State.Saving;
using Tavik.Platform.Storage;

namespace Tavik.Tests.Game.Items;

/// <summary>Files that verify, but that the game could never have written: made by hand, or synced in.</summary>
public sealed class HostileSaveTests : ItemsTest
{
    /// <summary>
    /// The valid stamp that others are built from using with, so a forged stamp differs only in the
    /// fields it names. It must stay above Drawn, because static fields are initialised in textual
    /// order and Drawn copies it.
    /// </summary>
    private static readonly DecalStamp Good = new()
    {
        localNormal = Vector3.Up,
        color = Color.White,
        scale = new(0.05f),
    };

    // A spin of half a turn, a normal a little off unit length from its own arithmetic, a text with an accent.
    private static readonly DecalStamp Drawn = Good with
    {
        localNormal = new Vector3(0.1f, 0.7f, -0.3f).Normalized * 1.0001f,
        rotation = new(-80f, 12.5f, 180f),
        offset = new(0.5f, -0.0001f, 0.1f),
        color = new(0.2f, 0.4f, 1f, 0.5f),
        text = "Gowés 58!",
        font = 2,
    };

    /// <summary>
    /// Keyed by the name that the theories pass in. Expect runs twice in the main-file theory, so
    /// it must only read the save it is given.
    /// </summary>
    private static readonly Dictionary<string, (Action<SaveData> Forge, Action<SaveData> Expect)> Cases = new()
    {
        ["negative money and XP"] = (
            save =>
            {
                (save.wallet.coins, save.wallet.diamonds, save.profile.xp) = (-5, int.MinValue, -1);
                // Only an upper bound of 40 is asserted on this text, so a case passes whether the
                // time is cut short or replaced.
                save.savedAtUtc = new('9', 100_000);
            },
            save =>
            {
                // Negative amounts become zero, including int.MinValue, which has no positive
                // counterpart in an int.
                Assert.Equal((0, 0, 0), (save.wallet.coins, save.wallet.diamonds, save.profile.xp));
                Assert.True(save.savedAtUtc.Length <= 40);
            }
        ),
        ["a thousand bikes"] = (
            save =>
            {
                // 1001 is one past the thousand slots listed below, so the current bike has no
                // entry there. After loading, the list is one short of BikeSlots.MaxCount and the
                // current number is down to 5.
                save.bikes.current = 1001;
                save.bikes.slots = [.. Enumerable.Range(1, 1000).Select(slot => new BikeSlotSave { slot = slot })];
            },
            save => Assert.Equal((BikeSlots.MaxCount - 1, 5), (save.bikes.slots.Count, save.bikes.current))
        ),
        ["a long name that turns the text round"] = (
            save => save.profile.name = "\u202EBudi\n" + new string('x', 10_000) + "\ud800",
            save => Assert.Equal("Budi" + new string('x', 28), save.profile.name)
        ),
        ["unknown items"] = (
            save =>
                save.shop.owned = ["mini", "mini", "\u202E", .. Enumerable.Range(0, 10_000).Select(n => $"hantu_{n}")],
            save => Assert.Equal(["mini", "hantu_0"], save.shop.owned.Take(2))
        ),
        ["stamps that are not numbers"] = (
            save =>
                save.decals.slots = [
                    new()
                    {
                        // 43 stamps in all. The first two have no usable position or normal and
                        // must be dropped, so the third, which can be repaired, becomes stamps[0]
                        // in the checks. The forty good ones push the list past
                        // DecalSurface.MaxStamps.
                        stamps =
                        [
                            Good with
                            {
                                localPos = new(float.NaN),
                            },
                            Good with
                            {
                                localNormal = Vector3.Zero,
                            },
                            Good with
                            {
                                rotation = new(float.NaN, 500f, 270f),
                                scale = new(float.PositiveInfinity, -1f, 1e9f),
                                offset = new(float.NaN, 3f, -1e30f),
                                color = new(float.NaN, 2f, -1f, float.NaN),
                                shape = 99,
                                text = "\nTERLALU PANJANG UNTUK DECAL",
                            },
                            .. Enumerable.Repeat(Good, 40),
                        ],
                    },
                ],
            save =>
            {
                var stamps = Assert.Single(save.decals.slots).stamps;
                Assert.Equal(DecalSurface.MaxStamps, stamps.Count);
                // Traced by axis: rotation turns NaN into 0, holds 500 to 80, and wraps 270 to the
                // equal angle -90. In scale, infinity and -1 both become the minimum 0.005, and
                // 1e9 the maximum 100. In offset, NaN becomes 0, 3 is in range and stays, and
                // -1e30 stops at -100.
                Assert.Equal(
                    (new Vector3(0f, 80f, -90f), new Vector3(0.005f, 0.005f, 100f), new Vector3(0f, 3f, -100f)),
                    (stamps[0].rotation, stamps[0].scale, stamps[0].offset)
                );
                // A NaN colour channel becomes 0 but a NaN alpha becomes 1, so the repaired stamp
                // stays opaque. The other channels are clamped to 0 and 1.
                Assert.Equal((new Color(0f, 1f, 0f, 1f), 7), (stamps[0].color, stamps[0].shape));
                // The line break is removed before the cut and takes no room: the 18 characters
                // left all come from the visible text.
                Assert.Equal("TERLALU PANJANG UN", stamps[0].text);
            }
        ),
        ["designs past the limit"] = (
            save =>
            {
                save.decals.slots = [.. Enumerable.Range(0, 40).Select(_ => new DecalSlotSave())];
                // Slot 30 exists among the forty forged ones but not once the list is cut to
                // DecalLibrary.MaxSlots. The active slot then goes to 0, not to the last slot
                // kept.
                save.decals.active = 30;
                // A repeated key is kept once. The key hantu is not in the test catalog, yet its
                // designs stay.
                save.decals.others = [new() { key = "hantu" }, new() { key = "lurus" }, new() { key = "lurus" }];
            },
            save =>
            {
                Assert.Equal((DecalLibrary.MaxSlots, 0), (save.decals.slots.Count, save.decals.active));
                Assert.Equal(["hantu", "lurus"], save.decals.others.Select(surface => surface.key));
            }
        ),
        ["statistics and training out of reach"] = (
            save =>
            {
                (save.stats.distanceMeters, save.stats.topSpeedKmh) = (float.NaN, float.PositiveInfinity);
                (save.stats.playTimeSeconds, save.stats.jumps) = (-3f, -1);
                (save.training.points, save.training.trainCenti) = (10_000, int.MaxValue);
            },
            save =>
            {
                // Infinity becomes 0 like NaN and the negatives; it is not held to some highest
                // value.
                Assert.Equal(
                    (0f, 0f, 0f, 0),
                    (save.stats.distanceMeters, save.stats.topSpeedKmh, save.stats.playTimeSeconds, save.stats.jumps)
                );
                Assert.Equal(TrainingStats.MaxLevel, save.training.points);
                // Both numbers end at the same level, so the points and the finer training count
                // still agree.
                Assert.Equal(TrainingStats.CentiFor(TrainingStats.MaxLevel), save.training.trainCenti);
            }
        ),
        ["days, codes and deliveries out of reach"] = (
            save =>
            {
                save.daily.streak = 99;
                save.daily.loginDate = new string('9', 100_000);
                // Fifty entries alternate between two ids, and one of each remains in the order
                // first seen.
                save.daily.missions =
                [
                    .. Enumerable
                        .Range(0, 50)
                        .Select(n => new MissionSave { id = n % 2 == 0 ? "lompat10" : "terbang" }),
                ];
                // The first entry for a length wins, so 100 keeps 99 and the later 1 is ignored.
                // The entry with a negative count is dropped whole, not set to zero.
                save.daily.race =
                [
                    new() { length = 100, used = 99 },
                    new() { length = 100, used = 1 },
                    new() { length = 200, used = -1 },
                ];
                // The list is cut to its first 1000 codes. Codes that the game may not know are
                // kept, since the check expects BUKAN-KODE-0 in first place.
                save.redeem.used = [.. Enumerable.Range(0, 10_000).Select(n => $"BUKAN-KODE-{n}")];
                save.vaverov.history =
                [
                    .. Enumerable.Repeat(
                        new VaverovEntry
                        {
                            stars = 9,
                            total = -1,
                            customer = "\u202E",
                        },
                        50
                    ),
                ];
                save.vaverov.count = -1;
                // A thousand copies shrink to one, and the unfamiliar place id itself survives.
                save.anomaly.found = [.. Enumerable.Repeat("bukan_tempat", 1000)];
                // The NaN record is dropped before duplicates are settled, so 61.5 is the first
                // usable time for dh1_best and the later, faster 1 does not replace it. That
                // leaves 1001 distinct keys, one more than the 1000 that are kept.
                save.records.times =
                [
                    new() { key = "dh1_best", time = float.NaN },
                    new() { key = "dh1_best", time = 61.5f },
                    new() { key = "dh1_best", time = 1f },
                    .. Enumerable.Range(0, 1000).Select(n => new RecordEntry { key = $"lintasan_{n}", time = 1f }),
                ];
            },
            save =>
            {
                // A streak stops at the number of login rewards, while an overlong date is emptied
                // and not cut, as part of a date would mean nothing.
                Assert.Equal((DailyMissions.LoginRewards.Count, ""), (save.daily.streak, save.daily.loginDate));
                Assert.Equal(["lompat10", "terbang"], save.daily.missions.Select(mission => mission.id));
                Assert.Equal([(100, 99)], save.daily.race.Select(wins => (wins.length, wins.used)));
                Assert.Equal((1000, "BUKAN-KODE-0"), (save.redeem.used.Count, save.redeem.used[0]));
                Assert.Equal(["bukan_tempat"], save.anomaly.found);
                Assert.Equal(
                    [("dh1_best", 61.5f), ("lintasan_0", 1f)],
                    save.records.times.Take(2).Select(record => (record.key, record.time))
                );
                Assert.Equal(1000, save.records.times.Count);
                Assert.Equal((0, 10), (save.vaverov.count, save.vaverov.history.Count));
                // Each of the ten entries left is repaired in place: 9 stars become 5, a total of
                // -1 becomes 0, and a name made only of a text-direction mark becomes empty.
                Assert.All(
                    save.vaverov.history,
                    entry => Assert.Equal((5, 0, ""), (entry.stars, entry.total, entry.customer))
                );
            }
        ),
        ["a loadout out of reach"] = (
            save =>
            {
                (save.loadout.seatHeight, save.loadout.dopFront) = (int.MaxValue, -9);
                // All thousand entries claim the same slot and only the last names an item in the
                // catalog. That one must remain, so keeping the first entry for the slot would
                // fail here.
                save.loadout.equipped =
                [
                    .. Enumerable
                        .Range(0, 1000)
                        .Select(n => new SlotEntry { slot = "Base", itemId = n == 999 ? "mini" : "hantu" }),
                ];
                // A fit of 5 is in range and stays even for an item the catalog lacks; -900 stops
                // at -100.
                save.loadout.frameFits = [new() { itemId = "hantu", fork = 5 }, new() { itemId = "mini", fork = -900 }];
                save.loadout.styles =
                [
                    new()
                    {
                        slot = "Base",
                        hasColor = true,
                        color = new string('F', 50_000),
                    },
                ];
            },
            save =>
            {
                Assert.Equal((100, 0), (save.loadout.seatHeight, save.loadout.dopFront));
                Assert.Equal([("Base", "mini")], save.loadout.equipped.Select(entry => (entry.slot, entry.itemId)));
                Assert.Equal(
                    [("hantu", 5), ("mini", -100)],
                    save.loadout.frameFits.Select(fit => (fit.itemId, fit.fork))
                );
                // The colour text and its flag are cleared together, so no style claims a colour
                // that it does not hold.
                Assert.Equal(("", false), (save.loadout.styles[0].color, save.loadout.styles[0].hasColor));
            }
        ),
        ["what the editor makes, bit for bit"] = (
            save => save.decals.slots = [new() { stamps = [Drawn, Drawn with { imageId = DecalStamp.EmptyImage }] }],
            save => Assert.Equal([Drawn, Drawn with { imageId = DecalStamp.EmptyImage }], save.decals.slots[0].stamps)
        ),
        ["what the game writes after a long play"] = (
            PlayedLong,
            save =>
            {
                // The expected save is built afresh by the same method and compared as JSON text,
                // so a change to any written field shows. The time and checksum are copied from
                // the loaded save first, because after a save they need not be the forged ones.
                var played = new SaveData();
                PlayedLong(played);
                (played.savedAtUtc, played.checksum) = (save.savedAtUtc, save.checksum);
                Assert.Equal(Json.Write(played), Json.Write(save));
            }
        ),
        ["what old files hold"] = (
            save =>
            {
                save.loadout.equipped = [new() { slot = "Velg", itemId = "velg_a" }];
                (save.loadout.forkFit, save.loadout.stangFit) = (-40, 7);
                save.loadout.stangFits = [new() { itemId = "lurus" }];
                save.decals.active = DecalLibrary.NoSlot;
            },
            save =>
            {
                Assert.Equal([("Velg", "velg_a")], save.loadout.equipped.Select(entry => (entry.slot, entry.itemId)));
                // The fork fit of -40 is in range and stays, whereas the single stang fit of 7
                // comes back as 0 and the per-item list keeps its entry.
                Assert.Equal(
                    (-40, 0, "lurus"),
                    (save.loadout.forkFit, save.loadout.stangFit, save.loadout.stangFits[0].itemId)
                );
                // NoSlot is a legal value of its own, so the repair of an active slot that is out
                // of range must leave it alone.
                Assert.Equal(DecalLibrary.NoSlot, save.decals.active);
            }
        ),
    };

    /// <summary>
    /// Only names reach the runner: it can serialise a string and list each case as its own test,
    /// which it cannot do with a pair of delegates.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// A code since retired, a chain of duplicated stamps and a stamp the size of a long part, items and race records
    /// that this build does not have, and a name that an old version stored without the name field's limit.
    /// </summary>
    private static void PlayedLong(SaveData save)
    {
        // Runs once to forge and again for each expectation, so everything set here must be the
        // same on every call: no clock and no random values.
        save.savedAtUtc = "2026-01-01T00:00:00.0000000Z";
        (save.shop.version, save.bikes.current) = (1, 1);
        // 22 characters, below the 32 that the long-name case is cut to, so it must come back
        // whole.
        save.profile.name = "Ahmad Fauzan Ramadhani";
        save.redeem.used = ["LEBARAN2024", "MERDEKA17"];
        save.shop.owned = ["mini", "sepeda_masa_depan"];
        save.records.times = [new() { key = "dh1_best", time = 61.5f }, new() { key = "jalan_pasar_best", time = 42f }];
        save.anomaly = new() { found = ["tempat_baru_1"], claimed = ["kategori_baru"] };
        // Eighteen stamps, each 0.03 further along both axes, ending at 0.51 and -0.51. With the
        // big one they make 19, which must fit within the stamp limit for the comparison to hold.
        var chain = Enumerable.Range(0, 18).Select(n => Drawn with { offset = new(n * 0.03f, n * -0.03f, 0f) });
        var big = Good with { scale = new(1.6f, 0.4f, 0.03f) };
        save.decals.slots = [new() { stamps = [.. chain, big] }];
        save.decals.others = [new() { key = "sepeda_masa_depan", slots = [new() { stamps = [big] }] }];
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_file_that_verifies_is_still_held_to_what_the_game_could_have_written(string name)
    {
        var (forge, expect) = Cases[name];
        var forged = Forged(forge);
        Disk.Write(SaveManager.FileName, forged);
        Restart();
        expect(Saved);
        // Loading repairs only what is in memory. The file keeps its forged bytes until something
        // saves.
        Assert.Equal(forged, Disk.Read(SaveManager.FileName));

        // What is written back is the held save, and it verifies.
        SaveManager.Save();
        // The second load reads the repaired save, so the same expectations passing again shows
        // that a repair leaves values that need no further repair.
        Restart();
        expect(Saved);
        // Covers both loads: values are brought into range without a warning.
        Assert.Empty(Warnings);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_backup_is_held_the_same(string name)
    {
        var (forge, expect) = Cases[name];
        Disk.Write(SaveManager.BackupPath, Forged(forge));
        // A lone brace is broken JSON, so the main file cannot be read and the load has to turn to
        // the backup.
        Disk.ReplaceText(SaveManager.FileName, "{");
        Restart();
        expect(Saved);
    }

    private static byte[] Forged(Action<SaveData> forge)
    {
        var save = new SaveData { savedAtUtc = "2026-01-01T00:00:00.0000000Z", shop = { version = 1 } };
        forge(save);
        // Must come after the edits, because the checksum covers the contents and a later change
        // would make the file fail verification.
        save.checksum = SaveChecksum.Of(save);
        return Json.WriteUtf8(save, indented: true);
    }
}
