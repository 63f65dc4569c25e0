/*
 * Passes game lines to the current world's log, marking warnings and errors with a prefix; while
 * Enabled is false, all three levels are dropped.
 */
namespace Holdout.Engine;

/// <summary>Game-facing engine log.</summary>
public static class Log
{
    public static bool Enabled { get => World.Current.Log.Enabled; set => World.Current.Log.Enabled = value; }
    public static void Info(string message) => World.Current.Log.Write(message);
    public static void Warning(string message) => World.Current.Log.Write("Warning: " + message);
    public static void Error(string message) => World.Current.Log.Write("Error: " + message);
}
