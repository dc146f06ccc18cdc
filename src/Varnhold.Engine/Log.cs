namespace Varnhold.Engine;

/// <summary>The log of the running stage.</summary>
public static class Log
{
    public static void Info(string message) => Host.Current.Log.Write(LogLevel.Information, message);

    public static void Warning(string message) => Host.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Host.Current.Log.Write(LogLevel.Error, message);

    /// <summary>Reports a failure that nobody expected, with its stack.</summary>
    public static void Exception(Exception failure) => Error($"Unhandled failure: {failure}");
}
