/*
 * Shows short messages through a ring of reusable screen slots. SpawnMessage takes the slot at the
 * cursor, resets it, starts Animate on it and moves the cursor on; Animate then raises, holds,
 * fades and hides that slot over later frames. The coroutine runs on the slot's own AlphaGroup, so
 * restarting one slot leaves the others moving.
 */
using System.Collections;
using System.Numerics;
using Platform.Hosting;
using Platform.Logging;
using Platform.Maths;
using Platform.Routines;
using Platform.Timing;
using Platform.UI;

namespace KTFerro.Monetization;

/// <summary>
/// Floating notices (such as "no ad is ready"): each message grows up the screen along a curve, waits,
/// fades and hides. The holders are reused in turn, so a new message cuts the oldest one's short.
/// </summary>
public sealed class MessageSender : Singleton<MessageSender>
{
    public List<RectTransform> messageHolders = new();
    public float scaleUpDuration = 0.4f;
    public float alphaDuration = 0.4f;
    public float waitTime = 1f;
    public AnimationCurve animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
    public int cursor;

    private List<MessageHolder>? _holders;

    /// <summary>
    /// Built on the first read and kept, so later changes to messageHolders have no effect.
    /// </summary>
    public IReadOnlyList<MessageHolder> Holders => _holders ??= BuildHolders();

    public void SpawnMessage(string message)
    {
        var holders = Holders;
        if (holders.Count == 0)
        {
            Debug.LogWarning($"-----> The message sender has no holders; \"{message}\" is not shown.");
            return;
        }
        // Brings a cursor set past the end back into range; an empty list has already returned, so
        // this cannot divide by zero.
        cursor %= holders.Count;
        var holder = holders[cursor];
        holder.Group.StopAllCoroutines();
        holder.Rect.transform.localScale = Vector3.Zero;
        holder.Rect.anchoredPosition = Vector2.Zero;
        holder.Group.SetAlpha(1f);
        // The group sits on this same object, which a finished animation left inactive, so it is
        // switched on before the coroutine starts there.
        holder.Rect.gameObject.SetActive(true);
        if (holder.Text is not null)
            holder.Text.text = message;
        holder.Group.StartCoroutine(Animate(holder));
        cursor = (cursor + 1) % holders.Count;
    }

    private List<MessageHolder> BuildHolders() => messageHolders
        .Select(rect => new MessageHolder(rect, rect.GetComponentInChildren<Label>(includeInactive: true),
            rect.GetComponent<AlphaGroup>() ?? rect.gameObject.AddComponent<AlphaGroup>()))
        .ToList();

    private IEnumerator Animate(MessageHolder holder)
    {
        var target = new Vector2(0f, Screen.height / 4f);
        var elapsed = 0f;
        while (elapsed < scaleUpDuration)
        {
            var k = Math.Clamp(animationCurve.Evaluate(elapsed / scaleUpDuration), 0f, 1f);
            holder.Rect.anchoredPosition = target * k;
            holder.Rect.transform.localScale = new Vector3(k);
            elapsed += Time.deltaTime;
            yield return null;
        }
        yield return new WaitForSeconds(waitTime);
        elapsed = 0f;
        holder.Group.SetAlpha(1f);
        while (elapsed < alphaDuration)
        {
            // Time is added before the alpha is set, so the last step lands on 0: with a 0.4 s
            // fade, 0.3 s gives 0.25 and 0.4 s or more gives 0.
            elapsed += Time.deltaTime;
            holder.Group.SetAlpha(1f - Math.Clamp(elapsed / alphaDuration, 0f, 1f));
            yield return null;
        }
        holder.Rect.gameObject.SetActive(false);
    }
}
