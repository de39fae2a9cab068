using System.Text.Json;

namespace Vorrel;

#pragma warning disable IDE1006 // JSON member names

/// The races run by one launch, as the --report option writes them: totals first, then every race.
public sealed class RaceSeries
{
    private static readonly JsonSerializerOptions m_json = new() { IncludeFields = true, WriteIndented = true };

    /// "won" when every race was won, "failed" when any was lost, else "timeout".
    public string result = "timeout";

    /// Game seconds of all races.
    public float raceSeconds;

    /// Level currency of all races.
    public int coins;

    /// Frames of all races.
    public int frames;

    /// Game seconds per wall-clock second over all races.
    public float simulatedPerWallSecond;

    /// The player's coin balance at the last update of the report.
    public ulong coinBalance;

    /// Every race in order.
    public List<RaceReport> races = [];

    private double m_wallSeconds;

    /// Adds a race and updates the totals.
    public void Add(RaceReport race, double wallSeconds)
    {
        races.Add(race);
        m_wallSeconds += wallSeconds;
        raceSeconds += race.raceSeconds;
        coins += race.coins;
        frames += race.frames;
        simulatedPerWallSecond = m_wallSeconds > 0 ? (float)(raceSeconds / m_wallSeconds) : 0f;
        result = races.Exists(r => r.result == "failed") ? "failed" : races.TrueForAll(r => r.result == "won") ? "won" : "timeout";
    }

    /// The JSON text of the report.
    public string ToJson() => JsonSerializer.Serialize(this, m_json);

    /// Writes the report through a temporary file, so a reader never sees half of it.
    public void Write(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        string temp = full + ".tmp";
        File.WriteAllText(temp, ToJson());
        File.Move(temp, full, overwrite: true);
    }
}
