namespace Vortelim.Game;

/// <summary>A named list of actions that an animation event can run by name.</summary>
[Serializable]
public class AnimationAction
{
    /// <summary>The actions, bound by the scene; they take no arguments.</summary>
    public class ActionEvent : UIEvent { }

    public string name;
    public ActionEvent actionEvent = new();

    public void InvokeAnimationAction() => actionEvent?.Invoke();
}
