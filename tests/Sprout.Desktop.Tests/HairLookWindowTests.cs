using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Levels.Hair;
using Camera = Sprout.Engine.Rendering.Camera;
using Color = Sprout.Engine.Color;
using Texture2D = Sprout.Engine.Rendering.Texture2D;

namespace Sprout.Desktop.Tests;

/// <summary>
/// What the player sees of a hair level's head against what its bar says, drawn for real: the hair in plain green, the
/// head in plain red, grown row by row from the top of the picture down as a sweeping finger grows it. The share of the
/// picture's hair against the fully grown head follows the bar, so the head looks full only when the bar is nearly full.
/// </summary>
[Collection("World")]
public sealed class HairLookWindowTests : IDisposable
{
    private const int Width = 270, Height = 480;

    public HairLookWindowTests() => HeadlessHost.ResetWorld();
    public void Dispose() => HeadlessHost.ResetWorld();

    public static TheoryData<string> Looks => new(HairLooks.All.Select(l => l.Name));

    [DisplayTheory]
    [MemberData(nameof(Looks))]
    public void The_head_looks_as_full_as_its_bar_says(string lookName)
    {
        var look = HairLooks.All.Single(l => l.Name == lookName);
        var probe = new ProbeResults();
        SceneManager.Register("HairLook", _ =>
        {
            var level = World.Instantiate(HairLevelTemplate.Build(look)).GetComponent<HairLevel>()!;
            var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
            cameraObject.Transform.Position = level.CameraPos!.Transform.Position;
            cameraObject.Transform.Rotation = level.CameraPos.Transform.Rotation;
            var camera = cameraObject.AddComponent<Camera>();
            camera.FieldOfView = 40f;
            camera.TargetTexture = new RenderTexture(Width, Height);
            camera.BackgroundTop = camera.BackgroundBottom = new Color(0f, 0f, 1f);

            var field = level.GetComponentInChildren<HairStrands>(true)!;
            var green = new Material("TestHair") { Color = new Color(0f, 1f, 0f), Shading = ShadingModel.Unlit };
            foreach (var drawer in field.Drawers) drawer.SharedMaterial = green;
            foreach (var renderer in level.GetComponentsInChildren<MeshRenderer>(true))
                renderer.SharedMaterial = new Material("TestHead") { Color = new Color(1f, 0f, 0f), Shading = ShadingModel.Unlit };
            var sweep = cameraObject.AddComponent<RowSweep>();
            sweep.Field = field;
            sweep.Grower = level.GrowthRaycaster;
            sweep.Results = probe;
        });
        SceneManager.LoadSceneNow("HairLook");

        new DesktopHost(new DesktopHostOptions { Width = Width, Height = Height, FixedStep = 1f / 60f, MaxFrames = 900, Audio = false, VSync = false, Msaa = false }).Run();

        // The scalp as the player sees it: bare skin before any hair, under hair once it has all grown.
        var full = Assert.IsType<bool[]>(probe.FullGreen);
        var bare = probe.Shots[0].Red;
        var scalp = Enumerable.Range(0, full.Length).Where(i => full[i] && bare[i]).ToArray();
        Assert.True(scalp.Length > Width * Height / 20, $"the scalp takes only {scalp.Length} pixels");
        var shots = probe.Shots.Skip(1).Select(sh => (sh.Bar, Seen: scalp.Count(i => !sh.Red[i]) / (float)scalp.Length)).ToList();
        Assert.True(shots.Count >= 6, $"{shots.Count} pictures");
        string all = string.Join(", ", shots.Select(sh => $"{sh.Bar:0.00}:{sh.Seen:0.00}"));
        foreach (var (bar, seen) in shots)
        {
            Assert.True(MathF.Abs(seen - MathF.Min(bar, 1f)) <= 0.12f, $"{lookName}: the bar says {bar:0.00}, the picture shows {seen:0.00} of the scalp covered ({all})");
            if (bar < 0.75f) Assert.True(seen < 0.85f, $"{lookName}: the head looks full at a bar of {bar:0.00} ({all})");
        }
        var (lastBar, lastSeen) = shots[^1];
        Assert.True(lastBar >= 1f, "the sweep fills the bar");
        Assert.True(lastSeen >= 0.9f, $"{lookName}: at a full bar the picture shows {lastSeen:0.00} of the scalp covered ({all})");
    }

    private sealed class ProbeResults
    {
        /// <summary>The bar and the head's red pixels (bare skin) of each picture, the first one before any hair.</summary>
        public readonly List<(float Bar, bool[] Red)> Shots = new();
        /// <summary>The hair pixels of the fully grown head; null until it was drawn.</summary>
        public bool[]? FullGreen;
    }

    /// <summary>
    /// Grows the strands in rows from the top of the picture down, a tenth of the bar at a time; after each step, once
    /// the new hair has grown in, counts the hair pixels of a drawn frame. Last, it grows every strand for the full head.
    /// </summary>
    private sealed class RowSweep : Component
    {
        [NotCopied] public HairStrands? Field;
        [NotCopied] public HairGrowthRaycaster? Grower;
        [NotCopied] public ProbeResults? Results;
        private List<int>? _order;
        private int _next;
        private int _waitUntil;
        private int _shotFrame = -1;
        private float _target = 0.1f;
        private bool _full;

        protected override void OnUpdate()
        {
            var camera = GetComponent<Camera>()!;
            var texture = camera.TargetTexture!;
            if (Field == null || Grower == null || Results == null || Results.FullGreen != null) return;
            _order ??= Order(camera);
            int frame = GameTime.FrameCount;
            if (frame < _waitUntil) return;
            if (_shotFrame < 0) { _shotFrame = frame; return; }
            if (texture.LastRenderedFrame <= _shotFrame) return;
            var picture = texture.ReadBack()!;
            if (_full) { Results.FullGreen = Mask(picture, c => c.G > 0.6f && c.R < 0.4f && c.B < 0.4f); return; }
            Results.Shots.Add((Grower.Progress, Mask(picture, c => c.R > 0.6f && c.G < 0.4f && c.B < 0.4f)));
            if (Grower.Progress >= 1f || _next >= _order.Count)
            {
                for (int i = 0; i < Field.Count; i++) Field.TryShow(i);
                _full = true;
            }
            else
            {
                while (_next < _order.Count && Grower.Progress < _target) Field.TryShow(_order[_next++]);
                _target += 0.1f;
            }
            // Let the new strands grow in before the next picture.
            _waitUntil = frame + (int)MathF.Ceiling(HairStrands.GrowSeconds * 60f) + 2;
            _shotFrame = -1;
        }

        /// <summary>The strands that face the camera, in rows from the top of the picture down, left to right.</summary>
        private List<int> Order(Camera camera)
        {
            var eye = camera.Transform.Position;
            var rows = new List<(int Row, float X, int Strand)>();
            for (int i = 0; i < Field!.Count; i++)
            {
                if (Vector3.Dot(Field.RootNormal(i), eye - Field.RootPosition(i)) <= 0f) continue;
                var s = camera.WorldToScreenPoint(Field.RootPosition(i));
                rows.Add(((int)MathF.Floor(-s.Y / 8f), s.X, i));
            }
            rows.Sort((a, b) => a.Row != b.Row ? a.Row.CompareTo(b.Row) : a.X.CompareTo(b.X));
            return rows.Select(r => r.Strand).ToList();
        }

        private static bool[] Mask(Texture2D texture, Func<Color, bool> test)
        {
            var mask = new bool[texture.Width * texture.Height];
            for (int y = 0; y < texture.Height; y++)
                for (int x = 0; x < texture.Width; x++)
                    mask[y * texture.Width + x] = test(texture.GetPixel(x, y));
            return mask;
        }
    }
}
