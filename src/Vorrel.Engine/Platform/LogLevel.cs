/*
 * Without a runtime, Debug prints Info to standard output, the others to standard error.
 */
namespace Vorrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
