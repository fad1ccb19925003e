/*
 * Builds the looping keyframe clips for a talking, a listening and a walking character. Tracks
 * address joints by path, such as Body/ArmR or Body/Head/Mouth, so they depend on the group names
 * that DialogueFigure and DialogueHead create. Within a clip, tracks start and end on the same
 * value at the same time, which lets the loop repeat without a jump. The two standing clips call
 * Legs to hold the legs straight, while Walk drives them itself. A fresh clip is made on each
 * call.
 */
using Sprout.Engine.Animation;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The characters' loops. Every loop keys all the joints it may inherit from another state, so a character
/// coming out of the walk always settles back into its own pose.
/// </summary>
internal static class DialogueClips
{
    /// <summary>
    /// Taken from the figure's build pose so that arms at rest in a clip hang exactly as BuildArm
    /// left them. The right arm uses +Rest and the left -Rest.
    /// </summary>
    private const float Rest = DialogueFigure.ArmSpread;

    /// <summary>Explaining: a bob, the right hand raised and waved towards the listener, the head tilting, the mouth moving.</summary>
    public static AnimationClip Talk()
    {
        var clip = new AnimationClip("TalkIdle") { WrapMode = WrapMode.Loop };
        clip.AddTrack("Body", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (0.6f, 0.04f), (1.2f, 0f), (1.8f, 0.04f), (2.4f, 0f)));
        // Negative X turns swing a hanging arm forward and up: the hand rises to -60, wavers
        // between -45 and -62 while explaining, then sinks back to -10.
        clip.AddTrack("Body/ArmR", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, -10f), (0.4f, -60f), (0.8f, -45f), (1.2f, -62f), (1.6f, -48f), (2.0f, -20f), (2.4f, -10f)));
        clip.AddTrack("Body/ArmR", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, Rest), (0.4f, 22f), (1.2f, 14f), (2.0f, 20f), (2.4f, Rest)));
        clip.AddTrack("Body/ArmL", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 0f), (1.2f, -8f), (2.4f, 0f)));
        clip.AddTrack("Body/ArmL", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, -Rest), (1.2f, -14f), (2.4f, -Rest)));
        clip.AddTrack("Body/Head", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, 0f), (0.6f, 6f), (1.2f, 0f), (1.8f, -5f), (2.4f, 0f)));
        // The flat track looks idle but is needed: Listen nods the head about X, and without a key
        // here that tilt could linger after a switch to talking.
        clip.AddTrack("Body/Head", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 0f), (2.4f, 0f)));
        // Values are absolute heights for the mouth group, moving around DialogueHead.MouthOpen.
        // They suit the talker's mouth, whose lips are one unit high; the listener's smile is
        // built at scale 1 and would be squashed flat by this track.
        clip.AddTrack("Body/Head/Mouth", AnimatedProperty.ScaleY, AnimationCurve.Polyline(
            (0f, 0.02f), (0.15f, 0.07f), (0.3f, 0.03f), (0.45f, 0.08f), (0.6f, 0.02f), (0.8f, 0.06f), (1.0f, 0.02f),
            (1.2f, 0.02f), (1.35f, 0.07f), (1.5f, 0.03f), (1.7f, 0.08f), (1.9f, 0.02f), (2.1f, 0.06f), (2.4f, 0.02f)));
        Legs(clip, 2.4f);
        return clip;
    }

    /// <summary>Listening: a slow breath and an agreeing nod with the hands folded a little in front.</summary>
    public static AnimationClip Listen()
    {
        var clip = new AnimationClip("ListenIdle") { WrapMode = WrapMode.Loop };
        clip.AddTrack("Body", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (1.1f, 0.03f), (2.2f, 0f)));
        // Two nods of 9 degrees peak at 0.5 and 1.3 seconds, followed by a still stretch from 1.6
        // to the end so the nodding does not look mechanical.
        clip.AddTrack("Body/Head", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 0f), (0.5f, 9f), (0.8f, 0f), (1.3f, 9f), (1.6f, 0f), (2.2f, 0f)));
        clip.AddTrack("Body/Head", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, -3f), (1.1f, -6f), (2.2f, -3f)));
        for (int side = -1; side <= 1; side += 2)
        {
            string arm = side < 0 ? "Body/ArmL" : "Body/ArmR";
            clip.AddTrack(arm, AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, -14f), (1.1f, -18f), (2.2f, -14f)));
            // The sign is opposite to the rest pose: the right arm gets -6 where it normally has
            // +8, and the left +6 instead of -8, so both lean inwards in front of the body.
            clip.AddTrack(arm, AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, -6f * side), (2.2f, -6f * side)));
        }
        Legs(clip, 2.2f);
        return clip;
    }

    /// <summary>A step bounce with legs and arms swinging in opposition.</summary>
    public static AnimationClip Walk()
    {
        var clip = new AnimationClip("Walk") { WrapMode = WrapMode.Loop };
        // One cycle of 0.6 seconds holds two steps. The body is lowest at 0 and 0.3, when the legs
        // are furthest apart, and highest at 0.15 and 0.45, when they pass each other.
        clip.AddTrack("Body", AnimatedProperty.PositionY, AnimationCurve.Polyline((0f, 0f), (0.15f, 0.06f), (0.3f, 0f), (0.45f, 0.06f), (0.6f, 0f)));
        clip.AddTrack("Body/ArmR", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 30f), (0.3f, -30f), (0.6f, 30f)));
        clip.AddTrack("Body/ArmL", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, -30f), (0.3f, 30f), (0.6f, -30f)));
        clip.AddTrack("Body/ArmR", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, Rest), (0.6f, Rest)));
        clip.AddTrack("Body/ArmL", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, -Rest), (0.6f, -Rest)));
        // The right leg is at -28 while the right arm is at +30, and the left side mirrors this.
        // Changing the timing of one limb means changing the others, or the gait falls out of
        // step.
        clip.AddTrack("Body/LegR", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, -28f), (0.3f, 28f), (0.6f, -28f)));
        clip.AddTrack("Body/LegL", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 28f), (0.3f, -28f), (0.6f, 28f)));
        clip.AddTrack("Body/Head", AnimatedProperty.EulerZ, AnimationCurve.Polyline((0f, 2f), (0.3f, -2f), (0.6f, 2f)));
        return clip;
    }

    /// <summary>
    /// Holds both legs at zero for the whole clip, clearing the swing left by Walk. The length must
    /// be the calling clip's own (2.4 for Talk, 2.2 for Listen) so these tracks end together with
    /// the rest.
    /// </summary>
    private static void Legs(AnimationClip clip, float length)
    {
        clip.AddTrack("Body/LegR", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 0f), (length, 0f)));
        clip.AddTrack("Body/LegL", AnimatedProperty.EulerX, AnimationCurve.Polyline((0f, 0f), (length, 0f)));
    }
}
