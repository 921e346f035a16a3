/*
 * Places all ghosts in one row in the studio, takes a sheet of them once per heading, and last
 * saves the photo asset of each under its id.
 */
using Tavik.Content.Town.Activities.Ghosts;
using Tavik.Game.Town.Anomalies;
using Tavik.Lab.Scenarios.People;
using Tavik.Platform.Graphics;
using Tavik.Platform.Storage;

namespace Tavik.Lab.Scenarios.Activities;

/// <summary>Every ghost from the front and from behind, and its photo for the phone.</summary>
internal sealed class GhostSheet : Scenario
{
    private const float Spacing = 6f;

    public override string Name => "ghost-sheet";

    public override void Play(Playthrough play)
    {
        play.Boot(Studio.Build);
        // The row runs along X, so the third ghost stands at 12. ToList places them once; a lazy
        // query would place new ones at each use.
        var ghosts = Ghost.All.Select((ghost, i) => ghost.Model.Place(null, new(i * Spacing, 0.3f, 0f)).Owner).ToList();
        foreach (var (name, heading) in ((string, float)[])[("ghosts-front", 14f), ("ghosts-behind", 140f)])
            play.Sheet(
                name,
                ghosts.Count,
                columns: 5,
                i => Studio.View(ghosts[i].Position + Vector3.Up * 0.66f, 1.7f, heading),
                cellHeight: 440
            );

        foreach (var ghost in Ghost.All)
            play.SavePicture("photo-" + ghost.Id, Assets.Load<Texture>(AnomalyHunt.PhotoFolder + ghost.Id)!);
    }
}
