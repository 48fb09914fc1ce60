using Platform.Objects;

namespace KTFerro.Utilities.Scripts.Other;

/// <summary>A marker the scenes may put on an object that keyboard shortcuts belong to; it does nothing itself.</summary>
public sealed class InputShortcut : Behaviour;
