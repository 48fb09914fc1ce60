/*
 * Drives a button card through a real press on a headless host and checks how far its face image
 * is displaced. The face and overlay are children of the button and are handed to the handler by
 * hand. One pass covers the click bounce, then the overlay switched on and off, each followed by
 * enough frames to settle.
 */
using System.Numerics;
using _Main.Scripts.UI;
using Platform.Objects;
using Platform.UI;

namespace Game.Tests.Ui;

public sealed class ButtonHandlerTests
{
    [Fact]
    public void A_click_bounces_the_image_up_from_the_pressed_offset_and_the_overlay_holds_it_down()
    {
        using var fixture = new GameHostFixture();
        var host = fixture.Host;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var buttonObject = new GameObject("Card");
        buttonObject.transform.SetParent(canvas.transform, false);
        RectTransform.For(buttonObject).sizeDelta = new Vector2(200f, 100f);
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<Button>();
        var image = Child(buttonObject, "Face").AddComponent<Image>();
        var overlay = Child(buttonObject, "Overlay").AddComponent<Image>();
        overlay.gameObject.SetActive(false);
        var handler = buttonObject.AddComponent<ButtonHandler>();
        handler.buttonImage = image;
        handler.overlay = overlay;
        host.Step(0.05f);

        var centre = buttonObject.transform.position;
        host.PointerDown(centre.X, centre.Y);
        host.Step(0.05f);
        host.PointerUp(centre.X, centre.Y);
        host.Step(0.05f);
        // Read one 0.05 s frame after the release, while the face is still moving; the next call
        // lets it settle, so this must come first.
        var bounced = image.transform.localPosition.Y;
        host.RunFor(0.3f, 0.05f);

        // The upper bound of -5 rejects a face that snapped straight back to 0, and -32 is the
        // offset the overlay holds below.
        Assert.InRange(bounced, -32f, -5f);
        Assert.Equal(0f, image.transform.localPosition.Y, 3);

        handler.EnableOverlay();
        host.RunFor(0.3f, 0.05f);
        Assert.True(overlay.gameObject.activeSelf);
        Assert.Equal(-32f, image.transform.localPosition.Y, 3);

        handler.DisableOverlay();
        host.RunFor(0.3f, 0.05f);
        Assert.False(overlay.gameObject.activeSelf);
        Assert.Equal(0f, image.transform.localPosition.Y, 3);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.transform.SetParent(parent.transform, false);
        RectTransform.For(child).sizeDelta = new Vector2(180f, 80f);
        return child;
    }
}
