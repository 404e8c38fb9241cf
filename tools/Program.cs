/*
 * Picks a tool by the shape of the command line and returns its result as the exit code. Words
 * that fit no pattern print the usage.
 */
using Zarvikon.Tools;

// The first match wins, so order matters. The "--size" arm with four words must precede the one
// for a filter and a size, or "--size" would be taken as a filter. With three words, "shots out
// 540x960" sets the size and "shots out Shop" the filter.
return args switch
{
    ["shots", var folder] => ShotsCommand.Run(folder),
    ["shots", var folder, "--size", var size] => ShotsCommand.Run(folder, size: size),
    ["shots", var folder, var size] when IsSize(size) => ShotsCommand.Run(folder, size: size),
    ["shots", var folder, var filter] => ShotsCommand.Run(folder, filter),
    ["shots", var folder, var filter, "--size", var size] => ShotsCommand.Run(folder, filter, size),
    ["shots", var folder, var filter, var size] => ShotsCommand.Run(folder, filter, size),
    ["bench"] => BenchCommand.Run(filter: ""),
    ["bench", var filter] => BenchCommand.Run(filter),
    ["serve", var home, .. var rest] => WorldClock.Serve(home, rest),
    ["assets"] => AssetsCommand.Run(filter: ""),
    ["assets", var filter] => AssetsCommand.Run(filter),
    _ => Usage(),
};

// A set's name never starts with a digit, so a third word that does is a size.
static bool IsSize(string word) => word == "all" || word.Length > 0 && char.IsAsciiDigit(word[0]);

static int Usage()
{
    Console.Error.WriteLine(
        """
        usage: ./dev shots DIR [FILTER] [SIZE]
                                          pictures of the screens, in DIR/en and DIR/ar, and
                                          what is amiss on each, counted on the last lines;
                                          SIZE is 540x960 (the default), a list such as
                                          540x960,1920x1080 (a folder each), or all, for
                                          every size that the game is judged at
               ./dev bench [FILTER]       each figure beside its budget
               ./dev assets [FILTER]      bake the generated pictures and sounds again
        """
    );
    // The same code that AssetsCommand returns for a filter without a match.
    return 2;
}
