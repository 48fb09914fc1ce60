namespace MintFloor.Bench;

/// <summary>One named measurement; <see cref="Run"/> prints its figures and says whether they meet the budget.</summary>
public interface IBenchmark
{
    string Name { get; }
    string Description { get; }

    /// <summary>True for a benchmark that opens a window, so a run of all of them can pass it by on a machine without a display.</summary>
    bool NeedsDisplay => false;
    bool Run();
}
