/*
 * Generates the keyframe clips that move merchants and the player. ModelClips describes a motion
 * by just the joints that differ from rest, and Make fills in the others from the Joints table,
 * then repeats the tracks under each look's name. MerchantFigures turns the results into animator
 * states and finds them again by the name constants. TradeBow is made apart from these: it drives
 * the model node itself from an outer animator, so a bow can overlay whatever the joints are
 * doing.
 */
using Sprout.Engine.Animation;
using Sprout.Game.Content.Levels;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The market characters' clips. A model animator moves every look of a merchant at once (the hidden ones too), so
/// each clip writes the same joints under every look; every clip keys all joints, so a character always settles
/// back into its own pose.
/// </summary>
internal static class MerchantClips
{
    /// <summary>
    /// The right arm rests at plus this angle and the left at minus it. BuildSlots poses its
    /// invisible arms with the same constant, so visible and invisible arms agree at rest.
    /// </summary>
    private const float Rest = DialogueFigure.ArmSpread;

    /// <summary>
    /// These strings serve as clip names, as animator state names and as search keys in
    /// MerchantFigures, so a clip must be made, registered and looked up through the same constant.
    /// Trade belongs to TradeBow; the others come from ModelClips.
    /// </summary>
    public const string Idle = "Idle", Walk = "Walk", SadWalk = "SadWalk", Exchange = "Exchange", Take = "Take",
        TakeSelf = "TakeSelf", Happy = "Happy", Sad = "Sad", Trade = "Trade";

    /// <summary>
    /// This table decides what gets animated: Make walks it and ignores a key that matches no row,
    /// so a new joint or property needs a row here before a clip can move it. Paths are relative to
    /// a look's node and must match the child names under it. The rest value is what a clip holds
    /// when it leaves the joint out, as Idle does with the legs at 0.
    /// </summary>
    private static readonly (string Path, AnimatedProperty Property, float RestValue)[] Joints =
    [
        ("Body", AnimatedProperty.PositionY, 0f),
        ("Body/ArmR", AnimatedProperty.EulerX, 0f), ("Body/ArmR", AnimatedProperty.EulerZ, Rest),
        ("Body/ArmL", AnimatedProperty.EulerX, 0f), ("Body/ArmL", AnimatedProperty.EulerZ, -Rest),
        ("Body/LegR", AnimatedProperty.EulerX, 0f), ("Body/LegL", AnimatedProperty.EulerX, 0f),
        ("Body/Head", AnimatedProperty.EulerX, 0f), ("Body/Head", AnimatedProperty.EulerZ, 0f),
    ];

    /// <summary>The clips of the model animator, for figures whose looks are the children named in <paramref name="looks"/>.</summary>
    public static AnimationClip[] ModelClips(IReadOnlyList<string> looks) =>
    [
        Make(Idle, looks, 2.4f, true, new()
        {
            ["Body|PositionY"] = [(0f, 0f), (1.2f, 0.02f), (2.4f, 0f)],
            ["Body/ArmR|EulerX"] = [(0f, -4f), (1.2f, -8f), (2.4f, -4f)],
            ["Body/ArmL|EulerX"] = [(0f, -4f), (1.2f, -8f), (2.4f, -4f)],
            ["Body/Head|EulerZ"] = [(0f, -3f), (1.2f, 3f), (2.4f, -3f)],
        }),
        Make(Walk, looks, 0.6f, true, new()
        {
            ["Body|PositionY"] = [(0f, 0f), (0.15f, 0.06f), (0.3f, 0f), (0.45f, 0.06f), (0.6f, 0f)],
            ["Body/ArmR|EulerX"] = [(0f, 30f), (0.3f, -30f), (0.6f, 30f)],
            ["Body/ArmL|EulerX"] = [(0f, -30f), (0.3f, 30f), (0.6f, -30f)],
            ["Body/LegR|EulerX"] = [(0f, -28f), (0.3f, 28f), (0.6f, -28f)],
            ["Body/LegL|EulerX"] = [(0f, 28f), (0.3f, -28f), (0.6f, 28f)],
            ["Body/Head|EulerZ"] = [(0f, 2f), (0.3f, -2f), (0.6f, 2f)],
        }),
        Make(SadWalk, looks, 1f, true, new()
        {
            ["Body|PositionY"] = [(0f, -0.03f), (0.25f, 0f), (0.5f, -0.03f), (0.75f, 0f), (1f, -0.03f)],
            ["Body/ArmR|EulerX"] = [(0f, 10f), (0.5f, -8f), (1f, 10f)],
            ["Body/ArmL|EulerX"] = [(0f, -8f), (0.5f, 10f), (1f, -8f)],
            ["Body/ArmR|EulerZ"] = [(0f, 3f), (1f, 3f)],
            ["Body/ArmL|EulerZ"] = [(0f, -3f), (1f, -3f)],
            ["Body/LegR|EulerX"] = [(0f, -16f), (0.5f, 16f), (1f, -16f)],
            ["Body/LegL|EulerX"] = [(0f, 16f), (0.5f, -16f), (1f, 16f)],
            ["Body/Head|EulerX"] = [(0f, 24f), (1f, 24f)],
        }),
        Make(Exchange, looks, 1.2f, false, new()
        {
            ["Body/ArmR|EulerX"] = [(0f, 0f), (0.4f, -72f), (0.8f, -72f), (1.2f, 0f)],
            ["Body/ArmL|EulerX"] = [(0f, 0f), (0.4f, -64f), (0.8f, -64f), (1.2f, 0f)],
            ["Body/ArmR|EulerZ"] = [(0f, Rest), (0.4f, -4f), (0.8f, -4f), (1.2f, Rest)],
            ["Body/ArmL|EulerZ"] = [(0f, -Rest), (0.4f, 4f), (0.8f, 4f), (1.2f, -Rest)],
            ["Body/Head|EulerX"] = [(0f, 0f), (0.6f, 12f), (1.2f, 0f)],
        }),
        Make(Take, looks, 1.8f, false, new()
        {
            ["Body/ArmR|EulerX"] = [(0f, 0f), (0.5f, -82f), (0.8f, -82f), (1.1f, -40f), (1.8f, 0f)],
            ["Body/ArmR|EulerZ"] = [(0f, Rest), (0.5f, -6f), (1.1f, -24f), (1.8f, Rest)],
            ["Body/Head|EulerX"] = [(0f, 0f), (0.5f, 10f), (1.1f, 16f), (1.8f, 0f)],
            ["Body|PositionY"] = [(0f, 0f), (0.5f, -0.03f), (1.8f, 0f)],
        }),
        Make(TakeSelf, looks, 1.4f, false, new()
        {
            ["Body|PositionY"] = [(0f, 0f), (0.5f, -0.08f), (0.9f, -0.08f), (1.4f, 0f)],
            ["Body/ArmR|EulerX"] = [(0f, 0f), (0.5f, -30f), (0.9f, -30f), (1.4f, 0f)],
            ["Body/ArmR|EulerZ"] = [(0f, Rest), (0.5f, 34f), (0.9f, 34f), (1.4f, Rest)],
            ["Body/ArmL|EulerX"] = [(0f, 0f), (0.5f, -30f), (0.9f, -30f), (1.4f, 0f)],
            ["Body/ArmL|EulerZ"] = [(0f, -Rest), (0.5f, -34f), (0.9f, -34f), (1.4f, -Rest)],
            ["Body/Head|EulerX"] = [(0f, 0f), (0.5f, 22f), (0.9f, 22f), (1.4f, 0f)],
        }),
        Make(Happy, looks, 1.2f, false, new()
        {
            ["Body|PositionY"] = [(0f, 0f), (0.3f, 0.24f), (0.6f, 0f), (0.9f, 0.2f), (1.2f, 0f)],
            ["Body/ArmR|EulerZ"] = [(0f, Rest), (0.25f, 150f), (0.95f, 150f), (1.2f, Rest)],
            ["Body/ArmL|EulerZ"] = [(0f, -Rest), (0.25f, -150f), (0.95f, -150f), (1.2f, -Rest)],
            ["Body/LegR|EulerX"] = [(0f, 0f), (0.3f, -14f), (0.6f, 0f), (0.9f, -14f), (1.2f, 0f)],
            ["Body/LegL|EulerX"] = [(0f, 0f), (0.3f, -14f), (0.6f, 0f), (0.9f, -14f), (1.2f, 0f)],
            ["Body/Head|EulerX"] = [(0f, 0f), (0.3f, -12f), (0.9f, -12f), (1.2f, 0f)],
        }),
        Make(Sad, looks, 1f, false, new()
        {
            ["Body|PositionY"] = [(0f, 0f), (1f, -0.05f)],
            ["Body/ArmR|EulerX"] = [(0f, 0f), (1f, 10f)],
            ["Body/ArmL|EulerX"] = [(0f, 0f), (1f, 10f)],
            ["Body/ArmR|EulerZ"] = [(0f, Rest), (1f, 3f)],
            ["Body/ArmL|EulerZ"] = [(0f, -Rest), (1f, -3f)],
            ["Body/Head|EulerX"] = [(0f, 0f), (1f, 28f)],
            ["Body/Head|EulerZ"] = [(0f, 0f), (1f, 6f)],
        }),
    ];

    /// <summary>The outer animator's trade: the whole model leans in toward the counterpart and back.</summary>
    public static AnimationClip TradeBow(string modelPath)
    {
        // The tracks touch the model node, while the clips from ModelClips write to joints beneath
        // it, so the two animators never write the same property.
        var clip = new AnimationClip(Trade) { WrapMode = WrapMode.Once };
        // The lean reaches 14 degrees at 0.35 s, holds until 0.7 s and is back at 0 by 1.1 s, so
        // the trade ends upright. The forward shift below uses the same times to stay in step.
        clip.AddTrack(modelPath, AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 0f), (0.35f, 14f), (0.7f, 14f), (1.1f, 0f)));
        clip.AddTrack(modelPath, AnimatedProperty.PositionZ, AnimationCurve.Polyline((0f, 0f), (0.35f, 0.12f), (0.7f, 0.12f), (1.1f, 0f)));
        return clip;
    }

    /// <summary>A clip of the given length; joints that <paramref name="keys"/> leaves out hold their rest pose.</summary>
    private static AnimationClip Make(string name, IReadOnlyList<string> looks, float length, bool loop,
        Dictionary<string, (float, float)[]> keys)
    {
        // Looping clips begin and end on equal keys, so the wrap shows no jump. The others hold
        // their last frame: Sad ends with the head at 28 degrees and stays bowed until another
        // state takes over, while Exchange ends at rest.
        var clip = new AnimationClip(name) { WrapMode = loop ? WrapMode.Loop : WrapMode.ClampForever, Length = length };
        // Going through the full table rather than the given keys is what clears leftovers: after
        // Happy lifts the arms to 150 degrees, a clip without arm keys still writes the rest
        // angle.
        foreach (var (path, property, rest) in Joints)
        {
            // The key joins the path and the enum member's name, as in "Body/Head|EulerZ". It must
            // match exactly, since a misspelt key raises no error and the joint simply gets the
            // flat rest curve.
            var curve = keys.TryGetValue(path + "|" + property, out var points)
                ? AnimationCurve.Polyline(points)
                : AnimationCurve.Polyline((0f, rest), (length, rest));
            // One curve object serves the same joint in every look, which keeps hidden and visible
            // looks in the same phase. A merchant has six looks plus the slots, so nine joints
            // make 63 tracks per clip; the player has 18.
            foreach (var look in looks) clip.AddTrack(look + "/" + path, property, curve);
        }
        return clip;
    }
}
