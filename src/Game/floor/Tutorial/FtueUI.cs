using Platform.Logging;
using Platform.Objects;

/// <summary>Three hint objects a level can show: a joystick hint, a scripted drag-and-drop hand and a drag hint, found among its children by name.</summary>
public sealed class FtueUI : Singleton<FtueUI>
{
    public GameObject? joystickFtue;
    public GameObject? pathDragDropFtue;
    public GameObject? dragFtue;

    protected override void Awake()
    {
        joystickFtue = Child("JoystickFtue");
        pathDragDropFtue = Child("PathDragDropFtue");
        dragFtue = Child("DragFtue");
    }

    public void JoystickFtue(bool show) => Show(joystickFtue, show, nameof(joystickFtue));

    public void DragFtue(bool show) => Show(dragFtue, show, nameof(dragFtue));

    public void DragDropFtue(bool show) => Show(pathDragDropFtue, show, nameof(pathDragDropFtue));

    private GameObject? Child(string childName) => transform.Find(childName)?.gameObject;

    private void Show(GameObject? hint, bool show, string field)
    {
        if (hint is null)
            Debug.LogWarning($"-----> {name}: no {field} among its children; nothing to {(show ? "show" : "hide")}.");
        else
            hint.SetActive(show);
    }
}
