using System.Collections;

namespace Vortelim.Game;

/// <summary>A bouncing button that plays an animation trigger, waits and then replaces every scene with one scene
/// (the objects kept alive by <see cref="Persistency"/> stay). It gives the global click lock back after the load.</summary>
public class SceneTransaction : SomClique
{
    [Scene] public string goToScene;
    public string triggerName;
    public Animator animator;
    /// <summary>Seconds between the end of the press and the switch.</summary>
    public readonly float timeToWait = 0.5f;

    public override void EventoClique()
    {
        base.EventoClique();
        IniciaAnimacao();
    }

    public void IniciaAnimacao()
    {
        if (animator != null && !string.IsNullOrEmpty(triggerName)) animator.SetTrigger(triggerName);
    }

    public override void ActionFinishClique() => StartCoroutine(MakeEffect());

    IEnumerator MakeEffect()
    {
        yield return new WaitForSeconds(timeToWait);
        TelaManager.PreparaCargaUnica(goToScene);
        SceneManager.LoadScene(goToScene, LoadSceneMode.Single);
        isBloqueado = false;
    }
}
