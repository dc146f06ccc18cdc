/*
 * Picks a command by the shape of the argument list and returns its result as the exit code.
 * Arguments that match no pattern, or options that a command's Parse turns down with null, lead to
 * the usage text and exit code 2.
 */
using Varnhold.Playtest;

const string Usage = """
    Usage: Varnhold.Playtest COMMAND

      shots DIR [FILTER]   write PNGs of every screen, or of those whose name holds FILTER
      campaign [--seed S] [--worlds N]
                           play N worlds from a new record as a casual player would, and check the game's pace
                           and that its screens tell the truth; then play world 1 as a newcomer, whose every
                           battle has to pay for an upgrade
      monkey [--seed S] [--frames N]
                           play N frames at random, with seed S and those after it, and report what breaks
      bench [FILTER]       measure speed and memory beside their floors; needs a display and the repository
      tour                 play a battle in each world in a window, as the benchmark does
    """;

// The patterns also fix the number of arguments: "shots" without a folder, or "bench" with two
// filters, falls through to the usage text.
return args switch
{
    ["shots", var folder] => ShotsCommand.Run(folder, filter: ""),
    ["shots", var folder, var filter] => ShotsCommand.Run(folder, filter),
    ["campaign", .. var options] => CampaignCommand.Parse(options)?.Run() ?? ShowUsage(),
    ["monkey", .. var options] => MonkeyCommand.Parse(options)?.Run() ?? ShowUsage(),
    ["bench"] => BenchCommand.Run(filter: ""),
    ["bench", var filter] => BenchCommand.Run(filter),
    ["tour"] => WorldTour.Run(),
    _ => ShowUsage(),
};

static int ShowUsage()
{
    // Goes to the error stream, so that redirected output holds results only.
    Console.Error.WriteLine(Usage);
    return 2;
}
