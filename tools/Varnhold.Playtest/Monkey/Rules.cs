using System.Runtime.CompilerServices;

namespace Varnhold.Playtest;

/// <summary>Turns a broken rule into a failure that quotes it.</summary>
internal static class Rules
{
    public static void Require(bool holds, [CallerArgumentExpression(nameof(holds))] string rule = "")
    {
        if (!holds)
            throw new PlaytestException($"This does not hold: {rule}");
    }
}
