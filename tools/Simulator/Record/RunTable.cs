namespace MintFloor.Simulator.Record;

/// <summary>A run's samples as a CSV file: a header of <see cref="Sample.Columns"/>, then a line per sample.</summary>
internal static class RunTable
{
    public static void Write(string path, IEnumerable<Sample> samples)
    {
        using var writer = new StreamWriter(path);
        writer.NewLine = "\n";
        writer.WriteLine(string.Join(',', Sample.Columns));
        foreach (var sample in samples)
            writer.WriteLine(sample.ToCsv());
    }
}
