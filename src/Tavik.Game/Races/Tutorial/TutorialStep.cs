namespace Tavik.Game.Races.Tutorial;

/// <summary>The lessons in their order, and the end.</summary>
public enum TutorialStep
{
    Gerak,
    Lari,
    Lompat,
    KeSepeda,
    Naik,
    Gowes,
    Energi,
    KeBalap,
    Menang,
    Selesai,
}
