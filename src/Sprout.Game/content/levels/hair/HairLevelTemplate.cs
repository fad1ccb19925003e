using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels.Hair;
using HairStrand = Sprout.Game.Levels.Hair.Hair;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>
/// The hair growth level: a lit bald head with its collider, thousands of hidden strands over the scalp on the
/// "Hair" layer, the finger marker and the camera point the main camera moves to.
/// </summary>
public static class HairLevelTemplate
{
    public const string TemplateName = "HairLevel";
    /// <summary>Strands on the scalp.</summary>
    public const int StrandCount = 3200;
    /// <summary>Shown strands that make a full progress bar.</summary>
    public const int TotalHairCount = 1800;
    /// <summary>Shown strands from which the hair button is offered.</summary>
    public const int MinimumHairRequired = 1450;

    /// <summary>
    /// Size of the head in world units per head unit. The finger grows hair within a fixed world radius, so this sets
    /// how many strokes the scalp takes: a steady sweep needs about 15 seconds.
    /// </summary>
    public const float HeadScale = 14f;

    /// <summary>Where the head's centre sits in the level.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 1.6f * HeadScale, 0f);

    /// <summary>World radius of a hidden strand's collider: the finger reaches strands this much beyond its own reach.</summary>
    private const float StrandReach = 0.15f;
    private const float HiddenScale = 0.001f;
    private const int Seed = 20240611;

    /// <summary>Builds a detached template of the level.</summary>
    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate(TemplateName);
        var level = root.AddComponent<HairLevel>();
        level.CameraPos = LevelCamera.Point(root.transform, HeadCentre + new Vector3(0f, 3.5f, -4.6f) * HeadScale, HeadCentre + new Vector3(0f, -0.4f, 0f) * HeadScale);

        var head = new SceneObject("Head", root.transform);
        head.transform.localPosition = HeadCentre;
        head.transform.localScale = new Vector3(HeadScale);
        var skull = new SceneObject("Skull", head.transform);
        var mesh = HeadShape.BuildMesh();
        skull.AddComponent<MeshFilter>().sharedMesh = mesh;
        skull.AddComponent<MeshRenderer>().sharedMaterial = HeadFeatures.SkinMaterial;
        skull.AddComponent<MeshCollider>().SetMesh(mesh);
        HeadFeatures.Build(head.transform);

        int layer = HairLayer.Ensure();
        var strands = new SceneObject("Strands", head.transform);
        PlaceStrands(strands.transform, layer);

        var marker = BuildMarker(root.transform);
        var raycaster = new SceneObject("HairGrowthRaycaster", root.transform).AddComponent<HairGrowthRaycaster>();
        raycaster._hitSphere = marker;
        raycaster._minimumHairRequired = MinimumHairRequired;
        raycaster._totalHairCount = TotalHairCount;
        raycaster._hairLayer = 1 << layer;
        level._hairGrowthRaycaster = raycaster;
        return root;
    }

    private static void PlaceStrands(Transform parent, int layer)
    {
        var assets = new StrandAssets();
        var rng = new Random(Seed);
        var crown = Vector3.Normalize(new Vector3(0f, 1f, 0.35f));
        foreach (var d in ScalpLayout.Directions(StrandCount, Seed))
        {
            var normal = HeadShape.Normal(d);
            // Hair is combed away from the crown: forward on top, down at the sides and the back.
            var flow = d - crown;
            flow -= normal * Vector3.Dot(flow, normal);
            if (flow.LengthSquared() < 1e-4f) flow = Vector3.UnitZ - normal * normal.Z;
            var strand = new SceneObject("Hair", parent) { layer = layer };
            strand.transform.localPosition = HeadShape.Surface(d) + normal * 0.005f;
            // Hidden strands are shrunk to a point so the grow animation starts from nothing; the collider (only on
            // while hidden) is sized for that scale.
            strand.transform.localScale = new Vector3(HiddenScale);
            strand.transform.localRotation = MathX.LookRotation(Vector3.Normalize(flow), normal)
                * MathX.Euler(0f, (rng.NextSingle() - 0.5f) * 40f, 0f);
            strand.AddComponent<MeshFilter>().sharedMesh = assets.Meshes[rng.Next(assets.Meshes.Length)];
            var renderer = strand.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = assets.Materials[rng.Next(assets.Materials.Length)];
            renderer.castShadows = false;
            renderer.enabled = false;
            strand.AddComponent<SphereCollider>().radius = StrandReach / (HeadScale * HiddenScale);
            strand.AddComponent<Animator>().runtimeAnimatorController = assets.Controller;
            strand.AddComponent<HairStrand>();
        }
    }

    /// <summary>A glowing dot with a see-through ball the size of the growing reach around it; hidden until touched.</summary>
    private static SceneObject BuildMarker(Transform parent)
    {
        var marker = LowPoly.Part("HitSphere", parent, LowPoly.Ball, LowPoly.Glow("HitDot", "#FFF6C8", 0.8f), Vector3.Zero, new Vector3(0.12f));
        marker.layer = Layers.IgnoreRaycast;
        var reach = new Material("HitReach") { color = Color.FromHex("#FFFFFF").WithAlpha(0.22f), shading = ShadingModel.Transparent };
        LowPoly.Part("Reach", marker.transform, LowPoly.Ball, reach, Vector3.Zero, new Vector3(2f * HairGrowthRaycaster.GrowRadius / 0.12f));
        marker.SetActive(false);
        return marker;
    }
}
