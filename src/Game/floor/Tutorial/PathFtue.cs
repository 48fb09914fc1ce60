using System.Collections;
using System.Numerics;
using KT.Ferro.UI.TapFeedback;
using KT.Ferro.Utilities;
using Platform.Cameras;
using Platform.Objects;
using Platform.Tweening;
using Platform.UI;

/// <summary>
/// A scripted hand that walks a path of screen points, pressing on some of them, again and again
/// while its object is enabled. It keeps the same pace whatever the game's time scale: its tweens
/// run on real time and its pauses count real seconds.
/// </summary>
public sealed class PathFtue : Behaviour
{
    public const string TweenId = "FingerMove";
    private const float PressSeconds = 0.4f;
    private const float PressHold = 0.3f;
    private const float ReleaseSeconds = 0.2f;
    private const float ReleaseHold = 0.2f;

    public RectTransform? handT;
    public bool isLooped;
    public List<PathPoint> points = [];
    public float xRotation = 30f;
    public float yRotation;
    public float zRotation = 15f;

    private TapFeedbackController? _tapFeedback;
    private Canvas? _canvas;
    private bool _pressed;

    protected override void Awake()
    {
        _tapFeedback = FindObjectOfType<TapFeedbackController>();
        _canvas = GetComponentInParent<Canvas>()?.rootCanvas;
    }

    protected override void OnEnable()
    {
        foreach (var point in points)
            point.targetPos = CanvasPointOf(point.target);
        // The walk begins where the hand stands on the first point, not with a slide from wherever it was left.
        PutOnFirstPoint();
        StartCoroutine(Walk());
    }

    protected override void Start() => PutOnFirstPoint();

    protected override void OnDisable()
    {
        Tweens.Kill(TweenId);
        PutOnFirstPoint();
        if (handT is not null)
            handT.transform.localEulerAngles = Vector3.Zero;
    }

    private void PutOnFirstPoint()
    {
        if (handT is not null && points.Count > 0)
            handT.anchoredPosition = points[0].targetPos;
    }

    /// <summary>Where a target sits in the hand's canvas: a UI target's anchored position, a world target's view turned into canvas units from the centre.</summary>
    private Vector2 CanvasPointOf(GameObject? target)
    {
        if (target is null)
            return Vector2.Zero;
        if (target.GetComponent<RectTransform>() is { } rect)
            return rect.anchoredPosition;
        var size = _canvas?.rectTransform.rect.size ?? Vector2.Zero;
        var view = Camera.main?.WorldToViewportPoint(target.transform.position) ?? Vector3.Zero;
        return new Vector2(view.X * size.X - size.X / 2f, view.Y * size.Y - size.Y / 2f);
    }

    private IEnumerator Walk()
    {
        if (handT is null || points.Count == 0)
            yield break;
        _pressed = false;
        while (true)
        {
            foreach (var point in points)
            {
                yield return MoveTo(handT, point);
                if (point.shouldFingerPress != _pressed)
                    yield return point.shouldFingerPress ? Press(handT, false) : Release(handT);
            }
            if (isLooped)
                yield return MoveTo(handT, points[0]);
            else
                handT.anchoredPosition = points[0].targetPos;
        }
    }

    private static IEnumerator MoveTo(RectTransform hand, PathPoint point)
    {
        var seconds = point.handSpeed > 0f ? Vector2.Distance(hand.anchoredPosition, point.targetPos) / point.handSpeed : 0f;
        if (seconds <= 0f)
        {
            hand.anchoredPosition = point.targetPos;
            yield break;
        }
        yield return hand.DOAnchorPos(point.targetPos, seconds).SetId(TweenId).SetUpdate(true).WaitForCompletion();
    }

    private IEnumerator Press(RectTransform hand, bool playParticle)
    {
        hand.transform.DOLocalRotate(new Vector3(xRotation, yRotation, zRotation), PressSeconds).SetId(TweenId).SetUpdate(true);
        if (playParticle)
            _tapFeedback?.PlayParticle(hand.transform.position);
        _pressed = true;
        yield return BetterWaitForSeconds.WaitRealtime(PressHold);
    }

    private IEnumerator Release(RectTransform hand)
    {
        hand.transform.DOLocalRotate(Vector3.Zero, ReleaseSeconds).SetId(TweenId).SetUpdate(true);
        _pressed = false;
        yield return BetterWaitForSeconds.WaitRealtime(ReleaseHold);
    }
}
