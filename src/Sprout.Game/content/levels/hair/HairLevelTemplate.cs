using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;
using Sprout.Game.Levels.Hair;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>
/// The hair growth level: a lit bald head with its collider and face (one of <see cref="HairLooks"/>), thousands of
/// hidden strands over the scalp on the "Hair" layer, the finger marker and the camera point the main camera moves to.
/// </summary>
public static class HairLevelTemplate
{
    public const string TemplateName = "HairLevel";
    /// <summary>Strands on the scalp.</summary>
    public const int StrandCount = 4000;
    /// <summary>
    /// Thousandths of the scalp the level camera sees that grown hair must cover for the hair button: the head looks
    /// full (the last few bare specks are gaps the eye no longer sees).
    /// </summary>
    public const int MinimumHairRequired = 960;
    /// <summary>Thousandths covered that make a full progress bar: the bar fills up just as the hair button appears.</summary>
    public const int TotalHairCount = MinimumHairRequired;

    /// <summary>
    /// Size of the head in world units per head unit. The finger grows hair within a fixed world radius, so this sets
    /// how many strokes the scalp takes: a steady sweep needs about 25 seconds.
    /// </summary>
    public const float HeadScale = 14f;

    /// <summary>Where the head's centre sits in the level.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 1.6f * HeadScale, 0f);

    /// <summary>
    /// The level camera looks down at the head from above the face, this many degrees below the horizon.
    /// </summary>
    public const float CameraPitch = 30f;
    /// <summary>
    /// The head bows towards the camera by this many degrees, as at the hairdresser's; with the camera's own pitch the
    /// player looks down on the crown and sees most of the scalp.
    /// </summary>
    public const float HeadBow = 12f;
    /// <summary>Distance of the level camera from the point it looks at, in head units.</summary>
    private const float CameraDistance = 4.6f;
    /// <summary>The point the level camera looks at, in head units from the head's centre: a little above it.</summary>
    private static readonly Vector3 CameraFocus = new(0f, 0.12f, 0f);
    /// <summary>How far the marker's dot floats towards the camera, so grown hair never hides it.</summary>
    private const float MarkerLift = 1.1f;

    /// <summary>Where the sweeping hint points, in head units: on the scalp above the forehead.</summary>
    private static readonly Vector3 HintSpot = new(0f, 0.86f, -0.35f);
    /// <summary>How far the hint's hand sweeps to either side, in canvas units.</summary>
    private const float HintSweep = 150f;

    /// <summary>World reach of a hidden strand: the finger finds strands this much beyond its own radius.</summary>
    private const float StrandReach = 0.15f;
    private const int Seed = 20240611;

    /// <summary>
    /// A detached template of the level with the given head (the first look when not given). Its contents are built
    /// (and then <paramref name="tune"/>d) the first time the template is copied or looked into, so the heads that
    /// are not played yet cost nothing at start.
    /// </summary>
    public static SceneObject Build(HairLook? look = null, Action<SceneObject>? tune = null)
    {
        var chosen = look ?? HairLooks.Chestnut;
        return SceneObject.CreateTemplate(ReferenceEquals(chosen, HairLooks.Chestnut) ? TemplateName : TemplateName + chosen.Name, root =>
        {
            Fill(root, chosen);
            tune?.Invoke(root);
        });
    }

    private static void Fill(SceneObject root, HairLook look)
    {
        var level = root.AddComponent<HairLevel>();
        root.AddComponent<ShopLooks>();
        float pitch = CameraPitch * MathF.PI / 180f;
        var towardsCamera = new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch));
        var focus = HeadCentre + CameraFocus * HeadScale;
        level.CameraPos = LevelCamera.Point(root.Transform, focus + towardsCamera * CameraDistance * HeadScale, focus);

        var features = new HeadFeatures(look);
        var head = new SceneObject("Head", root.Transform);
        head.Transform.LocalPosition = HeadCentre;
        head.Transform.LocalScale = new Vector3(HeadScale);
        var bow = MathX.Euler(-HeadBow, 0f, 0f);
        head.Transform.LocalRotation = bow;
        var body = new SceneObject("Body", root.Transform);
        body.Transform.LocalPosition = HeadCentre;
        body.Transform.LocalScale = new Vector3(HeadScale);
        features.BuildBody(body.Transform, Vector3.Transform(HeadFeatures.NeckBase, bow));
        var skull = new SceneObject("Skull", head.Transform);
        var mesh = HeadShape.BuildMesh(look.NapeDrop);
        skull.AddComponent<MeshFilter>().SharedMesh = mesh;
        skull.AddComponent<MeshRenderer>().SharedMaterial = features.Skin;
        skull.AddComponent<MeshCollider>().SetMesh(mesh);
        features.Build(head.Transform);

        int layer = HairLayer.Ensure();
        var strands = new SceneObject("Strands", head.Transform) { Layer = layer };
        var field = PlaceStrands(strands, layer, look);
        // The camera in head space: the view points are the scalp as the player sees it from there.
        var eye = Vector3.Transform((focus + towardsCamera * CameraDistance * HeadScale - HeadCentre) / HeadScale, Quaternion.Conjugate(bow));
        PlaceViewPoints(field, eye);

        var marker = BuildMarker(root.Transform, towardsCamera);
        var raycaster = new SceneObject("HairGrowthRaycaster", root.Transform).AddComponent<HairGrowthRaycaster>();
        raycaster._hitSphere = marker;
        raycaster._minimumHairRequired = MinimumHairRequired;
        raycaster._totalHairCount = TotalHairCount;
        raycaster._hairLayer = 1 << layer;
        raycaster._strands = field;
        level._hairGrowthRaycaster = raycaster;

        // The hint sweeps across the front of the crown, the part of the scalp the level camera shows best.
        var hintSpot = new SceneObject("HintSpot", head.Transform);
        hintSpot.Transform.LocalPosition = HintSpot;
        TapHintBuilder.Build(root.Transform, raycaster, null, hintSpot.Transform, HintSweep);
    }

    /// <summary>
    /// The strands as data on one object, drawn by one tuft drawer per shape and colour: the roots spread over the
    /// scalp, each combed back along the head with a little random turn, its shape and colour picked at random (the
    /// colour following soft streaks).
    /// </summary>
    private static HairStrands PlaceStrands(SceneObject parent, int layer, HairLook look)
    {
        var assets = new StrandAssets(look);
        var drawers = new MeshInstances[assets.Meshes.Length * assets.Materials.Length];
        for (int m = 0; m < assets.Meshes.Length; m++)
            for (int c = 0; c < assets.Materials.Length; c++)
            {
                var drawer = new SceneObject(assets.Meshes[m].Name + "-" + assets.Materials[c].Name, parent.Transform) { Layer = layer }
                    .AddComponent<MeshInstances>();
                drawer.Mesh = assets.Meshes[m];
                drawer.SharedMaterial = assets.Materials[c];
                drawer.CastShadows = false;
                drawers[m * assets.Materials.Length + c] = drawer;
            }
        var directions = ScalpLayout.Directions(look.StrandCount, Seed, look.NapeDrop);
        var field = parent.AddComponent<HairStrands>();
        field.Roots = new Vector3[directions.Length];
        field.Rotations = new Quaternion[directions.Length];
        field.DrawerOf = new byte[directions.Length];
        field.Drawers = drawers;
        field.Reach = StrandReach;
        var rng = new Random(Seed);
        for (int i = 0; i < directions.Length; i++)
        {
            var d = directions[i];
            var normal = HeadShape.Normal(d);
            // Hair is combed back from the forehead and a little out to the sides, falling down over the temples and
            // the back of the head, so the tufts lie flat and layer over each other's roots; long hair falls down the
            // sides over the ears.
            float fall = look.Fall * MathF.Abs(d.X);
            var flow = new Vector3(0.45f * d.X * (1f - fall), -0.3f - 2f * fall, 1f - fall);
            flow -= normal * Vector3.Dot(flow, normal);
            if (flow.LengthSquared() < 1e-4f) flow = -Vector3.UnitY - normal * normal.Y;
            field.Roots[i] = HeadShape.Surface(d) + normal * 0.005f;
            field.Rotations[i] = MathX.LookRotation(Vector3.Normalize(flow), normal) * MathX.Euler(0f, (rng.NextSingle() - 0.5f) * 40f, 0f);
            int shape = rng.Next(assets.Meshes.Length);
            int colour = Streak(d) + (rng.NextSingle() - 0.5f) * 0.9f > 0f ? 1 : 0;
            field.DrawerOf[i] = (byte)(shape * assets.Materials.Length + colour);
        }
        return field;
    }

    /// <summary>
    /// Spreads the view points over the head the camera sees, each standing for the share of the picture its patch
    /// takes (patches seen edge-on count for little); which of them each tuft covers is worked out by each copy of the
    /// level over its first frames.
    /// </summary>
    private static void PlaceViewPoints(HairStrands field, Vector3 eye)
    {
        var points = new List<Vector3>();
        var weights = new List<float>();
        float golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (int i = 0; i < ViewPointCount; i++)
        {
            float y = 1f - 2f * (i + 0.5f) / ViewPointCount;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            var d = new Vector3(MathF.Cos(golden * i) * r, y, MathF.Sin(golden * i) * r);
            var p = HeadShape.Surface(d);
            var toEye = eye - p;
            float facing = Vector3.Dot(HeadShape.Normal(d), Vector3.Normalize(toEye));
            if (facing < MinFacing) continue;
            points.Add(p);
            weights.Add(facing / toEye.LengthSquared());
        }
        field.ViewPoints = points.ToArray();
        field.ViewWeights = weights.ToArray();
    }

    /// <summary>Points spread over the whole head, of which those facing the camera are kept.</summary>
    private const int ViewPointCount = 2000;
    /// <summary>A patch facing the camera less than this (the cosine of its angle) is hardly seen and left out.</summary>
    private const float MinFacing = 0.15f;

    /// <summary>
    /// Soft bands of lighter hair running back over the head; strands pick their colour by it (with some chance of
    /// the other one) so highlights come in streaks rather than speckles.
    /// </summary>
    private static float Streak(Vector3 d) => MathF.Sin(7f * d.X + 1.1f * MathF.Sin(3f * d.Z)) * 0.8f + MathF.Sin(4f * d.Z - 2f * d.X) * 0.3f - 0.15f;

    /// <summary>
    /// A warm glowing dot inside a soft bubble the size of the growing reach, lifted towards the camera so it stays on
    /// top of the hair it grows; hidden until touched.
    /// </summary>
    private static SceneObject BuildMarker(Transform parent, Vector3 towardsCamera)
    {
        var marker = LowPoly.Group("HitSphere", parent, Vector3.Zero);
        marker.Layer = Layers.IgnoreRaycast;
        var lift = LowPoly.Group("Lift", marker.Transform, towardsCamera * MarkerLift);
        lift.Layer = Layers.IgnoreRaycast;
        float reach = 2f * (HairGrowthRaycaster.GrowRadius + StrandReach);
        var halo = new Material("HitHalo") { Color = Color.FromHex("#FFE7B0").WithAlpha(0.28f), Shading = ShadingModel.Transparent };
        var bubble = new Material("HitReach") { Color = Color.FromHex("#FFFFFF").WithAlpha(0.45f), Shading = ShadingModel.Transparent };
        LowPoly.Part("Halo", lift.Transform, LowPoly.Ball, halo, Vector3.Zero, new Vector3(reach * 1.7f)).Layer = Layers.IgnoreRaycast;
        LowPoly.Part("Reach", lift.Transform, LowPoly.Ball, bubble, Vector3.Zero, new Vector3(reach)).Layer = Layers.IgnoreRaycast;
        LowPoly.Part("HitDot", lift.Transform, LowPoly.Ball, LowPoly.Glow("HitDot", "#FFF6C8", 0.8f), Vector3.Zero, new Vector3(0.3f)).Layer = Layers.IgnoreRaycast;
        marker.SetActive(false);
        return marker;
    }
}
