using System.Collections;
using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Logging;
using Platform.Objects;
using Platform.Routines;
using Platform.Timing;
using Platform.Tweening;

/// <summary>
/// A stack of collected objects trailing behind an anchor: the first follows the anchor, each next
/// one follows the one before it, a step of <see cref="distance"/> along the collect way further on,
/// all of them easing after their leaders every physics step.
/// </summary>
public sealed class CollectibleStackHandler : Behaviour
{
    private const float SpawnInterval = 0.08f;
    private const float WaveScale = 1.5f;
    private const float WaveHalfDuration = 0.15f;

    public List<StackObject> stackList = new();
    public bool isMexicanWaveOn;
    public Transform? initTransform;
    public float smoothSpeed = 10f;

    /// <summary>What each collected object is made from; it gets a <see cref="StackObject"/> when it has none.</summary>
    public Prefab? stackObject;

    public CollectWay CollectWay;
    public float mexicanWaveDelayRate = 15f;
    public Vector3 wayVector;
    public float distance = 1.2f;

    private Coroutine? _addRoutine;

    public event Action? OnStackListUpdated;

    /// <summary>Where the top of the stack is: its last object, or the anchor while it is empty.</summary>
    public Vector3 LastCollectablePos =>
        stackList.Count > 0 ? stackList[^1].transform.position : initTransform?.position ?? Vector3.Zero;

    protected override void Awake() => wayVector = CollectWay switch
    {
        CollectWay.up => Vector3.UnitY,
        CollectWay.back => -Vector3.UnitZ,
        CollectWay.forward => Vector3.UnitZ,
        CollectWay.left => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };

    protected override void FixedUpdate()
    {
        if (initTransform is null || stackList.Count == 0)
            return;
        var follow = Math.Clamp(smoothSpeed * Time.fixedDeltaTime, 0f, 1f);
        var leader = initTransform;
        for (var i = 0; i < stackList.Count; i++)
        {
            var item = stackList[i].transform;
            var target = i == 0 ? leader.position : leader.position + wayVector * distance;
            item.position = Vector3.Lerp(item.position, target, follow);
            item.rotation = Quaternion.Slerp(item.rotation, leader.rotation, follow);
            leader = item;
        }
    }

    /// <summary>Adds <paramref name="amount"/> objects to the top, one every 0.08 s of real time, after stopping an add still running.</summary>
    public void AddCollectableAsync(int amount)
    {
        StopAdding();
        if (stackObject is null)
        {
            Debug.LogWarning($"-----> CollectibleStackHandler on '{name}' has no template to stack.");
            return;
        }
        _addRoutine = StartCoroutine(Adding(stackObject, amount));
    }

    /// <summary>Takes the object at <paramref name="index"/> off the stack and destroys it.</summary>
    public void RemoveAtGivenIndexOfList(int index)
    {
        if (index < 0 || index >= stackList.Count)
            return;
        var item = stackList[index];
        Tweens.Kill(item.Model);
        stackList.RemoveAt(index);
        item.Pop();
        Renumber();
    }

    /// <summary>
    /// Stops adding, then takes off every object from the top down to <paramref name="index"/>: the top one alone
    /// is destroyed as <see cref="RemoveAtGivenIndexOfList"/> does; a longer run is left in the scene for the caller.
    /// </summary>
    public void RemoveAtFromGivenIndexOfList(int index)
    {
        StopAdding();
        var last = stackList.Count - 1;
        if (index < 0 || index > last)
            return;
        if (index == last)
        {
            RemoveAtGivenIndexOfList(index);
            return;
        }
        for (var i = last; i >= index; i--)
        {
            stackList.RemoveAt(i);
            Renumber();
        }
    }

    private IEnumerator Adding(Prefab template, int amount)
    {
        for (var n = 0; n < amount; n++)
        {
            if (n > 0)
                yield return BetterWaitForSeconds.WaitRealtime(SpawnInterval);
            var top = stackList.Count > 0 ? stackList[^1].transform : initTransform;
            var made = top is null ? Instantiate(template) : Instantiate(template, top.position, top.rotation);
            stackList.Add(made.GetComponent<StackObject>() ?? made.AddComponent<StackObject>());
            Renumber();
        }
        _addRoutine = null;
        if (isMexicanWaveOn)
            Wave();
    }

    // Counted from the top, each object swells a little after the one above it.
    private void Wave()
    {
        var step = mexicanWaveDelayRate > 0f ? 1f / mexicanWaveDelayRate : 0f;
        for (var k = 0; k < stackList.Count; k++)
        {
            var model = stackList[stackList.Count - 1 - k].Model;
            model.DOScale(WaveScale, WaveHalfDuration).SetDelay(k * step).SetEase(Ease.InQuart)
                .OnComplete(() => model.DOScale(1f, WaveHalfDuration).SetEase(Ease.OutQuart));
        }
    }

    private void StopAdding()
    {
        if (_addRoutine is null)
            return;
        StopCoroutine(_addRoutine);
        _addRoutine = null;
    }

    private void Renumber()
    {
        for (var i = 0; i < stackList.Count; i++)
            stackList[i].stackIndex = i;
        OnStackListUpdated?.Invoke();
    }
}
