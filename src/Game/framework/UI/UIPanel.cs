using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace KT.Ferro.UI;

/// <summary>One panel of the game's screen: its own canvas, which the manager switches on and off when it focuses a panel.</summary>
public abstract class UIPanel : Behaviour
{
    protected Canvas? canvas;
    protected UIManager? UIManager;

    public bool IsCanvasEnable => canvas is { enabled: true };

    /// <summary>Called once by the manager when it is created; overrides call this first.</summary>
    public virtual void Initialize()
    {
        UIManager = Singleton<UIManager>.Instance;
        canvas = GetComponent<Canvas>();
        if (canvas is null)
            Debug.LogError($"-----> {name}: a panel needs a canvas of its own; it cannot be shown or hidden.");
    }

    public void SetCanvasEnable(bool value)
    {
        if (canvas is not null)
            canvas.enabled = value;
    }

    /// <summary>The first object named <paramref name="childName"/> below the panel, inactive ones included; logs when there is none.</summary>
    protected Transform? FindPart(string childName)
    {
        var found = FindBelow(transform, childName);
        if (found is null)
            Debug.LogError($"-----> {name}: no \"{childName}\" below the panel.");
        return found;
    }

    private static Transform? FindBelow(Transform parent, string childName)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.name == childName)
                return child;
            if (FindBelow(child, childName) is { } deeper)
                return deeper;
        }
        return null;
    }
}
