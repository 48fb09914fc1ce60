using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tweening;
using Platform.UI;

namespace KT.Ferro.UI.Currency;

/// <summary>One icon of a <see cref="MoneyIconGroup"/>: each time it is shown it spins and flies to <see cref="target"/>, and it goes back to where it started when hidden.</summary>
public sealed class MoneyIconAnimations : Behaviour
{
    public Transform? target;

    /// <summary>Seconds of one flight; the group gives it the money display's animation time.</summary>
    public float duration = 1.5f;

    public Vector3 startPos;

    /// <summary>Raised when the icon arrives.</summary>
    public UiEvent onComplete { get; } = new();

    protected override void OnEnable()
    {
        if (target is null)
            return;
        startPos = transform.position;
        var turn = World.Current.Random.Next(180, 720);
        transform.DOLocalRotate(new Vector3(0f, 0f, turn), duration, RotateMode.FastBeyond360).SetEase(Ease.InExpo);
        transform.DOMove(target.position, duration).SetEase(Ease.InBack).OnComplete(onComplete.Invoke);
    }

    protected override void OnDisable()
    {
        Tweens.Kill(transform);
        transform.position = startPos;
    }
}
