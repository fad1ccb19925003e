/*
 * Supplies the embryo, stage models and clicker that the embryo tests share, with round numbers
 * that make expected values easy to work out.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Game.Levels;

namespace Sprout.Game.Tests.Levels;

/// <summary>Small embryos with plain stage models, built live in the world.</summary>
internal static class EmbryoFixture
{
    public static EmbryoModel Model(Transform parent, string name, float timeToResize = 0.2f)
    {
        var o = new SceneObject(name, parent);
        // The scale of 2 is set before the component is added; tests expect a fully grown model to
        // return to it.
        o.Transform.LocalScale = new Vector3(2f);
        var m = o.AddComponent<EmbryoModel>();
        m._timeToResize = timeToResize;
        return m;
    }

    public static EmbryoNew Growing(params float[] thresholds)
    {
        var root = new SceneObject("Embryo");
        // The embryo is activated only after its stages and ranges are filled in.
        root.SetActive(false);
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var e = root.AddComponent<EmbryoNew>();
        for (int i = 0; i < thresholds.Length; i++) e._embryoStages.Add(new EmbryoStage(Model(root.Transform, "Stage" + i), thresholds[i]));
        // Scale runs from 1 to 3 and height from 1 to 5, so progress 0.5 means scale 2 and height
        // 3.
        e._startScale = 1f;
        e._finalScale = 3f;
        e._finalEmbryoPositionY = 5f;
        root.SetActive(true);
        return e;
    }

    public static ClickerEmbryoNew Clicker(EmbryoNew? embryo, float fill)
    {
        var c = new SceneObject("Clicker").AddComponent<ClickerEmbryoNew>();
        // The embryo may be null, which lets a test exercise the bar alone.
        c._embryo = embryo;
        c._clickFillAmount = fill;
        return c;
    }
}
