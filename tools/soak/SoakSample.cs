/*
 * Takes the measurements of the process after one race and formats them as a table row or a CSV
 * row. Take combines the finished race's report with counts from the object census, the runtime
 * and the static event handlers, plus two memory figures. SoakRun calls it between races, and
 * SoakVerdict later fits growth through the collected samples.
 */
using System.Globalization;
using System.Reflection;
using Vorrel.Engine;
using Vorrel.Engine.Diagnostics;

namespace Vorrel.Soak;

/// One race of a soak and what the process held after it.
public sealed record SoakSample(
    int race, string result, float raceSeconds, int coins, double rssMb, double heapMb,
    int objects, int gameObjects, int meshRenderers, int particleSystems, int rigidbodies,
    int hierarchyObjects, int registeredRenderers, int physicsBodies, int eventHandlers)
{
    /// <summary>
    /// The columns are lined up by hand with the field widths in ToString, so a change to one needs
    /// the same change in the other.
    /// </summary>
    public const string Header = "race  result   race s  coins   RSS MB  heap MB  objects  GameObj  MeshRen  Particl  Bodies2D  in scene  drawn  physics  handlers";

    /// <summary>
    /// Names the fields in the order ToCsv writes them; nothing checks that the two agree.
    /// </summary>
    public const string CsvHeader = "race,result,raceSeconds,coins,rssMb,heapMb,objects,gameObjects,meshRenderers,particleSystems,rigidbodies,hierarchyObjects,registeredRenderers,physicsBodies,eventHandlers";

    static readonly Assembly[] m_eventAssemblies = [typeof(Runtime).Assembly, typeof(RaceDirector).Assembly];

    public static SoakSample Take(int race, RaceReport report, Runtime runtime)
    {
        // The object census collects garbage first: the heap size after it is what is still held.
        IReadOnlyDictionary<string, int> held = ObjectCensus.Take();
        // These are the runtime's own counts, taken apart from the held objects above. In both
        // dictionaries a missing key reads as 0, so a mistyped key gives a column of zeros, not an
        // error.
        IReadOnlyDictionary<string, int> live = runtime.Census();
        int handlers = StaticEventCensus.Take(m_eventAssemblies).Values.Sum();
        // GetTotalMemory(false) does not force another collection. Both memory figures are in
        // units of 1048576 bytes.
        return new SoakSample(race, report.result, report.raceSeconds, report.coins, ResidentMegabytes(), GC.GetTotalMemory(false) / 1048576.0,
            held.Values.Sum(), held.GetValueOrDefault("GameObject"), held.GetValueOrDefault("MeshRenderer"), held.GetValueOrDefault("ParticleSystem"),
            held.GetValueOrDefault("Rigidbody2D"), live.GetValueOrDefault("gameObjects"), live.GetValueOrDefault("renderers"),
            live.GetValueOrDefault("aetherBodies"), handlers);
    }

    /// Resident set of the process: VmRSS on Linux, the working set elsewhere.
    static double ResidentMegabytes()
    {
        // Without /proc the read throws a file or directory not found exception. Both are
        // IOExceptions, so control falls through to the working set.
        try
        {
            foreach (string line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                {
                    // The line holds a label, padding, a number and a unit in kB: "VmRSS:   204800
                    // kB" gives 204800 / 1024 = 200 MB.
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
                }
            }
        }
        catch (IOException)
        {
        }
        return Environment.WorkingSet / 1048576.0;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{race,4}  {result,-7} {raceSeconds,7:F1} {coins,6} {rssMb,8:F1} {heapMb,8:F1} {objects,8} {gameObjects,8} {meshRenderers,8} {particleSystems,8} {rigidbodies,9} {hierarchyObjects,9} {registeredRenderers,6} {physicsBodies,8} {eventHandlers,9}");

    /// <summary>
    /// Writes the heap and the race time with one more decimal than the table does.
    /// </summary>
    public string ToCsv() => string.Create(CultureInfo.InvariantCulture,
        $"{race},{result},{raceSeconds:F2},{coins},{rssMb:F1},{heapMb:F2},{objects},{gameObjects},{meshRenderers},{particleSystems},{rigidbodies},{hierarchyObjects},{registeredRenderers},{physicsBodies},{eventHandlers}");
}
