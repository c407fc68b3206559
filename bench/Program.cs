using Bench;

// Each benchmark prints "name.figure: value unit" lines so that runs can be compared.
var benchmarks = new IBenchmark[]
{
    new CoreBenchmark(),
    new RenderBenchmark(),
};

if (args.Length == 0)
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- NAME");
    foreach (var b in benchmarks) Console.WriteLine($"  {b.name,-14} {b.description}");
    return 0;
}

var chosen = benchmarks.FirstOrDefault(b => string.Equals(b.name, args[0], StringComparison.OrdinalIgnoreCase));
if (chosen == null)
{
    Console.Error.WriteLine($"unknown benchmark: {args[0]}");
    return 2;
}
chosen.Run(new Report(chosen.name));
return 0;
