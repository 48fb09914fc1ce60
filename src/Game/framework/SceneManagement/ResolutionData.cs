namespace KT.Ferro.SceneManagement;

/// <summary>The data asset "ResolutionData": the output size build tools render store images at.</summary>
public sealed class ResolutionData
{
    public const string AssetName = "ResolutionData";

    public int outputWidth = 1280;
    public int outputHeight = 1600;
}
