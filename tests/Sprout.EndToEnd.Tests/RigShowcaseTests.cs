/*
 * Drives the rig showcase on the headless host and checks a vest skinned to the noodle's bones,
 * cranes that copy a hidden crane, and a caterpillar dragged by its head. Each test starts its own
 * GameRun in the folder of _dir, steps frames so that queued input and animation take effect, then
 * looks the objects up again in World. World, Input and Camera.Main are static, so the class joins
 * the "World" collection, whose tests xUnit runs one after another.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Game.Rig;

namespace Sprout.EndToEnd.Tests;

/// <summary>The rig shelves on the headless host: the vest on the noodle's own bones, a click that makes the noodle hop.</summary>
[Collection("World")]
public sealed class RigShowcaseTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    private static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    [Fact]
    public void The_vest_rides_on_the_noodles_bones_and_a_click_on_the_noodle_makes_it_hop()
    {
        using var run = new GameRun(_dir.Path, "rig");
        var noodle = World.FindAll<AnimatorControlEntity>().Single();
        var vest = World.FindAll<SkinnedMeshAddon>().Single();
        var skin = vest.CurrentMeshRenderer!;
        Assert.Same(noodle.Transform.Find("Hips/Spine/Chest"), skin.Bones[2]);
        Assert.Null(skin.Bones[4]); // the vest's tail bone has no namesake on the noodle

        run.Host.Step(90); // past the stretch: swaying
        Assert.True(noodle.Animator!.GetCurrentStateInfo(0).IsName("Sway"));
        run.Tap(ScreenOf(noodle.Transform.Position + new Vector3(0f, 1f, 0f)));
        run.Host.Step(2);
        // Two frames after the tap the animator may still be blending out of Sway, with Hop only
        // its next state, so either state counts.
        Assert.True(noodle.Animator.GetCurrentStateInfo(0).IsName("Hop") || noodle.Animator.GetNextStateInfo(0).IsName("Hop"));
    }

    [Fact]
    public void The_cranes_turn_with_the_hidden_crane_and_leave_their_propellers_alone()
    {
        using var run = new GameRun(_dir.Path, "rig");
        run.Host.Step(15);
        var rig = World.FindAll<QAnimator>().Single(q => !q.IsUseWeight);
        var lower = "Base/Lower";
        // The copy runs in the physics step, before this frame's clip moves the hidden crane on: one frame behind.
        Assert.True(MathX.Angle(rig.InvisibleRoot!.Find(lower)!.Rotation, rig.VisibleRoot!.Find(lower)!.Rotation) < 5f);
        // Two cranes that both stood still would pass the comparison above; this proves that the
        // visible one has really turned.
        Assert.True(MathX.Angle(rig.VisibleRoot.Find(lower)!.Rotation, System.Numerics.Quaternion.Identity) > 5f);
        Assert.DoesNotContain(rig.ControllableBones, r => r.Tr!.Name == "Propeller");
    }

    [Fact]
    public void Dragging_the_caterpillars_head_dot_moves_the_head_under_the_finger_and_the_body_follows()
    {
        using var run = new GameRun(_dir.Path, "rig");
        var chain = World.FindAll<ControlBonesScript>().Single();
        var head = chain.BoneControls[0];
        var tail = chain.BoneControls[^1].Bone!.Transform;
        var canvas = head.BonePoint!.SceneObject.GetComponentInParent<Sprout.Engine.UI.Canvas>()!;
        var from = canvas.WorldToScreenPoint(head.BonePoint.Position);
        var to = from + new Vector2(60f, 120f);
        var tailBefore = tail.Position;

        Input.QueuePointer(PointerEventKind.Down, from);
        run.Host.Step();
        Assert.Same(head.BonePoint.SceneObject, chain.SelectedPoint);
        // Six moves of (10, 20) each, one per frame; the last has i / 6f = 1 and ends on the
        // target.
        for (int i = 1; i <= 6; i++) { Input.QueuePointer(PointerEventKind.Move, Vector2.Lerp(from, to, i / 6f)); run.Host.Step(); }
        run.Host.Step(10);
        // The bone lives in the world and the finger on the screen, so the bone is projected
        // before the two are compared.
        var under = ScreenOf(head.Bone!.Transform.Position);
        Assert.True(Vector2.Distance(to, under) < 3f, $"the head is at {under}, the finger at {to}");
        Assert.True(Vector3.Distance(tailBefore, tail.Position) > 0.05f);
        Input.QueuePointer(PointerEventKind.Up, to);
        run.Host.Step();
        Assert.Null(chain.SelectedPoint);
    }
}
