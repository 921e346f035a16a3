using static Tavik.Content.Town.Layout.RoadKind;
using static Tavik.Content.Town.Layout.Roadside;

namespace Tavik.Content.Town.Layout;

/// <summary>A street as it is drawn on the plan. It gets a junction wherever it crosses or ends on another.</summary>
internal sealed record Street(string Name, RoadKind Kind, Roadside Side, params (float X, float Z)[] Corners)
{
    public float BendRadius { get; init; } = 45f;

    /// <summary>Keeps one gradient from junction to junction, instead of following the land.</summary>
    public bool ClimbsEvenly { get; init; }
}

/// <summary>Every street of the town.</summary>
internal static class StreetPlan
{
    // csharpier-ignore
    public static readonly Street[] Streets =
    [
        // The main roads make two loops, which the buses ride.
        new("Raya", Main, Pavement, (-560, 110), (285, 110)),
        new("Sawah", Main, Verge, (285, 110), (318, 104), (385, 20), (420, -80), (420, -260), (-196, -260)),
        new("Pesisir", Main, Verge, (-196, -260), (-250, -260), (-312, -286), (-430, -194), (-525, -165), (-560, -100), (-560, 20)),
        new("Pesisir", Main, Pavement, (-560, 20), (-560, 110)),
        new("Merdeka", Main, Verge, (-196, -260), (-196, 20)),
        new("Merdeka", Main, Pavement, (-196, 20), (-196, 110)),

        // The centre.
        new("Merdeka", City, Pavement, (-196, 110), (-196, 200)),
        new("Pasar", City, Pavement, (-560, 20), (-100, 20)),
        new("Pemuda", City, Pavement, (-560, 200), (-100, 200)),
        new("Veteran", City, Pavement, (-560, 110), (-560, 200)),
        new("Kauman", City, Pavement, (-470, 20), (-470, 200)),
        new("Masjid", City, Pavement, (-380, 20), (-380, 200)),
        new("Pahlawan", City, Pavement, (-290, 20), (-290, 200)),
        new("Kartini", City, Pavement, (-100, 20), (-100, 200)),

        // The housing.
        new("Anggrek", Neighbourhood, Drain, (-640, 264), (-20, 264)),
        new("Cempaka", Neighbourhood, Drain, (-560, 328), (-196, 328)),
        new("Mawar", Neighbourhood, Drain, (-560, 400), (-196, 400)),
        new("Flamboyan", Neighbourhood, Drain, (-560, 200), (-640, 200), (-640, 400), (-560, 400)) { BendRadius = 14f },
        new("Dahlia", Neighbourhood, Drain, (-560, 200), (-560, 400)),
        new("Teratai", Neighbourhood, Drain, (-470, 200), (-470, 400)),
        new("Seroja", Neighbourhood, Drain, (-380, 264), (-380, 465), (-196, 465)) { BendRadius = 18f },
        new("Soka", Neighbourhood, Drain, (-290, 264), (-290, 400)),
        new("Melati", Neighbourhood, Drain, (-196, 200), (-196, 465)),
        new("Gang Damai", Alley, Bare, (-335, 200), (-335, 264)),
        new("Gang Rukun", Alley, Bare, (-515, 400), (-515, 440), (-470, 462), (-425, 440), (-425, 400)),

        // The kampung by the river, where the garage is, and the far bank.
        new("Kenanga", Neighbourhood, Drain, (-196, 328), (0, 411), (50, 424), (150, 424), (150, 110)) { BendRadius = 30f },
        new("Bengkel", Neighbourhood, Drain, (-76, 378.8f), (-112.5f, 465), (-196, 465)) { BendRadius = 20f },
        new("Kartini", Neighbourhood, Drain, (-100, 200), (-100, 285), (-130, 356)),
        new("Pemuda", Neighbourhood, Drain, (-100, 200), (-34, 200)),
        new("Tepi Kali", Neighbourhood, Drain, (-100, 20), (-26, 20), (-26, 150), (-36, 200), (-8, 320), (-6, 355), (-25, 400.4f)) { BendRadius = 30f },
        new("Pelajar", Neighbourhood, Drain, (150, 110), (150, -8)),

        // The shore.
        new("Nelayan", Neighbourhood, Verge, (-421, -201), (-474, -278), (-548, -218), (-635, -152), (-672, -110), (-660, 20), (-560, 20)) { BendRadius = 30f },
        new("Makam", Dirt, Verge, (-380, 20), (-380, -50), (-420, -110), (-470, -130), (-482, -178)),

        // The hill road ends at the start of the downhill track.
        new("Bukit", Neighbourhood, Verge, (150, 165), (215, 165), (290, 152), (378, 160), (378, 208), (300, 204), (281, 235.6f), (343.9f, 293.1f)) { BendRadius = 24f, ClimbsEvenly = true },
        new("Hutan", Dirt, Verge, (378, 184), (430, 184), (492, 168), (530, 115), (520, 20), (520, -150)),

        // The plantation and the paddies.
        new("Sawit", Dirt, Verge, (420, -150), (700, -150)),
        new("Kebun", Dirt, Verge, (404, -35), (640, -35), (640, -285), (520, -285), (520, -150)) { BendRadius = 25f },
        new("Tani", Dirt, Verge, (150, -8), (150, -50), (122, -125), (150, -200), (150, -320), (118, -402), (-30, -425), (-140, -385), (-196, -330), (-196, -260)),
        new("Pematang", Dirt, Verge, (126, -125), (60, -125), (-10, -176), (-40, -215), (-40, -260)),
    ];
}
