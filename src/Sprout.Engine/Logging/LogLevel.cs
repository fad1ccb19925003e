/*
 * Names a log line's severity, declared from least to most serious.
 */
namespace Sprout.Engine.Logging;

public enum LogLevel { Info, Warning, Error }
