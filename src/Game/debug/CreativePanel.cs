using Platform.Objects;

namespace KT.Ferro.CreativeBuild;

/// <summary>A panel for making store pictures and videos: it stays when scenes change.</summary>
public sealed class CreativePanel : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);
}
