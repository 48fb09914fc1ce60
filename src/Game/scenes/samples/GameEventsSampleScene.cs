/*
 * Sets up a small screen where one raiser and three listeners share event objects and hold no
 * reference to each other. RegisterChannels has to run before Build, which loads the channels by
 * the same names. Build then puts the listeners beside the text component on the label, and gives
 * the raiser the same three channels along with the values it sends.
 */
using System.Numerics;
using KTFerro.GameEvents.Sample.Scripts;
using KTFerro.GameEvents.Scripts.Events;
using KTFerro.GameEvents.Scripts.Listeners;
using MintFloor.Scenes.Screens;
using Platform.Assets;
using Platform.Objects;

namespace MintFloor.Scenes.Samples;

/// <summary>
/// Event channels at work: the raiser announces key presses on three channel assets, and listeners on
/// the label, which know nothing of the raiser, show what arrives.
/// </summary>
internal static class GameEventsSampleScene
{
    public const string Name = "GameEventsSample";

    public const string SpaceChannel = "OnPressedSpace";
    public const string EChannel = "OnPressedE";
    public const string TChannel = "OnPressedT";

    /// <summary>The number the E key announces.</summary>
    public const int EValue = 42;

    /// <summary>
    /// Each name is tied to one event type, and Build must load it as that same type.
    /// </summary>
    public static void RegisterChannels(AssetRegistry assets)
    {
        assets.Register(SpaceChannel, new VoidEvent());
        assets.Register(EChannel, new IntEvent());
        assets.Register(TChannel, new TransformEvent());
    }

    public static void Build()
    {
        var onSpace = Resources.Load<VoidEvent>(SpaceChannel);
        var onE = Resources.Load<IntEvent>(EChannel);
        var onT = Resources.Load<TransformEvent>(TChannel);

        ScreenParts.Backdrop();
        var canvas = ScreenParts.Canvas("SampleCanvas");
        var centre = new Vector2(0.5f, 0.5f);
        ScreenParts.Text(canvas, "Hint", "SPACE, E OR T", ScreenParts.LabelSize, centre, new Vector2(0f, 300f), new Vector2(900f, 90f));
        var label = ScreenParts.Text(canvas, "TestText", "0", ScreenParts.TitleSize, centre, Vector2.Zero, new Vector2(900f, 160f));

        // The text component and all three listeners sit on the label's own object, so they share
        // its lifetime.
        var shown = label.gameObject;
        var text = shown.AddComponent<TestText>();
        var voidListener = shown.AddComponent<VoidListener>();
        voidListener.GameEvent = onSpace;
        // The lambda drops the event's argument because OnVoidEvent takes none; the other two
        // handlers accept their payload and are passed directly.
        voidListener.OnEventResponse.AddListener(_ => text.OnVoidEvent());
        var intListener = shown.AddComponent<IntListener>();
        intListener.GameEvent = onE;
        intListener.OnEventResponse.AddListener(text.OnIntEvent);
        var transformListener = shown.AddComponent<TransformListener>();
        transformListener.GameEvent = onT;
        transformListener.OnEventResponse.AddListener(text.OnTransformEvent);

        // The raiser gets the very channel variables the listeners were given, which is the only
        // link between the two sides.
        var raiser = new GameObject("SampleEventRaiser").AddComponent<SampleEventRaiser>();
        raiser.onPressedSpace = onSpace;
        raiser.onPressedE = onE;
        raiser.intEventValue = EValue;
        raiser.onPressedT = onT;
        // The canvas's transform serves as the payload for the T key's channel.
        raiser.transformValue = canvas.transform;
    }
}
