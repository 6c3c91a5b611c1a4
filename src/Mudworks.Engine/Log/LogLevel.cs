/*
 * Marks a line's severity, by which sinks pick out errors.
 */
namespace Mudworks.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
