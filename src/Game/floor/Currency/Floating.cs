using System.Numerics;
using Platform.Objects;
using Platform.Tweening;
using Platform.UI;

/// <summary>
/// A rising text drawn from the "Floating" pool ("$128", "NO SPACE LEFT!"): it turns to face the
/// camera, rises one unit while it fades out, and then goes back to its pool for the next one.
/// </summary>
public sealed class Floating : Behaviour
{
    public const string PoolTag = "Floating";
    private const float RiseSeconds = 1.2f;

    public Label? contentLabel;

    /// <summary>The world rotation, in Euler degrees, the text takes when it floats: it must face the scene's camera.</summary>
    public Vector3 faceAngles = new(-20f, 0f, 0f);

    // A pooled text floats again and again; its two tweens are made once and replayed.
    private Tweener<float>? _rise;
    private Tweener<float>? _fade;
    private Action? _returnToPool;
    private string? _content = "";

    public string Content => _content ??= contentLabel?.text ?? "";

    public void Float(string content)
    {
        _content = content;
        if (contentLabel is not null)
            contentLabel.text = content;
        Rise();
    }

    /// <summary>Floats <paramref name="content"/> without making a string of it (a cash-out's amount).</summary>
    public void Float(ReadOnlySpan<char> content)
    {
        _content = null;
        if (contentLabel is null)
            _content = content.ToString();
        contentLabel?.SetText(content);
        Rise();
    }

    private void Rise()
    {
        transform.rotation = EulerAngles.ToQuaternion(faceAngles);
        gameObject.SetActive(true);
        if (contentLabel is null)
            return;
        // A text floated again before it faded starts over from where it stands.
        contentLabel.color = contentLabel.color with { a = 1f };
        Tweens.Replay(ref _rise, transform, transform.position.Y + 1f, RiseSeconds, static (t, v, d) => t.DOMoveY(v, d).SetLink(t.gameObject));
        _returnToPool ??= ReturnToPool;
        Tweens.Replay(ref _fade, contentLabel, 0f, RiseSeconds, static (l, v, d) => l.DOFade(v, d).SetLink(l.gameObject)).onComplete = _returnToPool;
    }

    // Given back once invisible, so every text floated does not leave a transparent copy behind.
    private void ReturnToPool() => Singleton<ObjectPoolerAPI>.Instance?.ReleasePooledObject(PoolTag, gameObject);
}
