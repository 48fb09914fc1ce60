namespace MintFloor.Collector;

/// <summary>One init or open handshake as answered: when, which path, with which status code.</summary>
public sealed record Handshake(DateTimeOffset Time, string Path, int Status)
{
    public static bool IsSuccess(int status) => status is >= 200 and < 300;

    public override string ToString() => $"{Path} {Status}";
}
