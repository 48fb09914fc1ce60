using System.Collections;
using System.Numerics;
using _Main.Scripts.GamePlay.Inputs;
using KT.Ferro.UI;
using Platform.Cameras;
using Platform.Logging;
using Platform.Objects;
using Platform.Tweening;

/// <summary>
/// Leads a new player once through the core loop: buy a printer, buy a second, merge them, tap the
/// floor, wait for the rails to hold the price of another printer, cash out. A finger shows where to
/// act; each step ends only when the game state shows it done, so a step already done passes after a
/// frame. Finishing stores that the tutorial is over, and it never runs again.
/// </summary>
public sealed class FTUEManager : Singleton<FTUEManager>
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.4f;
    private const float PathSeconds = 1f;
    private const float TapPointDistance = 1.2f;
    private const int TapsToPass = 5;
    private const float CashOutFingerDrop = 70f;

    /// <summary>The printer-purchase track.</summary>
    public IncrementalData? addData;

    /// <summary>The printer card, where the finger points for the two purchases.</summary>
    public GameObject? addButton;

    /// <summary>The floor object in front of which the player is asked to tap.</summary>
    public GameObject? firstRoller;

    public GameObject? cashOutButton;

    /// <summary>The pointing finger, a screen-space object.</summary>
    public GameObject? ftueFinger;

    public GameObject? speedUpText;

    /// <summary>Hidden as the tutorial starts: the finger takes its place.</summary>
    public GameObject? tapToStart;

    public int tapCount;
    public bool hasCashedOut;
    public Vector3 originalScale;
    public Camera? cam;

    private PlayerInput? _input;
    private MoneyStackManager? _rails;

    // Where the finger goes each frame while it shows: the targets move when the window is resized or
    // the floor reframes, and the finger keeps sitting on what it points at.
    private Func<Vector3>? _place;
    private float _pathProgress;

    /// <summary>The step being waited on, 1 to 6; 0 before the start and once finished.</summary>
    public int CurrentStep { get; private set; }

    protected override void Start()
    {
        if (!StoredKeys.IsInFtue)
            return;
        if (ftueFinger is null || addData is null)
        {
            Debug.LogError($"-----> {name}: the tutorial has no finger or no printer track; it does not run.");
            return;
        }
        tapToStart?.SetActive(false);
        // Hiding the tap-to-start cover takes away the press that starts the level, so the tutorial starts it.
        Singleton<UIManager>.Instance?.InGameUI?.TapToStart();
        ftueFinger.SetActive(true);
        cam = PlayerInput.MainCam;
        originalScale = ftueFinger.transform.localScale;
        _input = Singleton<Player>.Instance?.PlayerInput;
        if (_input is not null)
            _input.OnTap += CountTap;
        _rails = Singleton<MoneyStackManager>.Instance;
        if (_rails is not null)
            _rails.OnCashOut += MarkCashOut;
        StartCoroutine(Sequence(addData, ftueFinger));
    }

    protected override void OnDestroy()
    {
        if (_input is not null)
            _input.OnTap -= CountTap;
        if (_rails is not null)
            _rails.OnCashOut -= MarkCashOut;
    }

    private void CountTap() => tapCount++;

    private void MarkCashOut() => hasCashedOut = true;

    protected override void LateUpdate()
    {
        if (_place is not null && ftueFinger is { activeSelf: true })
            ftueFinger.transform.position = _place();
    }

    private IEnumerator Sequence(IncrementalData add, GameObject finger)
    {
        Begin(1);
        PointAtAddButton(finger);
        yield return Until(() => add.CurrentIndex > 0);

        Begin(2);
        ResetFinger(finger);
        PointAtAddButton(finger);
        yield return Until(() => add.CurrentIndex > 1);

        Begin(3);
        ResetFinger(finger);
        if (StoredKeys.MaxPaperValue <= 1)
            ShowMergePath(finger);
        yield return Until(() => StoredKeys.MaxPaperValue > 1);

        Begin(4);
        ResetFinger(finger);
        if (firstRoller is { } roller)
        {
            var tapPoint = roller.transform.position - Vector3.UnitZ * TapPointDistance;
            Point(finger, () => ScreenPointOf(tapPoint));
        }
        speedUpText?.SetActive(true);
        yield return Until(() => tapCount > TapsToPass);

        Begin(5);
        ResetFinger(finger);
        speedUpText?.SetActive(false);
        yield return Until(() => _rails is not null && _rails.CalculateIncome() >= add.CurrentPrice);

        Begin(6);
        if (cashOutButton is { } cashOut)
            Point(finger, () => cashOut.transform.position - Vector3.UnitY * CashOutFingerDrop * finger.transform.parent!.lossyScale.Y);
        hasCashedOut = false;
        yield return Until(() => hasCashedOut);

        ResetFinger(finger);
        StoredKeys.IsInFtue = false;
        CurrentStep = 0;
        Debug.Log("-----> Tutorial finished");
    }

    private void Begin(int step)
    {
        CurrentStep = step;
        Debug.Log($"-----> Tutorial step {step}");
    }

    /// <summary>Waits from the next frame on, testing once a frame, until <paramref name="done"/> holds.</summary>
    private static IEnumerator Until(Func<bool> done)
    {
        do
            yield return null;
        while (!done());
    }

    private void PointAtAddButton(GameObject finger)
    {
        if (addButton is { } button)
            Point(finger, () => button.transform.position);
    }

    /// <summary>Shows the finger on a point, pulsing.</summary>
    private void Point(GameObject finger, Func<Vector3> place)
    {
        _place = place;
        finger.SetActive(true);
        finger.transform.position = place();
        TapAnimation(finger);
    }

    private static void TapAnimation(GameObject finger) =>
        finger.transform.DOScale(PulseScale, PulseSeconds).SetEase(Ease.InSine).SetLoops(-1, LoopType.Yoyo);

    /// <summary>The finger slides from the first printer to the second, again and again.</summary>
    private void ShowMergePath(GameObject finger)
    {
        var rolls = Singleton<MoneyRollManager>.Instance?.MoneyRolls;
        if (rolls is not { Count: >= 2 })
        {
            Debug.LogWarning($"-----> {name}: fewer than two printers on the floor; the merge step shows no path.");
            return;
        }
        var (from, to) = (rolls[0].transform, rolls[1].transform);
        _pathProgress = 0f;
        _place = () => Vector3.Lerp(ScreenPointOf(from.position), ScreenPointOf(to.position), _pathProgress);
        finger.SetActive(true);
        finger.transform.position = _place();
        Tweens.To(() => _pathProgress, p => _pathProgress = p, 1f, PathSeconds).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Restart).SetTarget(finger.transform);
    }

    private Vector3 ScreenPointOf(Vector3 world)
    {
        if (cam is null)
            return Vector3.Zero;
        var screen = cam.WorldToScreenPoint(world);
        return new Vector3(screen.X, screen.Y, 0f);
    }

    private void ResetFinger(GameObject finger)
    {
        Tweens.Kill(finger.transform);
        finger.transform.localScale = originalScale;
        finger.SetActive(false);
        _place = null;
    }
}
