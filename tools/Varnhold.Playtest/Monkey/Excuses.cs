namespace Varnhold.Playtest;

/// <summary>
/// The errors and warnings that the game is right to log, each by its exact text and only while its cause lasts. Any other
/// is a finding.
/// </summary>
internal sealed class Excuses
{
    private readonly Dictionary<string, long> lastFrames = [];
    private readonly Dictionary<string, int> remaining = [];

    /// <summary>Excuses the message from now until the end of the frame that is so many frames ahead.</summary>
    public void Allow(string message, int frames)
    {
        long last = Time.Frame + frames;
        if (lastFrames.GetValueOrDefault(message, long.MinValue) < last)
            lastFrames[message] = last;
    }

    /// <summary>Excuses one more appearance of the message, whenever it comes.</summary>
    public void AllowOnce(string message) => remaining[message] = remaining.GetValueOrDefault(message) + 1;

    /// <summary>Whether the message is excused now. An appearance that was allowed once is used up.</summary>
    public bool Explain(string message)
    {
        if (lastFrames.TryGetValue(message, out long last) && Time.Frame <= last)
            return true;
        int left = remaining.GetValueOrDefault(message);
        if (left == 0)
            return false;

        remaining[message] = left - 1;
        return true;
    }
}
