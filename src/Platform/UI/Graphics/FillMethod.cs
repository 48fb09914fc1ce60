namespace Platform.UI;

/// <summary>How a filled image is cut; <see cref="Image.fillOrigin"/> takes the matching origin enum.</summary>
public enum FillMethod
{
    /// <summary>A band growing from the side given by <see cref="OriginHorizontal"/>.</summary>
    Horizontal,

    /// <summary>A band growing from the side given by <see cref="OriginVertical"/>.</summary>
    Vertical,

    /// <summary>A sweep round the centre starting at the side given by <see cref="Origin360"/>.</summary>
    Radial360,
}
