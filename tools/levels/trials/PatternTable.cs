using System.Globalization;
using System.Text;
using Vorrel.Engine;

namespace Vorrel.LevelTrials;

/// The obstacle patterns the game registers, each with the length and rise its last ground key gives it, as the
/// JSON that tools/levels/make_levels.py reads (tools/levels/patterns.json).
public static class PatternTable
{
    public static int Write(string content, TextWriter output)
    {
        _ = content;
        var text = new StringBuilder("{\n");
        ObstacleSO[] patterns = ObstaclePatterns.Patterns();
        for (int i = 0; i < patterns.Length; i++)
        {
            Keyframe last = patterns[i].curve[patterns[i].curve.length - 1];
            text.Append(CultureInfo.InvariantCulture, $"  \"{patterns[i].name}\": [{last.time:0.###}, {last.value:0.###}]{(i + 1 < patterns.Length ? "," : "")}\n");
        }
        output.Write(text.Append("}\n"));
        return 0;
    }
}
