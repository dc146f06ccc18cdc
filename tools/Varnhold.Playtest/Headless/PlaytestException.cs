namespace Varnhold.Playtest;

/// <summary>The game did not do, or did not allow, what a playtest expected.</summary>
public sealed class PlaytestException(string message) : Exception(message);
