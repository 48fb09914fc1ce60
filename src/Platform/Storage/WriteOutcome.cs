namespace Platform.Storage;

/// <summary>How the write of one snapshot ended: <see cref="Error"/> is null when it is on disk.</summary>
internal readonly record struct WriteOutcome(long Version, string? Error);
