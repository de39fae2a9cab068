/*
 * Streams one JSON object to disk, with a property per job in list order, joining each job to its
 * picture size by name.
 */
using System.Text.Json;

namespace Vorrel.IconTool;

/// Writes content/icons/icons.json: picture name → file (relative to content/) and kind.
public static class Manifest
{
    public static void Write(string path, IReadOnlyList<IconJob> jobs, IReadOnlyDictionary<string, (int w, int h)> sizes)
    {
        using var stream = File.Create(path);
        // The writer buffers, so it is disposed before the final newline goes straight to the
        // stream.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var job in jobs)
            {
                json.WritePropertyName(job.name);
                json.WriteStartObject();
                json.WriteString("file", job.file);
                json.WriteString("kind", job.kind);
                // Every job name must be a key in sizes; a missing one throws
                // KeyNotFoundException.
                json.WriteNumber("width", sizes[job.name].w);
                json.WriteNumber("height", sizes[job.name].h);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
    }
}
