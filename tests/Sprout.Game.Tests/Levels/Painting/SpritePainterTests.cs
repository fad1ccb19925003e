/*
 * Tests the sprite painter from finger to file: ray cast, splats, baking, saving to a material and
 * to a PNG, and the components that show the canvas. Some tests queue pointer events and step the
 * host, so the painter reads them as in play; others call SpawnSpriteOfSplat directly to fix the
 * place and the frame. Results are read as live splats in the container or as pixels of the
 * resulting picture. A container position is the texture coordinate minus 0.5 on both axes, which
 * links the numbers in the tests.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Levels.Painting;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels.Painting;

public sealed class SpritePainterTests : PaintWorld
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.9f, 0.1f)]
    public void The_ray_cast_gives_the_container_position_of_the_texture_coordinates_under_the_finger(float u, float v)
    {
        Assert.True(Painter.RaycastUV(ScreenAt(u, v), out var uvPos));
        // The container's origin is the middle of the picture, so (0.9, 0.1) must come back as
        // (0.4, -0.4, 0).
        Assert.True(Vector3.Distance(new Vector3(u - 0.5f, v - 0.5f, 0f), uvPos) < 1e-3f, $"got {uvPos}");
    }

    [Theory]
    [InlineData("off the board")]
    [InlineData("plain collider")]
    public void Nothing_is_painted_where_no_mesh_is_hit(string where)
    {
        var screen = ScreenAt(0.5f, 0.5f);
        // u = 1.8 lies at world x = 2.6, well past the board's edge at 1.
        if (where == "off the board") screen = ScreenAt(1.8f, 0.5f);
        else
        {
            World.Destroy(Board.GetComponent<MeshCollider>());
            // The box fills the same place as the board, so the ray still hits something, but a
            // hit without a mesh has no texture coordinate to paint at.
            Board.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.1f);
            Host.Step(1);
        }
        Input.QueuePointer(PointerEventKind.Down, screen);
        // The finger stays down for three frames, so a splat wrongly made in any of them would be
        // counted.
        Host.Step(3);

        Assert.False(Painter.RaycastUV(screen, out var uvPos));
        Assert.Equal(Vector3.Zero, uvPos);
        Assert.Equal(0, LiveSplats());
    }

    [Fact]
    public void Holding_the_finger_still_adds_a_splat_at_the_same_place_every_frame()
    {
        Input.QueuePointer(PointerEventKind.Down, ScreenAt(0.25f, 0.75f));
        // No release is queued, so the press frame and the two after it each add one splat.
        Host.Step(3);
        var splats = Painter.SpritesContainer!.Children;
        Assert.Equal(3, splats.Count);
        Assert.All(splats, s => Assert.True(Vector3.Distance(new Vector3(-0.25f, 0.25f, 0f), s.LocalPosition) < 1e-3f));
        // On another layer a splat would be missed by the paint camera and seen by the main one.
        Assert.All(splats, s => Assert.Equal(Layers.TransparentFX, s.SceneObject.Layer));
    }

    [Fact]
    public void Baking_before_each_new_splat_happens_once_a_frame_and_keeps_what_was_painted()
    {
        Painter.ConvertToSingleTex = true;
        Painter.SpawnSpriteOfSplat(new Vector3(-0.25f, 0.25f, 0f));
        // Moves on to a new frame, because baking is limited to one per frame.
        Host.Step(1);

        Painter.SpawnSpriteOfSplat(new Vector3(0.25f, -0.25f, 0f));
        var secondBakeFrame = Painter.FrameCount;
        // Same frame as the splat before, so no new bake: a second one would have taken that splat
        // into the picture and left one live instead of two.
        Painter.SpawnSpriteOfSplat(new Vector3(0.3f, -0.3f, 0f));

        Assert.Equal(GameTime.FrameCount, secondBakeFrame);
        Assert.Equal(2, LiveSplats());
        var baked = Painter.Background!.Sprite!.Texture;
        Assert.Equal(Red, At(baked, 0.25f, 0.75f));
        // The second splat, at (0.25, -0.25), belongs to (0.75, 0.25). It was added after the
        // bake, so the baked picture is still grey there.
        Assert.Equal(Grey, At(baked, 0.75f, 0.25f));
    }

    [Fact]
    public void Saving_empties_the_container_and_puts_the_opaque_picture_in_the_base_material()
    {
        Painter.SpawnSpriteOfSplat(new Vector3(-0.25f, 0.25f, 0f));
        Painter.SaveTexture();

        // Checked without a step in between, so saving has to clear the container and fill the
        // material within the call.
        Assert.Equal(0, LiveSplats());
        var picture = Painter.BaseMaterial!.MainTexture!;
        Assert.Equal(Red, At(picture, 0.25f, 0.75f));
        Assert.Equal(Grey, At(picture, 0.75f, 0.25f));
        Assert.All(picture.GetPixels32(), p => Assert.Equal(255, p.A));
    }

    [Fact]
    public void The_saved_png_lands_in_the_user_canvas_folder_and_shows_the_splat_where_it_was_painted()
    {
        // The current directory belongs to the whole process, so it is kept here and restored in
        // the finally block before the folder is deleted.
        var cwd = Directory.GetCurrentDirectory();
        var temp = Path.Combine(Path.GetTempPath(), "sprout-paint-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(temp);
        try
        {
            Directory.SetCurrentDirectory(temp);
            // Differs from the current directory, so finding the PNG here shows that the path
            // follows the installed save.
            var data = Path.Combine(temp, "data");
            // Declared inside the try, so the store is closed before the finally block deletes its
            // folder.
            using var save = InstalledSave(data);
            Painter.SpawnSpriteOfSplat(new Vector3(0.3f, 0.2f, 0f));
            Painter.SaveTexture();
            // The file is read straight afterwards with no frame stepped, so the routine must
            // finish writing during this call.
            Painter.StartRoutine(Painter.SaveTextureToFile(Painter.BaseMaterial!.MainTexture!));

            var folder = Path.Combine(data, "UserCanvas") + Path.DirectorySeparatorChar;
            Assert.Equal(folder, SpritePainter.CanvasFolder());
            var png = PngDecoder.Decode(File.ReadAllBytes(Path.Combine(folder, "CanvasTexture.png")));
            Assert.Equal((Size, Size), (png.Width, png.Height));
            Assert.Equal(Red, At(png, 0.8f, 0.7f));
            // The splat at (0.3, 0.2) belongs to (0.8, 0.7); this is the opposite point, which
            // would be red if the picture were turned half round.
            Assert.Equal(Grey, At(png, 0.2f, 0.3f));
            Assert.Contains(LogLines.Lines, l => l.Message == "<color=orange>Saved Successfully!</color>" + folder + "CanvasTexture.png");
        }
        finally
        {
            Directory.SetCurrentDirectory(cwd);
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void A_link_planted_as_the_saved_png_is_replaced_and_what_it_points_to_is_left_alone()
    {
        var cwd = Directory.GetCurrentDirectory();
        var temp = Path.Combine(Path.GetTempPath(), "sprout-paint-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(temp, "UserCanvas");
        Directory.CreateDirectory(folder);
        var outside = Path.Combine(temp, "outside.txt");
        File.WriteAllText(outside, "keep me");
        var png = Path.Combine(folder, "CanvasTexture.png");
        // The link takes the name the painter saves under, so writing through it would overwrite
        // the outside file.
        File.CreateSymbolicLink(png, outside);
        try
        {
            Directory.SetCurrentDirectory(temp);
            using var save = InstalledSave(temp);
            Painter.SaveTexture();
            Painter.StartRoutine(Painter.SaveTextureToFile(Painter.BaseMaterial!.MainTexture!));

            Assert.Equal("keep me", File.ReadAllText(outside));
            Assert.Null(new FileInfo(png).LinkTarget);
            Assert.Equal((Size, Size), (PngDecoder.Decode(File.ReadAllBytes(png)).Width, PngDecoder.Decode(File.ReadAllBytes(png)).Height));
            // The PNG must be alone in the folder, so a helper file left behind by the save would
            // fail here.
            Assert.Equal(new[] { "CanvasTexture.png" }, Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.SetCurrentDirectory(cwd);
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void The_two_picture_components_show_the_canvas_and_keep_one_texture()
    {
        var image = SceneObject.CreateUI("Corner").AddComponent<Image>();
        var maskPaint = image.SceneObject.AddComponent<MaskPaint>();
        maskPaint.MaskImage = image;
        maskPaint.RenderTexture = Painter.PaintRT;
        var mask = new SceneObject("Mask").AddComponent<SpriteMask>();
        var spriteMaskPaint = mask.SceneObject.AddComponent<SpriteMaskPaint>();
        spriteMaskPaint.SpriteMask = mask;
        spriteMaskPaint.RenderTexture = Painter.PaintRT;

        Painter.SpawnSpriteOfSplat(new Vector3(-0.25f, 0.25f, 0f));
        Host.Step(1);
        var first = image.Sprite!.Texture;
        Host.Step(1);

        // The same texture object after another frame means the component refreshes its pixels
        // instead of making a new texture each time.
        Assert.Same(first, image.Sprite!.Texture);
        Assert.Equal(Red, At(image.Sprite.Texture, 0.25f, 0.75f));
        Assert.Equal(Red, At(mask.Sprite!.Texture, 0.25f, 0.75f));
        Assert.Equal(Grey, At(mask.Sprite.Texture, 0.75f, 0.75f));
    }

    [Fact]
    public void Two_presses_in_one_frame_paint_one_splat_each_where_each_began()
    {
        Sprout.Engine.Hosting.HeadlessHost.QueueTap(ScreenAt(0.25f, 0.75f));
        Sprout.Engine.Hosting.HeadlessHost.QueueTap(ScreenAt(0.75f, 0.25f));
        // Both presses wait in the queue for the first frame, so each needs its own position, not
        // the finger's last one. The two further frames show that nothing is added after release.
        Host.Step(3);
        var at = Painter.SpritesContainer!.Children.Select(c => c.LocalPosition).ToArray();
        Assert.Equal(2, at.Length);
        Assert.True(Vector3.Distance(new Vector3(-0.25f, 0.25f, 0f), at[0]) < 1e-3f, $"{at[0]}");
        Assert.True(Vector3.Distance(new Vector3(0.25f, -0.25f, 0f), at[1]) < 1e-3f, $"{at[1]}");
    }

    [Fact]
    public void A_press_on_a_button_over_the_board_paints_nothing_even_when_dragged_onto_the_board()
    {
        var button = new BottomButton(height: 0.5f);
        Input.QueuePointer(PointerEventKind.Down, ScreenAt(0.5f, 0.25f));
        Host.Step(2);
        // Moves off the button to a bare part of the board. The press began on the button, so it
        // must not paint, and a release away from the button is not a click.
        Input.QueuePointer(PointerEventKind.Move, ScreenAt(0.5f, 0.75f));
        Host.Step(2);
        Input.QueuePointer(PointerEventKind.Up, ScreenAt(0.5f, 0.75f));
        Host.Step(1);
        Assert.Equal(0, LiveSplats());
        Assert.Equal(0, button.Clicks);

        // A new press at the place the drag reached does paint, which proves the board could be
        // hit there all along.
        Input.QueuePointer(PointerEventKind.Down, ScreenAt(0.5f, 0.75f));
        Host.Step(1);
        Assert.Equal(1, LiveSplats());
    }
}
