/*
 * Draws a strip with two bones in a real window and checks by pixel colour that the mesh follows
 * its bones. The registered scene builds the camera, the strip and the bones, and the host then
 * runs it for four frames. A TargetReader on the camera puts the picture into a capture created
 * outside the scene, which is how the assertions get at it after the run.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Camera = Sprout.Engine.Rendering.Camera;
using Color = Sprout.Engine.Color;
using Texture2D = Sprout.Engine.Rendering.Texture2D;

namespace Sprout.Desktop.Tests;

[Collection("World")]
public sealed class SkinnedMeshWindowTests : IDisposable
{
    public SkinnedMeshWindowTests() => HeadlessHost.ResetWorld();
    public void Dispose() => HeadlessHost.ResetWorld();

    /// <summary>A flat upright strip from -1.5 to 1.5, its lower half on the first bone and its upper half on the second.</summary>
    private static Mesh Strip()
    {
        var vertices = new List<Vector3>();
        var weights = new List<BoneWeight>();
        for (int row = 0; row <= 6; row++)
        {
            float y = -1.5f + row * 0.5f;
            foreach (var x in new[] { -0.25f, 0.25f })
            {
                vertices.Add(new Vector3(x, y, 0f));
                // Rows lie half a unit apart, and the one at y = 0 still belongs to the first
                // bone, so the bend falls between 0 and 0.5.
                weights.Add(BoneWeight.Single(y > 0.01f ? 1 : 0));
            }
        }
        var tris = new List<int>();
        for (int row = 0; row < 6; row++)
        {
            // Each row added two vertices, left then right, so row r starts at index 2r: row 1
            // joins 2 and 3 to 4 and 5.
            int a = row * 2, b = a + 1, c = a + 2, d = a + 3;
            tris.AddRange([a, c, b, b, c, d, a, b, c, b, d, c]); // both faces, whichever way the strip turns
        }
        return new Mesh
        {
            Vertices = vertices.ToArray(),
            Normals = vertices.Select(_ => -Vector3.UnitZ).ToArray(),
            Uv = new Vector2[vertices.Count],
            Triangles = tris.ToArray(),
            BoneWeights = weights.ToArray(),
        };
    }

    [DisplayFact]
    public void A_skinned_strip_is_drawn_where_its_bones_bend_it()
    {
        var capture = new TargetCapture();
        SceneManager.Register("Skin", _ =>
        {
            var cameraObject = new SceneObject("Camera");
            cameraObject.Transform.Position = new Vector3(0f, 0f, -5f);
            var camera = cameraObject.AddComponent<Camera>();
            camera.Orthographic = true;
            // This is half the height of the view: 4 units over 64 pixels give the 16 pixels to a
            // unit used below.
            camera.OrthographicSize = 2f;
            camera.TargetTexture = new RenderTexture(64, 64); // square: wider than the window's game area
            camera.BackgroundTop = camera.BackgroundBottom = new Color(0f, 0f, 1f);
            cameraObject.AddComponent<TargetReader>().Capture = capture;

            var root = new SceneObject("Strip");
            var lower = new SceneObject("Lower", root.Transform).Transform;
            var upper = new SceneObject("Upper", lower).Transform;
            var skin = root.AddComponent<SkinnedMeshRenderer>();
            skin.SharedMesh = Strip();
            skin.SharedMaterial = new Material("Red") { Color = new Color(1f, 0f, 0f), Shading = ShadingModel.Unlit };
            skin.Bones = [lower, upper];
            // Binding takes the straight pose as the rest pose, so it has to come before the turn.
            // Bound after it, the bent bones would count as unbent and the strip would be drawn
            // straight.
            skin.BindToCurrentPose();
            upper.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        });
        SceneManager.LoadSceneNow("Skin");

        new DesktopHost(new DesktopHostOptions { Width = 200, Height = 300, FixedStep = 1f / 60f, MaxFrames = 4, Audio = false, VSync = false, Msaa = false }).Run();

        var tex = Assert.IsType<Texture2D>(capture.Texture);
        static bool Red(Color c) => c.R > 0.7f && c.B < 0.3f;
        // 16 pixels to a unit, the middle at (32, 32); the bent half reaches 1.5 units to one side.
        Assert.True(Red(tex.GetPixel(32, 16)), "the lower half stays upright below the middle");
        // Row 54 is 22 pixels, or 1.375 units, above the middle, where the straight strip would
        // still reach with its tip at 1.5.
        Assert.False(Red(tex.GetPixel(32, 54)), "nothing is left where the unbent upper half was");
        // Either side will do, so the test does not depend on which way a positive angle turns;
        // both columns lie 1.375 units out.
        Assert.True(Red(tex.GetPixel(10, 32)) || Red(tex.GetPixel(54, 32)), "the upper half lies across the middle, out to its tip");
    }
}
