using KT.Ferro.CameraControl;
using KT.Ferro.Haptic;
using KT.Ferro.UI;
using Platform.Cameras;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;
using Platform.UI;

namespace _Main.Scripts.GamePlay.Inputs;

/// <summary>
/// The finger on the floor, read every frame: a press on the tap ground speeds the clock up, a press
/// on a printer picks it up, a drag carries it and a release drops it. A press that lands on the
/// screen's UI (a button, a card, an open panel) belongs to the UI and never reaches the floor.
/// </summary>
public sealed class PlayerInput : Behaviour
{
    public const string GridCellLayer = "GridCell";
    private const float SphereRadius = 0.5f;

    /// <summary>The layers that count as tap ground.</summary>
    public LayerMask tapMask;

    /// <summary>The roll picked up; none while nothing is held.</summary>
    public MoneyRoll? selectedMoneyRoll;

    /// <summary>A press on the tap ground (or a call of <see cref="Tap"/>).</summary>
    public Action? OnTap { get; set; }

    /// <summary>A roll has just been picked up: <see cref="selectedMoneyRoll"/> is set.</summary>
    public Action? OnMouseDown { get; set; }

    /// <summary>The held roll has been dropped.</summary>
    public Action? OnMouseUp { get; set; }

    public void Tap() => OnTap?.Invoke();

    /// <summary>
    /// The cell under <paramref name="ray"/>, or none. The sphere (radius 0.5) forgives a drop between
    /// cells; the cell the ray itself meets wins, because on the stepped rows a sphere aimed at a cell
    /// would brush the higher row in front of it first.
    /// </summary>
    public static GridCell? GetGridCell(Ray ray, bool isSphere)
    {
        var mask = LayerMask.GetMask(GridCellLayer);
        if (Physics.Raycast(ray, out var hit, float.MaxValue, mask) || (isSphere && Physics.SphereCast(ray, SphereRadius, out hit, float.MaxValue, mask)))
            return hit.collider?.gameObject.GetComponent<GridCell>();
        return null;
    }

    /// <summary>The camera the finger looks through: the camera manager's, or the main camera in a scene without one.</summary>
    public static Camera? MainCam => Singleton<CameraManager>.Instance?.mainCam ?? Camera.main;

    /// <summary>The main camera's ray through the pointer.</summary>
    public Ray GetRayFromMainCam() => MainCam is { } camera ? camera.ScreenPointToRay(Input.mousePosition) : default;

    protected override void Update()
    {
        // The desktop's tap: the space bar does what a press on the tap ground does, unless a panel
        // (the settings) has the screen, when nothing behind it reacts.
        if (Input.GetKeyDown(KeyCode.Space) && Singleton<UIManager>.Instance is not { IsFocusingPanel: true })
            Tap();
        if (Input.GetMouseButtonDown(0))
        {
            Press();
            // A click quicker than a frame brings its release in the same frame; the roll it picked up
            // is dropped at once rather than left hanging where it was lifted.
            if (Input.GetMouseButtonUp(0))
                Release();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Release();
        }
        else if (Input.GetMouseButton(0))
        {
            Drag();
        }
    }

    private void Press()
    {
        if (EventSystem.IsPointerOverUI())
            return;
        var ray = GetRayFromMainCam();
        if (Physics.Raycast(ray, out _, float.MaxValue, tapMask))
        {
            OnTap?.Invoke();
            return;
        }
        SetMoneyRoll(ray);
        if (selectedMoneyRoll is null)
            return;
        HapticManager.Haptic(HapticType.SoftImpact);
        OnMouseDown?.Invoke();
    }

    private void SetMoneyRoll(Ray ray)
    {
        if (GetGridCell(ray, false)?.MoneyRoll is not MoneyRoll roll)
            return;
        selectedMoneyRoll = roll;
        StartCoroutine(roll.CloseAllPapers());
    }

    // A second finger freezes the drag: the roll stays where it is until one finger is left.
    private void Drag()
    {
        if (selectedMoneyRoll is not null && Input.touchCount <= 1)
            selectedMoneyRoll.OnFinger(GetRayFromMainCam());
    }

    private void Release()
    {
        if (selectedMoneyRoll is not MoneyRoll roll)
            return;
        roll.OnFingerUp(GetGridCell(GetRayFromMainCam(), true));
        OnMouseUp?.Invoke();
    }
}
