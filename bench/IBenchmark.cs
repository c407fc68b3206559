namespace Bench;

/// <summary>One named benchmark; it prints "name.figure: value unit" lines through the reporter.</summary>
public interface IBenchmark
{
    string name { get; }
    string description { get; }
    void Run(Report report);
}
