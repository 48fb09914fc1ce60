using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Logging;
using Platform.Objects;
using Platform.Tweening;
using Platform.UI;

namespace KTFerro.Monetization;

/// <summary>
/// A panel that pops up over a dimmed screen offering the player something, with an accept and a refuse
/// button. The refuse button appears only 2 seconds after opening, so the offer is seen before it can be
/// waved away. Openers chain their callbacks: <c>prompt.OnAccept(...).OnRefuse(...)</c>.
/// </summary>
public class OfferPromptBase : Behaviour
{
    private const float PopDuration = 0.3f;
    private const float RefuseDelay = 2f;

    public GameObject? promptPanel;
    public GameObject? overlay;
    public Button? acceptButton;
    public Button? refuseButton;
    public Vector3 closeUpPosition;
    public Vector3 startPosition;

    protected Action? _onAcceptOffer;
    protected Action? _onRefuseOffer;

    protected override void Awake()
    {
        acceptButton?.onClick.AddListener(Accept);
        refuseButton?.onClick.AddListener(Refuse);
        if (promptPanel is null)
        {
            Debug.LogError($"-----> The offer prompt '{name}' has no panel; it cannot open.");
            return;
        }
        startPosition = closeUpPosition = promptPanel.transform.position;
    }

    public virtual void OpenPanel()
    {
        if (promptPanel is null)
            return;
        StartCoroutine(Helper.InvokeAction(() => SetCloseButtonsActive(true), RefuseDelay));
        var panel = promptPanel.transform;
        panel.localScale = Vector3.Zero;
        promptPanel.SetActive(true);
        panel.DOScale(1f, PopDuration).SetEase(Ease.OutQuart);
        overlay?.SetActive(true);
    }

    /// <summary>Shrinks the panel away (towards the close-up point when one is set), then hides it and the overlay and puts the panel back.</summary>
    public virtual void ClosePanel()
    {
        if (promptPanel is null)
            return;
        var panel = promptPanel.transform;
        if (Vector3.DistanceSquared(panel.position, closeUpPosition) >= 1e-10f)
            panel.DOMove(closeUpPosition, PopDuration);
        panel.DOScale(0f, PopDuration).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            overlay?.SetActive(false);
            promptPanel.SetActive(false);
            panel.position = startPosition;
        });
    }

    public virtual void Accept()
    {
        SetCloseButtonsActive(false);
        ClosePanel();
        _onAcceptOffer?.Invoke();
    }

    public virtual void Refuse()
    {
        ClosePanel();
        _onRefuseOffer?.Invoke();
    }

    public virtual OfferPromptBase OnAccept(Action action)
    {
        _onAcceptOffer = action;
        return this;
    }

    public virtual OfferPromptBase OnRefuse(Action action)
    {
        _onRefuseOffer = action;
        return this;
    }

    /// <summary>Where the panel travels as it closes, such as the button that will show the reward.</summary>
    public virtual OfferPromptBase SetCloseUpPoint(Vector3 pos)
    {
        closeUpPosition = pos;
        return this;
    }

    public void SetCloseButtonsActive(bool value) => refuseButton?.gameObject.SetActive(value);
}
