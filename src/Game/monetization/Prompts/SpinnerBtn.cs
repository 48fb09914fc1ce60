/*
 * Swaps two icons to mirror the rewarded video status. OnEnable looks up the status handler,
 * applies its present status and subscribes UpdateButton; OnDisable unsubscribes, ends the spin
 * and hides both icons. Without a handler, enabling changes neither icon.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Tweening;

namespace KTFerro.Monetization;

/// <summary>
/// A rewarded button's badge: the "ad" icon while a rewarded video is available, otherwise a turning
/// spinner. It follows the rewarded status while enabled.
/// </summary>
public sealed class SpinnerBtn : Behaviour
{
    private const float TurnSeconds = 3f;

    public GameObject? adsIcon;
    public GameObject? spinnerIcon;

    private bool _isAdAvailable;
    private Tween? _rotationTween;
    /// <summary>
    /// The handler subscribed to in OnEnable, kept so that OnDisable unsubscribes from that same
    /// object.
    /// </summary>
    private RWStatusHandler? _status;

    public bool IsAdAvailable => _isAdAvailable;

    protected override void OnEnable()
    {
        transform.localRotation = Quaternion.Identity;
        _status = Singleton<RWManager>.Instance?.rwStatusHandler;
        if (_status is null)
            return;
        // The event only brings later statuses, so the present one is applied by hand first.
        UpdateButton(_status.RwStatus);
        _status.OnRwStatusChange += UpdateButton;
    }

    protected override void OnDisable()
    {
        if (_status is not null)
            _status.OnRwStatusChange -= UpdateButton;
        _status = null;
        StopSpin();
        adsIcon?.SetActive(false);
        spinnerIcon?.SetActive(false);
    }

    public void UpdateButton(RWStatus status)
    {
        if (status == RWStatus.Available)
        {
            _isAdAvailable = true;
            StopSpin();
            adsIcon?.SetActive(true);
            spinnerIcon?.SetActive(false);
            return;
        }
        adsIcon?.SetActive(false);
        spinnerIcon?.SetActive(true);
        _isAdAvailable = false;
        Spin();
    }

    private void Spin()
    {
        // Two unavailable statuses in a row both arrive here; ending the old tween keeps a single
        // one turning the icon.
        StopSpin();
        if (spinnerIcon is null)
            return;
        // A full 360 degrees ends where it began, so FastBeyond360 is needed for a visible turn;
        // -1 loops it until StopSpin kills it.
        _rotationTween = spinnerIcon.transform.DOLocalRotate(new Vector3(0f, 360f, 0f), TurnSeconds, RotateMode.FastBeyond360).SetLoops(-1);
    }

    private void StopSpin()
    {
        _rotationTween?.Kill();
        _rotationTween = null;
    }
}
