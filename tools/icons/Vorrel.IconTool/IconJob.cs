using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool;

/// One picture to produce: its catalogue name, kind, path under content/ and how to draw it.
public sealed record IconJob(string name, string kind, string file, Func<Canvas> render);
