using Platform.Objects;
using Platform.Rendering;

/// <summary>A printed bill: its value, the roll that printed it, and a look that reveals it as it leaves the roll and darkens when blacked out.</summary>
public sealed class MoneyPaper : Behaviour
{
    private const string Proportion = "_Proportion";
    private const string Texture = "_Texture2D";

    public Texture2D? originalTexture;
    public Texture2D? grayscaleTexture;
    public Renderer? paperRenderer;
    public Material? mat;
    public Color originalColor;

    public int Value { get; set; }

    public MoneyRoll? Roll { get; set; }

    public bool IsCut { get; set; }

    /// <summary>The pool the bill was drawn from, so it can go back there when it leaves play.</summary>
    public string PoolTag { get; set; } = "";

    protected override void Awake()
    {
        paperRenderer = GetComponentInChildren<Renderer>(true);
        mat = paperRenderer?.material;
        originalColor = mat?.color ?? Color.white;
    }

    protected override void OnEnable() => mat?.SetFloat(Proportion, 0f);

    protected override void Update()
    {
        if (Roll is null || mat is null || Singleton<MoneyRollManager>.Instance is not MoneyRollManager manager)
            return;
        mat.SetFloat(Proportion, ShownFraction(RevealValue(Roll.transform.position.Z, transform.position.Z, manager.MoneySize)));
    }

    /// <summary>How far the bill has left its roll: about -0.75 where it is printed, -1.51 one bill length further on.</summary>
    public static float RevealValue(float rollZ, float paperZ, float moneySize) =>
        (rollZ - paperZ + moneySize) * 1.01f / (moneySize + moneySize) - 1.51f;

    /// <summary>The renderer's "_Proportion" is the shown fraction of the bill, 0 to 1: the reveal value mapped onto that range.</summary>
    public static float ShownFraction(float revealValue) => Math.Clamp(-(revealValue + 0.75f) / 0.76f, 0f, 1f);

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

    /// <summary>Leaves play: off the strip and back into its pool, so a long session's memory stays flat.</summary>
    public void ReturnToPool()
    {
        Roll = null;
        if (Singleton<ObjectPoolerAPI>.Instance is ObjectPoolerAPI pooler)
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
