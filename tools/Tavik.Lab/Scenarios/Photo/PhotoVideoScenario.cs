/*
 * Takes photo mode through flying the camera by touch, previewing the camera moves, recording
 * takes and failing to save a photo. The steps lean on the panel state left by the ones before:
 * Play switches on the hidden tabs and opens the moves page, the rehearsal leaves its last move
 * chosen, and the first take then ends by itself with that move. Nothing may create the gallery
 * folder on the way, as the last step puts a plain file in its place.
 */
using Tavik.Game.Photo;
using Tavik.Game.Photo.Framing;
using Tavik.Lab.Scenarios.Player;
using Tavik.Platform.Input;
using static Tavik.Lab.Scenarios.Photo.Photographing;

namespace Tavik.Lab.Scenarios.Photo;

/// <summary>The video takes and camera moves that the panel keeps hidden, and a gallery that cannot be written.</summary>
internal sealed class PhotoVideoScenario : Scenario
{
    public override string Name => "photo-video";

    public override void Play(Playthrough play)
    {
        // The host is replaced before the ride starts, so what is set up from there on already
        // finds a touchscreen.
        play.Host = play.Host with { HasTouchscreen = true };
        TestGround.Ride(play, TestGround.OpenLane);
        play.Seconds(0.5f);
        play.EnterPhotoMode();
        FlyByTouch(play);

        // Each tab has to be out of sight before it is switched on by hand; on the second pass
        // this also shows that bringing back FOTO did not bring VIDEO with it.
        foreach (var name in new[] { "FOTO", "VIDEO" })
        {
            play.Expect(!play.Texts().Contains(name) && !play.Sees("GERAK"));
            play.Find<PhotoMode>().Owner.FindBelow("FotoCanvas")!.FindBelow(name)!.Active = true;
        }
        play.Frames();
        play.Click("VIDEO");
        play.Click("GERAK");
        RehearseEveryMove(play);
        RunTakes(play);

        // Letting the world run sets the clock's scale to 1, and going back to the FOTO tab must
        // freeze it at 0 again.
        play.Click("DUNIA JALAN");
        play.ExpectEqual(1f, Clock.Scale);
        play.Click("FOTO");
        play.Expect(Clock.Scale == 0f && play.Sees("RASIO BINGKAI"));
        FailToSave(play);
    }

    private static void FlyByTouch(Playthrough play)
    {
        play.Click("TERBANG BEBAS");
        play.ExpectTidyText();
        play.Picture("fly-pad");
        (string Button, Vector3 Way)[] buttons =
        [
            ("NAIK", Vector3.Up),
            ("Maju", Eye.Forward),
            ("Mundur", -Eye.Forward),
            ("Kiri", -Eye.Right),
            ("Kanan", Eye.Right),
            ("TURUN", Vector3.Down),
        ];
        // The dot product counts only the metres gone in the button's own direction, so a button
        // wired to another axis scores near 0 and one wired backwards goes negative. CameraMovedBy
        // waits for the camera to settle, so its glide after the release is included.
        foreach (var (button, way) in buttons)
            play.ExpectBetween(
                0.9f,
                1.2f,
                Vector3.Dot(way, play.CameraMovedBy(() => play.HoldDown(button, 0.25f))),
                button
            );
        play.Click("FOKUS SUBJEK");
    }

    private static void RehearseEveryMove(Playthrough play)
    {
        const int MomentsOfAMove = 3;
        // Asking for a preview before any move is chosen must bring up the hint, so this has to
        // come ahead of the first pick.
        play.Click("PRATINJAU GERAKAN");
        play.UntilText("Pilih gerakan dulu");
        play.Click("4 DTK");
        play.Click("ARAH: KANAN/NAIK");
        play.Click("ARAH: KIRI/TURUN");
        play.Seconds(3f);
        play.ExpectTidyText();
        play.Picture("moves-page");

        // The framing is kept from before the first move, to check after the last one that the
        // camera comes back to within a centimetre.
        var (framing, previous) = (Eye.Position, Vector3.Zero);
        play.Sheet(
            "moves",
            (PhotoShots.Names.Count - 1) * MomentsOfAMove,
            columns: 6,
            NextMoment,
            cellWidth: 320,
            cellHeight: 180
        );
        play.Seconds(1f);
        play.ExpectBetween(0f, 0.01f, Vector3.Distance(framing, Eye.Position));

        Viewpoint? NextMoment(int index)
        {
            // The offset skips the first name, which gets no cells: index 0 gives move 1, moment
            // 0, and index 5 gives move 2, moment 2. The cells must come in rising order, as
            // moment 0 starts the preview that the next two look in on.
            var (move, moment) = Math.DivRem(index + MomentsOfAMove, MomentsOfAMove);
            if (moment == 0)
            {
                play.Click(PhotoShots.Names[move]);
                play.ExpectText(PhotoShots.Hints[move]);
                play.Click("PRATINJAU GERAKAN");
            }
            // The three moments fall about 0.3, 2.35 and 4.4 seconds after the preview starts. The
            // first has no earlier position in its own move to be compared with, so only the later
            // two must have moved over 0.3 metres.
            play.Seconds(moment == 0 ? 0.3f : 2.05f);
            play.Expect(
                moment == 0 || Vector3.Distance(previous, Eye.Position) > 0.3f,
                $"{PhotoShots.Names[move]} to move"
            );
            previous = Eye.Position;
            return null;
        }
    }

    private static void RunTakes(Playthrough play)
    {
        play.Click("REKAM");
        play.ExpectText("Berhenti otomatis di akhir gerakan");
        play.ExpectNoText("TUTUP");
        play.Picture("countdown");
        // The wait returns the seconds it took, so this times the countdown at about three
        // seconds.
        play.ExpectBetween(2.9f, 3.1f, play.Until(() => play.Sees("00:00")));
        play.UntilText("00:02");
        play.Picture("recording");
        play.ExpectBetween(2.7f, 2.9f, play.Until(() => play.Sees("TUTUP")));

        play.Click("MANUAL (BEBAS)");
        Action[] waysToStop = [() => play.Click("Stop"), () => play.Tap(Key.Escape)];
        foreach (var stop in waysToStop)
        {
            play.Click("REKAM");
            play.ExpectText("Tekan KEMBALI untuk berhenti");
            play.UntilText("00:01");
            // V is the key that opens photo mode; tapped during a take, it must not keep the panel
            // from being there once the take is stopped.
            play.Tap(Key.V);
            stop();
            play.Frames(2);
            play.ExpectText("TUTUP");
        }

        // Escape during the countdown must call the take off. Four seconds outlast the three of
        // the countdown, so a take that went on regardless would show its clock by then.
        play.Click("REKAM");
        play.Tap(Key.Escape);
        play.Seconds(4f);
        play.Expect(play.Sees("TUTUP") && !play.Sees("00:0") && !play.Sees("video") && !play.Sees("Video"));
        play.Expect(!Directory.Exists(play.GalleryFolder));
    }

    private static void FailToSave(Playthrough play)
    {
        // Permissions would not stop an administrator, but a file in the folder's place stops everyone.
        File.WriteAllText(play.GalleryFolder, "");
        // The failure is logged as an error, which has to be allowed before the click that causes
        // it.
        play.AllowError("[Foto] Simpan foto gagal");
        play.Click("JEPRET");
        play.UntilText("Gagal menyimpan foto");
        play.Seconds(0.5f);
        play.Picture("gallery-unwritable");
        play.Seconds(5f, () => play.ExpectNoText("Foto tersimpan"));
    }
}
