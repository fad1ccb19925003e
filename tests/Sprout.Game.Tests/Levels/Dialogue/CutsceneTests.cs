/*
 * Runs cutscenes built from Movement entries in a live test world and checks how the index
 * advances and when a move reports completion. Character, Mark and Scene build the actor, the
 * target and the cutscene; a test subscribes to MovementCompleted, calls StartCutscene and, where
 * walking or turning takes time, lets _world run for some seconds. Handlers must be attached
 * before the start, because an insta-end move completes inside the StartCutscene call.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Physics;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels.Dialogue;

[Collection(GlobalStateCollection.Name)]
public class CutsceneTests
{
    private readonly LevelWorld _world = new();

    private static Movable Character(string name, out Animator animator)
    {
        // The object stays inactive until the controller and the kinematic body are set, so
        // activation meets a fully wired character.
        var o = new SceneObject(name);
        o.SetActive(false);
        animator = o.AddComponent<Animator>();
        var controller = new AnimatorController(name);
        controller.AddInt("step");
        controller.AddState("Idle");
        animator.RuntimeAnimatorController = controller;
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var movable = o.AddComponent<Movable>();
        o.SetActive(true);
        return movable;
    }

    private static Transform Mark(Vector3 position, float yaw)
    {
        var mark = new SceneObject("Mark");
        mark.Transform.Position = position;
        mark.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return mark.Transform;
    }

    private static Cutscene Scene(params Movement[] movements)
    {
        var o = new SceneObject("Cutscene");
        o.SetActive(false);
        var cutscene = o.AddComponent<Cutscene>();
        // The movements go in while the object is inactive, and their list order is the order in
        // which they run.
        cutscene._movements.AddRange(movements);
        o.SetActive(true);
        return cutscene;
    }

    [Fact]
    public void An_insta_end_move_starts_the_next_move_before_setting_its_own_parameter()
    {
        var movable = Character("A", out var animator);
        var order = new List<int>();
        var first = new Movement { _movable = movable, _instaEnd = true, _animationParameterType = AnimationParameterType.Int, _animationParameterName = "step", _animationParameterIntValue = 1 };
        var second = new Movement { _movable = movable, _instaEnd = true, _animationParameterType = AnimationParameterType.Int, _animationParameterName = "step", _animationParameterIntValue = 2 };
        // The handler reads "step" at the moment of completion. It sees 0 because the first move
        // has not yet written its own 1.
        first.MovementCompleted += _ => order.Add(animator.GetInteger("step"));
        var cutscene = Scene(first, second);
        cutscene.StartCutscene();
        Assert.Equal(1, cutscene.MovementIndex);
        Assert.Equal(new[] { 0 }, order);
        // The second move writes 2 while the first is still finishing, then the first writes 1, so
        // 1 is what remains.
        Assert.Equal(1, animator.GetInteger("step"));
        cutscene.StartCutscene();
        Assert.Equal(1, cutscene.MovementIndex);
    }

    [Fact]
    public void A_walk_and_turn_completes_once_when_the_later_of_the_two_ends()
    {
        var movable = Character("A", out _);
        var target = Mark(new Vector3(1f, 0f, 0f), 170f);
        int completions = 0;
        // The walk covers 1 unit at 5 per second, about 0.2 s, while the turn of 170 degrees at 90
        // per second needs about 1.9 s. At 0.6 s only the turn is left.
        var move = new Movement { _movable = movable, _target = target, _walk = true, _walkSpeed = 5f, _rotate = true, _rotationSpeed = 90f };
        move.MovementCompleted += _ => completions++;
        Scene(move).StartCutscene();
        _world.Seconds(0.6f);
        Assert.False(movable.IsWalking);
        Assert.True(movable.IsRotating);
        Assert.Equal(0, completions);
        _world.Seconds(2f);
        Assert.Equal(1, completions);
        Assert.True(Vector3.Distance(movable.Transform.Position, target.Position) < 0.1f);
        Assert.True(MathX.Angle(movable.Transform.Rotation, target.Rotation) < 0.5f);
    }

    [Fact]
    public void A_character_shared_by_two_moves_signals_only_the_running_one()
    {
        var movable = Character("A", out _);
        var near = Mark(new Vector3(0.5f, 0f, 0f), 0f);
        var far = Mark(new Vector3(1f, 0f, 0f), 0f);
        var actions = new List<ActionAfterMovement>();
        var walk = new Movement { _movable = movable, _target = near, _walk = true, _walkSpeed = 4f };
        var walkOn = new Movement { _movable = movable, _target = far, _walk = true, _walkSpeed = 4f, _actionAfterMovement = ActionAfterMovement.StartDialogue };
        // Both moves report into one list, so a signal from the move that is not running would
        // show up as an extra entry.
        walk.MovementCompleted += actions.Add;
        walkOn.MovementCompleted += actions.Add;
        var cutscene = Scene(walk, walkOn);
        cutscene.StartCutscene();
        _world.Seconds(1.5f);
        Assert.Equal(new[] { ActionAfterMovement.ExecuteNextMovement, ActionAfterMovement.StartDialogue }, actions);
        Assert.Equal(1, cutscene.MovementIndex);
    }
}
