using System.Numerics;
using KT.Ferro.UI.InGame;
using KTFerro.UI.Scripts.IncrementalUI;
using MintFloor.Scenes.Floor;
using Platform.Objects;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The first-time tutorial's pieces: a canvas of their own above the game's screen holding the
/// finger and the tapping hint (both hidden, so nothing shows when the tutorial does not run), and
/// the manager wired to the printer card, the cash-out button, the tap-to-start cover and a mark on
/// the first printer's cell.
/// </summary>
internal static class TutorialScreen
{
    public static FTUEManager Build(IncrementalManager cards, InGameUI inGame, CashOutButton cashOut, RemoteConfigManager tuning)
    {
        var layer = new GameObject("FtueCanvas");
        RectTransform.For(layer);
        var canvas = layer.AddComponent<Canvas>();
        canvas.sortingOrder = FtueLayout.SortingOrder;
        var scaler = layer.AddComponent<CanvasScaler>();
        scaler.referenceResolution = UiLayout.ReferenceResolution;
        scaler.screenMatchMode = ScreenMatchMode.Expand;

        var finger = Box(layer.transform, "FtueFinger", Vector2.Zero, Vector2.Zero, FtueLayout.FingerSize, UiLayout.Ink, UiTextures.Finger);
        finger.rectTransform.pivot = FtueLayout.FingerPivot;
        finger.gameObject.SetActive(false);
        var hint = Text(layer.transform, "SpeedUpText", FtueLayout.SpeedUpText, UiLayout.LabelSize, FtueLayout.SpeedUpAnchor, Vector2.Zero, FtueLayout.SpeedUpBox);
        hint.rectTransform.pivot = Centre;
        hint.gameObject.SetActive(false);

        // The first printer bought goes to the front row's first cell; the player is asked to tap in front
        // of it. The mark stands at the cell's front edge at the pad's height, so the tap point 1.2 units
        // ahead lies in the pad's front half and the fingertip above it touches the pad's middle.
        var front = FloorLayout.GridSize.y - 1;
        var roller = new GameObject("FirstRoller");
        roller.transform.position = new Vector3(FloorLayout.ColumnX(0), FloorLayout.TapGroundY, FloorLayout.FrontEdgeZ);

        Hints(layer.transform, front);

        var manager = layer.AddComponent<FTUEManager>();
        manager.addData = tuning.addData;
        manager.addButton = cards.incrementalList.Find(card => card.incrementalData?.upgradeType == UpgradeType.Add)?.gameObject;
        manager.firstRoller = roller;
        // The button's face is centred on the button, so the finger goes by its middle; the button itself hangs from its top.
        manager.cashOutButton = (cashOut.buttonImage ?? (Component)cashOut).gameObject;
        manager.ftueFinger = finger.gameObject;
        manager.speedUpText = hint.gameObject;
        manager.tapToStart = inGame.transform.Find("FullscreenTapToStart")?.gameObject;
        return manager;
    }

    /// <summary>
    /// The hint holder and its three hints, all hidden (the tutorial uses none of them): a hand that
    /// squeezes with the pointer, a hand that drags from the first front cell to the second, and a drag caption.
    /// </summary>
    private static void Hints(Transform layer, int front)
    {
        var holder = Stretch(layer, "FtueUI");
        var joystick = Hand(holder.transform, "JoystickFtue");
        joystick.gameObject.AddComponent<KT.Ferro.HandInputController>();

        var dragDrop = Stretch(holder.transform, "PathDragDropFtue").gameObject;
        dragDrop.SetActive(false);
        var firstCell = CellMark("FirstCellMark", 0, front);
        var secondCell = CellMark("SecondCellMark", 1, front);
        var path = dragDrop.AddComponent<PathFtue>();
        path.handT = Hand(dragDrop.transform, "Hand");
        path.handT.gameObject.SetActive(true);
        path.points =
        [
            new PathPoint { target = firstCell, shouldFingerPress = true, handSpeed = FtueLayout.HandSpeed },
            new PathPoint { target = secondCell, shouldFingerPress = false, handSpeed = FtueLayout.HandSpeed },
        ];

        var drag = Text(holder.transform, "DragFtue", FtueLayout.DragText, UiLayout.LabelSize, FtueLayout.SpeedUpAnchor, Vector2.Zero, FtueLayout.SpeedUpBox);
        drag.rectTransform.pivot = Centre;
        drag.gameObject.SetActive(false);
        holder.gameObject.AddComponent<FtueUI>();
    }

    private static GameObject CellMark(string name, int column, int row)
    {
        var mark = new GameObject(name);
        mark.transform.position = new Vector3(FloorLayout.ColumnX(column), FloorLayout.RowY(row), FloorLayout.RowZ(row));
        return mark;
    }

    private static RectTransform Hand(Transform parent, string name)
    {
        var hand = Box(parent, name, Centre, Vector2.Zero, FtueLayout.FingerSize, UiLayout.Ink, UiTextures.Finger);
        hand.rectTransform.pivot = FtueLayout.FingerPivot;
        hand.gameObject.SetActive(false);
        return hand.rectTransform;
    }
}
