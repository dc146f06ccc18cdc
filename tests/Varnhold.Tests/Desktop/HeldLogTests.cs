/*
 * Checks that HeldLog keeps lines back until Release, then passes them on in their order and
 * writes later ones straight through.
 */
using Varnhold.Desktop;

namespace Varnhold.Tests.Desktop;

public sealed class HeldLogTests
{
    [Fact]
    public void WhatTheSceneLogsBeforeTheHeadingComesAfterItInItsOrder()
    {
        var written = new Lines();
        var held = new HeldLog(written);

        held.Write(LogLevel.Information, "first");
        held.Write(LogLevel.Warning, "second");
        // This goes to the inner sink directly, past the held lines.
        written.Write(LogLevel.Information, "heading");
        held.Release();
        held.Write(LogLevel.Error, "third");

        Assert.Equal(["heading", "first", "second", "third"], written.Messages);
        // Index 2 is "second", so a held line keeps its own level.
        Assert.Equal(LogLevel.Warning, written.Levels[2]);
    }

    private sealed class Lines : ILogSink
    {
        public List<string> Messages { get; } = [];

        public List<LogLevel> Levels { get; } = [];

        public void Write(LogLevel level, string message)
        {
            Messages.Add(message);
            Levels.Add(level);
        }
    }
}
