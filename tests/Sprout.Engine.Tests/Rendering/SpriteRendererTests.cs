/*
 * Checks the mesh and material that a SpriteRenderer sets up on its own scene object, without
 * drawing anything. One test reads the quad's corners, winding and texture for several pivots; the
 * other copies a renderer twice and tints one copy. The constructor resets the shared world before
 * each case.
 */
using System.Numerics;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;

namespace Sprout.Engine.Tests.Rendering;

[Collection("World")]
public class SpriteRendererTests
{
    public SpriteRendererTests() => HeadlessHost.ResetWorld();

    [Theory]
    [InlineData(0.5f, 0.5f, -0.4f, -0.2f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0.25f, -0.8f, -0.1f)]
    public void The_quad_covers_the_sprite_around_its_pivot_and_faces_minus_z(float pivotX, float pivotY, float minX, float minY)
    {
        // At 100 texels to the unit this texture is 0.8 x 0.4 units. The pivot sits at the origin,
        // so pivot (1, 0.25) puts the lower left corner at (-0.8, -0.1).
        var texture = new Texture2D(80, 40);
        var sprite = Sprite.Create(texture, new Rect(0, 0, 80, 40), new Vector2(pivotX, pivotY));
        var o = new SceneObject("Sprite");
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;

        var mesh = o.GetComponent<MeshFilter>()!.SharedMesh!;
        var min = mesh.Vertices.Aggregate(Vector3.Min);
        var max = mesh.Vertices.Aggregate(Vector3.Max);
        Assert.Equal(new Vector3(minX, minY, 0f), min);
        Assert.Equal(new Vector3(minX + 0.8f, minY + 0.4f, 0f), max);
        for (int i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Triangles[i]];
            // The order of a triangle's corners decides the sign of this normal, so swapping two
            // indices would turn the face away from the camera.
            var face = Vector3.Cross(mesh.Vertices[mesh.Triangles[i + 1]] - a, mesh.Vertices[mesh.Triangles[i + 2]] - a);
            Assert.True(face.Z < 0f, "every triangle faces -Z, toward a camera looking along +Z");
        }
        Assert.Same(texture, renderer.MeshRenderer!.SharedMaterial!.MainTexture);
    }

    [Fact]
    public void Copies_of_a_sprite_renderer_tint_their_own_materials()
    {
        var texture = new Texture2D(4, 4);
        var template = SceneObject.CreateTemplate("Splat");
        template.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture);
        var a = World.Instantiate(template).GetComponent<SpriteRenderer>()!;
        var b = World.Instantiate(a.SceneObject).GetComponent<SpriteRenderer>()!; // a copy of a live one
        // Tinting the source after the copy was made shows whether the two still share a material:
        // b must stay white.
        a.Color = new Color(1f, 0f, 0f);
        Assert.Equal(new Color(1f, 0f, 0f), a.MeshRenderer!.SharedMaterial!.Color);
        Assert.Equal(Color.White, b.MeshRenderer!.SharedMaterial!.Color);
    }
}
