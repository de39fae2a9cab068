namespace Vorrel;

/// A shipped content file is missing or malformed; the message names the file and the field.
public sealed class ContentException : Exception
{
    public ContentException(string file, string field, string problem)
        : base($"{file}: {field}: {problem}")
    {
        this.file = file;
        this.field = field;
    }

    public ContentException(string file, string field, string problem, Exception inner)
        : base($"{file}: {field}: {problem}", inner)
    {
        this.file = file;
        this.field = field;
    }

    public string file { get; }
    public string field { get; }
}
