using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.UI;

namespace Sprout.Game.Rig;

/// <summary>Fires an animator trigger of its object each time the object is clicked or tapped (needs an <see cref="EventTrigger"/>).</summary>
public sealed class PlayAnim : Component
{
    public string ParameterName = "";

    protected override void OnStart()
    {
        var trigger = GetComponent<EventTrigger>() ?? AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerClick, _ => GetComponent<Animator>()?.SetTrigger(ParameterName));
    }
}
