using Varnhold.Playtest;

const string Usage = """
    Usage: Varnhold.Playtest COMMAND

      shots DIR [FILTER]   write PNGs of every screen, or of those whose name holds FILTER
      monkey [--seed S] [--frames N]
                           play N frames at random, with seed S and those after it, and report what breaks
    """;

return args switch
{
    ["shots", var folder] => ShotsCommand.Run(folder, filter: ""),
    ["shots", var folder, var filter] => ShotsCommand.Run(folder, filter),
    ["monkey", .. var options] => MonkeyCommand.Parse(options)?.Run() ?? ShowUsage(),
    _ => ShowUsage(),
};

static int ShowUsage()
{
    Console.Error.WriteLine(Usage);
    return 2;
}
