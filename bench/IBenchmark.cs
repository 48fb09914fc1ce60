namespace MintFloor.Bench;

/// <summary>One named measurement; <see cref="Run"/> prints its figures and says whether they meet the budget.</summary>
public interface IBenchmark
{
    string Name { get; }
    string Description { get; }
    bool Run();
}
