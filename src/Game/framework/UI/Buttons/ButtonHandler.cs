using Platform.Objects;
using Platform.Tweening;
using Platform.UI;

namespace _Main.Scripts.UI;

/// <summary>
/// A base for buttons with a press animation: a click bounces the button's image up from
/// <see cref="yPos"/>; while the overlay is shown the image sits pressed down at <see cref="yPos"/>.
/// Subclasses override <see cref="ClickFunc"/> and the start-up step.
/// </summary>
public class ButtonHandler : Behaviour
{
    private const float MoveSeconds = 0.25f;

    public Image? overlay;
    public Image? buttonImage;
    public float yPos = -32f;

    private Button? _button;

    // Every press and every overlay change moves the image; one kept tween serves them all.
    private Tweener<float>? _move;

    public Button? B => _button ??= GetComponent<Button>();

    protected override void Start() => B?.onClick.AddListener(ClickFunc);

    public virtual void ButtonClickAnimation()
    {
        if (buttonImage is null)
            return;
        var image = buttonImage.transform;
        Tweens.Complete(image);
        var restY = image.localPosition.Y;
        image.localPosition = image.localPosition with { Y = yPos };
        MoveImage(image, restY);
    }

    public virtual void ButtonNotClickable() => MoveImageTo(yPos);

    public virtual void ButtonClickable() => MoveImageTo(0f);

    public virtual void ClickFunc() => ButtonClickAnimation();

    public virtual void EnableOverlay()
    {
        overlay?.gameObject.SetActive(true);
        ButtonNotClickable();
    }

    public virtual void DisableOverlay()
    {
        overlay?.gameObject.SetActive(false);
        ButtonClickable();
    }

    private void MoveImageTo(float y)
    {
        if (buttonImage is null)
            return;
        Tweens.Complete(buttonImage.transform);
        MoveImage(buttonImage.transform, y);
    }

    private void MoveImage(Transform image, float y) =>
        Tweens.Replay(ref _move, image, y, MoveSeconds, static (t, v, d) => t.DOLocalMoveY(v, d).SetLink(t.gameObject));
}
