/*
 * Ranks log lines: Log prefixes warnings and errors and sends them to the error stream, info to
 * standard output.
 */
namespace SoapWorkshop.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
