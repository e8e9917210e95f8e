namespace Vortelim.Game;

/// <summary>Runs the actions bound in the scene under a name, when an animation event calls that name: every entry
/// with that exact name, in order.</summary>
public class AnimationActions : Behaviour
{
    public AnimationAction[] events = new AnimationAction[0];

    public void InvokeAnimationAction(string name)
    {
        foreach (var e in events)
        {
            if (e == null || string.IsNullOrEmpty(e.name)) continue;
            if (e.name == name) e.InvokeAnimationAction();
        }
    }
}
