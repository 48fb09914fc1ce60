using System.Globalization;
using System.Numerics;
using KT.Ferro.Sound;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.Tweening;
using Platform.UI;

/// <summary>
/// The lid of a rail. Open, it shows the multiplier the rail will apply when it next fills ("x2");
/// closing on a full rail, it multiplies the rail and a new multiplier is drawn. The multiplier is kept
/// in stored settings under the lid's own name and "_multiplier", so every lid needs a name of its own.
/// </summary>
public sealed class MoneyStackCap : Behaviour
{
    private const float LidSeconds = 0.2f;
    private static readonly Quaternion OpenAngle = EulerAngles.ToQuaternion(new Vector3(20f, 0f, 0f));
    private static readonly Quaternion ClosedAngle = EulerAngles.ToQuaternion(new Vector3(-90f, 0f, 0f));

    public IncrementalData? addData;
    public Transform? capHolder;
    public Transform? cap;
    public Label? multiplierLabel;
    public Canvas? canvas;

    private readonly NamedKey _key = new("_multiplier");
    private Tweener<Quaternion>? _turn;
    private Tweener<float>? _slide;

    /// <summary>The stored multiplier; 0 while none was ever drawn.</summary>
    public int Multiplier
    {
        get => StoredSettings.GetInt(_key.Of(name), 0);
        set => StoredSettings.SetInt(_key.Of(name), value);
    }

    protected override void Start()
    {
        var stored = Multiplier;
        if (stored < 0)
            Debug.LogWarning($"-----> {name}: the stored multiplier {stored} cannot multiply money; a new one is drawn.");
        if (stored <= 0)
            RandomizeMultiplier();
        SetMultiplierText(Multiplier);
    }

    /// <summary>Draws the next multiplier from the odds, bounded by the printer-purchase level, stores it and shows it.</summary>
    public void RandomizeMultiplier()
    {
        var m = Draw(World.Current.Random.NextSingle(), addData?.CurrentIndex ?? 0, RemoteConfigManager.MultiplierOdds);
        Multiplier = m;
        SetMultiplierText(m);
    }

    /// <summary>
    /// The multiplier a draw <paramref name="r"/> in [0, 1) gives: with odds o0, o1, … it is 2 with
    /// probability o0, 3 with o1, and so on; past the bound ((level + 5) / 10 + 2) it falls back to 2.
    /// </summary>
    public static int Draw(float r, int addLevel, IReadOnlyList<float> odds)
    {
        var bound = (addLevel + 5) / 10 + 2;
        var m = 1;
        var t = 1f;
        for (var i = 0; i < odds.Count; i++)
        {
            if (r > t)
                break;
            m++;
            t -= odds[i];
        }
        return m > bound ? 2 : m;
    }

    public void SetMultiplierText(int multiplier)
    {
        if (multiplierLabel is null)
            return;
        Span<char> text = stackalloc char[12];
        text[0] = 'x';
        multiplier.TryFormat(text[1..], out var digits, default, CultureInfo.InvariantCulture);
        multiplierLabel.SetText(text[..(digits + 1)]);
    }

    public void Open()
    {
        Swing(OpenAngle, 0f);
        canvas?.gameObject.SetActive(true);
    }

    public void Close()
    {
        Swing(ClosedAngle, -0.5f);
        canvas?.gameObject.SetActive(false);
        SoundManager.Play(SoundKind.RailFull);
    }

    private void Swing(Quaternion angle, float holderZ)
    {
        if (cap is not null)
            Tweens.Replay(ref _turn, cap, angle, LidSeconds, static (t, v, d) => t.DOLocalRotateQuaternion(v, d).SetLink(t.gameObject)).SetEase(Ease.InOutQuart);
        if (capHolder is not null)
            Tweens.Replay(ref _slide, capHolder, holderZ, LidSeconds, static (t, v, d) => t.DOLocalMoveZ(v, d).SetLink(t.gameObject)).SetEase(Ease.InOutQuart);
    }
}
