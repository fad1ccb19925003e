/*
 * Builds the embryo, its stage models and the clicker for the embryo tests, with round numbers
 * that make expected values easy to work out. Growing uses Model for its stages, one per
 * threshold, and Clicker can be tied to the result.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Levels;

namespace Sprout.Game.Tests.Levels;

/// <summary>Small embryos with plain stage models, built live in the world.</summary>
internal static class EmbryoFixture
{
    public static EmbrionModel Model(Transform parent, string name, float timeToResize = 0.2f)
    {
        var o = new SceneObject(name, parent);
        // The scale of 2 is set before the component is added, so the model can take it as its
        // default size.
        o.transform.localScale = new Vector3(2f);
        var m = o.AddComponent<EmbrionModel>();
        m._timeToResize = timeToResize;
        return m;
    }

    public static EmbrionNew Growing(params float[] thresholds)
    {
        var root = new SceneObject("Embryo");
        root.SetActive(false);
        root.transform.position = new Vector3(0f, 1f, 0f);
        var e = root.AddComponent<EmbrionNew>();
        for (int i = 0; i < thresholds.Length; i++) e._embrionStages.Add(new EmbrionNew.EmbrionStage(Model(root.transform, "Stage" + i), thresholds[i]));
        e._startScale = 1f;
        e._finalScale = 3f;
        e._finalEmbrionPositionY = 5f;
        root.SetActive(true);
        return e;
    }

    /// <summary>
    /// The object is active from the start, so the fields land on a live component. With a null
    /// embryo only the bar is at work.
    /// </summary>
    public static ClickerEmbrionNew Clicker(EmbrionNew? embryo, float fill)
    {
        var c = new SceneObject("Clicker").AddComponent<ClickerEmbrionNew>();
        c._embrion = embryo;
        c._clickFillAmount = fill;
        return c;
    }
}
