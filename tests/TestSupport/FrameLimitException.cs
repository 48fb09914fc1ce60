namespace MintFloor.TestSupport;

/// <summary>A condition a test stepped frames for did not come true within the frames it allowed.</summary>
public sealed class FrameLimitException(string message) : Exception(message);
