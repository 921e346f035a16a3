namespace Tavik.Game.State.Saving;

/// <summary>What starts afresh at local midnight, each part with the date that it belongs to.</summary>
public sealed class DailySave
{
    public string loginDate = "";
    public int streak;
    public string missionDate = "";
    public List<MissionSave> missions = [];
    public string raceDate = "";
    public List<RaceUseSave> race = [];
}

public sealed class MissionSave
{
    public string id = "";
    public int progress;
    public bool claimed;
}

/// <summary>Today's wins at one race length.</summary>
public sealed class RaceUseSave
{
    public int length;
    public int used;
}

public sealed class RedeemSave
{
    public List<string> used = [];
}

/// <summary>The courier job: deliveries made, the sum of their stars, and the latest of them, newest first.</summary>
public sealed class VaverovSave
{
    public int count;
    public int stars;
    public int earned;
    public List<VaverovEntry> history = [];
}

public sealed class VaverovEntry
{
    public string customer = "";
    public int total;
    public int stars;
    public bool late;
}

public sealed class RecordsSave
{
    public List<RecordEntry> times = [];
}

public sealed class RecordEntry
{
    public string key = "";
    public float time;
}

/// <summary>The ids of the spots found, and of the categories whose reward was taken.</summary>
public sealed class AnomalySave
{
    public List<string> found = [];
    public List<string> claimed = [];
}
