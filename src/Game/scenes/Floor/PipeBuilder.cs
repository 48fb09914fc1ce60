using System.Numerics;
using MintFloor.Scenes.Ui;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Floor;

/// <summary>The pipe above the rails, from the mouth the cashed-out layers fly into, and the push button that cashes out and shows the money.</summary>
internal static class PipeBuilder
{
    public static void Build(MoneyStackManager rails)
    {
        var stackZ = FloorLayout.CutterZ;
        var mouth = new GameObject("PipeStart");
        mouth.transform.position = RailLayout.PipeStart + new Vector3(0f, 0f, stackZ);
        // The funnel opens towards the rails, on the side the vacuum pulls from.
        var funnel = Shapes.Part(PrimitiveType.Cylinder, "Funnel", mouth.transform, Vector3.Zero, new Vector3(0.42f, 0.12f, 0.42f), RailLayout.Pipe);
        funnel.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        rails.pipeStart = mouth.transform;

        var pipe = new GameObject("Pipe");
        pipe.transform.position = mouth.transform.position;
        var pump = pipe.AddComponent<PumpManager>();
        pump.duration = RailLayout.PumpDuration;
        pump.scaleAmount = RailLayout.PumpScale;
        var along = Vector3.Normalize(RailLayout.PipeStep);
        // Each segment's own y axis runs along the pipe, so a bulge swells its x and z; at rest its scale is 1 and its model gives its size.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along)), MathF.Acos(Vector3.Dot(Vector3.UnitY, along)));
        for (var i = 0; i < RailLayout.PipeSegments; i++)
        {
            var segment = new GameObject("Segment" + i);
            segment.transform.SetParent(pipe.transform, false);
            segment.transform.localPosition = RailLayout.PipeStep * (i + 1f);
            segment.transform.localRotation = turn;
            Shapes.Part(PrimitiveType.Cylinder, "Model", segment.transform, Vector3.Zero, RailLayout.SegmentSize, RailLayout.Pipe);
        }
        Button();
    }

    private static void Button()
    {
        var root = new GameObject("PhysicalButton");
        root.transform.position = RailLayout.ButtonPosition + new Vector3(0f, 0f, FloorLayout.CutterZ);
        Shapes.Part(PrimitiveType.Cylinder, "Column", root.transform, new Vector3(0f, -RailLayout.ButtonColumnSize.Y * 0.5f, 0f),
            new Vector3(RailLayout.ButtonColumnSize.X, RailLayout.ButtonColumnSize.Y * 0.5f, RailLayout.ButtonColumnSize.X), RailLayout.Pipe);
        Shapes.Part(PrimitiveType.RoundedSlab, "Base", root.transform, new Vector3(0f, RailLayout.ButtonBaseSize.Y * 0.5f, 0f), RailLayout.ButtonBaseSize, RailLayout.ButtonBase);
        var top = new GameObject("ButtonObject");
        top.transform.SetParent(root.transform, false);
        top.transform.localPosition = new Vector3(0f, RailLayout.ButtonBaseSize.Y, 0f);
        Shapes.Part(PrimitiveType.Cylinder, "Top", top.transform, new Vector3(0f, RailLayout.ButtonTopSize.Y * 0.5f, 0f), RailLayout.ButtonTopSize, RailLayout.ButtonTop);

        var card = WorldCard.Create("ButtonCanvas", root.transform, new Vector3(0f, RailLayout.ButtonBaseSize.Y + 0.45f, 0f), RailLayout.ButtonLabelSize,
            UiLayout.Bar, UiTextures.WideButton);
        card.raycastTarget = true;
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = card;
        var physical = root.AddComponent<PhysicalButton>();
        physical.buttonObject = top.transform;
        physical.button = button;
        physical.incomeLabel = WorldCard.Text(card, "$0", RailLayout.ButtonFontSize);
    }
}
