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

    public string Content { get; private set; } = "";

    public void Float(string content)
    {
        transform.rotation = EulerAngles.ToQuaternion(faceAngles);
        Content = content;
        gameObject.SetActive(true);
        if (contentLabel is null)
            return;
        // A text floated again before it faded starts over from where it stands.
        Tweens.Kill(transform);
        Tweens.Kill(contentLabel);
        contentLabel.color = contentLabel.color with { a = 1f };
        contentLabel.text = content;
        transform.DOMoveY(transform.position.Y + 1f, RiseSeconds);
        contentLabel.DOFade(0f, RiseSeconds).OnComplete(ReturnToPool);
    }

    // Given back once invisible, so every text floated does not leave a transparent copy behind.
    private void ReturnToPool() => Singleton<ObjectPoolerAPI>.Instance?.ReleasePooledObject(PoolTag, gameObject);
}
