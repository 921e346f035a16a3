using Tavik.Game.Screens.Phone;
using Tavik.Game.State.Hud;
using Tavik.Game.State.Progress;
using Tavik.Platform.Input;
using Tavik.Platform.Ui;

namespace Tavik.Lab.Scenarios.Screens;

/// <summary>Works the phone and the pause menu as a player does.</summary>
internal static class ScreenActions
{
    extension(Playthrough play)
    {
        /// <summary>Raises the phone, or goes back to its home screen.</summary>
        public void ToHomeScreen()
        {
            var phone = play.Find<PhoneUI>();
            if (!phone.IsShown)
            {
                play.Tap(Key.P);
                play.Until(() => phone.IsShown, withinSeconds: 2f);
                play.Seconds(0.3f);
            }
            else if (!play.Sees("TUTUP HP"))
            {
                play.Click("<  KEMBALI");
            }
        }

        public void OpenApp(string name)
        {
            play.ToHomeScreen();
            play.Click(name, within: "Home");
        }

        /// <summary>Escape frees the cursor and pauses at once.</summary>
        public void PauseAndClick(string button)
        {
            play.Tap(Key.Escape);
            play.Click(button, within: "LayarJeda");
        }

        /// <summary>Checks that a page says something and that all of it can be read, and takes its picture.</summary>
        public void ExpectPage(string picture, string text)
        {
            play.Frames(2);
            play.ExpectText(text);

            // A toast may be sliding in from beyond the edge.
            play.ExpectTidyText(except: HudNotif.CanvasName);
            play.Picture(picture);
        }

        /// <summary>Turns the wheel over a list until it has reached its end.</summary>
        public void ScrollToEnd(string text)
        {
            var list = play.Widget<ScrollView>(text);
            play.MoveMouse(list.ScreenRect.Center);
            play.Scroll(-100f);
            play.Expect(list.Range > 0f && list.Scroll == list.Range, $"the list with \"{text}\" scrolled to its end");
        }
    }

    /// <summary>Arranges a named player of a level, with the tutorial done and today's first mission ready to claim.</summary>
    public static void BeRegular(int level)
    {
        PlayerProfile.Login("Sari Wulandari");
        PlayerProfile.SetTutorialDone(true);
        PlayerProfile.AddXp(Enumerable.Range(1, level - 1).Sum(PlayerProfile.XpToNext) + 40);
        var mission = DailyMissions.Definition(0)!;
        DailyMissions.Report(mission.kind, mission.target);
    }
}
