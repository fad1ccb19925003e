/*
 * Animates a rig showcase and captions it. OnStart starts the first animation, then each OnUpdate
 * advances one shared clock, moves the caterpillar head and the sector handle along sine paths,
 * and finally rewrites the notes. The targets are nullable fields filled from outside, and each
 * step checks what it uses, so a partly wired showcase skips just the missing pieces.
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
    public AnimationControllEntity? legacy;
    public AnimatorControllEntity? animated;
    public SkinnedMeshAddon? vest;
    public EasyConstrait? hat;
    public ControllBonesScript? chain;
    public Bone? head;
    public SpecialRotationHandle? sector;
    public Text? legacyNote, animatedNote, sectorNote;

    /// <summary>
    /// Seconds summed from frame deltas; the sine paths all read it, so their motion does not
    /// depend on frame rate.
    /// </summary>
    private float _time;

    protected override void OnStart() => animated?.RunAnim(0);

    protected override void OnUpdate()
    {
        _time += GameTime.deltaTime;
        // A missing chain also counts as nothing selected, so the head still wanders. While a
        // point is selected the position is left alone, but the clock runs on, so on release the
        // head jumps to wherever the path has got to. The path spans x -1.8 to -0.7 and y -1.45 to
        // -0.65.
        if (head != null && chain?.selectedPoint == null)
            head.transform.position = new Vector3(-1.25f + 0.55f * MathF.Sin(_time * 0.9f), -1.05f + 0.4f * MathF.Sin(_time * 1.7f), -0.2f);
        if (sector?.anchorTr is { } anchor && sector.handleTr is { } handle)
        {
            // Sweep swings 85 degrees either way and lift 40, both converted to radians for the
            // trigonometry below. Reach maps the sine from -1..1 to 0..1 first, giving 0.2 to
            // 1.05, so the handle never lands on the anchor. The differing rates keep the three
            // from moving in step.
            float sweep = 85f * MathF.Sin(_time * 0.8f) * MathF.PI / 180f;
            float lift = 40f * MathF.Sin(_time * 0.55f) * MathF.PI / 180f;
            float reach = 0.2f + 0.85f * (0.5f + 0.5f * MathF.Sin(_time * 1.3f));
            // A unit direction scaled by reach: zero sweep and lift point along the anchor's local
            // +Z, and positive sweep turns towards +X.
            var local = new Vector3(MathF.Sin(sweep) * MathF.Cos(lift), MathF.Sin(lift), MathF.Cos(sweep) * MathF.Cos(lift)) * reach;
            // The offset is in the anchor's space, so moving or turning the anchor carries the
            // whole path with it.
            handle.position = anchor.TransformPoint(local);
        }
        ShowNotes();
    }

    private void ShowNotes()
    {
        // Anything other than Bounce playing, including nothing at all, reads as waving.
        if (legacyNote != null && legacy?.animationComponent is { } player)
            legacyNote.text = "legacy: wave, then bounce\nnow " + (player.IsPlaying("Bounce") ? "bouncing" : "waving") + "\nhat held by a constraint";
        if (animatedNote != null && animated?.animator is { } animator && vest != null)
        {
            var state = animator.GetCurrentStateInfo(0).name;
            int found = vest.currentBones.Count(b => b != null);
            // Names and bones are matched by index; the length check comes first so that surplus
            // names are ignored instead of reading past the bone array. The query runs only when
            // the text below joins it.
            var missing = vest.currentNames.Where((n, i) => i < vest.currentBones.Length && vest.currentBones[i] == null);
            animatedNote.text = $"animator: stretch, then sway\nnow {state.ToLowerInvariant()} · click: hop\nvest re-skinned {found}/{vest.currentBones.Length}, no {string.Join(", ", missing)}";
        }
        if (sectorNote != null && sector != null)
            sectorNote.text = string.Format(CultureInfo.InvariantCulture, "sector: {0:0.00} m · {1:0}° · {2:0}°",
                sector.currentDistance, sector.currentHorizontal, sector.currentVertical);
    }
}
