using System.Collections;
using KT.Ferro.UI;
using KT.Ferro.Utilities;
using Platform.Logging;
using Platform.Objects;
using Platform.Routines;
using Platform.Timing;
using Platform.UI;
using PlatformInput = Platform.Input.Input;

namespace QA;

/// <summary>
/// Money for testers: a press adds 10000 at once; held past 0.8 s it keeps paying every 0.3 s,
/// each payment 10000 raised to a power that grows by 0.05 a step up to about 1.55, until the
/// pointer is lifted. Credits go through the money display, not animated.
/// </summary>
public sealed class QAMoneyButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float Payment = 10000f;
    public const float HoldSeconds = 0.8f;
    public const float StepSeconds = 0.3f;

    public Button? moneyButton;

    private Coroutine? _watcher;
    private Coroutine? _continuousPayment;

    public void OnPointerDown(PointerEventData eventData)
    {
        Pay(Payment);
        StopCoroutine(_watcher);
        _watcher = StartCoroutine(WatchHold());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        StopCoroutine(_continuousPayment);
        _continuousPayment = null;
    }

    private IEnumerator WatchHold()
    {
        var held = 0f;
        while (PlatformInput.GetMouseButton(0) && held < HoldSeconds)
        {
            held += Time.deltaTime;
            yield return null;
        }
        if (PlatformInput.GetMouseButton(0) && _continuousPayment is null)
            _continuousPayment = StartCoroutine(PayContinuously());
        _watcher = null;
    }

    private IEnumerator PayContinuously()
    {
        var power = 1f;
        while (PlatformInput.GetMouseButton(0))
        {
            Pay((int)MathF.Pow(Payment, power));
            if (power < 1.5f)
                power += 0.05f;
            yield return BetterWaitForSeconds.Wait(StepSeconds);
        }
        _continuousPayment = null;
    }

    private void Pay(float amount)
    {
        if (Singleton<UIManager>.Instance?.CurrencyUI is { } money)
            money.AddMoney(amount, false);
        else
            Debug.LogWarning($"-----> {name}: no money display in this scene; nothing was added.");
    }
}
