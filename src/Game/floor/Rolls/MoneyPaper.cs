using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;

/// <summary>A printed bill: its value, the roll that printed it, and a look that reveals it as it leaves the roll and darkens when blacked out.</summary>
public sealed class MoneyPaper : Behaviour
{
    // Every bill sets its reveal every frame: the names are mapped to their numbers once.
    private static readonly int Proportion = Shader.PropertyToID("_Proportion");
    private static readonly int Texture = Shader.PropertyToID("_Texture2D");

    public Texture2D? originalTexture;
    public Texture2D? grayscaleTexture;
    public Renderer? paperRenderer;
    public Material? mat;
    public Color originalColor;

    private KeptInstance<MoneyRollManager> _rolls;
    // Every bill reads its place and its roll's each frame: both transforms are kept, not looked up through their objects.
    private Transform? _transform;
    private MoneyRoll? _roll;
    private Transform? _rollTransform;
    private KeptInstance<ObjectPoolerAPI> _pooler;
    // The reveal last set and what it was worked out from (with the roll's transform of the time); kept once the bill's version was at hand.
    private bool _revealKept;
    private int _revealedAt;
    private int _rollRevealedAt;
    private float _revealedSize;
    private float _revealed;

    public int Value { get; set; }

    public MoneyRoll? Roll
    {
        get => _roll;
        set
        {
            _roll = value;
            _rollTransform = value?.transform;
            _revealKept = false;
            WakeUp();
        }
    }

    public bool IsCut { get; set; }

    /// <summary>The pool the bill was drawn from, so it can go back there when it leaves play.</summary>
    public string PoolTag { get; set; } = "";

    // A cut bill slides to its rail's gate; one kept tween serves every slide of this copy.
    private Tweener<Vector3>? _slide;
    private MoneyStack? _rail;
    private Action? _arrive;

    protected override void Awake()
    {
        _transform = transform;
        paperRenderer = GetComponentInChildren<Renderer>(true);
        mat = paperRenderer?.material;
        originalColor = mat?.color ?? Color.white;
    }

    protected override void OnEnable()
    {
        _revealKept = false;
        mat?.SetFloat(Proportion, 0f);
    }

    protected override void Update()
    {
        if (_rollTransform is null || mat is null || _transform is null || _rolls.Instance is not MoneyRollManager manager)
            return;
        // Most bills lie parked (on a rail, or on a strip stopped by a full lane) where the frame
        // before left them: their reveal is known to stand from the versions of their own and their
        // roll's transforms, without reading either place, and they sleep until one of them moves
        // (the manager wakes them when the bill length changes).
        var size = manager.MoneySize;
        var rollAt = _rollTransform.Version;
        if (_revealKept && _transform.TryGetVersion(out var at) && at == _revealedAt && rollAt == _rollRevealedAt && size == _revealedSize)
        {
            SleepUntilMoved(_transform, _rollTransform);
            return;
        }
        Reveal(mat, _transform, _rollTransform, rollAt, size);
    }

    /// <summary>
    /// Sets the reveal and notes what it came from. The roll's version was brought up to date at
    /// once (its bills share it); a bill's own only once its reveal came out the same twice, so a
    /// moving strip's bills are still worked out cheaply from their strip.
    /// </summary>
    private void Reveal(Material material, Transform paper, Transform roll, int rollAt, float size)
    {
        var here = paper.TryGetVersion(out var at);
        var reveal = RevealValue(roll.position.Z, paper.position.Z, size);
        material.SetFloat(Proportion, reveal);
        if (!here && reveal == _revealed && _revealedSize == size && rollAt == _rollRevealedAt)
            (at, here) = (paper.Version, true);
        _revealKept = here;
        _revealed = reveal;
        _revealedAt = at;
        _rollRevealedAt = rollAt;
        _revealedSize = size;
    }

    /// <summary>How far the bill has left its roll: about -0.75 where it is printed, -1.51 one bill length further on (the bill's material reads this scale).</summary>
    public static float RevealValue(float rollZ, float paperZ, float moneySize) =>
        (rollZ - paperZ + moneySize) * 1.01f / (moneySize + moneySize) - 1.51f;

    public void BlackOut() => mat?.SetTexture(Texture, grayscaleTexture);

    public void Restore()
    {
        if (mat is null)
            return;
        mat.SetTexture(Texture, originalTexture);
        // Most restored bills were never tinted; tweening them would only make garbage.
        if (mat.color != originalColor)
            mat.DOColor(originalColor, 0.3f);
    }

    /// <summary>Slides, linearly, to <paramref name="position"/> in <paramref name="seconds"/> and then tells <paramref name="rail"/> it has arrived.</summary>
    public void SlideTo(MoneyStack rail, Vector3 position, float seconds)
    {
        _rail = rail;
        _arrive ??= Arrive;
        Tweens.Replay(ref _slide, transform, position, seconds, static (t, v, d) => t.DOMove(v, d).SetLink(t.gameObject))
            .SetEase(Ease.Linear).onComplete = _arrive;
    }

    private void Arrive()
    {
        var rail = _rail;
        _rail = null;
        rail?.OnArrived(this);
    }

    /// <summary>Leaves play: off the strip and back into its pool, so a long session's memory stays flat.</summary>
    public void ReturnToPool()
    {
        _slide?.Pause();
        _rail = null;
        Roll = null;
        if (_pooler.Instance is ObjectPoolerAPI pooler)
        {
            transform.SetParent(pooler.transform, true);
            pooler.ReleasePooledObject(PoolTag, gameObject);
        }
        else
        {
            gameObject.SetActive(false);
        }
    }
}
