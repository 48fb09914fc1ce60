namespace Platform.UI;

public enum ImageType
{
    /// <summary>The whole image stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the part given by <see cref="Image.fillAmount"/>, cut as <see cref="Image.fillMethod"/> says.</summary>
    Filled,
}
