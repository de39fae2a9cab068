using System.Runtime.InteropServices;

namespace Vorrel.Engine.Diagnostics;

/// Names what allocates during a frame: the bytes allocated on the main thread inside each behaviour's update,
/// lifecycle and physics callback, routine step, tween callback and engine system, charged to the innermost of them
/// (a callback's bytes are not charged again to the physics step that called it). Off by default: then each of those
/// calls costs one static field test. The allocation benchmark (`race N sites`) switches it on for the steady frames.
public sealed class AllocationSites
{
    /// The recorder the engine charges to; null (the default) records nothing.
    public static AllocationSites? active;

    /// What a site is: a type or a delegate (its owner), and the kind of call ("Update", "OnTriggerEnter2D", …).
    public readonly record struct Site(object owner, string call)
    {
        public override string ToString() => owner switch
        {
            Type t => $"{t.FullName}.{call}",
            Delegate d => $"{d.Method.DeclaringType?.FullName}.{d.Method.Name} ({call})",
            _ => $"{owner}.{call}",
        };
    }

    // Sized up front: the recorder must not allocate in the frames it measures.
    readonly Dictionary<Site, (long bytes, int calls)> m_sites = new(512);
    readonly long[] m_inner = new long[64];
    int m_depth;

    /// Whether calls are charged now (the benchmark leaves the warm-up and the end screens out).
    public bool recording;

    public AllocationSites()
    {
        // The table's first look-up makes its key comparer: done now, not in a frame it measures.
        _ = m_sites.ContainsKey(new Site(typeof(AllocationSites), ""));
    }

    /// Sites that allocated by name (the callbacks of one method together), most bytes first.
    public IEnumerable<(string site, long bytes, int calls)> sites
        => m_sites.GroupBy(kv => kv.Key.ToString())
            .Select(g => (g.Key, g.Sum(kv => kv.Value.bytes), g.Sum(kv => kv.Value.calls)))
            .OrderByDescending(s => s.Item2);

    /// Bytes charged so far, to every site.
    public long chargedBytes { get; private set; }

    readonly List<(Site site, long bytes)> m_recent = new(4097);

    public void Clear()
    {
        m_sites.Clear();
        m_recent.Clear();
        chargedBytes = 0;
    }

    /// Takes back what was charged since `chargedBytes` was `mark` (a frame that turned out not to count).
    public void Uncharge(long mark)
    {
        for (int i = m_recent.Count - 1; i >= 0 && chargedBytes > mark; i--)
        {
            (Site site, long bytes) = m_recent[i];
            ref (long bytes, int calls) entry = ref CollectionsMarshal.GetValueRefOrAddDefault(m_sites, site, out _);
            entry.bytes -= bytes;
            entry.calls--;
            chargedBytes -= bytes;
            m_recent.RemoveAt(i);
            if (entry.calls == 0)
            {
                m_sites.Remove(site);
            }
        }
    }

    /// Opens a site; pass the result to `End`.
    public long Begin()
    {
        if (m_depth + 1 < m_inner.Length)
        {
            m_inner[++m_depth] = 0;
        }
        return GC.GetAllocatedBytesForCurrentThread();
    }

    /// Closes the site opened by `Begin`: its bytes less those of the sites inside it are charged to it.
    public void End(long start, object owner, string call)
    {
        long total = GC.GetAllocatedBytesForCurrentThread() - start;
        long own = total - m_inner[m_depth];
        if (m_depth > 0)
        {
            m_depth--;
        }
        if (own > 0 && recording)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ref (long bytes, int calls) entry = ref CollectionsMarshal.GetValueRefOrAddDefault(m_sites, new Site(owner, call), out _);
            entry.bytes += own;
            entry.calls++;
            chargedBytes += own;
            m_recent.Add((new Site(owner, call), own));
            if (m_recent.Count > 4096)
            {
                m_recent.RemoveRange(0, 2048);
            }
            // The table's own growth is nobody's.
            total += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        m_inner[m_depth] += total;
    }
}
