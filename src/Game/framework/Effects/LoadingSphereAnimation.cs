/*
 * Animates the child objects as a row of dots. Awake records each child's rectangle, image and
 * resting place in three lists that share one index, and Start runs the endless movement over
 * them. Update colours the dots separately from their current positions, so the colours follow the
 * movement without the loop touching them.
 */
using System.Collections;
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace KT.Ferro.UI;

/// <summary>
/// A row of dots that loops for ever: the first slides to the far end while the others hop one place
/// back, then everything returns. Each dot is coloured by how far left it stands.
/// </summary>
public sealed class LoadingSphereAnimation : Behaviour
{
    private const float JumpHeight = 100f;

    public List<RectTransform> rectTransforms = new();
    public List<Image?> rectTransformImages = new();
    public List<Vector2> rectTransformStartPos = new();
    public float speed = 5f;
    public Color startColor = Color.white;
    public Color endColor = new(1f, 1f, 1f, 0.3f);
    public float maxDistance;

    protected override void Awake()
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            var rect = RectTransform.For(child);
            rectTransforms.Add(rect);
            // A child without an image still adds a null entry, which keeps the three lists
            // aligned.
            rectTransformImages.Add(child.GetComponent<Image>());
            rectTransformStartPos.Add(rect.anchoredPosition);
        }
        if (rectTransformStartPos.Count > 0)
            maxDistance = rectTransformStartPos[^1].X - rectTransformStartPos[0].X;
    }

    protected override void Start() => StartCoroutine(Loop());

    protected override void Update()
    {
        if (rectTransformStartPos.Count == 0)
            return;
        var lastX = rectTransformStartPos[^1].X;
        for (var i = 0; i < rectTransforms.Count; i++)
        {
            if (rectTransformImages[i] is not { } image)
                continue;
            // A single dot (no distance to cover) keeps the end colour.
            var t = maxDistance > 0f ? Math.Clamp((lastX - rectTransforms[i].anchoredPosition.X) / maxDistance, 0f, 1f) : 0f;
            // With resting places from 0 to 300, a dot at 0 gets the start colour, one at 300 the
            // end colour and one at 150 an even mix.
            image.color = Color.LerpUnclamped(endColor, startColor, t);
        }
    }

    private IEnumerator Loop()
    {
        var count = rectTransforms.Count;
        if (count < 2)
            yield break;
        // Speed is hops per second: 5 gives 0.2 s a hop, and with four dots the first dot's slide
        // is given 0.8 s.
        var step = 1f / speed;
        while (true)
        {
            yield return null;
            rectTransforms[0].DOAnchorPos(rectTransformStartPos[count - 1], step * count);
            for (var i = 1; i < count; i++)
                yield return Hop(rectTransforms[i], rectTransformStartPos[i - 1], JumpHeight, step).WaitForCompletion();
            rectTransforms[0].DOAnchorPos(rectTransformStartPos[0], step * count);
            // The way back runs from the last dot down, so each hops into the place its right-hand
            // neighbour has just left; the negative height turns the arc over.
            for (var i = count - 1; i >= 1; i--)
                yield return Hop(rectTransforms[i], rectTransformStartPos[i], -JumpHeight, step).WaitForCompletion();
        }
    }

    private static Tween Hop(RectTransform rect, Vector2 to, float height, float duration) =>
        Tweens.Jump(() => new Vector3(rect.anchoredPosition, 0f), p => rect.anchoredPosition = new Vector2(p.X, p.Y), new Vector3(to, 0f), height, 1, duration)
            .SetTarget(rect);
}
