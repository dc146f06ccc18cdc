using Varnhold.Playtest;

const string Usage = """
    Usage: Varnhold.Playtest COMMAND

      shots DIR [FILTER]   write PNGs of every screen, or of those whose name holds FILTER
    """;

return args switch
{
    ["shots", var folder] => ShotsCommand.Run(folder, filter: ""),
    ["shots", var folder, var filter] => ShotsCommand.Run(folder, filter),
    _ => ShowUsage(),
};

static int ShowUsage()
{
    Console.Error.WriteLine(Usage);
    return 2;
}
