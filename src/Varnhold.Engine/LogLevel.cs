/*
 * Grades log messages by severity, rising from Information to Error.
 */
namespace Varnhold.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
