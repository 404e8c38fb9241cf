using Zarvikon.Tools;

return args switch
{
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
        usage: ./dev bench [FILTER]       each figure beside its budget
               ./dev assets [FILTER]      bake the generated pictures and sounds again
        """
    );
    return 2;
}
