using KT.Ferro.Haptic;
using KT.Ferro.Sound;
using Platform.Objects;
using Platform.Tweening;

namespace KTFerro.UI.Scripts.IncrementalUI;

/// <summary>How a purchase control answers a click: a firm shake, a heavy pulse and a low blip for a refusal; a light shake, a squeeze, a medium pulse and a cha-ching for a sale.</summary>
public static class ClickAnimations
{
    public static void Fail(Transform clicked)
    {
        Tweens.Complete(clicked);
        clicked.DOShakeRotation(0.2f, 20f, 6, 10f, true);
        HapticManager.Haptic(HapticType.HeavyImpact);
        SoundManager.Play(SoundKind.Refused);
    }

    public static void Success(Transform clicked)
    {
        Tweens.Complete(clicked);
        clicked.DOShakeRotation(0.25f, 10f, 3, 90f, true);
        clicked.DOScale(0.8f, 0.2f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.Linear);
        HapticManager.Haptic(HapticType.MediumImpact);
        SoundManager.Play(SoundKind.Purchase);
    }
}
