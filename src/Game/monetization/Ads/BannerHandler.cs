using System.Collections;
using System.Numerics;
using Platform.Objects;
using Platform.UI;

namespace KTFerro.Monetization;

/// <summary>
/// The banner placement. The ads stand-in serves no banners, so nothing loads one in this game; the
/// placeholder canvas shows where a banner would sit and <see cref="SetBannerActive"/> shows or hides it.
/// </summary>
public sealed class BannerHandler : Behaviour
{
    public const int BannerSortingOrder = 1004;

    public GameObject? bannerCanvas;
    private bool _isBannerLoaded;

    public bool IsBannerLoaded => _isBannerLoaded;

    /// <summary>The ads SDK has a banner: the first time, the show routine starts.</summary>
    public void OnBannerLoaded()
    {
        if (!_isBannerLoaded)
            StartBanner();
        _isBannerLoaded = true;
    }

    public void StartBanner() => StartCoroutine(ShowBanner());

    /// <summary>Shows or hides the placeholder banner, when one was built.</summary>
    public void SetBannerActive(bool value) => bannerCanvas?.SetActive(value);

    /// <summary>Builds the placeholder banner once: a strip at the bottom centre of a 1125 × 2436 reference screen.</summary>
    public void CreateBannerCanvas()
    {
        if (bannerCanvas is not null)
            return;
        bannerCanvas = new GameObject("BannerCanvas");
        bannerCanvas.transform.SetParent(transform, false);
        bannerCanvas.AddComponent<Canvas>().sortingOrder = BannerSortingOrder;
        var scaler = bannerCanvas.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1125f, 2436f);
        scaler.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        scaler.matchWidthOrHeight = 1f;

        var image = new GameObject("BannerImage");
        image.transform.SetParent(bannerCanvas.transform, false);
        var rect = RectTransform.For(image);
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 0f);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(3000f, 250f);
        image.AddComponent<Image>();
    }

    private static IEnumerator ShowBanner()
    {
        yield return null;
    }
}
