/*
 * Animates and captions what RigShowcase.Build has put on the shelves, through references which
 * that method assigns. One running clock feeds sine waves for the caterpillar's head and the
 * sector handle, and the notes are rewritten after both have moved. A reference left null merely
 * skips its own part.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Rig;

namespace Sprout.Game.Content.Showcases.Rig;

/// <summary>
/// Keeps the rig shelves lively: starts the animator noodle's pair, walks the caterpillar's head and the sector
/// handle on their own while nobody drags, and writes what each tool is doing under it.
/// </summary>
internal sealed class RigShowcaseDriver : Component
{
    public AnimationControlEntity? Legacy;
    public AnimatorControlEntity? Animated;
    public SkinnedMeshAddon? Vest;
    public EasyConstraint? Hat;
    public ControlBonesScript? Chain;
    public Bone? Head;
    public SpecialRotationHandle? Sector;
    public Text? LegacyNote, AnimatedNote, SectorNote;

    private float _time;

    protected override void OnStart() => Animated?.RunAnim(0);

    protected override void OnUpdate()
    {
        _time += GameTime.DeltaTime;
        // Yields to the user while a dot is selected. The clock runs on meanwhile, so after
        // release the head continues from wherever the path has got to.
        if (Head != null && Chain?.SelectedPoint == null)
            Head.Transform.Position = new Vector3(-1.25f + 0.55f * MathF.Sin(_time * 0.9f), -1.05f + 0.4f * MathF.Sin(_time * 1.7f), -0.2f);
        if (Sector?.AnchorTr is { } anchor && Sector.HandleTr is { } handle)
        {
            // The swing deliberately exceeds the sector: 85 and 40 degrees against limits of 50
            // and 30, and a reach of 0.2 to 1.05 against 0.35 to 0.85.
            float sweep = 85f * MathF.Sin(_time * 0.8f) * MathF.PI / 180f;
            float lift = 40f * MathF.Sin(_time * 0.55f) * MathF.PI / 180f;
            float reach = 0.2f + 0.85f * (0.5f + 0.5f * MathF.Sin(_time * 1.3f));
            // A unit direction times the reach; with both angles at zero it points straight along
            // the anchor's forward axis.
            var local = new Vector3(MathF.Sin(sweep) * MathF.Cos(lift), MathF.Sin(lift), MathF.Cos(sweep) * MathF.Cos(lift)) * reach;
            handle.Position = anchor.TransformPoint(local);
        }
        ShowNotes();
    }

    private void ShowNotes()
    {
        if (LegacyNote != null && Legacy?.AnimationComponent is { } player)
            LegacyNote.Content = "legacy: wave, then bounce\nnow " + (player.IsPlaying("Bounce") ? "bouncing" : "waving") + "\nhat held by a constraint";
        if (AnimatedNote != null && Animated?.Animator is { } animator && Vest != null)
        {
            var state = animator.GetCurrentStateInfo(0).Name;
            int found = Vest.CurrentBones.Count(b => b != null);
            // Names and bones pair up by index, and the length test guards against a longer name
            // list.
            var missing = Vest.CurrentNames.Where((n, i) => i < Vest.CurrentBones.Length && Vest.CurrentBones[i] == null);
            AnimatedNote.Content = $"animator: stretch, then sway\nnow {state.ToLowerInvariant()} · click: hop\nvest re-skinned {found}/{Vest.CurrentBones.Length}, no {string.Join(", ", missing)}";
        }
        if (SectorNote != null && Sector != null)
            SectorNote.Content = string.Format(CultureInfo.InvariantCulture, "sector: {0:0.00} m · {1:0}° · {2:0}°",
                Sector.CurrentDistance, Sector.CurrentHorizontal, Sector.CurrentVertical);
    }
}
