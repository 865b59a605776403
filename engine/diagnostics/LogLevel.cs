/*
 * Severity of a log line; Log.LevelWord gives "ERROR" for anything but Info and Warning.
 */
namespace Hearth;

public enum LogLevel { Info, Warning, Error }
