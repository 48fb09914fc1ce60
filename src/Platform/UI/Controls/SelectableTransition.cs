namespace Platform.UI;

public enum SelectableTransition
{
    None,

    /// <summary>Tint the target graphic with the state's colour from <see cref="Selectable.colors"/>.</summary>
    ColorTint,
}
