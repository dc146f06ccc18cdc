namespace Varnhold.Playtest;

/// <summary>The coins of the hits that a hold took in one frame, when only the health it lost is seen.</summary>
internal static class Blows
{
    /// <summary>More than a frame of any battle brings down on one hold.</summary>
    private const int MostAtOnce = 40;

    /// <summary>
    /// What every number of blows of the given strengths is worth at the reward per point, each blow rounded half to even,
    /// where the blows take exactly the health lost, or, for a hold that fell, at least the rest of it with the last blow
    /// the one that went beyond, or took a trace that the others left. Null when no blows do.
    /// </summary>
    public static (double Low, double High, int Fewest, int Most)? Worth(
        double[] strengths, double lost, bool hasFallen, double reward, double tolerance)
    {
        double low = double.PositiveInfinity, high = double.NegativeInfinity;
        int fewest = int.MaxValue, most = 0;
        var counts = new int[strengths.Length];
        Search(0, 0, 0);
        return most == 0 ? null : (low, high, fewest, most);

        void Search(int kind, double taken, int count)
        {
            if (kind == strengths.Length)
            {
                double strongest = strengths.Where((_, i) => counts[i] > 0).DefaultIfEmpty(0).Max();
                // Blows of fractional strength can leave a hold a trace of health, which one more blow takes, paid in full:
                // so the blows before the last may have taken all but a trace.
                bool fits = hasFallen
                    ? taken >= lost - tolerance && taken - strongest < lost + tolerance
                    : Math.Abs(taken - lost) <= tolerance;
                if (!fits || count == 0)
                    return;

                double coins = strengths.Select((blow, i) => counts[i] * Math.Round(reward * blow)).Sum();
                (low, high) = (Math.Min(low, coins), Math.Max(high, coins));
                (fewest, most) = (Math.Min(fewest, count), Math.Max(most, count));
                return;
            }

            double beyond = hasFallen ? strengths.Max() : 0;
            for (counts[kind] = 0; count + counts[kind] <= MostAtOnce; counts[kind]++)
            {
                double sum = taken + (counts[kind] * strengths[kind]);
                if (sum - beyond > lost + tolerance)
                    break;
                Search(kind + 1, sum, count + counts[kind]);
            }

            counts[kind] = 0;
        }
    }
}
