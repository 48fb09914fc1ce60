namespace MintFloor.Bench;

/// <summary>A benchmark that measures some of its steps in fresh processes (see <see cref="ColdProcess"/>).</summary>
public interface IColdBenchmark : IBenchmark
{
    /// <summary>Runs <paramref name="step"/> over the data folder <paramref name="folder"/> in this (fresh) process and measures it.</summary>
    ColdProcess.Result RunColdStep(string step, string folder);
}
