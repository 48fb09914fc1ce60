using KT.Ferro.Haptic;
using Platform.Objects;
using Platform.Tweening;

namespace KTFerro.UI.Scripts.IncrementalUI;

/// <summary>How a purchase control answers a click: a firm shake and a heavy pulse for a refusal, a light shake, a squeeze and a medium pulse for a sale.</summary>
public static class ClickAnimations
{
    public static void Fail(Transform clicked)
    {
        Tweens.Complete(clicked);
        clicked.DOShakeRotation(0.2f, 20f, 6, 10f, true);
        HapticManager.Haptic(HapticType.HeavyImpact);
    }

    public static void Success(Transform clicked)
    {
        Tweens.Complete(clicked);
        clicked.DOShakeRotation(0.25f, 10f, 3, 90f, true);
        clicked.DOScale(0.8f, 0.2f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
        HapticManager.Haptic(HapticType.MediumImpact);
    }
}
