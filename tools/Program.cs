using Zarvikon.Tools;

return args switch
{
    ["shots", var folder] => ShotsCommand.Run(folder),
    ["shots", var folder, "--size", var size] => ShotsCommand.Run(folder, size: size),
    ["shots", var folder, var filter] => ShotsCommand.Run(folder, filter),
    ["shots", var folder, var filter, "--size", var size] => ShotsCommand.Run(folder, filter, size),
    ["bench"] => BenchCommand.Run(filter: ""),
    ["bench", var filter] => BenchCommand.Run(filter),
    ["assets"] => AssetsCommand.Run(filter: ""),
    ["assets", var filter] => AssetsCommand.Run(filter),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine(
        """
        usage: ./dev shots DIR [FILTER] [--size 540x960]
                                          pictures of the screens, in DIR/en and DIR/ar, and
                                          what is amiss on each, counted on the last line
               ./dev bench [FILTER]       each figure beside its budget
               ./dev assets [FILTER]      bake the generated pictures and sounds again
        """
    );
    return 2;
}
