/*
 * Checks the path of a screenshot from request to display. A key press or a call to Shot leads to
 * a pending ScreenCapture request in the next step, and serving that request by hand supplies the
 * texture, which the component then shows in its raw image. The constructor builds the camera, a
 * 300 x 300 frame and the image inside it.
 */
using Sprout.Game.Tests.Support;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.CameraRig;

namespace Sprout.Game.Tests.CameraRig;

public class CameraShotTests
{
    private readonly HeadlessHost _host = new();
    private readonly CameraShot _shot;
    private readonly RawImage _image;

    public CameraShotTests()
    {
        HeadlessHost.ResetWorld();
        _shot = new SceneObject("Main Camera").AddManager<CameraShot>();
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var frame = SceneObject.CreateUI("Frame", canvas.Transform);
        frame.RectTransform!.SizeDelta = new Vector2(300, 300);
        _image = SceneObject.CreateUI("Shot", frame.Transform).AddComponent<RawImage>();
        _shot.RawImage = _image;
        _host.Step(1);
    }

    [Fact]
    public void Space_asks_for_the_screen_and_the_capture_fills_the_raw_images_fitted_to_their_parent()
    {
        Input.QueueKeyDown(Key.Space);
        _host.Step(1);
        Assert.Equal(1, ScreenCapture.PendingCount);
        Assert.False(_shot.Grab);

        // Plays the renderer's part, since a headless host draws no screen to capture.
        ScreenCapture.Serve(() => new Texture2D(200, 100));
        Assert.Equal((200, 100), (_shot.Width, _shot.Height));
        Assert.NotNull(_image.Texture);
        // The 200 x 100 picture is scaled by 1.5 to the frame's width, which keeps its shape and
        // gives a height of 150.
        Assert.Equal(new Vector2(300, 150), _image.RectTransform!.SizeDelta);
        Assert.Equal(0, ScreenCapture.PendingCount);
    }

    [Fact]
    public void Without_a_request_nothing_is_captured()
    {
        _host.Step(3);
        Assert.Equal(0, ScreenCapture.PendingCount);
        _shot.Shot();
        _host.Step(1);
        Assert.Equal(1, ScreenCapture.PendingCount);
    }
}
